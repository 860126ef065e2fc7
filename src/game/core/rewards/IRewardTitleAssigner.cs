namespace Korvel.Rewards;

/// <summary>Writes a reward's title into a label.</summary>
public interface IRewardTitleAssigner
{
    void AssignRewardTitle(int amount, Label text);
}
