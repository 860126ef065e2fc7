namespace Korvel.Sequences;

/// <summary>How a sequence walks its entries. An end index outside the entries means the last one.</summary>
public struct SequenceConfig(
    bool wrapAround, bool continuous = true, bool autoSave = false, bool autoExhaust = false, int startIndex = 0, int endIndex = -1)
{
    public static readonly SequenceConfig Empty = new(wrapAround: false, continuous: false);
    public static readonly SequenceConfig Default = new(wrapAround: false);
    public static readonly SequenceConfig AutoSave = new(wrapAround: false, autoSave: true);

    public bool wrapAround = wrapAround;

    /// <summary>Each call goes on where the last one ended.</summary>
    public bool continuous = continuous;

    /// <summary>An entry is returned only once.</summary>
    public bool autoExhaust = autoExhaust;
    public bool autoSave = autoSave;
    public int startIndex = startIndex;
    public int endIndex = endIndex;

    public readonly int GetStartIndex(int count) => startIndex < 0 ? 0 : Math.Min(startIndex, count - 1);

    public readonly int GetEndIndex(int count) => endIndex >= 0 && endIndex < count ? endIndex : count - 1;

    public readonly int GetTotalCount(int count) => count == 0 ? 0 : GetEndIndex(count) - GetStartIndex(count) + 1;

    public override readonly string ToString() =>
        FormattableString.Invariant($"wrapAround={wrapAround}, continuous={continuous}, autoSave={autoSave}, autoExhaust={autoExhaust}, ")
        + FormattableString.Invariant($"startIndex={startIndex}, endIndex={endIndex}");
}
