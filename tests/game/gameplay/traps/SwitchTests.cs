/*
 * Walks the cat over the switches of one level to check a laser gate and electric floors. Buttons
 * are pressed by walking onto them, so the order of waypoints is the input: leaving a button and
 * returning presses it again. Events are collected by handlers attached before the walk, and the
 * results are read from counts, player state, scales and sound.
 */
using Korvel.Audio;
using Quenmoor.Core;
using Quenmoor.Game;
using Quenmoor.Guards;
using Quenmoor.Objects.Player;
using Quenmoor.Traps;

namespace Plumfall.Tests.Game.Gameplay;

public class SwitchTests
{
    [Fact]
    public void ALaserStopsTheCatUntilItsButtonIsPressed() => Sandbox.Run(() => TestLevel.Play("Test_Switches", level =>
    {
        int switchings = 0;
        level.Find<LaserWallButton>("Switch").Event_OnTurnOff += _ => switchings++;
        level.WalkTo(1, 0);
        level.Hold(0, 1);
        level.Game.Wait(1);
        // The cat pushes against the beams for a second and is merely held back; its state stays
        // Normal.
        Assert.InRange(level.CatPosition.Z, 1.4f, 1.6f);
        Assert.Equal(EPlayerState.Normal, level.Cat.CurState);

        // The button at (4, -2) is stepped on twice, yet the turn-off may be reported only once.
        level.WalkTo(4, -2);
        level.WalkTo(4, 0);
        level.WalkTo(4, -2);
        Assert.Equal(1, switchings);
        Assert.Equal(0.1f, level.Find("Gate/Right/Beams").Find("Low")!.Transform.LocalScale.X, 0.001f);
        level.WalkTo(1, 4);
        level.WalkTo(0, 6);
        level.Game.Until("Continue");
    }));

    [Fact]
    public void EveryPressTogglesAllFloorsWhichShockGuardsAndTheCat() => Sandbox.Run(() => TestLevel.Play("Test_Switches", level =>
    {
        List<ELevelFailReason> losses = [];
        GameControllerEvents.OnNormalLevelFailureDetected += (reason, _) => losses.Add(reason);
        level.Find<ElectricityButton>("Power").Event_OnButtonSwitch += () => Assert.Fail("a press is not a shot");
        Police walker = level.Find<Police>("Walker");
        Assert.True(IsHumming());

        // The button lies at (-2, -4) and the floor at (-2, -1). The power starts on, so this
        // first press makes the floor harmless and the cat can stand on it.
        level.WalkTo(-2, -4);
        level.WalkTo(-2, -1);
        Assert.False(IsHumming());
        Assert.Equal(0, level.Find("Floor/Plate/Wire3").Transform.LocalScale.X);
        walker.SetStayingOnInitialPosTime(0);
        level.Game.Until(() => walker.Transform.Position.X > -2.1f);
        Assert.False(walker.IsDead);

        // The second press turns the power on again while the guard is about. His death must not
        // count as a loss; only the cat's own step onto the floor does.
        level.WalkTo(-2, -4);
        level.Game.Until(() => walker.IsDead);
        Assert.Empty(losses);
        level.WalkTo(-2, -1);
        level.Game.Until("Try again");
        Assert.Equal([ELevelFailReason.Electrocuted], losses);

        // The hum is recognised as a sound effect source that loops and is playing, whichever
        // source that is.
        static bool IsHumming() => AudioManager.Instance.SfxSources.Exists(source => source.Loop && source.IsPlaying);
    }));

    [Fact]
    public void ALiveFloorSparesACatThatHasWon() => Sandbox.Run(() => TestLevel.Play("Test_Switches", level =>
    {
        GameControllerEvents.OnNormalLevelFail += _ => Assert.Fail("the next level was failed");
        level.WalkTo(-2, -4);
        level.WalkTo(-2, -1);
        // The win must come before the power: the cat already stands on the dead floor, so
        // switching it on would otherwise shock it at once.
        GameController.Instance.CurrentLevelController.SetCurrentLevelFinishedSuccessfully();
        level.Find<ElectricityButton>("Power").TurnElectricityOn();
        level.Game.Frames(10);
        Assert.Equal(EPlayerState.Normal, level.Cat.CurState);
    }));
}
