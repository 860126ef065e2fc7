using Korvel;
using Korvel.Core;
using Korvel.FirebaseIntegration.Configs;
using Quenmoor.Core;

namespace Quenmoor.Game;

/// <summary>Sets the pace of interstitials for each level from the remote schedule of the player's test group.</summary>
public sealed class LevelBasedInterstitialController : SingletonBehaviour<LevelBasedInterstitialController>
{
    /// <summary>The level's band has no interstitials at all.</summary>
    public bool IsInterstitialBlockedByCooldown { get; private set; }

    public bool IsInterstitialAllowedAfterFail { get; private set; }

    /// <summary>The first band that covers the level; the last one also takes the levels before the first.</summary>
    internal static DynamicInterstitialInfo? GetDynamicCooldownInfoForCurrentTg(DynamicInterstitialInfo[] bands, int levelNumber)
    {
        for (int i = 0; i + 1 < bands.Length; i++)
        {
            if (bands[i].StartLevelNumber <= levelNumber && levelNumber < bands[i + 1].StartLevelNumber)
            {
                return bands[i];
            }
        }

        return bands.LastOrDefault();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (StoredSettings.GetInt(Bootstrapper.AttributionNetworkCooldownKey) != 1)
        {
            GameControllerEvents.OnGameLevelSceneLoadingFinished += ApplyBand;
        }
    }

    private void ApplyBand(int levelIndex)
    {
        DynamicInterstitialInfoList schedule = DynamicInterstitialCooldownConfig.Current;
        if (GetDynamicCooldownInfoForCurrentTg(schedule.CooldownInfos, levelIndex + 1) is not { } band)
        {
            DebugLog.Error("SmartCooldownInfo is null!");
            return;
        }

        IsInterstitialAllowedAfterFail = band.ActiveOnFail;
        IsInterstitialBlockedByCooldown = band.Cooldown < 0;
        KorvelSDKBehaviour.Instance?.ActiveTestGroupSettings.interstitialCooldown = band.Cooldown;
        DebugLog.Info(FormattableString.Invariant($"TG cooldown changed to: {band.Cooldown}"));
    }
}
