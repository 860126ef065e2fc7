using Korvel.Core;

namespace Korvel.Rewards;

/// <summary>Something that an offer, a purchase or an event grants; each kind decides what granting means.</summary>
public abstract class ARewardDefinition : ADefinition, IRewardIconProvider, IRewardTitleAssigner
{
    [Authored] protected Sprite? icon;
    [Authored] protected Template? rewardObject;
    [Authored] protected LocalizedString? rewardName;

    public virtual Sprite? Icon => icon;

    public virtual Template? RewardObject => rewardObject;

    public virtual string RewardName => rewardName?.Text ?? "";

    public abstract void AssignRewardTitle(int amount, Label text);

    public abstract void ProcessReward(int amount);

    /// <summary>Gives a buyer back what the save has lost. It may be called at any time, so nothing that is used up comes back.</summary>
    public virtual void RestoreReward() { }
}

/// <summary>A reward that is only shown.</summary>
public abstract class AVisualRewardDefinition : ARewardDefinition;
