/*
 * Holds grace-period records in the base class's Infos and looks one up by segment id. The list
 * comes from the public constructor or, during JSON reading, through the private property. The
 * lookup skips null and invalid records, takes the first match, and otherwise hands out one shared
 * record whose switch is off and whose lengths are zero.
 */
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>The remote document with each segment's interstitial grace period.</summary>
public sealed class GracePeriodConfig : ASegmentConfig<GracePeriodInfo>
{
    public const bool IsFakeModeEnabled = false;

    private static readonly List<GracePeriodInfo?> DefaultGracePeriodInfos = [];
    private static readonly GracePeriodInfo DefaultGracePeriodInfo = new() { SegmentationId = "default" };

    public GracePeriodConfig(List<GracePeriodInfo?>? gracePeriodInfosInfo) => Infos = gracePeriodInfosInfo ?? DefaultGracePeriodInfos;

    [JsonConstructor]
    private GracePeriodConfig() { }

    protected override string LogTag => "GracePeriod";

    protected override List<GracePeriodInfo?> Fallback => DefaultGracePeriodInfos;

    /// <summary>
    /// The attribute opens the private property to Json.NET; a JSON null is skipped and leaves
    /// Infos as it was.
    /// </summary>
    [JsonProperty(ConfigTypeHelper.GracePeriodInfoKey, NullValueHandling = NullValueHandling.Ignore)]
    private List<GracePeriodInfo?>? _gracePeriodInfos
    {
        get => Infos;
        set => Infos = value;
    }

    public override object GetDefaultValue() => DefaultGracePeriodInfos;

    public List<GracePeriodInfo?> GetFakeConfig() => Parse(FakeConfigProvider.GetFakeGracePeriodConfig());

    /// <summary>A segment without an info of its own has no grace period.</summary>
    public GracePeriodInfo GetInfoForSegmentation(string? segmentationId) =>
        _gracePeriodInfos?.Find(info => info != null && info.IsValid() && info.SegmentationId == segmentationId) ?? DefaultGracePeriodInfo;
}
