namespace Plumfall.Services.Mediation;

/// <summary>What the mediation service reports about the ads of one format. The first argument is always the unit id.</summary>
public sealed class MaxCallbacks
{
    public Action<string, MaxAdInfo?>? Loaded { get; set; }

    public Action<string, MaxError?>? LoadFailed { get; set; }

    public Action<string, MaxAdInfo?>? RevenuePaid { get; set; }

    /// <summary>Comes before <see cref="Hidden"/>, and only for a rewarded video that was watched to its end.</summary>
    public Action<string, MaxAdInfo?>? RewardReceived { get; set; }

    public Action<string, MaxAdInfo?>? Hidden { get; set; }

    public Action<string, MaxError?, MaxAdInfo?>? DisplayFailed { get; set; }
}
