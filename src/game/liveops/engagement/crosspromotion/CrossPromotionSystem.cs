/*
 * Listens for loaded levels and raises ShowCrossPromotion once the target level is reached, which
 * CrossPromotionUIController answers with its popup. The target is fixed at the first level load
 * and kept for the life of this object. The popup also comes back here for its store link.
 */
using Korvel.Core;
using Plumfall.Services;
using Plumfall.Services.Device;
using Quenmoor.Game;

namespace Quenmoor.CrossPromotion;

/// <summary>Decides at which levels the promotion is due; never at the first one of a run.</summary>
public sealed class CrossPromotionSystem(string storeHost) : ISystem
{
    private const string Listing = "xpromo_plumfall";

    private static readonly ILogOwner LOG = LogOwner.Get<CrossPromotionSystem>();

    private bool isTargetLevelInitialized;
    private int _targetLevel;

    public void Initialize() => GameControllerEvents.OnGameLevelSceneLoadingFinished += HandleMainLevelLoaded;

    public CrossPromotionRemoteConfigData GetCrossPromotionRemoteConfig() => CrossPromotionRemoteConfigParameter.Current;

    /// <summary>The promotion is a custom listing of this game's own store page.</summary>
    public string GetStoreLink() =>
        $"https://{storeHost}/store/apps/details?id={OutsideServices.Get<IDevice>().PackageId}&listing={Listing}";

    private void HandleMainLevelLoaded(int levelIndex)
    {
        int levelNumber = levelIndex + 1;
        CrossPromotionRemoteConfigData config = GetCrossPromotionRemoteConfig();
        if (!isTargetLevelInitialized)
        {
            // The target lies at least one level past the first loaded one. With a configured
            // level of 3, a start at index 0 (level 1) gives 3, and a start at index 9 (level 10)
            // gives 11.
            _targetLevel = Math.Max(config.CrossPromotionLevel, levelNumber + 1);
            isTargetLevelInitialized = true;
        }

        LOG.Info("CrossPromotionSystem offer level {0} current level {1}", config.CrossPromotionLevel, levelNumber);
        // The switch is read anew at each load, while a later change of the configured level no
        // longer moves the target.
        if (config.IsFeatureEnabled && levelNumber >= _targetLevel)
        {
            CrossPromotionEvents.RaiseShowCrossPromotion();
        }
    }
}
