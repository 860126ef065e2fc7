namespace Korvel.Tracking;

/// <summary>A failure of the SDK adapter itself. What the SDK throws passes through the adapter as it is.</summary>
public sealed class KorvelSDKAdapterException(string version, string error) : Exception($"KorvelSDK Adapter v{version} failed: {error}");
