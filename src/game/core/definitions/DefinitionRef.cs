namespace Korvel.Core;

/// <summary>Tells tools which type of definition a reference takes.</summary>
public interface IDefinitionRefTypeProvider
{
    Type DefinitionType { get; }
}

/// <summary>A reference to a definition by id. In content: the definition's asset name.</summary>
public readonly struct DefinitionRef<T>(DefinitionId id)
    : IEquatable<DefinitionRef<T>>, IDefinitionRefTypeProvider, IContentValue<DefinitionRef<T>>
    where T : ADefinition
{
    private readonly int id = id;

    public DefinitionId Id => id;

    public bool IsValid => Id.IsValid;

    public Type DefinitionType => typeof(T);

    public static implicit operator DefinitionId(DefinitionRef<T> reference) => reference.Id;

    public static implicit operator DefinitionRef<T>(DefinitionId id) => new(id);

    public static implicit operator DefinitionRef<T>(T? definition) => new(definition);

    /// <summary>Searches by asset name; a miss is logged and gives the invalid reference.</summary>
    public static explicit operator DefinitionRef<T>(string name) => DefinitionResolver.FindDefinition<T>(name);

    public static bool operator ==(DefinitionRef<T> left, DefinitionRef<T> right) => left.Equals(right);

    public static bool operator !=(DefinitionRef<T> left, DefinitionRef<T> right) => !left.Equals(right);

    public static DefinitionRef<T> Read(ContentNode node) => new(Assets.Describe(node, typeof(T)).Require("id").As<int>());

    /// <summary>The same id as a reference of another type.</summary>
    public DefinitionRef<TOther> As<TOther>() where TOther : ADefinition => new(Id);

    public T? Resolve() => DefinitionResolver.Resolve<T>(Id);

    public string GetName() => DefinitionResolver.Resolve(Id)?.Name ?? "";

    public bool Equals(DefinitionRef<T> other) => id == other.id;

    public override bool Equals(object? obj) => obj is DefinitionRef<T> other && Equals(other);

    public override int GetHashCode() => id;

    public override string ToString() => Id.ToString();
}
