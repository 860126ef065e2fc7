namespace Korvel.TestGroups;

/// <summary>The player's test group, from 1 to 3. Start-up takes it over from the SDK at every start.</summary>
public static class TestGroupSelectorUtility
{
    public const string SelectedTestGroupSaveKey = "SelectedTestGroupIndex";
    public const int NoTestGroup = -1;
    public const int GroupCount = 3;

    public static event Action? OnTestGroupSelectionCompleted;

    public static bool IsTestGroupSelectorModuleEnabled { get; private set; }

    public static bool IsTestGroupSelected { get; private set; }

    /// <summary>Stored unchecked, so it can be any number; <see cref="NoTestGroup"/> before the first selection.</summary>
    public static int SelectedTestGroupIndex
    {
        get => StoredSettings.GetInt(SelectedTestGroupSaveKey, NoTestGroup);
        set => StoredSettings.SetInt(SelectedTestGroupSaveKey, value);
    }

    /// <summary>For looking something up by group: a stored number outside 1 to 3 counts as 1.</summary>
    public static int GroupOrFirst => SelectedTestGroupIndex is >= 1 and <= GroupCount and var group ? group : 1;

    public static void Initialize(bool isModuleEnabled)
    {
        IsTestGroupSelectorModuleEnabled = isModuleEnabled;
        IsTestGroupSelected = SelectedTestGroupIndex >= 0;
    }

    public static void CompleteTestGroupSelection()
    {
        IsTestGroupSelected = true;
        OnTestGroupSelectionCompleted?.Invoke();
    }

    public static void OverrideTestGroupIndex(int index)
    {
        SelectedTestGroupIndex = index;
        CompleteTestGroupSelection();
    }
}
