using Korvel.RemoteConfig;
using Korvel.TestGroups;

namespace Quenmoor.RemoteConfig;

/// <summary>A remote document with an entry for each of the three test groups.</summary>
public abstract class ATestGroupConfigData<TEntry> : AConfigData where TEntry : class
{
    private const int GroupCount = TestGroupSelectorUtility.GroupCount;

    /// <summary>As the document gave it, so possibly short or with gaps; read it through <see cref="SelectedEntry"/>.</summary>
    public TEntry?[]? TargetGroupInfos = new TEntry?[GroupCount];

    /// <summary>The player's entry. A group outside 1 to 3 reads the first; a missing entry or list is the built-in one.</summary>
    public TEntry SelectedEntry()
    {
        int index = TestGroupSelectorUtility.GroupOrFirst - 1;
        return TargetGroupInfos?.ElementAtOrDefault(index) is { } entry ? WithLists(entry) : CreateBuiltInEntry();
    }

    internal void FillWithBuiltInEntries() => TargetGroupInfos = [.. Enumerable.Range(0, GroupCount).Select(_ => CreateBuiltInEntry())];

    protected abstract TEntry CreateBuiltInEntry();

    /// <summary>For an entry that has lists: the entry with the built-in ones in place of those that the document left out.</summary>
    protected virtual TEntry WithLists(TEntry entry) => entry;
}
