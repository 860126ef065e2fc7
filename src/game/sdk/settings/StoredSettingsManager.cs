namespace Korvel;

/// <summary>The SDK's own entries in the stored settings.</summary>
public static class StoredSettingsManager
{
    private const string NewUserKey = "IsNewUser";
    private const string OverrideNewUserKey = "OverrideIsNewUser";
    private const string ForcedSegmentsKey = "ForcedSegmentIds";
    private const string FeedbackTimeKey = "LastFeedbackTime";

    private static bool isNewUserRuntime;

    /// <summary>True for the whole first run after the install.</summary>
    public static bool IsNewUser
    {
        get => isNewUserRuntime;
        set
        {
            isNewUserRuntime = value;
            StoredSettings.SetInt(NewUserKey, value ? 1 : 0);
        }
    }

    public static bool IsOverrideNewUserActive => StoredSettings.GetInt(OverrideNewUserKey) == 1;

    /// <summary>The ids of the segments forced for testing, separated by ";".</summary>
    public static string SegmentationDebuggingIDs
    {
        get => StoredSettings.GetString(ForcedSegmentsKey);
        set => StoredSettings.SetString(ForcedSegmentsKey, value);
    }

    /// <summary>The UTC time of the last feedback report in the "o" format; "" when there was none.</summary>
    public static string LastFeedbackTimeKey
    {
        get => StoredSettings.GetString(FeedbackTimeKey);
        set => StoredSettings.SetString(FeedbackTimeKey, value);
    }

    [RunAtStart(StartMoment.BeforeFirstScene)]
    public static void InitializeNewUserStatus()
    {
        isNewUserRuntime = StoredSettings.GetInt(NewUserKey, 1) == 1;
        if (isNewUserRuntime)
        {
            StoredSettings.SetInt(NewUserKey, 0);
            SaveStoredSettings();
        }
    }

    public static void SetNewUserOverrideActive(bool isActive) => StoredSettings.SetInt(OverrideNewUserKey, isActive ? 1 : 0);

    public static void DeleteSegmentationDebugIDs() => DeleteKey(ForcedSegmentsKey);

    public static void SaveStoredSettings() => StoredSettings.Flush();

    public static void DeleteKey(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            StoredSettings.Delete(key);
        }
    }

    public static void DeleteAll() => StoredSettings.DeleteAll();
}
