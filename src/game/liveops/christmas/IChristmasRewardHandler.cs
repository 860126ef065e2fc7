namespace Quenmoor.ChristmasSystem;

/// <summary>Who hears that a box of the tree was tapped.</summary>
public interface IChristmasRewardHandler
{
    void HandleRewardSelected(ChristmasRewardData rewardData);
}
