/*
 * Walks a list by an index that SequenceConfig bounds and wraps, and returns the first entry that
 * is neither exhausted nor refused by the evaluator. GetNextEntry takes the position from Data,
 * lets Walk move it, then stores and saves it as the config asks. Exhausted entries are remembered
 * in Data.returns by hash code, so equal entries are exhausted together.
 */
namespace Korvel.Sequences;

/// <summary>Hands out the entries of a fixed list one at a time, skipping those that are exhausted or that its evaluator rejects.</summary>
public sealed class Sequence<T> : ASequence
{
    private readonly List<T> _entries;
    private readonly RewardSequenceEvaluator<T> _evaluator;

    public Sequence(string key, IEnumerable<T> entries, RewardSequenceEvaluator<T>? evaluator = null)
        : this(key, entries, SequenceConfig.Default, evaluator) { }

    public Sequence(string key, IEnumerable<T> entries, SequenceConfig config, RewardSequenceEvaluator<T>? evaluator = null)
        : base(key, config)
    {
        _entries = [.. entries];
        RemoveNullEntries(key, _entries);
        _evaluator = evaluator ?? DefaultSequenceEvaluators.TrueForAll;
        InitializeCount();
    }

    public override int TotalCount { get; protected set; }

    public override int RemainingCount { get; protected set; }

    public SequenceResult<T> GetNextEntry()
    {
        int index = Data.index;
        SequenceResult<T> result = _entries.Count == 0 ? default : Walk(ref index);
        // Otherwise the moved index is dropped and the next call starts from the same place,
        // though entries exhausted meanwhile are still skipped.
        if (Config.continuous)
        {
            Data.index = index;
        }

        if (Config.autoSave)
        {
            Data.Serialize();
        }

        return result;
    }

    private static void RemoveNullEntries(string key, List<T> entries)
    {
        // Runs backwards, so that a removal does not shift the entries still to be checked and
        // each logged index is the one in the given list.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i] == null)
            {
                DebugLog.Exception(new SequenceInitializationException($"Sequence '{key}' initialized where Entries[{i}] is null!"));
                entries.RemoveAt(i);
            }
        }
    }

    private void InitializeCount() => RemainingCount = TotalCount = Config.GetTotalCount(_entries.Count);

    private SequenceResult<T> Walk(ref int index)
    {
        // A configured start outside the entries would read outside the list.
        if (index < 0 || (Config.wrapAround && index >= _entries.Count))
        {
            index = Config.GetStartIndex(_entries.Count);
        }

        int end = Config.GetEndIndex(_entries.Count);
        // The number of tries is fixed beforehand, so a walk that finds nothing ends in default.
        // Without wrap-around, index 2 and end 4 give three tries, and an index past the end gives
        // none.
        for (int attempts = Config.wrapAround ? TotalCount : end - index + 1; attempts > 0; attempts--)
        {
            var entry = new SequenceEntry<T>(_entries[index], index, IsLast: index == end);
            // Moves on before the entry is judged, so that a refused entry is passed as well.
            index = GetNextIndex(index, entry.IsLast);
            int hash = entry.Data!.GetHashCode();
            if (!IsExhausted(hash) && _evaluator(entry))
            {
                return PrepareEntryForReturn(entry.Index, hash);
            }
        }

        return default;
    }

    private int GetNextIndex(int currentIndex, bool isLast)
    {
        if (!isLast)
        {
            return currentIndex + 1;
        }

        // With wrap-around, a range from 1 to 3 goes from 3 back to 1; without it the index rests
        // on the last entry.
        return Config.wrapAround ? Config.GetStartIndex(_entries.Count) : currentIndex;
    }

    private SequenceResult<T> PrepareEntryForReturn(int index, int hash)
    {
        if (Config.autoExhaust)
        {
            MarkExhausted(hash);
        }

        // With wrap-around and no automatic exhaustion the count stays at its total, since a
        // returned entry can come round again.
        if (Config.autoExhaust || !Config.wrapAround)
        {
            RemainingCount--;
        }

        return new SequenceResult<T>(_entries[index], index, MarkExhausted);
    }

    private bool IsExhausted(int hash) => Data.returns.Contains(hash);

    private void MarkExhausted(int hash) => Data.returns.Add(hash);
}

/// <summary>A sequence was given a list with a gap.</summary>
public sealed class SequenceInitializationException(string reason) : Exception(reason);
