namespace Plumfall.Services.Firebase;

/// <summary>The local stand-in for Firebase's dependency check, installation token and crash-report labels.</summary>
public sealed class FirebaseAppStandIn() : StandIn(Service), IFirebaseApp, IFirebaseInstallations, IFirebaseCrashlytics
{
    /// <summary>All Firebase stand-ins share this name in the configuration and the journal.</summary>
    internal const string Service = "firebase";

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Record("checkDependencies");
        var completion = new TaskCompletionSource<DependencyStatus>();
        DependencyStatus scripted = Setting("dependencyStatus", DependencyStatus.Available);
        Answer("checkDependencies", () => End(scripted), _ => End(DependencyStatus.UnavailableOther));
        return completion.Task;

        // Checking and fixing takes an answer longer than a plain request, so a prompt test group is known when it ends.
        void End(DependencyStatus status) => After(0, () => completion.SetResult(status));
    }

    public Task<string> GetTokenAsync(bool forceRefresh)
    {
        Record("getInstallationToken", new { forceRefresh });
        return AnswerAsync("getInstallationToken", () => Setting<string?>("installationToken", null) ?? LocalIds.New("installation"));
    }

    public void SetUserId(string userId) => Record("setCrashUserId", new { userId });

    public void SetCustomKey(string key, string value) => Record("setCrashKey", new { key, value });
}
