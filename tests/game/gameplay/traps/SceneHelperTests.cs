/*
 * Checks small scene components and math helpers one at a time. Most tests open a TestRun, spawn
 * objects from short text descriptions, advance it by frames or seconds and then read transforms,
 * sprites or the log. Nothing moves between those advances, so settings such as the time scale
 * must be made before them. The canvas test plays a whole level instead, and the last test needs
 * no scene.
 */
using Quenmoor.Game;
using Quenmoor.Helpers;

namespace Plumfall.Tests.Game.Gameplay;

public class SceneHelperTests
{
    [Fact]
    public void TimersDestroyAndSwitchOff()
    {
        using var run = new TestRun();
        SceneObject doomed = run.Spawn("DelayedKill:");
        SceneObject flash = run.Spawn("AutoDisableSelf: { delay: 0.5 }");
        run.Frames(2);
        Assert.False(doomed.IsAlive());
        // The second round proves that the delay starts afresh with each activation. With a delay
        // of 0.5 s the object is still on after 0.4 s and off after 0.6 s.
        for (int round = 0; round < 2; round++)
        {
            flash.SetActive(true);
            run.Seconds(0.4);
            Assert.True(flash.IsActive);
            run.Seconds(0.2);
            Assert.False(flash.IsActive);
        }
    }

    [Fact]
    public void RotatorsFollowTheirOwnClocks()
    {
        using var run = new TestRun();
        Transform table = run.Spawn("Turntable: { speed: 2 }").Transform;
        Transform spinner = run.Spawn("Spinner:").Transform;
        Transform rotator = run.Spawn("AutoRotator: { isRotating: true, useWorldSpace: true, xSpeed: 0, zSpeed: 0 }").Transform;
        // The starting tilt tells world space from local space: a turn about the tilted object's
        // own Y axis would not end at (0, 30, 90).
        rotator.Angles = new Vector3(0, 0, 90);
        Time.Scale = 0.5f;
        run.Frames(30);
        // Comparing the angle between two rotations avoids false failures from different Euler
        // angles that describe the same pose.
        Assert.Equal(0, Rotations.Angle(Rotations.FromYaw(60), table.Rotation), 0.5f);
        Assert.Equal(0, Rotations.Angle(Rotations.FromAngles(0, 0, -90), spinner.Rotation), 0.5f);
        Assert.Equal(0, Rotations.Angle(Rotations.FromAngles(0, 30, 90), rotator.Rotation), 0.5f);
    }

    [Fact]
    public void TransformsAreAdjustedAndClamped()
    {
        using var run = new TestRun();
        SceneObject parent = run.Spawn("{ turn: 90, scale: 2 }");
        const string Adjustment = "applyOffset: true, offset: [2, 0, 0], applyRotation: true, applyScale: true, scale: [0, 1, 0]";
        Transform inWorld = run.Spawn($"InitializeWithTransformation: {{ {Adjustment} }}", parent).Transform;
        Transform local =
            run.Spawn($"InitializeWithTransformation: {{ {Adjustment}, worldSpace: false, initDelaySeconds: 1 }}", parent).Transform;
        run.Frames(2);
        // The parent is turned by 90 degrees and scaled by 2, so world and local results differ.
        // In world space the child undoes the turn, and a world height of 1 becomes a local scale
        // of 1 / 2 = 0.5.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), inWorld.Position), 0.001f);
        Assert.Equal(1, inWorld.Forward.Z, 0.001f);
        Assert.Equal(0.5f, inWorld.LocalScale.Y, 0.001f);
        // The local variant waits for 1 s, so it must be untouched after two frames and moved
        // after another 1.1 s.
        Assert.Equal(Vector3.Zero, local.LocalPosition);
        run.Seconds(1.1);
        Assert.Equal(new Vector3(2, 0, 0), local.LocalPosition);

        ClampedTransform clamped =
            run.Spawn("{ at: [9, 0, 0], ClampedTransform: { target: ., bounds: { center: 0, size: 4 } } }").Get<ClampedTransform>()!;
        clamped.MoveDelta(new Vector3(-1, 5, 0));
        // The bounds reach from -2 to 2. The start at x 9 is first pulled in to 2, and the step of
        // -1 then gives 1; clamping only the sum, 8, would give 2. On y, 0 + 5 is cut to 2.
        Assert.Equal(new Vector3(1, 2, 0), clamped.LocalPosition);
    }

    [Fact]
    public void ATextureChangerAlternatesOrSaysWhatItLacks()
    {
        using var run = new TestRun();
        Quad wire = run.Spawn("{ Quad: white, TextureChanger: { texture1: traps/wire-a, texture2: traps/wire-b } }").Get<Quad>()!;
        // One changer lacks its second texture and the next has no Quad to draw on, which gives
        // the two messages checked below.
        Quad bare = run.Spawn("{ Quad: white, TextureChanger: { texture1: traps/wire-a } }").Get<Quad>()!;
        run.Spawn("TextureChanger:");
        run.Frames(2);
        Assert.Same(TestRun.Parse("traps/wire-b").As<Sprite>(), wire.Sprite);
        run.Seconds(0.3);
        Assert.Same(TestRun.Parse("traps/wire-a").As<Sprite>(), wire.Sprite);
        Assert.Null(bare.Sprite);
        Assert.True(run.HasLogged("Textures are not set!") && run.HasLogged("Renderer component not found!"));
    }

    [Fact]
    public void AFlyingTestLogsItsPlaceOnTheCanvas() => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        DebugLog.Filter = LogKind.Info;
        level.Cat.Owner.Add<FlyingTest>();
        level.Game.Frames(2);
        // Only the x coordinate is pinned; the text after it is left open.
        Assert.Contains(level.Game.Log, entry => entry.Message.StartsWith("Start pos anchored:(270.00, ", StringComparison.Ordinal));
    }));

    [Fact]
    public void RemaindersArePositiveAndNearnessMayBePartial()
    {
        // The % operator of C# keeps the sign of the dividend, so -1 % 5 is -1, where this helper
        // must give 4.
        Assert.Equal((4, 2), (MathUtility.PositiveModulo(-1, 5), MathUtility.PositiveModulo(7, 5)));
        // The points agree on x and differ by 5 on y, so one near axis is enough only when all is
        // false.
        Assert.True(MathUtility.AlmostEquals(Vector2.Zero, new Vector2(0, 5), all: false, 0.1f));
        Assert.False(MathUtility.AlmostEquals(Vector2.Zero, new Vector2(0, 5), all: true, 0.1f));
    }
}
