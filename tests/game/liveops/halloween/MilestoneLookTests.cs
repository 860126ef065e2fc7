using _Game.HalloweenSystem.Scripts;
using _Game.HalloweenSystem.Scripts.UI;
using Plumfall.Playtest;
using Quenmoor.HalloweenSystem.Scripts;

namespace Plumfall.Tests.Game.LiveOps;

/// <summary>The milestone list tells at a glance which claims can be taken now.</summary>
public class MilestoneLookTests
{
    [Fact]
    public void AClaimNotYetReachedLiesFlatAndFaintAndAReachedOneStandsUp() => Sandbox.Run(() =>
    {
        using var game = new PlaySession(PlayOptions.Parse("--now 2026-10-25T12:00:00Z"));
        game.Play("setting CrossPromotionShown 1\nsetting LastLevelIndex 4\nonward");
        HalloweenController.Instance.FinishOnboarding();
        // The first milestone takes two, and the next is under way.
        HalloweenController.Instance.AddPumpkin(3);
        HalloweenUIManager.Instance.ShowHalloweenPanel(isTriggeredFromMainMenu: false);
        game.Wait(2);

        List<MilestoneItem> rows = Scenes.FindAll<MilestoneItem>();
        MilestoneItem waiting = rows.First(row => row.IsActiveItem());
        (bool hasLip, float alpha) = Look(waiting);
        Assert.False(hasLip, "A claim not yet reached stands up as a button.");
        Assert.True(alpha < 0.9f, $"A claim not yet reached is drawn at {alpha}.");
        MilestoneItem reached = rows.First(row => row.IsClaimable());
        Assert.Equal((true, 1f), Look(reached));
    });

    /// <summary>Whether the claim in use has its lip, and how opaque it is drawn.</summary>
    private static (bool HasLip, float Alpha) Look(MilestoneItem row)
    {
        SceneObject claim = (row.Owner.Find("ClaimMilestone") is { IsActive: true } plain ? plain : row.Owner.Find("ClaimMilestoneByVideo"))!;
        return (claim.Find("Lip")!.IsActive, claim.Get<CanvasGroup>()!.Alpha);
    }
}
