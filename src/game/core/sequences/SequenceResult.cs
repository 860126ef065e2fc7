namespace Korvel.Sequences;

/// <summary>The entry that a sequence returned. When none was acceptable, the data is the type's default.</summary>
public readonly struct SequenceResult<T>(T data, int index, Action<int> exhaustCallback)
{
    public readonly int index = index;
    public readonly T? data = data;

    private readonly Action<int>? _exhaustCallback = exhaustCallback;
}
