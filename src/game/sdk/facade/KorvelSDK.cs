namespace Korvel;

/// <summary>The game's door to the SDK. A step whose part of the SDK has not started yet is skipped.</summary>
public static partial class KorvelSDK
{
    private const string LastLevelStartKey = "LastLevelStartIndexReceived";

    /// <summary>0 until the SDK has started.</summary>
    public static int ActiveTestGroupIndex => Root?.ActiveTestGroupID ?? 0;

    public static KorvelJusttrackTestGroupSettings? ActiveTestGroupSettings => Root?.ActiveTestGroupSettings;

    public static int LastLevelStartIndexReceived
    {
        get => StoredSettings.GetInt(LastLevelStartKey);
        set
        {
            StoredSettings.SetInt(LastLevelStartKey, value);
            StoredSettings.Flush();
        }
    }

    private static KorvelSDKBehaviour? Root => KorvelSDKBehaviour.Instance;

    public static void Log(string provider, string message, AdLogType logType = AdLogType.Debug) =>
        KorvelLogger.Log(provider, message, logType);

    /// <summary>This run of the game.</summary>
    public static class Session
    {
        public static string? GetSessionId() => Root?.GetSessionId();
    }

    /// <summary>The publisher's legal pages.</summary>
    public static class Compliance
    {
        public static void OpenPrivacyPolicyURL() => Open("PrivacyPolicyLink_Clicked", Settings.Instance.privacyPolicyUrl);

        public static void OpenTermsOfServiceURL() => Open("TOSLink_Clicked", Settings.Instance.termsOfServiceUrl);

        private static void Open(string eventName, string url)
        {
            Tracking.TrackEvent(eventName);
            Root?.OpenURL(url);
        }
    }
}
