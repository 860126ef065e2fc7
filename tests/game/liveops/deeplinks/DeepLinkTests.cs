/*
 * Follows deep links from raw text to the events that listeners hear. The first tests call the
 * parser, the consumers and the listener list directly; the later ones run a whole session and
 * hand it links at launch, through Application.OpenLink or as push data. Results are read from
 * three places: the events heard, the journal of service calls and the log. Links that arrive
 * before "onward" wait until the start is over, which is why many tests play it first.
 */
using Korvel.DeepLinks;
using Newtonsoft.Json;
using Plumfall.Playtest;
using Plumfall.Services;
using static Plumfall.Tests.Analytics.AnalyticsRun;

namespace Plumfall.Tests.DeepLinks;

public sealed class DeepLinkTests
{
    private const string Secret = "s3cr3t";

    [Theory]
    [InlineData("plumfallthegame://?action=offer&offerId=42", "/offer", "[plumfallthegame => offer]: {offerId=42}")]
    [InlineData("plumfallthegame://invite/?action=friendreferral&token=t", "/friendreferral", "[plumfallthegame => friendreferral]: {}")]
    [InlineData("https://web.example/invite/?action=x&token=t", "invite//x", "[plumfallthegame/invite/ => x]: {}")]
    [InlineData("https://web.example/?b=2&action=x&a=1&", "/x", "[plumfallthegame => x]: {b=2, a=1}")]
    [InlineData("plumfallthegame:///shop", "shop/", "[plumfallthegame/shop => ]: {}")]
    public void ALinkIsTakenApart(string text, string pathAction, string written)
    {
        var link = new DeepLink(new LinkTransformer("https://web.example", "plumfallthegame://").Transform(text)!);

        Assert.Equal((pathAction, written), (link.PathAction, link.ToString()));
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("1", true)]
    [InlineData("yes", false)]
    [InlineData("2", false)]
    public void AToggleTakesAFlagOrOne(string text, bool expected) => Assert.Equal(expected, ParameterUtility.ParseToggle(text));

    /// <summary>
    /// Text that is no number reads as 0 and an absent number as -1, so a consumer can tell them
    /// apart. An absent offer id is null, and the event still counts as successful.
    /// </summary>
    [Fact]
    public void AnUnreadableOfferNumberIsZeroAndAMissingOneMinusOne()
    {
        var offer = (OfferEvent)new OfferDeepLinkConsumer().Consume(default, new DeepLink("plumfallthegame://?discountPercent=abc"));

        Assert.Equal((null, 0, -1, true), (offer.OfferId, offer.DiscountPercent, offer.TimeLimitSeconds, offer.IsSuccessful));
    }

    [Fact]
    public void ListenersHearTheirTypeAndOnlyTheFirstLateOneHearsThePast() => Sandbox.Run(() =>
    {
        var link = new DeepLink("plumfallthegame://?action=x");
        IDeepLinkEvent[] events =
            [new OfferEvent(link, default, "1", 0, 0), new FTUEEvent(link, default, "a", true), new OfferEvent(link, default, "2", 0, 0)];
        List<IDeepLinkEvent> all = [], offers = [], tooLate = [];
        DeepLinkEvents.AddListener<IDeepLinkEvent>(all.Add, triggerPastEvents: false);
        Array.ForEach(events, DeepLinkEvents.Invoke);

        // A late listener is given the past events of its type, newest first: offer "2" and then
        // offer "1", without the FTUE event between them. That uses them up, so the next late
        // listener gets nothing.
        DeepLinkEvents.AddListener<OfferEvent>(offers.Add, triggerPastEvents: true);
        DeepLinkEvents.AddListener<OfferEvent>(tooLate.Add, triggerPastEvents: true);
        // Each mention of all.Add makes a new delegate, but delegates with the same target and
        // method are equal, so this one removes the listener added above.
        DeepLinkEvents.RemoveListener<IDeepLinkEvent>(all.Add);
        DeepLinkEvents.Invoke(events[1]);

        Assert.Equal(events, all);
        Assert.Equal([events[2], events[0]], offers);
        Assert.Empty(tooLate);
    });

