using Korvel;
using Plumfall.Services;

namespace Plumfall.Tests.Game.Sdk;

/// <summary>Asks the SDK for an ad and collects the answers: "success", or the error's message.</summary>
internal static class AdRequest
{
    public static List<string> Interstitial(bool isLevelFailure = false)
    {
        List<string> answers = [];
        KorvelSDK.Monetization.ShowInterstitial("Success", () => answers.Add("success"), e => answers.Add(e.ErrorMessage), isLevelFailure);
        return answers;
    }

    public static List<string> Rewarded()
    {
        List<string> answers = [];
        KorvelSDK.Monetization.ShowRewardedVideo("popup", () => answers.Add("success"), error => answers.Add(error.ErrorMessage));
        return answers;
    }

    /// <summary>The units of the mediation service's calls of one name, in order.</summary>
    public static List<string?> Units(string call) => [.. ServiceJournal.Calls("max", call).Select(entry => (string?)entry.Args["unit"])];
}
