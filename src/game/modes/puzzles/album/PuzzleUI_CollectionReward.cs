/*
 * Unlocks and selects the rewards as soon as the panel opens, so the grant does not depend on the
 * claim button, which appears only after a delay of two seconds.
 */
using Korvel.Core;
using Quenmoor.Cosmetics;
using Quenmoor.UI;

namespace Quenmoor.Puzzles;

/// <summary>Grants the rewards of a completed collection, and shows the first two.</summary>
public sealed class PuzzleUI_CollectionReward : UIGroup
{
    private const float ClaimDelay = 2;

    [Authored, Animates("Success")] private Animator rewardAnimator = null!;
    [Authored] private Image leftReward = null!;
    [Authored] private Image rightReward = null!;
    [Authored] private Button claimButton = null!;

    public void OpenReward(IReadOnlyList<CosmeticDefinition> rewards)
    {
        claimButton.Owner.SetActive(false);
        rewardAnimator.SetBool("Success", true);
        // Needs at least two rewards; with fewer, the indexing throws before anything is unlocked.
        leftReward.Sprite = rewards[0].Sprite;
        rightReward.Sprite = rewards[1].Sprite;
        foreach (CosmeticDefinition reward in rewards)
        {
            SystemProvider.Get<ICosmeticsSystem>()!.UnlockCosmetic(reward, shouldSelect: true);
        }

        CallAfterRealTime(ClaimDelay, () => claimButton.Owner.SetActive(true));
    }
}
