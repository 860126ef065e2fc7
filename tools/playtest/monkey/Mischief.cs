/*
 * Disturbs the game from outside by composing steps in the playtest's own script language and
 * running them at once. SetScene comes first and draws the starting conditions; after that each
 * Strike draws one disturbance, and Relent undoes those of focus, network and services. The
 * choices come from the dice and the steps go into the diary, so a run can be followed afterwards.
 * The list of faulty calls links breaking and mending: whatever BreakCall scripts, Relent sets
 * back to an immediate success.
 */
using Quenmoor.Game;

namespace Plumfall.Playtest;

/// <summary>What the world does to the game while the monkey plays: the device, the clock, links and unreliable services.</summary>
internal sealed class Mischief(PlaySession session, Dice dice, MonkeyDiary diary)
{
    /// <summary>Ordinary days, and for each event its early access, its middle and its last minutes.</summary>
    private static readonly string[] StartTimes =
    [
        "2026-06-01T12:00Z", "2026-06-30T23:55Z", "2027-02-01T08:00Z",
        "2026-10-16T23:50Z", "2026-10-25T12:00Z", "2026-11-02T23:50Z",
        "2026-11-22T23:55Z", "2026-11-27T12:00Z", "2026-11-30T23:50Z",
        "2026-12-09T23:50Z", "2026-12-20T12:00Z", "2027-01-06T23:50Z",
    ];

    /// <summary>
    /// Repeats are weights: 0 stands in 3 of the 12 places, so a quarter of the draws start at the
    /// first level.
    /// </summary>
    private static readonly int[] StartIndices = [0, 0, 0, 3, 7, 9, 12, 19, 23, 28, 37, 60];
    /// <summary>
    /// Repeated here too, so +10m and +1d each come up twice as often as any other shift.
    /// </summary>
    private static readonly string[] ClockShifts = ["+1m", "+10m", "+10m", "+1h", "+5h", "+1d", "+1d", "+9d", "-1m", "-2h", "-1d", "-9d"];

    private static readonly string[] Calls =
    [
        "firebase.checkDependencies", "firebase.fetch", "firebase.activate", "firebase.getInstallationToken", "firebase.subscribe",
        "justtrack.getTestGroup", "justtrack.getAttribution", "justtrack.getUserId", "facebook.init", "device.requestPermission",
        "max.initialize", "max.loadBanner", "max.loadInterstitial", "max.loadRewarded", "max.showInterstitial", "max.showRewarded",
        "amazon.bidBanner", "amazon.bidVideo", "review.request",
        "store.connect", "store.fetchProducts", "store.fetchPurchases", "store.purchase", "store.approved", "store.confirm",
        "store.restore",
    ];

    /// <summary>
    /// Not all are failures: two of the five only make a call succeed late.
    /// </summary>
    private static readonly (string Outcome, int Delay)[] Faults = [("fail", 0), ("fail", 4), ("never", 0), ("ok", 4), ("ok", 35)];

    private static readonly string[] Variants =
    [
        """services { "justtrack": { "testGroup": 2 } }""",
        """services { "justtrack": { "testGroup": 3 } }""",
        """services { "store": { "reportsPerOrder": 2 } }""",
        """services { "sdk": { "testGroup1Settings": { "isAppOpenEnabled": true, "isTwoAdsPlacementEnabled": true } } }""",
        """services { "sdk": { "testGroup1Settings": { "isInternetConnectionCheckEnabled": true, """
            + """ "shouldCheckInternetOnLevelEvents": true } } }""",
        """remote ForceUpdateConfig { "hard": 90, "soft": 100 }""",
        """remote KittyCareRemoteConfigParameter { "IsCareBundleBundleActive": true, "KittyRescueLevel": 11, """
            + """ "OnboardingButtonLevel": 6 }""",
    ];

