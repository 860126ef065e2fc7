/*
 * Checks the handles that load sprites and place copies of templates, and the image component that
 * shows a loaded sprite and hides it again. Requests are answered over later frames, so the tests
 * issue calls, advance the run by frames or seconds, and only then compare results. Several tests
 * release, dispose or replace a request before those frames have passed, to pin down what a late
 * answer may still do.
 */
using Korvel.Addressables;

namespace Plumfall.Tests.Game.Gameplay;

public class AsyncHandleTests
{
    private const string Badge = "templates/kit/badge";

    [Fact]
    public void AnAssetHandleAnswersEachRequestOnceUnlessItIsReleasedFirst()
    {
        using var run = new TestRun();
        var handle = new AsyncAssetHandle<SpriteReference, Sprite>(new SpriteReference("icons/gear"));
        List<Result<Sprite>> results = [];
        handle.OnComplete += results.Add;

        // Released before a frame has run, this request must give no result at all.
        handle.LoadAsync();
        handle.Release();
        run.Frames(3);
        Assert.Equal((0, EAsyncHandleState.Unloaded), (results.Count, handle.State));
        handle.LoadAsync();
        run.Frames(3);
        // The asset is loaded by now. Three requests thus leave one result: the first was
        // released, the second answered, and this one adds nothing.
        handle.LoadAsync();
        run.Frames(3);

        Assert.Equal([Result<Sprite>.Success(handle.Id, Sprite.Find("icons/gear"))], results);
        Assert.True(handle.Match(new SpriteReference("icons/gear")));
        // Both the kind of reference and the address count: the same address in another reference
        // type is no match, nor is another address in the same type.
        Assert.False(handle.Match(new AssetReference("icons/gear")) || handle.Match(new SpriteReference("icons/paw")));
        handle.Dispose();
        handle.Dispose();
        Assert.False(handle.IsValid() || handle.IsComplete);
    }

    [Fact]
    public void AnUnknownAddressFailsAndAMissingReferenceIsInert()
    {
        using var run = new TestRun();
        var unknown = new AsyncComponentHandle<Image>(new TemplateReference("templates/nothing"));
        // The cast picks the constructor that takes a template, as a bare null does not say which
        // one is meant.
        var missing = new AsyncComponentHandle<Image>((Template?)null);
        List<Result<Image>> results = [];
        unknown.OnComplete += results.Add;
        missing.OnComplete += results.Add;

        unknown.InstantiateAsyncLocal(null);
        missing.InstantiateAsyncLocal(null);
        run.Frames(3);

        Assert.Equal([Result<Image>.Failure(unknown.Id)], results);
        // A failed load still ends in the state Loaded and counts as processed; only IsComplete
        // tells it from a success.
        Assert.Equal((EAsyncHandleState.Loaded, true, false), (unknown.State, unknown.IsProcessed, unknown.IsComplete));
        Assert.True(run.HasLogged($"Handle #{unknown.Id} (Image) - Failed to load asset (templates/nothing)"));
        Assert.Equal(EAsyncHandleState.Disposed, missing.State);
        Assert.Contains("RuntimeKey for not valid. (GUID=INVALID)", Assert.Single(run.TakeExceptions()).Message);
    }

