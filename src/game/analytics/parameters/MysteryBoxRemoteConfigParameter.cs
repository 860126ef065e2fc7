/*
 * Current gives the player's test group its box interval, which is 4 when the document has no
 * entry for that group.
 */
using Korvel.RemoteConfig;
namespace Quenmoor.RemoteConfig;

/// <summary>How many won levels fill the mystery box.</summary>
public sealed class MysteryBoxRemoteConfigParameter
    : ATestGroupParameter<MysteryBoxRemoteConfigParameter.AllTGsMysteryBoxConfigData, MysteryBoxRemoteConfigParameter.MysteryBoxConfigData>
{
    public const int DefaultBoxOpenInterval = 4;

    public static MysteryBoxConfigData Current => Read<MysteryBoxRemoteConfigParameter>().SelectedEntry();

    protected override string DebugTag => "MysteryBoxConfigParameter: GetValue: ";

    /// <summary>
    /// The minimum is 1, so an entry that omits the number reads 0, is refused and ends up with the
    /// built-in 4.
    /// </summary>
    public sealed record MysteryBoxConfigData([property: RemoteRange(1)] int BoxOpenInterval);

    public sealed class AllTGsMysteryBoxConfigData : ATestGroupConfigData<MysteryBoxConfigData>
    {
        protected override MysteryBoxConfigData CreateBuiltInEntry() => new(DefaultBoxOpenInterval);
    }
}
