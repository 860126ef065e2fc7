/*
 * Picks one of four authored texts for the reward screen's title, either from a reward definition
 * or directly from a cosmetic.
 */
using Korvel.Rewards;
using Quenmoor.Cosmetics;

namespace Quenmoor.Rewards;

/// <summary>Words the reward screen's title by the kind of reward.</summary>
public sealed class RewardScreenTitle : Component
{
    [Authored] private LocalizedString defaultKey = null!;
    [Authored] private LocalizedString itemKey = null!;
    [Authored] private LocalizedString skinKey = null!;
    [Authored] private LocalizedString trailKey = null!;
    [Authored] private Label title = null!;

    /// <summary>
    /// Null and unlisted kinds get the default text. A caller that passes a literal null has to
    /// name the argument, as both overloads would accept it.
    /// </summary>
    public void SetTitle(ARewardDefinition? reward)
    {
        LocalizedString key = reward switch
        {
            ItemRewardDefinition => itemKey,
            SkinRewardDefinition => skinKey,
            TrailRewardDefinition => trailKey,
            _ => defaultKey,
        };
        title.Text = key.Text;
    }

    /// <summary>
    /// Anything but a trail, null included, is worded as a skin.
    /// </summary>
    public void SetTitle(CosmeticDefinition? cosmetic) => title.Text = (cosmetic is TrailDefinition ? trailKey : skinKey).Text;
}
