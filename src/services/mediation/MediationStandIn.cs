/*
 * Plays the mediation service with local screens, reporting through the MaxCallbacks of each
 * format. A full-screen ad goes from Load through Fill into _ready; Show takes it out again,
 * Display opens its screen and reports the revenue, and Close reports the reward and the ending.
 * One flag, _isShowing, covers all full-screen formats, so only one such ad is up at a time.
 * Scripts from the configuration can delay or fail the load, show, start and consent calls.
 */
namespace Plumfall.Services.Mediation;

/// <summary>Serves labelled test ads. This file holds the start, the full-screen formats and the consent form.</summary>
public sealed partial class MediationStandIn() : StandIn("max"), IMediationService
{
    private const int NoFillCode = 204;
    private const int DisplayErrorCode = -4205;
    private const float LoadTimeout = 20;

    /// <summary>
    /// Every format gets its callbacks object up front, so listeners can set their handlers before
    /// the service is initialized.
    /// </summary>
    private readonly Dictionary<MaxFormat, MaxCallbacks> _callbacks =
        Enum.GetValues<MaxFormat>().ToDictionary(format => format, _ => new MaxCallbacks());

    private readonly HashSet<(MaxFormat Format, string UnitId)> _ready = [];
    private bool _isShowing;

    public event Action? SdkInitialized;

    public bool IsInitialized { get; private set; }

    public MaxCallbacks CallbacksOf(MaxFormat format) => _callbacks[format];

    /// <summary>
    /// Only the call is recorded, since the journal must never hold a key.
    /// </summary>
    public void SetSdkKey(string key) => Record("setSdkKey");

    public void InitializeSdk()
    {
        Record("initialize");

        // The service has no way to report a failed start: it stays silent.
        AnswerByCallback("initialize", FinishInitialization, fail: _ => { });
    }

    public void ShowMediationDebugger() => Record("showMediationDebugger");

    public void SetLocalExtraParameter(MaxFormat format, string unitId, string key, object? value) =>
        Record($"set{format}LocalExtra", new { unit = unitId, name = key, value });

    public void Load(MaxFormat format, string unitId)
    {
        Record($"load{format}", new { unit = unitId });
        Fill(format, unitId, () =>
        {
            _ready.Add((format, unitId));
            CallbacksOf(format).Loaded?.Invoke(unitId, Describe(format, unitId));
        });
    }

    public bool IsReady(MaxFormat format, string unitId) => _ready.Contains((format, unitId));

    public void Show(MaxFormat format, string unitId)
    {
        string call = $"show{format}";
        Record(call, new { unit = unitId });
        // Remove both tests for a loaded ad and uses it up: a show that fails afterwards still
        // needs a new load. As _ready is a set, two loads before a show count as one ad.
        if (!_ready.Remove((format, unitId)))
        {
            DelayedCall.AfterRealTime(0, () => FailToDisplay(format, unitId, "No ad is ready"));
            return;
        }

        // The game waits for the ending, so even a silent service gives one.
        AnswerByCallback(call, () => Display(format, unitId), error => FailToDisplay(format, unitId, error), timeout: 0);
    }

    public void ShowConsentForm(Action<MaxError?> completed)
    {
        Record("showConsentForm");
        AnswerByCallback("showConsentForm", AskForConsent, error => completed(new MaxError(error ?? "", DisplayErrorCode)));

        void AskForConsent() => Open<ConsentForm>("consent-form").Ask(hasConsented =>
        {
            Record("consentAnswered", new { hasConsented });
            // Null means that there was no error; it is passed for a refusal as well as for a
            // consent.
            completed(null);
        });
    }

    private static T Open<T>(string screen) where T : Component => ServiceScreens.Open<T>($"screens/services/{screen}");

    private static MaxError? ErrorOf(string? message, int code) => message == null ? null : new MaxError(message, code);

    private void FinishInitialization()
    {
        // Set before the event is raised, so a handler that reads IsInitialized sees true.
        IsInitialized = true;
        SdkInitialized?.Invoke();
    }

    /// <summary>
    /// Ends a load for both the full-screen formats and the ad views: either filled runs or
    /// LoadFailed is reported. The network and noFillUnits are checked when the answer comes, after
    /// any scripted delay. A silent script fails with "Timed out" after 20 seconds, and every
    /// failure here carries the code 204.
    /// </summary>
    private void Fill(MaxFormat format, string unitId, Action filled)
    {
        AnswerByCallback($"load{format}", FillIfPossible, Fail, LoadTimeout);

        void Fail(string? error) => CallbacksOf(format).LoadFailed?.Invoke(unitId, ErrorOf(error, NoFillCode));

        void FillIfPossible()
        {
            if (!Application.IsNetworkReachable)
            {
                Fail("No network");
            }
            else if (Setting<string[]?>("noFillUnits", null)?.Contains(unitId) == true)
            {
                Fail("No fill");
            }
            else
            {
                filled();
            }
        }
    }

    private void Display(MaxFormat format, string unitId)
    {
        // Two units can both be ready, so the second show may arrive while the first ad is still
        // up; it then ends in DisplayFailed.
        if (_isShowing)
        {
            FailToDisplay(format, unitId, "Another ad is on the screen");
            return;
        }

        _isShowing = true;
        string screen = format switch
        {
            MaxFormat.Rewarded => "ad-rewarded",
            MaxFormat.AppOpen => "ad-app-open",
            _ => "ad-interstitial",
        };
        // The length is set per format, so a rewarded ad reads secondsRewarded and runs for 1
        // second without it. Play only stores the callback, which puts the revenue report below
        // ahead of Close.
        Open<FullScreenTestAd>(screen).Play(Setting($"seconds{format}", 1f), wasWatched => Close(format, unitId, wasWatched));
        Pay(format, unitId);
    }

    private void Close(MaxFormat format, string unitId, bool wasWatched)
    {
        // Cleared before the callbacks run, so a handler that asks for the next ad does not find
        // this one still marked as showing.
        _isShowing = false;
        Record($"closed{format}", new { unit = unitId, wasWatched });
        MaxAdInfo ad = Describe(format, unitId);
        if (format == MaxFormat.Rewarded && wasWatched)
        {
            CallbacksOf(format).RewardReceived?.Invoke(unitId, ad);
        }

        CallbacksOf(format).Hidden?.Invoke(unitId, ad);
    }

    private void FailToDisplay(MaxFormat format, string unitId, string? error) =>
        CallbacksOf(format).DisplayFailed?.Invoke(unitId, ErrorOf(error, DisplayErrorCode), Describe(format, unitId));

    /// <summary>
    /// With paysWithAdInfo set to false the callback still comes, but with null for the ad, so
    /// listeners must cope without it.
    /// </summary>
    private void Pay(MaxFormat format, string unitId) =>
        CallbacksOf(format).RevenuePaid?.Invoke(unitId, Setting("paysWithAdInfo", true) ? Describe(format, unitId) : null);

    /// <summary>
    /// For Rewarded this reads revenueRewarded, 0 when it is not set, and gives the format as
    /// "REWARDED".
    /// </summary>
    private MaxAdInfo Describe(MaxFormat format, string unitId) =>
        new(Setting($"revenue{format}", 0d), Setting<string?>("network", ""), unitId, format.ToString().ToUpperInvariant());
}
