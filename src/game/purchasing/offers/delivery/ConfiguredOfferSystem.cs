/*
 * Looks for a due offer at each level load and opens it through OfferPopupModule.DisplaySystem.
 * The popup's close calls TryShowNextOffer again, which searches the list from its start and
 * passes over what was shown since the load. The chain ends when no entry is due, and Dispose ends
 * the reaction to level loads.
 */
using Korvel.Core;
using Korvel.LevelManagement;
using Korvel.Tracking;
using Korvel.UI;
using Quenmoor.Game;

namespace Quenmoor.OfferSystem;

/// <summary>Opens the offers that are configured for a level, one after another and each once a load.</summary>
public sealed class ConfiguredOfferSystem : DisplayOfferPopupSystem
{
    private readonly OfferConfigData _offerConfigData;
    private readonly List<DefinitionId> _shownOfferIDsThisLevel = [];

    public ConfiguredOfferSystem(OfferConfigData offerConfigData)
    {
        _offerConfigData = offerConfigData;
        LevelManagerEvents.OnCurrentSceneLoaded += HandleLevelLoaded;
    }

    public override void Dispose() => LevelManagerEvents.OnCurrentSceneLoaded -= HandleLevelLoaded;

    private void HandleLevelLoaded()
    {
        _shownOfferIDsThisLevel.Clear();
        TryShowNextOffer();
    }

    private void TryShowNextOffer()
    {
        DebugLog.Info("Trying to show level load popup offer");
        int level = GameController.Instance.NormalLevelController.CurrentLevelIndex;
        if (_offerConfigData.Offers.FirstOrDefault(entry => IsDue(entry, level)) is { } next)
        {
            // Noted before the opening, since a popup that cannot open may call back at once, and
            // the search would then find the same offer again without end.
            _shownOfferIDsThisLevel.Add(next.OfferId);
            OfferPopupModule.DisplaySystem?.OpenPopup(next.OfferId, EventLocation.None, TryShowNextOffer);
        }
    }

    private bool IsDue(OfferData entry, int level)
    {
        DebugLog.Info($"Checking offer for level: {level}");
        if (!entry.OfferShowLevels.Contains(level))
        {
            return false;
        }

        DebugLog.Info($"Offer matched for level: {level}");
        // An offer that does not resolve gives null here, not false, so it is not due.
        return entry.OfferId.Resolve()?.IsAlreadyPurchased() == false && !_shownOfferIDsThisLevel.Contains(entry.OfferId);
    }
}
