/*
 * Checks how skins and trails are unlocked, selected, counted, carried over from an old save and
 * put on display. Tests that need the running game get it from StartGame and reach its system
 * through the shared Cosmetics property; the others build their own objects in a TestRun. The
 * unlock and migration tests call SaveGameSystem.Load before they look, so that they see what was
 * really saved. The display tests let frames or seconds pass first, because a look does not appear
 * inside the call that asks for it.
 */
using Korvel.Core;
using Plumfall.Playtest;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class CosmeticsSystemTests
{
    [Fact]
    public void UnlockingIsAnnouncedOnceSavedAndEndsThePreview() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        (SkinDefinition skin, TrailDefinition trail) = (Cosmetics.Skins[1], Cosmetics.Trails[1]);
        // Both events write into one list, so the comparison at the end checks their order as well
        // as their number.
        List<string> heard = [];
        CosmeticEvents.OnCosmeticUnlock += cosmetic => heard.Add($"unlock {cosmetic.Name}");
        CosmeticEvents.OnSelectionChanged += cosmetic => heard.Add($"select {cosmetic?.Name}");
        Cosmetics.SetPreviewSkin(skin);
        Cosmetics.SetPreviewTrail(trail);
        Cosmetics.PickedUpTrail = trail;

        Cosmetics.UnlockCosmetic(skin, shouldSelect: false);
        // The skin is already owned by now, so this call neither announces nor selects it, though
        // it asks for selection: the list below holds one unlock and no select for the skin.
        Cosmetics.UnlockCosmetic(skin, shouldSelect: true);
        Assert.Null(Cosmetics.PreviewSkin);
        Assert.Same(trail, Cosmetics.PreviewTrail);

        Cosmetics.UnlockCosmetic(trail, shouldSelect: true);
        // Neither a skin from outside the system's lists nor a null selection may raise an event
        // or undo the trail's selection.
        Cosmetics.UnlockCosmetic(Asset.Create<SkinDefinition>("Stranger"), shouldSelect: true);
        Cosmetics.SelectCosmetic(null);
        SaveGameSystem.Load();

        Assert.Equal([$"unlock {skin.Name}", $"unlock {trail.Name}", $"select {trail.Name}"], heard);
        Assert.Equal(["Skin_Ginger", skin.Name], SaveGameSystem.Data.UnlockedSkins);
        Assert.Same(Cosmetics.DefaultSkin, Cosmetics.GetCurrentlySelectedSkin());
        Assert.True(Cosmetics.IsCosmeticActiveInUse(trail));
        Assert.Null(Cosmetics.PreviewTrail ?? Cosmetics.PickedUpTrail);
        // Four cosmetics are no longer locked: the two skins in the save above, which leaves two
        // for the trails.
        Assert.Equal(Cosmetics.Skins.Count + Cosmetics.Trails.Count - 4, Cosmetics.GetLockedCosmetics().Count);
    });

    [Fact]
    public void ProgressionIndicesSkipBundleSkinsAndKindsShareTheirShowCounters() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        SceneObject.Create("Save").Add<SaveGameSystem>().Init();
        List<SkinDefinition> skins = [.. new[] { "{ id: 1 }", "{ isBundleOnly: true }", "{ id: 2 }" }.Select(Read<SkinDefinition>)];
        List<TrailDefinition> trails = [.. new[] { "{ id: 3 }", "{ id: 4 }", "{ id: 5 }" }.Select(Read<TrailDefinition>)];
        var system = new CosmeticsSystem(skins, trails);

        // The bundle skin in the middle has no index of its own, so index 1 gives skins[2]. Index
        // 2 is past the end and gives the last skin again, while -1 gives null. A trail index past
        // the end gives null instead.
        Assert.Equal([null, skins[0], skins[2], skins[2]], new[] { -1, 0, 1, 2 }.Select(system.GetSkinWithIndex));
        Assert.True(run.HasLogged("Invalid skin index!") && run.HasLogged("Skin index out of range!"));
        Assert.Null(system.GetTrailWithIndex(3));

        // Counters go by position in the full list, bundle skins included, and not by id: skins[2]
        // and trails[2] have the ids 2 and 5 but share the counter at position 2. A skin from
        // outside the lists gets 0 and adds no counter.
        Assert.Equal(1, system.AddShowCount(skins[2]));
        Assert.Equal(1, system.GetShowCount(trails[2]));
        Assert.Equal(0, system.AddShowCount(Asset.Create<SkinDefinition>("Stranger")));
        Assert.Equal([0, 0, 1], SaveGameSystem.Data.CosmeticsShowCount);

        static T Read<T>(string yaml) => TestRun.Parse(yaml).As<T>();
    });

    [Fact]
    public void AnOldSaveKeepsWhatItOwnedAndPositionsBeyondTheListFallBack() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        SaveFileData old = SaveGameSystem.Data;
        old.isSaveMigratedFromOldCosmeticsSystem = false;
        old.CosmeticsUnlockStatus = [true, true, false, true, false, false, true, false, false, true, true];
        (old.SelectedSkinIndex, old.SelectedTrailIndex) = (2, 99);

        // Skin position 2 becomes Skin_Bee; trail position 99 lies beyond the list and becomes
        // Trail_Paws. The flag cleared above marks the save as not yet migrated, and it must be
        // true afterwards.
        Scenes.Find<BackCompatibilityController>()!.MigrateOldCosmetics();
        SaveGameSystem.Load();

        SaveFileData data = SaveGameSystem.Data;
        Assert.True(data.isSaveMigratedFromOldCosmeticsSystem);
        Assert.Equal(["Skin_Ginger", "Skin_Bee"], data.UnlockedSkins);
        Assert.Equal(["Trail_Paws", "Trail_Rainbow"], data.UnlockedTrails);
        Assert.Equal(("Skin_Bee", "Trail_Paws"), (data.SelectedSkinId, data.SelectedTrailId));
    });

    [Fact]
    public void ALoaderShowsOnlyTheLastLookAskedForAndKeepsItWhenTheNextIsMissing()
    {
        using var run = new TestRun();
        SceneObject stand =
            run.Spawn("{ layer: Preview, CosmeticLoader: { instanceName: Look, childOrder: First }, children: { Rug: {} } }");
        CosmeticLoader loader = stand.Get<CosmeticLoader>()!;
        List<SceneObject> loaded = [];
        loader.OnAssetLoaded += loaded.Add;
        SkinDefinition first = TestRun.Parse("{ mainAsset: { children: { Cap: {} } } }").As<SkinDefinition>();
        SkinDefinition second = TestRun.Parse("{ mainAsset: { children: { Crown: {} } } }").As<SkinDefinition>();

        // No frame passes between these calls, so only the last usable request may produce a look:
        // second arrives once, though asked for twice, and first never does. Bare has no main
        // asset, which is logged and leaves the look before it in place.
        foreach (SkinDefinition skin in new[] { first, second, second, Asset.Create<SkinDefinition>("Bare") })
        {
            loader.LoadCosmetic(skin);
        }

        run.Frames(2);
        SceneObject look = Assert.Single(loaded);
        // childOrder First puts the look ahead of the Rug that was already there.
        Assert.Equal(["Look", "Rug"], stand.Children.Select(child => child.Name));
        Assert.Equal(stand.Layer, look.Find("Crown")!.Layer);
        Assert.True(run.HasLogged("Cosmetic 'Bare' MainAsset reference missing."));

        loader.UnloadCosmetic();
        run.Frames(2);
        Assert.False(look.IsAlive());
    }

    [Fact]
    public void ThePreviewCharacterCanWearEverythingAndItsTrailsStreamWhileItStaysInPlace() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        SceneObject stage = Scenes.Find<UIPlayerCosmeticController>()!.Owner;
        foreach (SkinDefinition skin in Cosmetics.Skins)
        {
            UIPreviewPlayerEvents.OnShowPreview!(UICosmeticShowArgs.Fast(skin, DefinitionId.Invalid));
            game.Frames(4);
            // Each skin has to replace the one before it, so a single look may stand on the stage.
            Assert.Single(stage.GetAllInChildren<CosmeticObject>());
        }

        foreach (TrailDefinition trail in Cosmetics.Trails.Where(trail => !trail.IsDefault))
        {
            UIPreviewPlayerEvents.OnShowPreview!(UICosmeticShowArgs.Instant(DefinitionId.Invalid, trail));
            game.Wait(1);
            Assert.Equal([trail.Name], WornBy<UIPlayerCosmeticController>());
            Assert.Empty(stage.GetAllInChildren<ThumbnailOnly>());
            List<ParticleEmitter> emitters = stage.GetAllInChildren<ParticleEmitter>();
            // A trail without emitters passes; otherwise at least one emitter must hold particles
            // although the character does not move. The trail's name is the failure message, since
            // the loop covers several.
            Assert.True(emitters.Count == 0 || emitters.Exists(emitter => emitter.ParticleCount > 0), trail.Name);
        }

        UIPreviewPlayerEvents.OnHidePreview!();
        game.Frames(2);
        Assert.Empty(stage.GetAllInChildren<CosmeticObject>());
    });
}
