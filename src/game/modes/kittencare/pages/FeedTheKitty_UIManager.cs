/*
 * Gives the rest of the mode a single place from which to reach its pages, as the food bag does
 * when it reports a pickup to uiPage_Ingame. The references are assigned in the scene.
 */
using Korvel.Core;

namespace Quenmoor.FeedTheKitty;

/// <summary>Holds the pages of kitten care.</summary>
public sealed class FeedTheKitty_UIManager : SingletonBehaviour<FeedTheKitty_UIManager>
{
    [Authored] public UI_OnboardingWithHolePage uiPage_OnboardingWithHole = null!;
    [Authored] public FeedTheKitty_UIPage_Main uiPage_Main = null!;
    [Authored] public FeedTheKitty_UIPage_TrappedKitty uiPage_TrappedKitty = null!;
    [Authored] public FeedTheKitty_UIPage_KittyRescued uiPage_KittyRescued = null!;
    [Authored] public FeedTheKitty_UIPage_Introduction uiPage_Introduction = null!;
    [Authored] public FeedTheKitty_UIPage_Feeding uiPage_Feeding = null!;
    [Authored] public FeedTheKitty_UIPage_InGame uiPage_Ingame = null!;

    /// <summary>
    /// Rewrites the hint at once and then repeatedly for almost a second.
    /// </summary>
    public void UpdateNewKittyRescueLeveText() => uiPage_Main.UpdateUnlockTipText();
}