    private static readonly string[] Links =
    [
        "plumfallthegame://?action=offer&offerId=42", "plumfallthegame://?action=offer&offerId=Offer_StarterBundle",
        "plumfallthegame://?action=offer", "plumfallthegame://?action=ftue", "plumfallthegame://invite/?action=friendreferral&token=t",
        "plumfallthegame://?action=&action=%&=&&", "plumfallthegame:", "https://elsewhere.example/?action=offer", "no link at all",
    ];

    private static readonly string[] Pushes =
        ["{}", """{ "action": "offer", "offerId": "42" }""", """{ "action": "ftue" }""", """{ "action": "a&b=#", "": null }"""];

    /// <summary>
    /// A call drawn twice is listed twice, which merely resets it twice.
    /// </summary>
    private readonly List<string> _faultyCalls = [];

    /// <summary>Before the boot: picks the day, the level and the set-up, as far as the options leave them open.</summary>
    public void SetScene()
    {
        // Nobody waits for the store's start, so its failure is meant to end in the log.
        session.AllowException("ServiceException: store.connect");
        // A day given in the options wins. The drawn one is noted by hand, because it is an option
        // and not a step that Play would note.
        if (session.Options.Launch.Now == null)
        {
            string option = $"--now {dice.OneOf(StartTimes)}";
            diary.Note($"options {option}");
            session.AddOptions(PlayOptions.Parse(option));
        }

        // With a data folder given, the level saved there stands.
        if (session.Options.Launch.DataFolder == null)
        {
            Play($"setting {LevelController.IOKey_LastNormalLevelIndex} {dice.OneOf(StartIndices)}");
        }

        // The dice are rolled once for each variant, so several can apply together; with seven at
        // 0.15 each, about one does on average.
        foreach (string variant in Variants.Where(_ => dice.Chance(0.15)))
        {
            Play(variant);
        }

        // Rolls again after each broken call: 70% of runs begin with none, 21% with exactly one.
        while (dice.Chance(0.3))
        {
            BreakCall();
        }
    }

    /// <summary>
    /// One of ten equally likely entries; breaking and relenting stand twice, so each has 2 chances
    /// in 10. The steps are inside lambdas, so only the chosen one draws further dice and reads the
    /// present focus or network, which it then flips.
    /// </summary>
    public void Strike() => dice.OneOf<Action>(
        BreakCall,
        BreakCall,
        Relent,
        Relent,
        Minimise,
        () => Play($"focus {(Application.HasFocus ? "off" : "on")}"),
        () => Play($"network {(Application.IsNetworkReachable ? "off" : "on")}"),
        () => Play($"clock {dice.OneOf(ClockShifts)}"),
        () => Play($"link {dice.OneOf(Links)}"),
        () => Play($"push {dice.OneOf(Pushes)}"))();

    /// <summary>Brings back the focus, the network and every service.</summary>
    public void Relent()
    {
        Play("focus on");
        Play("network on");
        _faultyCalls.ForEach(call => Script(call, ("ok", 0)));
        _faultyCalls.Clear();
    }

    private void Minimise() => Play($"away {dice.OneOf(1, 20, 400, 7200)}");

    private void BreakCall()
    {
        // Listed before it is scripted, so that Relent can find it.
        _faultyCalls.Add(dice.OneOf(Calls));
        Script(_faultyCalls[^1], dice.OneOf(Faults));
    }

    private void Script(string call, (string Outcome, int Delay) answer)
    {
        // For store.purchase with ("fail", 4), the step sets purchase under store to outcome fail,
        // delay 4 and error store.purchase, so the error text names the call that it came from.
        string[] names = call.Split('.');
        string script = $$"""{ "outcome": "{{answer.Outcome}}", "delay": {{answer.Delay}}, "error": "{{call}}" }""";
        Play($$"""services { "{{names[0]}}": { "{{names[1]}}": {{script}} } }""");
    }

    private void Play(string step)
    {
        // Noted before it runs, so that a step that throws is already in the diary.
        diary.Note($"{step}");
        (string name, string rest) = Steps.SplitWord(step);
        // The first word picks the step's handler, and the rest of the line is passed to it
        // unparsed.
        Steps.All[name](session, rest);
    }
}
