namespace Plumfall.Services.Device;

public enum PermissionAnswer { Granted, Denied, Dismissed }

public enum ShareAction { Send, View }

/// <summary>A text or a file to hand to another app, which the player picks from a chooser with the given title.</summary>
public sealed record ShareRequest(string ChooserTitle)
{
    public ShareAction Action { get; init; }

    public string? Subject { get; init; }

    public string? Text { get; init; }

    public string? FilePath { get; init; }

    public string MimeType { get; init; } = "text/plain";
}

/// <summary>The phone that the game believes it runs on, and what its system does for the game.</summary>
public interface IDevice
{
    const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";

    bool IsAndroid { get; }

    int ApiLevel { get; }

    string PackageId { get; }

    /// <summary>The two-letter ISO code of the region.</summary>
    string Region { get; }

    string UniqueId { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The installed package's version code; throws when the package manager cannot be asked.</summary>
    int GetVersionCode();

    bool HasPermission(string permission);

    void RequestPermission(string permission, Action<PermissionAnswer> onAnswer);

    /// <summary>Hands a link of any scheme to the system.</summary>
    void OpenUrl(string url);

    void Share(ShareRequest request);
}
