/*
 * Supplies the interstitial pause for the player's test group. Current reads the stored document,
 * SelectedEntry picks the group's entry, and WithLists tidies its bands, so callers get an array
 * without null items. Where the entry or its array is missing, a single built-in band applies:
 * from level 0, 30 seconds, active on fail.
 */
using Korvel.RemoteConfig;
using Quenmoor.RemoteConfig;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>The pause between interstitials, in bands of levels.</summary>
public sealed class DynamicInterstitialCooldownConfig : ATestGroupParameter<AllTGsDynamicInterstitialData, DynamicInterstitialInfoList>
{
    public const float DefaultCooldown = 30;
    public const int DefaultStartLevelNumber = 0;
    public const bool DefaultActiveOnFail = true;

    public static DynamicInterstitialInfoList Current => Read<DynamicInterstitialCooldownConfig>().SelectedEntry();

    protected override string DebugTag => "DynamicInterstitialCooldDownConfig: GetValue: ";
}

/// <summary>One band; its cooldown is in seconds, and a negative one switches interstitials off.</summary>
public sealed record DynamicInterstitialInfo(
    [property: RemoteRange(0)] int StartLevelNumber,
    [property: RemoteRange(float.MinValue, float.MaxValue)] float Cooldown,
    bool ActiveOnFail);

public sealed class DynamicInterstitialInfoList
{
    /// <summary>
    /// Null after reading an entry that omits the array, despite the declared type; WithLists
    /// replaces it before SelectedEntry returns.
    /// </summary>
    public DynamicInterstitialInfo[] CooldownInfos = null!;
}

public sealed class AllTGsDynamicInterstitialData : ATestGroupConfigData<DynamicInterstitialInfoList>
{
    /// <summary>
    /// One instance is shared by all the built-in entries, which works because the record's
    /// properties cannot be set after creation.
    /// </summary>
    private static readonly DynamicInterstitialInfo BuiltInBand = new(
        DynamicInterstitialCooldownConfig.DefaultStartLevelNumber,
        DynamicInterstitialCooldownConfig.DefaultCooldown,
        DynamicInterstitialCooldownConfig.DefaultActiveOnFail);

    protected override DynamicInterstitialInfoList CreateBuiltInEntry() => new() { CooldownInfos = [BuiltInBand] };

    /// <summary>
    /// Only a missing array brings back the built-in band. An empty one stays empty, and a band,
    /// null, band array becomes two bands in the same order.
    /// </summary>
    protected override DynamicInterstitialInfoList WithLists(DynamicInterstitialInfoList entry) =>
        entry.CooldownInfos == null ? CreateBuiltInEntry() : new() { CooldownInfos = [.. entry.CooldownInfos.Where(band => band != null)] };
}
