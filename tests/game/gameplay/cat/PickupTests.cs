/*
 * Checks the things that change the cat or its surroundings: the hiding box, food, the tank and
 * the cabinet. Each test walks the cat to the object in the same test level and watches model
 * scale, state or animation while the finger is down and after it is lifted. That difference
 * matters, since hiding depends on the touch.
 */
using Korvel.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Objects.Player;
using Quenmoor.Pickups;

namespace Plumfall.Tests.Game.Gameplay;

public class PickupTests
{
    [Fact]
    public void TheBoxHidesACatThatIsLetGoAndFoodMakesItBig() => Sandbox.Run(() => TestLevel.Play("Test_Pickups", level =>
    {
        Transform model = level.Find("Cat/Model").Transform;
        level.WalkTo(2, -4);
        level.Game.Wait(0.3);
        // Having the box is not enough: the cat stays visible while a finger steers it, and its
        // model shrinks to nothing only after the release.
        Assert.False(level.Cat.IsCurrentlyHidingInBox);
        level.LetGo();
        Assert.Equal(Vector3.Zero, model.LocalScale);
        Assert.True(level.Find("HidingBox").Find("Box")!.IsActiveInHierarchy);

        level.WalkTo(3.6f, -4);
        level.Game.Wait(1.1);
        // Food scales the cat by 1.4, and a collider radius of 0.35 becomes 0.49 with it.
        Assert.Equal(1.4f, model.LocalScale.X, 0.001f);
        Assert.Equal(0.49f, level.Cat.Get<CapsuleCollider>()!.Radius, 0.001f);
        Assert.Empty(Scenes.FindAll<CatFood>());
        Assert.Empty(Scenes.FindAll<HidingBoxItem>());

        level.LetGo();
        level.Find("Watchman").SetActive(true);
        level.Game.Wait(1);
        Assert.Equal(EPlayerState.Normal, level.Cat.CurState);
        // Touches the screen without tilting the stick. That alone brings the cat out of the box,
        // so the watchman who missed it for a whole second now catches it on the spot.
        level.Hold(0, 0);
        level.Game.Wait(0.4);
        Assert.Equal(EPlayerState.Caught, level.Cat.CurState);
        Assert.Equal(1.4f, model.LocalScale.X, 0.001f);
    }));

    [Fact]
    public void TheTankTurnsSlowlyAndStopsTurningWhenLetGo() => Sandbox.Run(() => TestLevel.Play("Test_Pickups", level =>
    {
        level.WalkTo(-2, -4);
        level.LetGo();
        ICosmeticsSystem cosmetics = SystemProvider.Get<ICosmeticsSystem>()!;
        Assert.True(level.Find("Pose/Tank").IsActive);
        Assert.Same(cosmetics.GetSkinWithIndex(0), cosmetics.PreviewSkin);

        float yaw = level.Cat.Transform.Angles.Y;
        level.Hold(1, 0);
        level.Game.Wait(0.2);
        level.LetGo(1);
        // After 0.2 s of steering comes a second without touch. A turn that went on during that
        // second would end above 75 degrees.
        Assert.InRange(MathF.Abs(Maths.DeltaAngle(yaw, level.Cat.Transform.Angles.Y)), 50, 75);
    }));

    [Fact]
    public void ACabinetOpensForTheCatAndShutsBehindItUnlessKeptOpen() => Sandbox.Run(() => TestLevel.Play("Test_Pickups", level =>
    {
        Animator doors = level.Find<Animator>("Cabinet/Model");
        level.WalkTo(0, -2.3f);
        Assert.Equal("Open", doors.State);
        Assert.False(level.Cat.IsInTheSafeArea());
        level.WalkTo(0, -1);
        level.Game.Wait(0.5);
        Assert.Equal("Close", doors.State);
        Assert.True(level.Cat.IsInTheSafeArea());
        Assert.Equal(Vector3.Zero, level.Cat.BridgeTilesRootTr.LocalScale);

        // Leaving the doorstep again in the middle of a wiggle.
        foreach (float z in new[] { -2, -4, -2, -4f })
        {
            level.Cat.Transform.Position = new Vector3(0, 0, z);
            // Each visit to the doorstep lasts only 0.03 s, followed by 0.3 s away, so the wiggle
            // is interrupted twice. The scales must still come back to exactly one.
            level.Game.Wait(z == -4 ? 0.3 : 0.03);
        }

        level.Game.Wait(0.5);
        Assert.Equal(Vector3.One, doors.Transform.LocalScale);
        Assert.Equal(Vector3.One, level.Cat.BridgeTilesRootTr.LocalScale);

        level.Find<Cabinet>("Cabinet").SetShouldKeepItOpen(true);
        level.WalkTo(0, -1);
        Assert.Equal("Open", doors.State);
    }));
}
