/*
 * Keeps one static flag, false until SetFetchedSuccessful is called, which BlackFridayController
 * reads as it is created.
 */
namespace Quenmoor.Helpers;

/// <summary>Whether remote config arrived during start-up.</summary>
public static class RemoteConfigStatus
{
    public static bool IsFetched { get; private set; }

    public static void SetFetchedSuccessful(bool status)
    {
        IsFetched = status;
        DebugLog.Info($"Remote Config fetched: {status}");
    }
}