    [Fact]
    public void BadLinksAreDroppedAndNoTokenIsWrittenAnywhere() => Sandbox.Run(() =>
    {
        using var game = PlaySession.Start($"--verbose --link plumfallthegame://?action=friendreferral&token={Secret}");
        game.Play("onward");
        // The launch link has been handled by now, before the listener is added, so its event is
        // not among those heard below.
        Assert.Contains("app_start", Assert.Single(Calls("firebase", "logEvent", "CORE00002")));
        List<IDeepLinkEvent> heard = [];
        DeepLinkEvents.AddListener<IDeepLinkEvent>(heard.Add, triggerPastEvents: false);
        (string Link, bool? IsSuccessful)[] cases =
        [
            ($"no link at all token={Secret}", null),
            ($"plumfallthegame://[?token={Secret}", null),
            ($"https://elsewhere.example/?action=friendreferral&token={Secret}", false),
            ($"plumfallthegame://?action=friendreferral&Token={Secret}", false),
            ($"plumfallthegame://?action=friendreferral?token={Secret}", false),
            ($"plumfallthegame://?action=ftue&%74oken={Secret}", false),
            ("plumfallthegame://?action=x%0Aforged", false),
            ($"plumfallthegame://?action=ftue&ft=a&token={Secret}", true),
        ];

        // A null result means that no event was raised, as for the two texts that are no URI;
        // false means an unsuccessful event. Parameter names are matched by case, so "Token" does
        // not serve as a token. SingleOrDefault also fails the test if one link raises two events.
        foreach ((string link, bool? isSuccessful) in cases)
        {
            heard.Clear();
            game.Act(() => Application.OpenLink(link));
            // The link stands on both sides so that a failure names the case.
            Assert.Equal((link, isSuccessful), (link, heard.SingleOrDefault()?.IsSuccessful));
        }

        game.Push($$"""{"action":"friendreferral","token":"{{Secret}}"}""");
        game.Wait(1);
        Assert.Equal(Secret, Assert.IsType<FriendLinkEvent>(heard[^1]).Token);
        // One call is from the launch link and one from the push, so the unsuccessful referral
        // links added none.
        Assert.Equal(2, Calls("firebase", "logEvent", "CORE00002").Count);
        Assert.Equal(2, game.Log.Count(entry => entry.Message.Contains("is no absolute URI")));
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(Secret) || entry.Message.Contains("\nforged"));
        Assert.DoesNotContain(ServiceJournal.Entries, entry => entry.Args.ToString().Contains(Secret));
    });

    [Fact]
    public void PushDataReachesItsConsumerWholeButForgesNoLogLineAndLeavesNoPartOfItsTokenInAnyFile()
    {
        // The token holds "&" and "=", which would split it if it were put into a query unescaped.
        // Its two halves are therefore searched for separately at the end.
        const string Token = "SECRETPA&RET=LEAKA";
        // Holds characters with a meaning in a query, an escape that must not be decoded, and a
        // line break followed by text shaped like a log entry.
        const string OfferId = "o&x=1#%41+é\n  99.999 Error     (!)[Injected] fake offer";
        using var folder = new TempFolder();
        string options = $"--verbose --data-dir \"{folder.Path}\"";
        Sandbox.Run(() =>
        {
            using var game = PlaySession.Start(options);
            game.Play("onward");
            List<IDeepLinkEvent> heard = [];
            DeepLinkEvents.AddListener<IDeepLinkEvent>(heard.Add, triggerPastEvents: false);

            game.Push(JsonConvert.SerializeObject(new { action = "offer", offerId = OfferId, id = "m\n1" }));
            game.Push(JsonConvert.SerializeObject(new { action = "friendreferral", token = Token }));
            game.Wait(1);

            Assert.Equal(OfferId, Assert.IsType<OfferEvent>(heard[0]).OfferId);
            Assert.Equal(Token, Assert.IsType<FriendLinkEvent>(heard[1]).Token);
            // The line break in the message id is reported as a space.
            Assert.Contains("'m 1'", Calls("firebase", "logEvent", "CORE00010")[0]);
        });

        // The files are read after the session has been disposed of.
        string[] log = File.ReadAllLines(Path.Combine(folder.Path, "game.log"));
        // The offer id must have reached the log, or the next check would pass without proving
        // anything.
        Assert.Contains(log, line => line.Contains("[Injected]"));
        Assert.DoesNotContain(log, line => line.TrimStart().StartsWith("99.999", StringComparison.Ordinal));
        foreach (string file in Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            Assert.False(text.Contains("SECRETPA") || text.Contains("LEAKA"), $"{file} holds a part of the token.");
        }
    }

    [Fact]
    public void APushThatOpenedTheGameIsHandledOnce() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Play("""
            push {"action":"offer","offerId":"summer","discountPercent":"25","timeLimit":"600","id":"m1"}
            onward
            """);

        // The push is queued before the start, yet it is reported once, and its offer carries
        // "runtime" as its place.
        Assert.Contains("summer", Assert.Single(Calls("firebase", "logEvent", "CORE00010")));
        string offer = Assert.Single(Calls("firebase", "logEvent", "CORE00009"));
        Assert.All(["summer", "25", "600", "m1", "runtime"], part => Assert.Contains(part, offer));
    });

    [Fact]
    public void LinksOpenedDuringTheStartAreHandledAfterTheLaunchLinkInTheirOrderAndAtRuntime() => Sandbox.Run(() =>
    {
        const string Ftue = "plumfallthegame://?action=ftue&ft=";
        using var game = PlaySession.Start($"--link {Ftue}launchA");
        game.Act(() => Application.OpenLink($"{Ftue}handedB"));
        game.Act(() => Application.OpenLink($"{Ftue}handedC"));
        // Until the start is over none of the three links is handled, not even the launch link.
        Assert.Empty(Calls("firebase", "logEvent", "CORE00001"));

        game.Play("onward");
        game.Act(() => Application.OpenLink($"{Ftue}laterD"));

        // Joins each event's detail with its location, so one comparison checks both order and
        // trigger. Only the launch link counts as app_start.
        string[] handled =
        [
            .. from call in ServiceJournal.Calls("firebase", "logEvent")
               where (string?)call.Args["name"] == "CORE00003"
               select $"{call.Args["parameters"]?["action_detail"]} {call.Args["parameters"]?["location"]}",
        ];
        Assert.Equal(["launchA app_start", "handedB runtime", "handedC runtime", "laterD runtime"], handled);
        Assert.Equal($"{Ftue}launchA", Application.LaunchUrl);
    });

    [Fact]
    public void AConsumerThatThrowsGivesAnUnsuccessfulEvent() => Sandbox.Run(() =>
    {
        using var run = new TestRun(configure: options => options with { LaunchUrl = "plumfallthegame://?action=unknown" });
        using var service = new DeepLinkService(new DeepLinkServiceConfig());
        // The key is the consumer's empty path, a slash and its action, the same form as
        // PathAction, so the launch link finds it.
        service.AddConsumer("/unknown", new BrokenConsumer());

        // The failure is told twice: by the return value and by an event that is still handed out.
        // The exception itself is recorded once for the run.
        Assert.False(service.HandleDeepLink(out IDeepLinkEvent? result));
        Assert.False(result!.IsSuccessful);
        Assert.Single(run.TakeExceptions());
    });

    private sealed class BrokenConsumer : IDeepLinkConsumer
    {
        public string Action => "unknown";

        public string Path => "";

        public bool IsValid => true;

        public IDeepLinkEvent Consume(EDeepLinkTrigger trigger, DeepLink deepLink) => throw new InvalidOperationException();
    }
}
