namespace Quenmoor.Rewards;

/// <summary>Pairs a lid with a base by chance, but always the same two for one reward.</summary>
public sealed class MysteryBoxVisualsRandomizer : Component, IBoxVisualsProvider
{
    [Authored] private Sprite[] lids = [];
    [Authored] private Sprite[] bases = [];

    public void SelectVisuals(int rewardId, out Sprite? lid, out Sprite? @base)
    {
        var random = new Random(rewardId);
        lid = lids[random.Next(lids.Length)];
        @base = bases[random.Next(bases.Length)];
    }

    public override IEnumerable<string> FindProblems() =>
        lids.Length == 0 || bases.Length == 0 ? ["'lids' and 'bases' each need at least one picture"] : [];
}
