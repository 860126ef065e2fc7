/*
 * Draws a locked skin, stores its list index and start time in the save record, and unlocks it
 * when the rewarded video calls back. OnSkinDealEnabledChanged starts the draw; HasOffer and
 * RemainingOfferTime are then worked out from the record at each call, so a saved offer outlasts a
 * restart. Views listen to OnOfferChanged, call ShowPreview and lead to TryClaimOffer, which
 * passes GrantOffer on as the reward.
 */
using Korvel.Core;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;

namespace Quenmoor.DailyDeal;

/// <summary>Offers a random locked skin for a rewarded video, for some minutes and at most once a day, by the local clock.</summary>
public sealed class SkinDealSystem : Component
{
    private static readonly TimeSpan TimeBetweenOffers = TimeSpan.FromDays(1);

    [Authored] private int offerDurationMinutes = 10;
    private ICosmeticsSystem cosmeticsSystem = null!;

    public event Action? OnOfferChanged;

    /// <summary>
    /// Running out of time changes this without raising OnOfferChanged, so the views ask again in
    /// each frame.
    /// </summary>
    public bool HasOffer => Enabled && TimeSinceOffer <= OfferDuration && !SaveGameSystem.Data.LastOfferTaken && OfferedSkin != null;

    /// <summary>None once the skin is unlocked, by this deal or in any other way.</summary>
    public SkinDefinition? OfferedSkin =>
        cosmeticsSystem.Skins.ElementAtOrDefault(SaveGameSystem.Data.OfferSkinIndex) is { } skin && !cosmeticsSystem.IsUnlocked(skin)
            ? skin
            : null;

    public TimeSpan RemainingOfferTime => TimeSpan.FromTicks(Math.Max((OfferDuration - TimeSinceOffer).Ticks, 0));

    private static TimeSpan TimeSinceOffer => Clock.Now - SaveGameSystem.Data.LastOffer;

    private TimeSpan OfferDuration => TimeSpan.FromMinutes(offerDurationMinutes);

    public void OnSkinDealEnabledChanged(bool enabled)
    {
        if (!enabled)
        {
            return;
        }

        // The first enabling only leaves a mark in the save; offers can start from the next one.
        if (!SaveGameSystem.Data.AppWasOpenedBefore)
        {
            SaveGameSystem.Data.AppWasOpenedBefore = true;
            SaveGameSystem.Save();
            return;
        }

        CheckForOffer();
        OnOfferChanged?.Invoke();
    }

    public void CheckForOffer()
    {
        // The day counts from the start of the last offer, not its end: one drawn at noon blocks
        // the next until noon the following day.
        if (DrawLockedSkin() is not { } skin || TimeSinceOffer < TimeBetweenOffers)
        {
            return;
        }

        SaveFileData data = SaveGameSystem.Data;
        data.OfferSkinIndex = cosmeticsSystem.GetSkinIndex(skin);
        data.LastOffer = Clock.Now;
        // A claimed earlier offer would otherwise keep HasOffer false for the new one.
        data.LastOfferTaken = false;
        SaveGameSystem.Save();
    }

    public void TryClaimOffer()
    {
        if (HasOffer)
        {
            AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_SkinLimitedTimeOffer, GrantOffer);
        }
    }

    public void ShowPreview(bool show)
    {
        // Raises a show event of its own that includes any previewed trail. The event below must
        // come second, so that its fade time and missing trail win.
        cosmeticsSystem.SetPreviewSkin(show ? OfferedSkin : null);
        if (show)
        {
            UIPreviewPlayerEvents.OnShowPreview?.Invoke(UICosmeticShowArgs.Instant(OfferedSkin, trail: default));
        }
        else
        {
            UIPreviewPlayerEvents.OnHidePreview?.Invoke();
        }
    }

    protected override void OnCreated() => cosmeticsSystem = SystemProvider.Get<ICosmeticsSystem>()!;

    private SkinDefinition? DrawLockedSkin()
    {
        IReadOnlyList<SkinDefinition> locked = cosmeticsSystem.FindSkins(skin => !cosmeticsSystem.IsUnlocked(skin));
        return locked.Count == 0 ? null : locked[Rng.Range(0, locked.Count)];
    }

    private void GrantOffer()
    {
        // Does not ask HasOffer again, so a video that outlasts the offer still earns the skin.
        cosmeticsSystem.UnlockCosmetic(OfferedSkin, shouldSelect: true);
        SaveGameSystem.Data.LastOfferTaken = true;
        SaveGameSystem.Save();
        OnOfferChanged?.Invoke();
    }
}
