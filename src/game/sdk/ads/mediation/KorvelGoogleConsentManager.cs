using Plumfall.Services;
using Plumfall.Services.Mediation;

namespace Korvel.Monetization.Ads;

/// <summary>Shows the mediation service's consent form.</summary>
public static class KorvelGoogleConsentManager
{
    private const string LogName = nameof(KorvelGoogleConsentManager);

    public static void ShowConsentForm(Action? onCompleted = null)
    {
        KorvelLogger.Log(LogName, "Loading and displaying consent form");
        OutsideServices.Get<IMediationService>().ShowConsentForm(error =>
        {
            if (error == null)
            {
                KorvelLogger.Log(LogName, "Consent info updated successfully");
            }
            else
            {
                KorvelLogger.Log(LogName, $"Failed to update consent:  {error.Message}", AdLogType.Error);
            }

            onCompleted?.Invoke();
        });
    }
}
