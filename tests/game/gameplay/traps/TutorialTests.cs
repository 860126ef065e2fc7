/*
 * Checks the guidance given to a player: signs that follow the steps of a level, arrows that lead
 * into a hiding place, and a page that covers the screen except for a hole. The first two tests
 * walk the cat through a level and read texts and animator states after each leg. The third starts
 * the whole game and drives the page directly, with taps to show what it lets through.
 */
using Plumfall.Playtest;
using Quenmoor.Events;
using Quenmoor.Game.Onboarding.Extra.Lvl4;

namespace Plumfall.Tests.Game.Gameplay;

public class TutorialTests
{
    [Fact]
    public void SignsFollowTheStepsAndOutlastBeingHidden() => Sandbox.Run(() => TestLevel.Play("Test_Switches", level =>
    {
        const string Press = "Step here to stop the lasers";
        const string Leave = "This way out!";
        level.Game.Until(Press, 1);
        // Hiding the tutorials must not finish the current step, so the same sign has to return
        // when they are shown again.
        UIEvents.RaiseTutorialsHide();
        level.Game.Gone(Press, 1);
        UIEvents.RaiseOnTutorialsShow();
        level.Game.Until(Press, 1);

        // The last step's trigger does nothing while it is locked.
        level.WalkTo(2, 1);
        level.WalkTo(4, 0);
        Assert.True(level.Game.Screen().Has(Press));

        level.WalkTo(4, -2);
        level.Game.Gone(Press, 1);
        // A second spent at (2, 1) leaves the exit sign up; only going on to (2, 3) takes it away.
        level.WalkTo(2, 1);
        level.Game.Wait(1);
        Assert.True(level.Game.Screen().Has(Leave));
        level.WalkTo(2, 3);
        level.Game.Gone(Leave, 1);
    }));

    [Fact]
    public void TheGuardWaitsUntilTheCatIsInTheCabinet() => Sandbox.Run(() => TestLevel.Play("Test_Hiding", level =>
    {
        Transform guard = level.Find("Guard").Transform;
        Animator doors = level.Find<Animator>("Cabinet/Model");
        List<BlinkingArrow> arrows = Scenes.FindAll<BlinkingArrow>();
        // The arrows light up one after another, so only the first runs at the start and the
        // second joins within 0.3 s.
        Assert.Equal(["Idle", "Off", "Off"], ArrowStates());
        level.Game.Wait(0.3);
        Assert.Equal(["Idle", "Idle", "Off"], ArrowStates());
        level.WalkTo(-3, -2.5f);
        level.Game.Wait(5);
        // Five seconds in front of the open cabinet do not set the guard off. He leaves z 3 only
        // once the cat is inside and the doors close.
        Assert.Equal((3f, "Open"), (guard.Position.Z, doors.State));

        level.WalkTo(-3, 0);
        level.Game.Wait(1);
        Assert.Equal("Close", doors.State);
        Assert.InRange(guard.Position.Z, 0, 2.5f);
        Assert.Equal(["Hide", "Hide", "Hide"], ArrowStates());
        Assert.False(level.Game.Screen().Has("Hide in here!"));

        // The arrows are collected once, but their states are read anew at each call, so the same
        // list serves before and after hiding.
        IEnumerable<string> ArrowStates() => arrows.Select(arrow => arrow.Get<Animator>()!.State);
    }));

    [Fact]
    public void TheHolePageLetsOnlyItsHoleAndItsButtonBeTapped() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start();
        game.Until("Settings");
        UI_OnboardingWithHolePage page = Scenes.Find<UI_OnboardingWithHolePage>(includeInactive: true)!;
        var message = new OnboardingMessageInfo(new Vector3(270, 700, 0), new Vector2(360, 110), "Look here");
        List<string> answers = [];
        page.ShowOnboarding(new Vector3(270, 480, 0), new Vector2(100), true, message, null, () => answers.Add("first"));
        // A second request before the first is answered replaces it, so a tap on the button runs
        // only the later callback.
        page.ShowOnboarding(new Vector3(270, 480, 0), new Vector2(100), true, message, null, () => answers.Add("second"));
        game.Tap("Ok");
        game.Wait(0.5);
        Assert.Equal(["second"], answers);
        Assert.True(game.Screen().Has("Look here"));
        // The point (45, 915) is where the next call puts the hole. Until then the page itself is
        // hit there, so nothing beneath can be tapped.
        Assert.True(UiHitTest.TopmostAt(new Vector2(45, 915))!.IsWithin(page.Owner));

        // Without a message the old text and button must go, and the Settings button is now
        // reachable through the hole.
        page.ShowOnboarding(new Vector3(45, 915, 0), new Vector2(80), true);
        game.Gone("Got it!", 1);
        game.Gone("Look here", 1);
        game.Tap("Settings");
        page.HideOnboarding();
        Assert.False(page.Owner.IsActive);
    });
}
