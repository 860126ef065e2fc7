/*
 * Keeps the segments' ad settings in the base class's Infos, exposed as AdSettings. The base class
 * reads a document into an instance of this class and takes its list; ConfigProcessor hands such a
 * list to the public constructor, and DynamicAdSettingsHandler then asks for one segment's info.
 */
using Korvel.FirebaseIntegration.UserSegmentation;
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>The remote document with each segment's ad formats and ad units.</summary>
public sealed class DynamicAdSettingsConfig : ASegmentConfig<DynamicAdSettingsInfo>
{
    private const bool IsFakeModeEnabled = false;

    /// <summary>
    /// One list serves all instances built without data and is also what GetDefaultValue returns,
    /// so receivers must not add to it.
    /// </summary>
    private static readonly List<DynamicAdSettingsInfo?> DefaultDynamicAdSettingsInfos = [];

    public DynamicAdSettingsConfig(List<DynamicAdSettingsInfo?>? dynamicAdSettings) =>
        AdSettings = dynamicAdSettings ?? DefaultDynamicAdSettingsInfos;

    /// <summary>
    /// The attribute makes the serializer create the object here and fill AdSettings through its
    /// private setter.
    /// </summary>
    [JsonConstructor]
    private DynamicAdSettingsConfig() { }

    [JsonProperty(ConfigTypeHelper.DynamicAdSettingsInfoKey)]
    public List<DynamicAdSettingsInfo?>? AdSettings
    {
        get => Infos;
        private set => Infos = value;
    }

    protected override string LogTag => "DynamicAdSettings";

    protected override string? FakeDocument => IsFakeModeEnabled ? FakeConfigProvider.GetFakeDynamicAdSettingsConfig() : null;

    public override object GetDefaultValue() => DefaultDynamicAdSettingsInfos;

    public List<DynamicAdSettingsInfo?> GetFakeConfig() => Parse(FakeConfigProvider.GetFakeDynamicAdSettingsConfig());

    /// <summary>The first valid info with the segment's id.</summary>
    public DynamicAdSettingsInfo? GetAdSettingsForSegmentation(UserSegmentationInfo? segment)
    {
        string? id = segment?.SegmentationId;
        if (string.IsNullOrEmpty(id))
        {
            Log("SegmentationInfo is null or invalid.");
            return null;
        }

        // Validity is part of the match, so an invalid info is passed over and a later one with
        // the same id can still be found.
        DynamicAdSettingsInfo? found = AdSettings?.Find(info => info?.SegmentationId == id && info.IsValid());
        Log(found == null
            ? "Invalid data for segmentation:  " + id
            : "Fetched data from remote:  Found dynamic ad setting for segmentation " + id);
        return found;
    }
}
