namespace Korvel.Rewards;

/// <summary>A condition on a reward, by which an offer chooses its cell.</summary>
public interface IRewardCheck
{
    bool IsCheckMet(ARewardDefinition reward);
}
