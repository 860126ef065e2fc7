namespace Quenmoor.Rewards;

/// <summary>Chooses the two pictures of a reward's box.</summary>
public interface IBoxVisualsProvider
{
    void SelectVisuals(int rewardId, out Sprite? lid, out Sprite? @base);
}

/// <summary>The same box for every reward.</summary>
public readonly record struct BoxVisualsProvider(Sprite? Lid, Sprite? Base) : IBoxVisualsProvider
{
    public void SelectVisuals(int rewardId, out Sprite? lid, out Sprite? @base) => (lid, @base) = (Lid, Base);
}
