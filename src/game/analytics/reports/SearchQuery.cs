namespace Korvel.Tracking;

/// <summary>A search of the recorded events, such as <c>shop (feature==offer) (location=popup|hud_button)</c>.</summary>
public readonly struct SearchQuery
{
    /// <summary>Throws an argument error for a (validity=...) group that names no validity.</summary>
    public SearchQuery(string? searchText)
    {
        List<FieldSearch> fields = [];
        AnyText = TakeGroups(searchText ?? "", fields).Trim();
        Id = EventId.ReadNumber(TakeValue(fields, "id"));
        Validity = TakeValue(fields, "validity") is { } name ? Enum.Parse<ETrackingValidity>(name, ignoreCase: true) : null;
        Fields = fields;
    }

    public int? Id { get; }

    public string AnyText { get => field ?? ""; }

    public IReadOnlyList<FieldSearch> Fields { get => field ?? []; }

    public ETrackingValidity? Validity { get; }

    /// <summary>Moves the groups into the list and gives the text that remains.</summary>
    private static string TakeGroups(string text, List<FieldSearch> fields)
    {
        for (int open = text.IndexOf('('); open >= 0; open = text.IndexOf('(', open))
        {
            int close = text.IndexOf(')', open);
            if (close < 0)
            {
                DebugLog.Error("Missing ')' in the search text! Check your input and ensure all fields are properly closed.");
                break;
            }

            string group = text[(open + 1)..close];
            if (group.Replace("==", "=").Split('=', 2, StringSplitOptions.TrimEntries) is [string key, string value])
            {
                fields.Add(new FieldSearch(key, value, Contains: !group.Contains("==")));
            }

            text = text.Remove(open, close - open + 1);
        }

        return text;
    }

    private static string? TakeValue(List<FieldSearch> fields, string key)
    {
        int index = fields.FindIndex(search => search.Key == key);
        if (index < 0)
        {
            return null;
        }

        string value = fields[index].Value;
        fields.RemoveAt(index);
        return value;
    }

    /// <summary>With <paramref name="Contains"/> the value lists what the field may be; without, it is the whole field.</summary>
    public readonly record struct FieldSearch(string Key, string Value, bool Contains);
}
