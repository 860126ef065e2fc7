namespace Korvel.TestGroups;

/// <summary>The player's test group, from 1 to 3. Start-up takes it over from the SDK at every start.</summary>
public static class TestGroupSelectorUtility
{
    public const string SelectedTestGroupSaveKey = "SelectedTestGroupIndex";
    public const int NoTestGroup = -1;

    public static event Action? OnTestGroupSelectionCompleted;

    public static bool IsTestGroupSelectorModuleEnabled { get; private set; }

    public static bool IsTestGroupSelected { get; private set; }

    /// <summary>Stored unchecked, so it can be any number; <see cref="NoTestGroup"/> before the first selection.</summary>
    public static int SelectedTestGroupIndex
    {
        get => StoredSettings.GetInt(SelectedTestGroupSaveKey, NoTestGroup);
        set => StoredSettings.SetInt(SelectedTestGroupSaveKey, value);
    }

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