    [Fact]
    public void ACopyIsPlacedAndGoesWithItsHandle()
    {
        using var run = new TestRun(files: [("templates/ball.yaml", "{ Ball: gold, scale: 3 }")]);
        SceneObject parent = run.Spawn("at: [10, 0, 0]");
        var local = new AsyncComponentHandle<Transform>(Template.Find("templates/ball"));
        var world = new AsyncComponentHandle<Ball>(new TemplateReference("templates/ball"));
        var abandoned = new AsyncComponentHandle<Image>(new TemplateReference(Badge));

        local.InstantiateAsyncLocal(parent.Transform, Vector3.UnitY);
        // The offset is added to the parent's place, (10, 0, 0) + (0, 1, 0) = (10, 1, 0), and the
        // template's scale of 3 gives way to 1. No frame has run yet, so a handle made from the
        // template itself places its copy at once.
        Assert.Equal((new Vector3(10, 1, 0), Vector3.One), (local.SubAsset!.Position, local.SubAsset.LocalScale));
        world.InstantiateAsyncWorld(parent.Transform, Vector3.UnitY);
        abandoned.InstantiateAsyncLocal(parent.Transform);
        abandoned.Dispose();
        run.Frames(3);
        // Two children, not three, because the abandoned handle was disposed before its load came
        // through. The world copy stays at (0, 1, 0) although its parent stands at x = 10.
        Assert.Equal((2, Vector3.UnitY), (parent.Children.Count, world.SubAsset!.Transform.Position));
        local.Release();
        world.Dispose();
        run.Frames();

        Assert.Empty(parent.Children);
        Assert.Null(local.SubAsset);
    }

    [Fact]
    public void AnImageGrowsInAndGivesItsSpriteBackOnceItHasShrunk()
    {
        using var run = new TestRun();
        AsyncImage image = SpawnImage(run, "AsyncScaleVisibilityHandler: {}");
        Image picture = image.Get<Image>()!;
        run.Seconds(0.4);
        Assert.Equal(("icons/gift", 2f), (picture.Sprite?.Name, image.Transform.LocalScale.X));

        // Asking for the sprite already shown must not run the callback, which would fail the
        // test.
        image.LoadImageAsync(Sprite.Find("icons/gift"), () => Assert.Fail("It has that sprite already."));
        image.UnloadImage(instant: false);
        run.Seconds(0.2);
        // This comes 0.2 seconds after the unload began and fails on purpose; its callback then
        // asks for the paw. The paw at full size afterwards shows that the earlier unload did not
        // clear the newer sprite.
        image.LoadImageAsync(new SpriteReference("icons/none"), onLoadFailed: () => image.LoadImageAsync(Sprite.Find("icons/paw")));
        run.Seconds(0.4);
        Assert.Equal(("icons/paw", 2f), (picture.Sprite?.Name, image.Transform.LocalScale.X));

        image.UnloadImage(instant: false);
        run.Seconds(0.4);
        Assert.Equal((null, 0f), (picture.Sprite, image.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData("AsyncScaleVisibilityHandler: {}")]
    [InlineData("AsyncEventVisibilityHandler: { onShow: Image.Enabled(true), onHide: Image.Enabled(false) }")]
    public void AnImageFilledBeforeItIsFirstShownKeepsItsSprite(string handler)
    {
        using var run = new TestRun();
        AsyncImage image = SpawnImage(run, $"active: false, {handler}");

        // Loaded while the object is still inactive, so the first activation must neither replace
        // the sprite with the default icon nor leave it hidden.
        image.LoadImageAsync(Sprite.Find("icons/paw"));
        image.Owner.SetActive(true);
        run.Seconds(0.4);

        Image picture = image.Get<Image>()!;
        Assert.Equal(("icons/paw", true, 2f), (picture.Sprite?.Name, picture.Enabled, image.Transform.LocalScale.X));
    }

    [Fact]
    public void ADestroyedImageGivesItsSpriteBack()
    {
        using var run = new TestRun();
        AsyncImage image = SpawnImage(run, "AsyncScaleVisibilityHandler: {}");
        run.Seconds(0.4);

        image.Owner.Destroy();
        run.Frames();

        Assert.Null(image.Get<Image>()!.Sprite);
    }

    /// <summary>
    /// The scale of 2 is the full size the tests expect after growing, and the default icon is why
    /// a gift shows without any load call. The handler text goes in as further keys of the same
    /// mapping, so it may also carry "active: false".
    /// </summary>
    private static AsyncImage SpawnImage(TestRun run, string handler) =>
        run.Spawn($"{{ rect: fill, scale: 2, Image: {{}}, AsyncImage: {{ visibilityHandler: ., defaultIcon: icons/gift }}, {handler} }}")
            .Get<AsyncImage>()!;
}
