using System.Globalization;

namespace Korvel.Tracking;

/// <summary>Names a row of the tracking plan, by its full text ("CORE00014") or by a number that gets the game's prefix.</summary>
/// <remarks>Ids are equal when their numbers are, and convert to the text of that number; use <see cref="FullId"/> for the name.</remarks>
public readonly struct EventId : IEquatable<EventId>, IEquatable<int>
{
    public const string ColumnName = "event_id";

    public static readonly EventId None;

    private static string _defaultIdFormat = TrackingConfig.NumberFormat;

    private readonly string? _fullId;
    private readonly int id;

    public EventId(int id) => this.id = id;

    public EventId(string? fullyQualifiedId) => (_fullId, id) = (fullyQualifiedId, ReadNumber(fullyQualifiedId) ?? 0);

    public string FullId => string.IsNullOrEmpty(_fullId) ? string.Format(CultureInfo.InvariantCulture, _defaultIdFormat, id) : _fullId;

    public static implicit operator EventId(string? fullyQualifiedId) => new(fullyQualifiedId);

    public static implicit operator EventId(int id) => new(id);

    public static implicit operator int(EventId eventId) => eventId.id;

    public static implicit operator string(EventId eventId) => eventId.id.ToString(CultureInfo.InvariantCulture);

    public static bool operator ==(EventId left, EventId right) => left.id == right.id;

    public static bool operator !=(EventId left, EventId right) => left.id != right.id;

    public static bool operator ==(EventId eventId, int number) => eventId.id == number;

    public static bool operator !=(EventId eventId, int number) => eventId.id != number;

    public static bool operator ==(int number, EventId eventId) => eventId.id == number;

    public static bool operator !=(int number, EventId eventId) => eventId.id != number;

    public static bool operator ==(EventId eventId, string? fullId) => eventId.FullId == fullId;

    public static bool operator !=(EventId eventId, string? fullId) => eventId.FullId != fullId;

    public static bool operator ==(string? fullId, EventId eventId) => eventId.FullId == fullId;

    public static bool operator !=(string? fullId, EventId eventId) => eventId.FullId != fullId;

    /// <summary>Sets how an id without a text is written. Until then it is five digits without a prefix.</summary>
    public static void InitializeType(string idFormat) => _defaultIdFormat = idFormat;

    public bool Equals(EventId other) => id == other.id;

    public bool Equals(int other) => id == other;

    public override bool Equals(object? obj) => obj is EventId other && Equals(other);

    public override int GetHashCode() => id;

    public override string ToString() => FullId;

    /// <summary>The number that the text's digits make, or none when it has no digits or too many.</summary>
    internal static int? ReadNumber(string? text) =>
        int.TryParse(string.Concat((text ?? "").Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out int number) ? number : null;
}
