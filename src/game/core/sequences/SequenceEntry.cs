namespace Korvel.Sequences;

/// <summary>An entry as an evaluator sees it; the last one is that at the end index.</summary>
public readonly record struct SequenceEntry<T>(T Data, int Index, bool IsLast);

/// <summary>Whether a sequence may return the entry.</summary>
public delegate bool RewardSequenceEvaluator<T>(SequenceEntry<T> entry);

/// <summary>The evaluator of a sequence that was given none.</summary>
public static class DefaultSequenceEvaluators
{
    public static bool TrueForAll<T>(SequenceEntry<T> entry) => true;
}
