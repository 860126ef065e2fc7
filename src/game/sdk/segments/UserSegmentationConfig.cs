/*
 * Maps the remote JSON document's "segments" list onto the Infos of its base class and supplies
 * the log tag, default and fake document through overrides. UserSegmentationManager later assigns
 * Segments from the current remote value and selects from that list.
 */
using Korvel.FirebaseIntegration.Configs;
using Newtonsoft.Json;

namespace Korvel.FirebaseIntegration.UserSegmentation;

/// <summary>The remote document that defines the segments.</summary>
public sealed class UserSegmentationConfig : ASegmentConfig<UserSegmentationInfo>
{
    private const bool IsFakeModeEnabled = false;
    private const UserSegmentationType FakeType = UserSegmentationType.NetworkWithEcpm;

    [JsonProperty("segments")]
    public List<UserSegmentationInfo?>? Segments
    {
        get => Infos;
        set => Infos = value;
    }

    protected override string LogTag => "UserSegmentationConfig";

    protected override string? FakeDocument => IsFakeModeEnabled ? FakeConfigProvider.GetFakeSegmentationConfig(FakeType) : null;

    protected override bool AllowsNullDocument => true;

    public override object GetDefaultValue() => """{ "segments": [] }""";

    /// <summary>
    /// An empty list is valid, as the default document has one; a null list or a single null entry
    /// is not.
    /// </summary>
    public bool IsValid() => Segments?.TrueForAll(segment => segment?.IsValid() == true) == true;

    public List<UserSegmentationInfo?> GetFakeConfig() => Parse(FakeConfigProvider.GetFakeSegmentationConfig(FakeType));
}
