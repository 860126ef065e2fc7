namespace Korvel;

/// <summary>The iOS counterpart of <see cref="AndroidVersionHelper"/>; there is no such build number on this platform.</summary>
public static class IOSVersionHelper
{
    public static string? GetiOSBuildVersion() => null;
}
