/*
 * Starts the attribution service and passes its answers on to the rest of the SDK. Each request
 * runs through Ask, which turns a ServiceException thrown on the spot into the same failure path
 * that the service's own failure callback uses. The answers set ActiveTestGroupID and CampaignID
 * before the caller's completion runs, so the completion can rely on them. Initialize prepares the
 * session id and level timer that the event methods use, and app pauses hold that timer.
 */
using System.Globalization;
using Korvel.Monetization.Ads;
using Plumfall.Services;
using Plumfall.Services.JustTrack;

namespace Korvel;

/// <summary>The SDK's door to the attribution service: the test group, the user's origin and the SDK's events.</summary>
public sealed partial class KorvelJustTrackManager : ServiceAdapter<KorvelJustTrackManager>
{
    private const string LogTag = "KorvelJustTrackManager";
    private const int DefaultTestGroup = 1;

    private JustTrackSDKBehaviour? _justTrackSDKBehaviourInstance;
    /// <summary>
    /// Null until Initialize finds a token, which is why its uses are null-conditional.
    /// </summary>
    private LevelDurationTracker? _levelDurationTracker;
    private string? _sessionIDValue;

    /// <summary>
    /// Holds group 1 until the service answers, so reading it early cannot be told apart from a
    /// real answer of 1.
    /// </summary>
    public int ActiveTestGroupID { get; private set; } = DefaultTestGroup;

    /// <summary>The campaign of the last attribution answer.</summary>
    public int? CampaignID { get; private set; }

    /// <summary>
    /// Looked up on each use. The requests read it inside Ask's delegate, so a ServiceException
    /// from the lookup is handled like one from the call.
    /// </summary>
    private static IJustTrack Service => OutsideServices.Get<IJustTrack>();

    public void Initialize(string? sessionID)
    {
        // A missing token skips the service object and the level timer, but the session id below
        // is still stored.
        if (string.IsNullOrEmpty(Settings.Instance.justTrackAndroidToken))
        {
            Log("JustTrack token is invalid. SDK will not be initialized.", AdLogType.Warn);
        }
        else
        {
            _levelDurationTracker = new LevelDurationTracker();
            // A repeated Initialize keeps the existing scene object, although the level timer
            // above is replaced.
            _justTrackSDKBehaviourInstance ??= SceneObject.Create("JustTrack").Add<JustTrackSDKBehaviour>();
        }

        if (string.IsNullOrEmpty(sessionID))
        {
            Log("Session Id Is Null Or Empty", AdLogType.Error);
            return;
        }

        _sessionIDValue = sessionID;
    }

    /// <summary>A failure is ignored.</summary>
    public void FetchUserId(Action<string> completion) => Ask(() => Service.GetUserId(completion), onFailure: null);

    /// <summary>Lets the service see the mediation's impressions. A failure is logged, and must not keep the ads from loading.</summary>
    public void IntegrateWithMax()
    {
        // Fail is passed twice on purpose: once for a failure the service reports later, once for
        // a call that throws at once.
        Ask(() => Service.IntegrateWithMax(onFailure: Fail), Fail);

        static void Fail(string? error) => Log("Failed to integrate with MAX: " + error, AdLogType.Error);
    }

    /// <summary>Gives group 1 when the service has no group for the user, or fails.</summary>
    public void FetchTestGroupID(Action<int>? completion)
    {
        Ask(() => Service.GetTestGroupId(Finish, Fail), Fail);

        void Finish(int? id)
        {
            // Stored before the completion runs, so code called from there already reads the new
            // group. An answer of null becomes 1, and an answer of 4 stays 4.
            ActiveTestGroupID = id ?? DefaultTestGroup;
            completion?.Invoke(ActiveTestGroupID);
        }

        void Fail(string? error)
        {
            // A failure without a message is not logged, yet it still finishes with the default
            // group, because the caller waits for an answer.
            if (!string.IsNullOrEmpty(error))
            {
                Log("Failed to fetch test group index: " + error, AdLogType.Error);
            }

            Finish(null);
        }
    }

    /// <summary>Gives null when the service fails.</summary>
    public void FetchUserAttributionData(Action<UserAttributionData?>? completion)
    {
        Log("Fetching JT user attribution data...");
        Ask(() => Service.GetAttribution(Succeed, Fail), Fail);

        void Succeed(Attribution answer)
        {
            Log("Fetched JT user attrobition data");
            UserAttributionData data = ToRecord(answer);
            // CampaignID is null if the user came from no campaign, so null does not by itself
            // mean that the request failed.
            CampaignID = data.CampaignID;
            LogAttribution(data);
            completion?.Invoke(data);
        }

        void Fail(string? error)
        {
            Log("Failed to fetche JT user attribution data: " + error, AdLogType.Error);
            // Clears the campaign of an earlier answer, so that it does not outlive a failed
            // refresh.
            CampaignID = null;
            completion?.Invoke(null);
        }
    }

    /// <summary>Does nothing: only another platform asks for leave to track.</summary>
    public void RequestTrackingAuthorization(Action<bool>? callback) { }

    protected override void OnAppPause(bool isPaused)
    {
        // Time spent in the background is kept out of the duration sent with a completed level.
        if (isPaused)
        {
            _levelDurationTracker?.Pause();
        }
        else
        {
            _levelDurationTracker?.Resume();
        }
    }

    private static void Log(string message, AdLogType type = AdLogType.Debug) => KorvelLogger.Log(LogTag, message, type);

    // The start-up waits for the answers, so a request that throws has to end like one that failed.
    private static void Ask(Action request, Action<string?>? onFailure)
    {
        // Exceptions other than ServiceException pass through to the caller. With a null
        // onFailure, as FetchUserId uses, the failure ends here and its completion is not called.
        try
        {
            request();
        }
        catch (ServiceException exception)
        {
            onFailure?.Invoke(exception.Message);
        }
    }

    /// <summary>
    /// A missing campaign gives both a null name and a null id; the other fields are carried over
    /// as they are.
    /// </summary>
    private static UserAttributionData ToRecord(Attribution answer) => new()
    {
        UserID = answer.UserId,
        NetworkName = answer.Partner,
        ChannelName = answer.Channel,
        CampaignName = answer.Campaign?.Name,
        CampaignID = answer.Campaign?.Id,
        SourceBundleID = answer.SourceBundleId,
        CreatedAt = answer.CreatedAt,
    };

    /// <summary>
    /// Fields without a value are skipped, so a user without a campaign leaves no empty campaign
    /// lines in the log.
    /// </summary>
    private static void LogAttribution(UserAttributionData data)
    {
        LogPresent("JustTrack UA user ID: ", data.UserID);
        LogPresent("JustTrack UA network name: ", data.NetworkName);
        LogPresent("JustTrack UA channel name: ", data.ChannelName);
        LogPresent("JustTrack UA campaign name: ", data.CampaignName);
        LogPresent("JustTrack UA campaign ID: ", data.CampaignID?.ToString(CultureInfo.InvariantCulture));
        LogPresent("JustTrack UA source bundle name: ", data.SourceBundleID);

        static void LogPresent(string label, string? value)
        {
            if (!string.IsNullOrEmpty(value))
            {
                Log(label + value);
            }
        }
    }
}
