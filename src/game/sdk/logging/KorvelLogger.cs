/*
 * Formats the SDK's messages and sends them to DebugLog at the matching level. Log is the usual
 * way in and obeys the switch; LogWithTag does the writing and does not test it.
 */
namespace Korvel;

public enum AdLogType { Debug = 0, Warn = 1, Error = 2 }

/// <summary>The SDK's log, which is silent unless the settings switch debugging on.</summary>
public static class KorvelLogger
{
    private const string _tagName = "KorvelSDK Monetization";

    /// <summary>
    /// False until SetLoggingEnabled is called, so earlier messages through Log are dropped, errors
    /// included.
    /// </summary>
    private static bool _isLoggingEnabled;

    public static void SetLoggingEnabled(bool isEnabled) => _isLoggingEnabled = isEnabled;

    public static void Log(string providerName, string message, AdLogType adLogType = AdLogType.Debug)
    {
        if (_isLoggingEnabled)
        {
            LogWithTag(_tagName, providerName, message, adLogType);
        }
    }

    public static void LogWithTag(string tag, string providerName, string message, AdLogType adLogType = AdLogType.Debug)
    {
        // For example: [KorvelSDK Monetization] KorvelFirebaseManager : Firebase Initialized
        string line = $"[{tag}] {providerName} : {message}";
        switch (adLogType)
        {
            case AdLogType.Debug:
                DebugLog.Info(line);
                break;
            case AdLogType.Warn:
                DebugLog.Warning(line);
                break;
            case AdLogType.Error:
                DebugLog.Error(line);
                break;
            default:
                // A value outside the enum gives this warning in place of the message.
                DebugLog.Warning("Invalid Log type");
                break;
        }
    }
}
