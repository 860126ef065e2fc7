using Korvel.Rewards;

namespace Quenmoor.Rewards;

public enum EItemReward { None, CatFood }

/// <summary>Food for the kitten.</summary>
public sealed class ItemRewardDefinition : ARewardDefinition
{
    /// <summary>Asks <see cref="ProcessReward"/> for the definition's own amount.</summary>
    public const int OwnAmount = -1;

    [Authored] public int Amount { get; private set; }

    [Authored] public EItemReward Item { get; private set; }

    [Authored] public Sprite? RewardImage { get; private set; }

    /// <summary>An item can be granted any number of times.</summary>
    public bool IsRewarded => false;

    public override Sprite? Icon => icon ?? RewardImage;

    public override void ProcessReward(int amount) => RewardEvents.OnPetFoodRewardGained?.Invoke(amount == OwnAmount ? Amount : amount);

    public override void AssignRewardTitle(int amount, Label text) { }
}
