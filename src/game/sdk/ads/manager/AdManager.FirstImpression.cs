using System.Globalization;

namespace Korvel.Monetization.Ads;

// The revenue of each format's first paid impression on this install, by which segments are selected.
public sealed partial class AdManager
{
    public const string FirstAdImpressionRevenueKeyPrefix = "KorvelFirstAdImpressionRevenue_";

    public static string GetFirstAdImpressionRevenueKey(AdType adType) => FirstAdImpressionRevenueKeyPrefix + adType;

    public bool HasRecordedFirstAdImpressionRevenue(AdType adType) => StoredSettings.Has(GetFirstAdImpressionRevenueKey(adType));

    public bool IsFirstAdImpression(AdType adType, double revenue) => revenue > 0 && !HasRecordedFirstAdImpressionRevenue(adType);

    /// <summary>In US dollars; 0 when none is stored.</summary>
    public float GetFirstAdRevenueForType(AdType adType) =>
        TryParseRevenue(StoredSettings.GetString(GetFirstAdImpressionRevenueKey(adType)), out float revenue) ? revenue : 0;

    private static bool TryParseRevenue(string text, out float revenue) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out revenue);

    private static void LoadFirstAdImpressionFlagFromLocal(AdType adType)
    {
        string key = GetFirstAdImpressionRevenueKey(adType);
        string text = StoredSettings.GetString(key);
        if (!StoredSettings.Has(key))
        {
            Log($"There is no saved impression revenue in local storage for {key}");
        }
        else if (TryParseRevenue(text, out float revenue))
        {
            Log(FormattableString.Invariant($"Loaded first ad impression revenue from local for  {key} - {revenue}"));
        }
        else
        {
            Log($"Failed to parse and load first impression revenue for {key} - {text}", AdLogType.Error);
            ResetFirstAdImpressionFlag(key);
        }
    }

    private static void ResetFirstAdImpressionFlag(string key)
    {
        StoredSettings.Delete(key);
        StoredSettings.Flush();
        Log($"First impression data has been reset for {key}");
    }

    private void HandlePaidEvent(AdEventInfo? info)
    {
        if (info?.MaxImpressionData is not { } impression)
        {
            return;
        }

        info.IsFirstAdImpression = IsFirstAdImpression(info.AdType, impression.Revenue);
        OnPaid?.Invoke(info);
        HandleFirstAdImpression(info, impression.Revenue);
    }

    private void HandleFirstAdImpression(AdEventInfo info, double revenue)
    {
        if (info.AdType != AdType.AppOpen)
        {
            SaveFirstAdImpressionFlagToLocal(info, revenue);
        }
    }

    private void SaveFirstAdImpressionFlagToLocal(AdEventInfo info, double revenue)
    {
        if (!IsFirstAdImpression(info.AdType, revenue))
        {
            return;
        }

        string key = GetFirstAdImpressionRevenueKey(info.AdType);
        string text = revenue.ToString("G17", CultureInfo.InvariantCulture);
        StoredSettings.SetString(key, text);
        StoredSettings.Flush();
        OnFirstAdImpression?.Invoke(info);
        Log($"Saved first ad impression revenue to local for {key} - {text}");
    }
}
