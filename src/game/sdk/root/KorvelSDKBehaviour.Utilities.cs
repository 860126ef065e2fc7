using System.Globalization;
using Plumfall.Services;
using Plumfall.Services.Device;

namespace Korvel;

// The root's small services.
public sealed partial class KorvelSDKBehaviour
{
    private const decimal SmallestFixedValue = 0.00005m;

    public static bool IsValidURL(string? url) => Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>Rounds a value of the order of 0.00001 to four places, so that it is not written with an exponent.</summary>
    public static double FixDouble(double? value)
    {
        double number = value.GetValueOrDefault();
        if (!number.ToString(CultureInfo.InvariantCulture).EndsWith("E-05", StringComparison.OrdinalIgnoreCase))
        {
            return number;
        }

        string plain = number.ToString("###.######", CultureInfo.InvariantCulture);
        decimal rounded = Math.Round(decimal.Parse(plain, CultureInfo.InvariantCulture), 5);
        if (rounded < SmallestFixedValue)
        {
            rounded += SmallestFixedValue;
        }

        return (double)Math.Round(rounded, 4, MidpointRounding.AwayFromZero);
    }

    public string? GetSessionId()
    {
        if (_sessionIdProvider == null)
        {
            Log("Session Id provider not initialized yet");
        }

        return _sessionIdProvider?.GetSessionId();
    }

    /// <summary>Opens an https address, and no other.</summary>
    public void OpenURL(string? url)
    {
        if (!IsValidURL(url))
        {
            Log("Invalid URL provided", AdLogType.Error);
            return;
        }

        OutsideServices.Get<IDevice>().OpenUrl(url!);
    }

    // Only another platform has a prompt for leave to track, so its three steps do nothing here.
    public void HandleAttRequestAuthorization() { }

    public void OnRequestTrackingAuthorizationHandler() { }

    public void OnTrackingAuthorizationResponse(bool isAuthorized) { }
}
