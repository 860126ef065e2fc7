using Korvel.Rewards;
using Korvel.UI;

namespace Quenmoor.UI.Offers;

/// <summary>A reward cell that says what the player gets and how many, since the game's rewards write no title of their own.</summary>
public sealed class CaptionedRewardCell : OfferRewardCell
{
    [Authored] private Label _caption = null!;
    [Authored] private Label _count = null!;
    [Authored] private LocalizedString _countText = null!;

    public override void Initialize(RewardAmount rewardAmount, int rewardCellIndex)
    {
        _caption.Text = rewardAmount.definition.Resolve()?.RewardName ?? "";
        _count.Text = rewardAmount.amount > 1 ? _countText.Set("COUNT", rewardAmount.amount).Text : "";
        base.Initialize(rewardAmount, rewardCellIndex);
    }
}
