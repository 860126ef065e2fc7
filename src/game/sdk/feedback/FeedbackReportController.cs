using System.Collections;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Plumfall.Services;
using Plumfall.Services.Feedback;

namespace Korvel.Runtime.FeedbackReport;

public enum NoAdsPurchaseStatus { Yes = 0, No = 1 }

/// <summary>Opens the feedback form, posts its reports and keeps a cooldown between them.</summary>
public sealed class FeedbackReportController : KorvelSingleton<FeedbackReportController>
{
    private const string LogTag = "Quibbo Feedback";
    private const string JsonType = "application/json";
    private const string TimeFormat = "o";

    private string _hasNoAdsFlag = "";
    private string _levelNumber = "0";

    public static Action<bool>? SetFeedbackReportPanelActive { get; set; }

    public void OpenFeedbackPanel(NoAdsPurchaseStatus status, string? levelNumber)
    {
        _hasNoAdsFlag = status.ToString().ToLowerInvariant();
        _levelNumber = string.IsNullOrEmpty(levelNumber) ? "0" : levelNumber;
        SetFeedbackReportPanelActive?.Invoke(true);
    }

    public bool IsCooldownReady()
    {
        string stored = StoredSettingsManager.LastFeedbackTimeKey;
        return !DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out DateTime lastReport)
            || (Clock.UtcNow - lastReport).TotalSeconds >= Settings.Instance.QuibboFeedbackCooldown;
    }

    /// <summary>The cooldown starts now, whatever the outcome.</summary>
    /// <param name="completed">Learns whether the service accepted the report.</param>
    public void SendFeedback(string header, string details, Action<bool>? completed = null)
    {
        string testGroup = KorvelSDK.ActiveTestGroupIndex.ToString(CultureInfo.InvariantCulture);
        string json = JsonConvert.SerializeObject(FeedbackData.Create(header, details, _hasNoAdsFlag, testGroup, _levelNumber));
        StartRoutine(Post(Settings.Instance.quibboFeedbackUrl, json, completed));
        StoredSettingsManager.LastFeedbackTimeKey = Clock.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture);
        StoredSettingsManager.SaveStoredSettings();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Owner.KeepAcrossLoads();
    }

    private static IEnumerator Post(string url, string json, Action<bool>? completed)
    {
        if (Settings.Instance.GetQuibboFeedbackToken is not { } key)
        {
            KorvelLogger.Log(LogTag, "Quibbo Token Is Null Or Empty", AdLogType.Error);
            completed?.Invoke(false);
            yield break;
        }

        var headers = new Dictionary<string, string> { ["Api-Key"] = key, ["Accept"] = JsonType, ["Content-Type"] = JsonType };
        Task<PostResponse> request = OutsideServices.Get<IFeedbackEndpoint>().Post(url, headers, Encoding.UTF8.GetBytes(json));
        yield return request;

        (PostResult result, string text) = request.Result;
        bool isAccepted = result == PostResult.Success;
        KorvelLogger.Log(LogTag, isAccepted ? $"Feedback Sent! Response:  {text}" : $"Web Request Result Error:  {text}");
        completed?.Invoke(isAccepted);
    }
}
