using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Korvel.DynamicOffers;

namespace Korvel.OfferPopups;

/// <summary>Decides which offers pop up on their own, and remembers which did.</summary>
public interface IPopupAvailabilitySystem : ISystem
{
    bool IsDynamicPopupsEnabled { get; }

    bool TryGetResourcePopup(
        DefinitionId resource,
        [NotNullWhen(true)] out AOfferDefinition? offer,
        [NotNullWhen(true)] out AutomaticPopupOfferExtension? extension);

    /// <summary>Fills the list with the offers that follow the one last shown, so that launches take turns.</summary>
    bool TryGetAppLaunchPopups(List<AOfferDefinition> offers, int count);

    /// <summary>Fills the list with the most important offers that are due and were not shown yet.</summary>
    bool TryGetLevelLoadPopups(List<AOfferDefinition> offers, int count);

    void SetOfferShown(DefinitionId offer);

    bool IsMinLevelForPopupReached(DefinitionId offer);

    bool IsMinLevelForPopupReached(DefinitionId offer, int levelIndex);

    int GetOfferCountAtCurrentLevel();

    /// <summary>-1 for an offer that the player's priority list lacks.</summary>
    int FindOfferPriorityIndex(DefinitionId offer);

    PopupAvailabilityRemoteDefinition GetAvailabilityRemoteDefinition();
}
