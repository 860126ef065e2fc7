/*
 * Asks the device service for the version code and turns any exception into a logged error and
 * UnknownVersion. Callers compare with that constant instead of catching; ForceUpdateController
 * takes it to mean that no update applies.
 */
using Plumfall.Services;
using Plumfall.Services.Device;

namespace Korvel;

/// <summary>Reads the installed package's version code.</summary>
public static class AndroidVersionHelper
{
    public const int UnknownVersion = -1;

    public static int GetVersionCode()
    {
        try
        {
            return OutsideServices.Get<IDevice>().GetVersionCode();
        }
        catch (Exception exception)
        {
            string message = $"[AndroidVersionHelper] Failed to get version code: {exception.Message}";
            KorvelLogger.Log(nameof(AndroidVersionHelper), message, AdLogType.Error);
            return UnknownVersion;
        }
    }
}
