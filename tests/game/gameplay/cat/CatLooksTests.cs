/*
 * Checks which skin and trail the cat shows, and that both react to movement and visibility. The
 * test prepares the cosmetics system and the save first and restarts the level so that they are
 * applied, then changes the selection while the level runs. The later checks build on the skin and
 * trail loaded by then.
 */
using Korvel.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Game;
using Quenmoor.Objects.Player;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.Gameplay;

public class CatLooksTests
{
    [Fact]
    public void TheCatWearsWhatIsSelectedButKeepsATrailThatWasPickedUp() => Sandbox.Run(() => TestLevel.Play("Test_Hall", level =>
    {
        ICosmeticsSystem cosmetics = SystemProvider.Get<ICosmeticsSystem>()!;
        CosmeticDefinition rainbow = cosmetics.GetCosmeticById("Trail_Rainbow")!;
        cosmetics.PickedUpTrail = (TrailDefinition)rainbow;
        // An id that matches no skin must fall back to the default skin.
        SaveGameSystem.Data.SelectedSkinId = "Skin_ThatNoLongerExists";
        GameController.Instance.NormalLevelController.StartCurrentLevel();
        level.Game.Wait(1);
        CosmeticLoader skin = level.Find<CosmeticLoader>("Seat/Skin");
        CosmeticLoader trail = level.Find<CosmeticLoader>("Cat/Trail");
        Assert.Same(cosmetics.DefaultSkin, skin.LoadedCosmetic);

        cosmetics.SelectCosmetic(cosmetics.GetCosmeticById("Skin_Pirate"));
        // Selecting hearts must not replace the rainbow trail, because the picked-up trail goes
        // before the selected one.
        cosmetics.SelectCosmetic(cosmetics.GetCosmeticById("Trail_Hearts"));
        level.Hold(1, 0);
        level.Game.Wait(0.4);
        Assert.Equal(("Skin_Pirate", rainbow), (skin.LoadedCosmetic!.Name, trail.LoadedCosmetic));

        // The new skin trots, and the trail draws only behind a running cat.
        Transform leg = Assert.Single(skin.Owner.Children).Find("Body/LegFL")!.Transform;
        // The pose is kept to compare with the leg 0.12 s later; a turn of more than 5 degrees
        // shows that the animation is running.
        Quaternion pose = leg.LocalRotation;
        level.Game.Wait(0.12);
        Assert.True(Rotations.Angle(pose, leg.LocalRotation) > 5);
        TrailRenderer band = trail.Owner.GetInChildren<TrailRenderer>()!;
        Assert.True(band.Emitting);
        level.LetGo();
        Assert.False(band.Emitting);

        PlayerEvents.OnPlayerVisibilityChange!(false);
        Assert.False(skin.Owner.IsActiveInHierarchy);
        PlayerEvents.OnPlayerVisibilityChange(true);
        Assert.True(skin.Owner.IsActiveInHierarchy);
    }));
}
