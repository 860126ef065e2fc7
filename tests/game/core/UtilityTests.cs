/*
 * Covers small helpers with little in common: query parsing, index ranges, layer masks, list
 * searches, reflection lookups, localized labels and stored push messages. The tests that need a
 * scene, the log or content files build a run first, and the others call the helper directly.
 * Those that search assemblies or receive messages also go through the sandbox.
 */
using System.Reflection;
using Korvel.Core;
using Korvel.Localization;
using Newtonsoft.Json;
using Plumfall.Services;
using AssemblyExtensions = Korvel.Core.AssemblyExtensions;

namespace Plumfall.Tests.Game.Core;

public class UtilityTests
{
    private interface IBowl<T>;

    /// <summary>
    /// The rows fix the edge cases: a later value replaces an earlier one for the same key, a pair
    /// without a key or a value is dropped, and only the first equals sign splits. A plus sign
    /// stays a plus, and a malformed escape such as %zz is kept as written.
    /// </summary>
    [Theory]
    [InlineData("??a=1&b=2&a=3", "[a, 3][b, 2]")]
    [InlineData("=x&y=&z&&w=1", "[w, 1]")]
    [InlineData("k=a=b&pad=YQ==", "[k, a=b][pad, YQ==]")]
    [InlineData("a%20b=c%2Bd+e&bad=%zz", "[a b, c+d+e][bad, %zz]")]
    [InlineData(null, "")]
    public void AQueryBecomesAMap(string? query, string expected) =>
        Assert.Equal(expected, string.Concat(HttpUtility.ParseQueryString(query)));

    [Fact]
    public void RangesWithTheSameSumAreNotEqual()
    {
        // Both ranges add up to 4, so a comparison by sum would take them for equal.
        Assert.False(new IndexRange(0, 4) == new IndexRange(1, 3));
        Assert.True(new IndexRange(0, 4) != new IndexRange(1, 3));
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 9).Where(new IndexRange(2, 5).Contains));
    }

    [Fact]
    public void TheHighestLayerCanBeInAMask()
    {
        using var run = new TestRun();
        SceneObject cat = SceneObject.Create("Cat");
        // Layer 31 is the sign bit of a 32-bit mask. 1 << 31 is therefore negative, and
        // int.MaxValue holds every layer but this one.
        cat.Layer = 31;

        Assert.True(LayerUtility.Contains(1 << 31, cat));
        Assert.False(LayerUtility.Contains(int.MaxValue, cat));
    }

    [Fact]
    public void ListsAreSearchedFromTheRightEndAndSortedStably()
    {
        IReadOnlyList<string?> names = ["a", null, "b", "a"];
        Assert.Equal((true, 0), (names.TryFindIndex("a", out int first), first));
        Assert.Equal((false, -1), (names.TryFindIndex("z", out int none), none));
        // The search runs from the back, so it gives the "a" at 3 and not the one at 0.
        Assert.Equal(("a", 3), (ListUtility.Last(names, name => name == "a", out int last), last));
        // Looking for null gives -1 even though a null stands at index 1.
        Assert.Equal((2, -1), (names.IndexOf("b"), names.IndexOf(null)));

        var sorted = new SortedList<string>(Comparer<string>.Create((left, right) => left.Length - right.Length));
        // The comparer sees only lengths, so "zz" and "bb" tie, and the one added first must stay
        // in front.
        Array.ForEach(["zz", "a", "bb", "ccc"], sorted.AddSorted);
        Assert.Equal(["a", "zz", "bb", "ccc"], sorted);
    }

    [Fact]
    public void TypesAndMembersAreFoundByNameAndMissesAreLogged() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        Assert.True(AssemblyExtensions.TryGetAssembly("Plumfall.Game", out Assembly? game));
        Assert.False(game.TryGetType("SystemProvider", out _));
        Assert.True(game.TryGetType("Korvel.Core.SystemProvider", out Type? provider));
        Assert.True(provider.TryGetProperty("Instance", CommonBindingFlags.PublicStaticGetProperty, out _));
        Assert.False(provider.TryGetProperty("Instance", CommonBindingFlags.PublicInstanceGetProperty, out _));
        Assert.True(run.HasLogged("(!)[AssemblyExtensions] Property Instance not found in SystemProvider with the given flags"));

        Assert.Equal([typeof(Dish), typeof(Saucer)], AssemblyExtensions.GetTypesOfBaseType<Bowl>());
        // Dish is found as a type but left out here, since its only constructor wants a size.
        Assert.IsType<Saucer>(Assert.Single(AssemblyExtensions.Instantiate<Bowl>()));
        List<(Type, Type)> found = [];
        AssemblyExtensions.GetSubTypesOfGenericInterface(typeof(IBowl<>), (type, arguments) => found.Add((type, arguments[0])));
        Assert.Equal([(typeof(Saucer), typeof(int))], found);
    });

    [Fact]
    public void ALocalizedLabelFollowsTheLanguageOnlyWhileEnabled()
    {
        using var run = new TestRun([("texts/probe.yaml", "probe.cat: cat"), ("translations/tr/probe.yaml", "probe.cat: kedi")]);
        Localization.Language = "en";
        SceneObject caption = run.Spawn("{ rect: fill, Label: , LocalizeText: { text: ., localizedString: probe.cat } }");
        Label label = caption.Get<Label>()!;
        List<string> shown = [label.Text];
        caption.Get<LocalizeText>()!.OnTextUpdate += updated => shown.Add(updated.Text);

        // This change reaches the enabled label and raises the update event. The change back to
        // English comes while the object is inactive, so no third text is recorded.
        Localization.Language = "tr";
        caption.SetActive(false);
        Localization.Language = "en";
        Assert.Equal(["cat", "kedi"], shown);

        LocalizationUtility.AssignLocaAsync(label, new LocalizedString("probe.cat"));
        Assert.Equal("cat", label.Text);
    }

    [Fact]
    public void PushMessagesAreKeptFromBeforeTheFirstScene() => Sandbox.Run(() =>
    {
        using var run = new TestRun([("scenes/Empty.yaml", "children:")]);
        Runtime.LoadFirstScene("Empty");
        // Sends an action by changing the service configuration, then waits for the message count
        // to rise above its earlier value, so it also works when messages are already stored.
        void Receive(string action)
        {
            int count = FirebaseMessagingHelper.MessageCount;
            ServiceConfig.Change(JsonConvert.SerializeObject(new { firebase = new { push = new { action } } }));
            run.Until(() => FirebaseMessagingHelper.MessageCount > count);
        }

        Receive("first");
        Receive("second");
        Assert.True(FirebaseMessagingHelper.TryGetLastMessage(out FirebaseMessage? last));
        Assert.Equal((1, "second"), (last.Index, last.Message!.Data["action"]));

        FirebaseMessagingHelper.PurgeMessages();
        Receive("third");
        // Purging empties the list but does not restart the numbering: after 0 and 1, the third
        // message gets 2.
        Assert.Equal(2, Assert.Single(FirebaseMessagingHelper.Messages).Index);
    });

    private abstract class Bowl;

    private sealed class Saucer : Bowl, IBowl<int>;

    private sealed class Dish(int size) : Bowl
    {
        public int Size => size;
    }
}
