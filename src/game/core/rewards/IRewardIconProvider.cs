namespace Korvel.Rewards;

/// <summary>Has a picture for a reward cell.</summary>
public interface IRewardIconProvider
{
    Sprite? Icon { get; }
}
