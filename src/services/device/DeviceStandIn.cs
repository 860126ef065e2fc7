/*
 * Answers for the phone out of the service's settings, which are read at each call; texts that are
 * not set come back empty. Granted permissions are kept in a saved state that is loaded on first
 * use. Network reachability goes the other way: it is pushed into Application at construction and
 * on configuration changes that name it. Links and shares are recorded with token values masked,
 * then handed to Toast and ShareSheet.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Plumfall.Services.Device;

/// <summary>The local stand-in for the phone. Links and shares are recorded and shown, and never leave the game.</summary>
public sealed partial class DeviceStandIn : StandIn, IDevice
{
    private const string Service = "device";
    private const string NetworkKey = "isNetworkReachable";
    private const int LongLink = 60;

    private State? _state;

    public DeviceStandIn() : base(Service)
    {
        ApplyReachability(ServiceConfig.Section(Service));
        ServiceConfig.Changed += change => ApplyReachability(change[Service] as JObject);
    }

    public bool IsAndroid => Setting("isAndroid", true);

    public int ApiLevel => Setting("apiLevel", 0);

    public string PackageId => Text("packageId");

    public string Region => Text("region");

    public string UniqueId => Text("uniqueId");

    public string Model => Text("model");

    public string OperatingSystem => Text("operatingSystem");

    private State Kept => _state ??= LoadState<State>();

    public int GetVersionCode()
    {
        Script script = ScriptOf("getVersionCode");
        // Any outcome but Ok becomes an exception with the script's error, while a version code
        // that is not set gives -1.
        return script.Outcome == Outcome.Ok ? Setting("versionCode", -1) : throw new ServiceException(script.Error);
    }

    public bool HasPermission(string permission) => Kept.GrantedPermissions.Contains(permission);

    public void RequestPermission(string permission, Action<PermissionAnswer> onAnswer)
    {
        Record("requestPermission", new { permission });
        // A failed answer reaches the caller as Dismissed, so it needs no error path of its own.
        Answer("requestPermission", Decide, _ => onAnswer(PermissionAnswer.Dismissed));

        void Decide()
        {
            PermissionAnswer answer = Setting("permissionAnswer", PermissionAnswer.Granted);
            // Add is false for a permission already held, so the state is saved only when it
            // grows. This comes before onAnswer, so HasPermission is already true inside the
            // callback.
            if (answer == PermissionAnswer.Granted && Kept.GrantedPermissions.Add(permission))
            {
                SaveState(Kept);
            }

            onAnswer(answer);
        }
    }

    public void OpenUrl(string url)
    {
        Record("openUrl", new { url = WithoutTokens(url) });

        // On one line a long link would shrink until it cannot be read.
        Toast.Show("screens/services/link-toast", url.Length > LongLink ? url.Replace("?", "\n?", StringComparison.Ordinal) : url);
    }

    public void Share(ShareRequest request)
    {
        Record("share", new
        {
            action = request.Action.ToString(),
            title = request.ChooserTitle,
            subject = request.Subject,
            text = WithoutTokens(request.Text),
            file = request.FilePath,
            mimeType = request.MimeType,
        });
        ShareSheet.Show(request);
    }

    private static string? WithoutTokens(string? text) => text == null ? null : TokenValue().Replace(text, "***");

    /// <summary>
    /// Matches only the value, up to the next &amp; or white space, so the name stays readable:
    /// token=abc&amp;x=1 becomes token=***&amp;x=1. Names that merely end in token, such as
    /// access_token, match too.
    /// </summary>
    [GeneratedRegex(@"(?<=token=)[^&\s]+", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();

    private string Text(string key) => Setting<string?>(key, null) ?? "";

    private void ApplyReachability(JObject? settings)
    {
        // A change that does not name the key, or has no section for this service, leaves the
        // current reachability as it is.
        if (settings?.ContainsKey(NetworkKey) == true)
        {
            Application.IsNetworkReachable = Setting(NetworkKey, true);
        }
    }

    private sealed class State
    {
        public HashSet<string> GrantedPermissions { get; } = [];
    }
}
