namespace Korvel.Sequences;

/// <summary>What a sequence has whatever the type of its entries.</summary>
public abstract class ASequence(string key, SequenceConfig config)
{
    private protected readonly SerializedSequenceData Data = new($"Sequence_{key}", config.startIndex);
    protected readonly SequenceConfig Config = config;

    public abstract int TotalCount { get; protected set; }

    public abstract int RemainingCount { get; protected set; }
}
