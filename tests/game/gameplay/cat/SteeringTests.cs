/*
 * Measures how the cat answers to the stick: how fast it starts and stops, how it meets walls and
 * props, and which touches count. Some tests steer through the level helper, others feed pointer
 * positions or scripted input and tick the runtime themselves, which gives them control over
 * single frames. Speeds are worked out from the distance covered in a step or frame.
 */
using Plumfall.Playtest;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Tests.Game.Gameplay;

public class SteeringTests
{
    private const float TopSpeed = 4.5f;

    [Fact]
    public void TheCatStartsAndStopsAtOnceAndSlidesRoundAWall() => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        float speed = 0;
        // The event reports the distance of one physics step, so dividing by the step's length
        // gives units per second.
        PlayerEvents.OnPlayerSpeedChanged += distance => speed = distance / Time.PhysicsStep;
        level.Hold(-1, 0);
        level.Game.Wait(0.15);
        Assert.InRange(speed, 0.9f * TopSpeed, TopSpeed);
        level.Game.Wait(0.45);
        Assert.Equal(-1, level.Cat.Transform.Forward.X, 0.01f);
        level.LetGo(0.15);
        Assert.InRange(speed, 0, 0.1f * TopSpeed);

        level.WalkTo(-4, 1.3f);
        // Pushes diagonally into the wall. The cat must keep gaining x in every frame, without
        // falling back in z, until it is past the wall's end near x -1.75 and can go on forward.
        level.Hold(0.7f, 0.7f);
        level.Game.Wait(0.2);
        for (int frame = 0; frame < 70; frame++)
        {
            Vector3 before = level.CatPosition;
            level.Game.Frames();
            Assert.True(level.CatPosition.X > before.X + 0.03f && level.CatPosition.Z >= before.Z - 0.001f, $"stuck at {before}");
            Assert.True(level.CatPosition.X > -1.75f || level.CatPosition.Z < 1.41f, $"in the wall at {level.CatPosition}");
        }

        Assert.True(level.CatPosition.Z > 2.5f);
    }));

    [Fact]
    public void EachBumpIntoAPropShowsItsEffectForASecondAndTheEffectsAreShownAgain() => Sandbox.Run(() =>
    {
        // On the last level the cat, swayed left and right from its start, bumps into a prop now and then.
        using var game = new PlaySession();
        game.Play("setting LastLevelIndex 39\nsetting MaxUnlockedLevelIndex 39\nonward\nwait 3\npress 270 660");
        List<int> shown = [];
        for (int frame = 0; frame < 420; frame++)
        {
            // The pointer swings 40 to either side of the press at 270 and changes sides every 60
            // frames.
            Input.SetPointer(new Vector2(frame % 120 < 60 ? 310 : 230, 300), isDown: true);
            Runtime.Tick(PlaySession.FrameSeconds);
            shown.Add(Scenes.FindAll<ParticleEmitter>().Count(emitter => emitter.Owner.Name == "bump"));
        }

        // A frame with more bumps than the one before marks the start of an effect.
        List<int> starts = [.. Enumerable.Range(1, shown.Count - 1).Where(frame => shown[frame] > shown[frame - 1])];
        Assert.Equal(3, starts.Count);
        // Counts the frames from each start until no effect is left. Two that overlapped would
        // give more than 60.
        Assert.All(starts, start => Assert.Equal(60, shown.Skip(start).TakeWhile(count => count > 0).Count()));
    });

    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(12)]
    public void AtAnyFrameRateTheCatGlidesEvenlyAndStopsAtTheWall(int hertz) => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        level.Hold(1, 0);
        level.Game.Wait(0.4);
        // A third of a second at any rate: 48 frames at 144 hertz, 20 at 60 and 4 at 12.
        for (int frame = 0; frame < hertz / 3; frame++)
        {
            float before = level.CatPosition.X;
            Runtime.Tick(1d / hertz);
            Assert.Equal(TopSpeed, (level.CatPosition.X - before) * hertz, 0.05f);
        }

        // One more second would carry the cat another 4.5, so its position now shows where the
        // wall stops it.
        for (int frame = 0; frame < hertz; frame++)
        {
            Runtime.Tick(1d / hertz);
        }

        Assert.Equal(4.4f, level.CatPosition.X, 0.02f);
    }));

    [Fact]
    public void TheStickFloatsAndOnlyTakesTouchesThatAreMeantForIt() => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        int firstMoves = 0;
        Vector2 stick = default;
        GameControllerEvents.OnCatDidTheFirstMove += () => firstMoves++;
        level.Cat.PlayerMovement.Event_OnMovement += axis => stick = axis;

        // From the settings button.
        level.Game.Play("press 45 45\nwait 0.1\nmove 200 300\nwait 0.2\nrelease\nwait 0.1");
        // A touch that began on the settings button must not steer, even after sliding off it.
        Assert.Equal((0, Vector2.Zero), (firstMoves, stick));
        Assert.True(level.Find("Cat/SpawnMarker").IsActive);

        level.Game.Play("press 200 600\nwait 0.1\nmove 320 600\nwait 0.1");
        Assert.Equal(Vector2.UnitX, stick);
        Assert.Equal(1, Scenes.Find<JoystickView>()!.Get<CanvasGroup>()!.Alpha);
        // The drag to 320 went beyond the stick's reach and pulled its centre along to 270. This
        // point is 25 above that centre, half of the radius of 50, which gives (0, 0.5).
        level.Game.Play("move 270 575\nwait 0.1");
        Assert.Equal(new Vector2(0, 0.5f), stick);

        level.Game.Play("release\nwait 0.2\npress 200 600\nwait 0.1");
        // The new press sets a fresh centre under the finger, so the axis is zero, and the first
        // move is not reported again.
        Assert.Equal((1, Vector2.Zero), (firstMoves, stick));
        Assert.False(level.Find("Cat/SpawnMarker").IsActive);
    }));
}
