/*
 * Checks the badges that mark something new: how widgets follow NotifierController, and how stored
 * badges are loaded and saved. A widget with only a category shows while anything in it is marked,
 * and one with a key follows that key alone. The controller is static, so each test runs in its
 * own sandbox.
 */
using Korvel.Notifiers;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.UI;

public class NotifierTests
{
    private const ENotifierCategory Skins = ENotifierCategory.NewSkins;

    [Fact]
    public void WidgetsFollowTheirCategoryOrKey() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        SceneObject any = run.Spawn("{ extends: templates/kit/notifier, with: { category: NewSkins } }").Children[0];
        SceneObject one = run.Spawn("{ extends: templates/kit/notifier, with: { category: NewSkins, key: b } }").Children[0];
        List<string> removed = [];
        NotifierEvents.OnNotifierRemoved += change => removed.Add($"{change.Data}{change.TotalNotifiers}");

        Assert.True(NotifierController.AddNotifier(Skins, "a"));
        Assert.False(NotifierController.AddNotifier(Skins, "a") || NotifierController.AddNotifier(ENotifierCategory.None, "a"));
        Assert.Equal((true, false), (any.IsActive, one.IsActive));
        NotifierController.AddNotifier(Skins, "b");
        NotifierController.AddNotifier(Skins, "c");
        Assert.True(one.IsActive);
        // Clearing through the widget removes only its own key, b, and leaves 2. Clearing the
        // category then removes c and a, leaving 1 and 0.
        one.Parent!.Get<UINotifierWidget>()!.ClearNotifier();
        Assert.Equal((true, false), (any.IsActive, one.IsActive));
        NotifierController.ClearNotifiers(Skins);

        Assert.False(any.IsActive);
        Assert.Equal(["b2", "c1", "a0"], removed);
    });

    [Fact]
    public void StoredBadgesSurviveADamagedNeighbour() => Sandbox.Run(() =>
    {
        const string Stored = """{"category":3,"data":["PettingNotifier"]}""";
        using var run = new TestRun();
        SceneObject.Create("Save").Add<SaveGameSystem>().Init();
        // The damaged text is five characters long, as the log message says. Saving writes back
        // only the readable collection, so the damaged and the empty one disappear.
        SaveGameSystem.Data.notifierCollections = ["{oops", "", Stored];

        Assert.True(Assets.Find<NotifierModule>("Module_Notifier")!.Activate().IsCompletedSuccessfully);
        NotifierController.Save();

        Assert.True(run.HasLogged("Failed to parse notifier collection from save data. String Length: 5."));
        Assert.True(NotifierController.HasNotifier(ENotifierCategory.FeedTheKitty, "PettingNotifier"));
        Assert.Equal([Stored], SaveGameSystem.Data.notifierCollections);
    });
}
