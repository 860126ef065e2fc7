namespace Korvel.Monetization.Ads;

/// <summary>Why an ad was not loaded or shown.</summary>
public sealed class AdError(string errorMessage, string adSource, string? placementName, int errorCode)
{
    public string ErrorMessage => errorMessage;

    /// <summary>The provider's name, or "" for a refusal by the SDK itself.</summary>
    public string AdSource => adSource;

    /// <summary>The game's placement or the ad unit id.</summary>
    public string? PlacementName => placementName;

    /// <summary>The mediation service's code, 0 when there is none.</summary>
    public int ErrorCode => errorCode;

    public override string ToString() => FormattableString.Invariant($"{AdSource}: {ErrorMessage} {ErrorCode}");
}
