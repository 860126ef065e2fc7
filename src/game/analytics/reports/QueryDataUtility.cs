namespace Korvel.Tracking;

/// <summary>Decides whether a recorded event answers a search. Letter case never counts.</summary>
public static class QueryDataUtility
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>An id in the search decides alone.</summary>
    public static bool Match(this QueryDataEntry entry, SearchQuery query)
    {
        if (query.Id is { } id)
        {
            return entry.Event.Id == id;
        }

        return (query.Validity == null || query.Validity == entry.Validity)
            && query.Fields.All(search => entry.MatchField(search))
            && (query.AnyText == "" || entry.MatchValue(query.AnyText));
    }

    /// <summary>Looks through the entry's texts as far as the first empty one.</summary>
    public static bool MatchValue(this QueryDataEntry entry, string value) =>
        entry.GetFieldIterator().TakeWhile(pair => pair.Text != "").Any(pair => pair.Text.Contains(value, AnyCase));

    public static bool MatchField(this QueryDataEntry entry, SearchQuery.FieldSearch fieldSearch)
    {
        string? text = entry.GetFieldIterator().FirstOrDefault(pair => pair.Field.Key.Equals(fieldSearch.Key, AnyCase)).Text;
        return text != null && (fieldSearch.Contains ? fieldSearch.Value.Contains(text, AnyCase) : fieldSearch.Value.Equals(text, AnyCase));
    }
}
