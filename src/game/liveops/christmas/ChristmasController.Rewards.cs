/*
 * Turns a tapped box into a granted reward, a reward screen and, after a free reward, an offer of
 * the same tier's premium one. HandleRewardSelected drops empty and claimed boxes and puts premium
 * ones behind a video; both kinds then meet in ShowRewardUnlock. The claimed ids in the save
 * decide what is still to be had, so a repeated GainReward does not pay twice.
 * ClaimRemainingRewards pays the free rewards that were left when the event ended.
 */
using Korvel.Core;
using Korvel.Rewards;
using Quenmoor.Ads;
using Quenmoor.Cosmetics;
using Quenmoor.Events;
using Quenmoor.FeedTheKitty;
using Quenmoor.Persistence;
using Quenmoor.Rewards;

namespace Quenmoor.ChristmasSystem;

// Granting and presenting what the tree's boxes hold.
public sealed partial class ChristmasController
{
    private const string OfferPlacement = "popup";

    [Authored] private RewardScreenVisuals rewardScreenVisualsFree = null!;
    [Authored] private RewardScreenVisuals rewardScreenVisualsRewarded = null!;

    /// <summary>The reward of the star.</summary>
    public ARewardDefinition? GetLastReward() => Milestones[^1].FreeReward.Resolve();

    /// <summary>
    /// The last milestone is looked up when the delay ends, not when the call is made; an empty
    /// table would make the lookup throw.
    /// </summary>
    public void ShowLastChristmasRewardWithDelay(float delay) =>
        CallAfterRealTime(delay, () => ShowRewardUnlock(new ChristmasRewardData(Milestones[^1].FreeReward, IsPremium: false)));

    public void HandleRewardSelected(ChristmasRewardData rewardData)
    {
        if (!rewardData.Reward.IsValid || IsClaimed(rewardData.Reward))
        {
            return;
        }

        if (rewardData.IsPremium)
        {
            AdsHelper.ShowRewardedVideo(EventPlacements.ChristmasTree, () => ShowRewardUnlock(rewardData));
            return;
        }

        ShowRewardUnlock(rewardData);
    }

    /// <summary>Grants and records a reward, unless it has been claimed before.</summary>
    public void GainReward(ARewardDefinition? reward)
    {
        // Null matches neither type, so a reference that resolves to nothing throws here and is
        // never recorded as claimed.
        if (reward is not (ItemRewardDefinition or ACosmeticRewardDefinition))
        {
            throw new ArgumentOutOfRangeException(nameof(reward), reward, "The tree pays out items and cosmetics only.");
        }

        if (IsClaimed(reward))
        {
            return;
        }

        if (reward is ItemRewardDefinition { Item: EItemReward.CatFood } food)
        {
            FeedTheKitty_System.Instance.GainFoodWithoutCollecting(food.Amount);
        }
        else if (reward is ACosmeticRewardDefinition cosmetic)
        {
            SystemProvider.Get<ICosmeticsSystem>()!.UnlockCosmetic(cosmetic.Cosmetic.Resolve(), shouldSelect: false);
        }

        Save.christmasClaimedRewards.Add(reward.Id);
        SaveGameSystem.Save();
        // Comes after the id is recorded, because a milestone copies its availability from the
        // claimed list and would otherwise still offer the reward.
        currentMilestonesData.UpdateMilestones();
    }

    private static bool IsClaimed(DefinitionRef<ARewardDefinition> reward) => Save.christmasClaimedRewards.Contains(reward.Id);

    private void ClaimRemainingRewards()
    {
        // The end of a running event reaches this twice, from HandleEventEnd and again from
        // Deactivate. The flag is kept in the save, so the second call and later launches return
        // here.
        if (Save.isChristmasRewardsAutoClaimed)
        {
            return;
        }

        Save.isChristmasRewardsAutoClaimed = true;
        // Premium rewards are left out, since they cost a video.
        foreach (ChristmasMilestone milestone in Milestones.Where(each => each.IsPassed && each.IsFreeRewardAvailable))
        {
            GainReward(milestone.FreeReward.Resolve());
        }

        currentMilestonesData.UpdateMilestones();
        SaveGameSystem.Save();
    }

    private void ShowRewardUnlock(ChristmasRewardData rewardData)
    {
        ARewardDefinition? reward = rewardData.Reward.Resolve();
        // Granted and saved before the screen opens, so quitting during the presentation does not
        // lose the reward. The screen appears even if the reward had been claimed already.
        GainReward(reward);
        UIRewardScreen.Instance
            .Show(instant: false, () => HandleNonPremiumRewardCollected(rewardData))
            .InitReward(reward, rewardData.IsPremium ? rewardScreenVisualsRewarded : rewardScreenVisualsFree, autoOpen: false);
    }

    /// <summary>
    /// Runs after premium rewards too, despite its name; those stop after the refresh, so that a
    /// premium payout does not lead to another offer.
    /// </summary>
    private void HandleNonPremiumRewardCollected(ChristmasRewardData rewardData)
    {
        ChristmasTreeController.Instance.UpdateRewardVisuals();
        if (rewardData.IsPremium)
        {
            return;
        }

        // The tier is found by its free reward, so the first would win if two shared one. No match
        // gives the default value, whose premium reward is not available, and the method ends
        // below.
        ChristmasMilestone milestone = Milestones.FirstOrDefault(candidate => candidate.FreeReward == rewardData.Reward);
        if (!milestone.IsPremiumRewardAvailable || milestone.PremiumReward.Resolve() is not { } premium)
        {
            return;
        }

        var offer = new RVPopupData(premium, OfferPlacement, EventCategories.ChristmasPremiumReward);
        UIOfferRVPopup.Instance.Show(offer).OnClose += AdditionalRewardPopupClosed;
    }

    private void AdditionalRewardPopupClosed(RVPopupCallback result)
    {
        // The popup is shared, so the handler removes itself on its first call; left on, it would
        // also answer the closing of later offers.
        UIOfferRVPopup.Instance.OnClose -= AdditionalRewardPopupClosed;
        if (result.IsSuccess)
        {
            ShowRewardUnlock(new ChristmasRewardData(result.Reward, IsPremium: true));
        }
    }
}
