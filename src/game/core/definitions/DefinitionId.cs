/*
 * Wraps an int so that definitions of any type can be referred to by number. It converts to and
 * from int implicitly, and no conversion checks the range, so callers test IsValid.
 */
using System.Globalization;

namespace Korvel.Core;

/// <summary>The id of a definition of any type. In content: the definition's asset name.</summary>
public readonly struct DefinitionId(int id) : IEquatable<DefinitionId>, IEquatable<int>, IContentValue<DefinitionId>
{
    public static readonly DefinitionId Invalid = new(0);

    private readonly int id = id;

    /// <summary>
    /// Zero and negative ids are invalid, so a default value equals Invalid.
    /// </summary>
    public bool IsValid => id > 0;

    public static implicit operator int(DefinitionId value) => value.id;

    public static implicit operator DefinitionId(int value) => new(value);

    public static bool operator ==(DefinitionId left, DefinitionId right) => left.id == right.id;

    public static bool operator !=(DefinitionId left, DefinitionId right) => left.id != right.id;

    /// <summary>
    /// Content holds a name; the reference's reader finds that asset's "id" number.
    /// </summary>
    public static DefinitionId Read(ContentNode node) => DefinitionRef<ADefinition>.Read(node).Id;

    public bool Equals(DefinitionId other) => id == other.id;

    public bool Equals(int other) => id == other;

    /// <summary>
    /// A boxed int is not equal here, unlike in Equals(int).
    /// </summary>
    public override bool Equals(object? obj) => obj is DefinitionId other && Equals(other);

    public override int GetHashCode() => id;

    public override string ToString() => id.ToString(CultureInfo.InvariantCulture);
}
