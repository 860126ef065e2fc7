/*
 * Checks the bonus that flies across the interface and the sparkles it sheds. Both tests spawn the
 * bonus template under a parent that fills the screen, step time by hand, and then look at which
 * objects remain. The sparkles and the burst are children of that parent and not of the bonus, so
 * they can outlive it.
 */
using Quenmoor.UI;

namespace Plumfall.Tests.Game.UI;

public class FlyingBonusTests
{
    [Fact]
    public void ABonusSwellsOnItsWayBurstsAtItsGoalAndLeavesNothing()
    {
        using var run = new TestRun();
        FlyingBonusUI bonus = Spawn(run, seconds: 1.2);
        SceneObject layer = bonus.Owner.Parent!;
        var goal = new Vector2(200, 400);
        Assert.False(bonus.Owner.IsActive);

        bonus.StartIt(-goal, goal, 1.2f);
        // This is half of the 1.2 second flight. The next 0.75 bring the total to 1.35, past the
        // arrival, when only the burst is left.
        run.Seconds(0.6);
        Assert.Equal(1.5, bonus.Transform.LocalScale.X, tolerance: 0.02);
        Assert.InRange(layer.Children.Count(child => child.Get<FlyingBonusUISparkleParticle>() != null), 10, 30);
        run.Seconds(0.75);
        Assert.True(bonus.IsDestroyed);
        Assert.InRange(Vector2.Distance(goal, Assert.Single(layer.Children).RectTransform.AnchoredPosition), 0, 0.1f);
        run.Seconds(0.4);

        Assert.Empty(layer.Children);
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(0.8, true)]
    public void SparklesNeedTimeAndStayUntilTheNextRun(double seconds, bool hasSparkles)
    {
        using var run = new TestRun();
        FlyingBonusUIEffects effects = Spawn(run, seconds).Get<FlyingBonusUIEffects>()!;
        // The bonus spawns inactive, so it is switched on by hand here.
        effects.Owner.SetActive(true);

        effects.PlaySparkles();
        run.Seconds(2);
        Assert.Equal(hasSparkles, Scenes.Find<FlyingBonusUISparkleParticle>() != null);
        effects.PlaySparkles();
        run.Frames();

        Assert.Null(Scenes.Find<FlyingBonusUISparkleParticle>());
    }

    /// <summary>
    /// Invariant formatting keeps 0.5 from turning into 0,5 in some cultures, which would break the
    /// inline mapping.
    /// </summary>
    private static FlyingBonusUI Spawn(TestRun run, double seconds) => run.Spawn(
        FormattableString.Invariant($"{{ extends: templates/bonus/flying-bonus, with: {{ seconds: {seconds} }} }}"),
        run.Spawn("rect: fill")).Get<FlyingBonusUI>()!;
}
