namespace Korvel.Tracking;

[Flags]
public enum EConfigFieldType
{
    Normal = 0,

    /// <summary>The value is a pattern such as {level}, not a fixed text.</summary>
    Dynamic = 1,

    /// <summary>The cell is compared with events.</summary>
    Tracked = 2,

    /// <summary>The value lists the allowed texts, as in {show|close}.</summary>
    MultipleChoice = 4,
    Custom = 8,
}

/// <summary>One cell of the tracking plan; its key is the name of its column.</summary>
public readonly record struct TrackingConfigField(EConfigFieldType Type, string Value, string Key)
{
    public const string EmptyParam = "{}";

    private const char ChoiceSeparator = '|';
    private const string PatternMarks = "{[(|";

    public bool IsDynamic => Type.HasFlag(EConfigFieldType.Dynamic);

    public bool IsTracked => Type.HasFlag(EConfigFieldType.Tracked);

    public bool IsMultipleChoice => Type.HasFlag(EConfigFieldType.MultipleChoice);

    public bool IsCustom => Type.HasFlag(EConfigFieldType.Custom);

    public bool HasValue => !string.IsNullOrEmpty(Value);

    public static implicit operator string(TrackingConfigField field) => field.ToString();

    public static TrackingConfigField Static(string key, string value) => new(EConfigFieldType.Tracked, value, key);

    public static TrackingConfigField Untracked(string key, string value) => new(EConfigFieldType.Normal, value, key);

    /// <summary>A tracked cell whose kind follows from its text: a bracket makes it a pattern, a bar a choice.</summary>
    public static TrackingConfigField Automatic(string key, string value)
    {
        EConfigFieldType type = EConfigFieldType.Tracked | EConfigFieldType.Custom;
        type |= value.AsSpan().ContainsAny(PatternMarks) ? EConfigFieldType.Dynamic : EConfigFieldType.Normal;
        type |= value.Contains(ChoiceSeparator) ? EConfigFieldType.MultipleChoice : EConfigFieldType.Normal;
        return new TrackingConfigField(type, value, key);
    }

    public ETrackingValidity Matches(string? other)
    {
        if (!IsTracked)
        {
            return ETrackingValidity.Valid;
        }

        if (other is null or "" or EmptyParam)
        {
            return !HasValue ? ETrackingValidity.Valid : IsDynamic ? ETrackingValidity.Indecisive : ETrackingValidity.Invalid;
        }

        return IsDynamic ? MatchPattern(other) : MatchText(other);
    }

    public override string ToString() => Value ?? "";

    private ETrackingValidity MatchPattern(string other)
    {
        string[] allowed = IsMultipleChoice
            ? Value.TrimStart('{').TrimEnd('}').Split(ChoiceSeparator, StringSplitOptions.TrimEntries)
            : [Value];
        return allowed.Contains(other) ? ETrackingValidity.Valid : ETrackingValidity.Indecisive;
    }

    private ETrackingValidity MatchText(string other)
    {
        string unquoted = other.Replace("'", "", StringComparison.Ordinal);
        if (other == Value || unquoted == Value)
        {
            return ETrackingValidity.Valid;
        }

        return unquoted.Equals(Value, StringComparison.OrdinalIgnoreCase) ? ETrackingValidity.Indecisive : ETrackingValidity.Invalid;
    }
}
