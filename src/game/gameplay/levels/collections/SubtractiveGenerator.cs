/*
 * Fills a table of 55 numbers from the seed, mixes it in four passes, and then makes each result
 * by subtracting one entry from another and storing it back. Slot 0 stays unused, as the indices
 * run from 1 to 55.
 */
namespace Korvel.LevelManagement;

/// <summary>Knuth's subtractive generator, spelled out so that a seed gives the same numbers everywhere and in every version.</summary>
internal sealed class SubtractiveGenerator
{
    private const int Length = 55;
    private const int GoldenSeed = 161803398;
    private const int Lag = 21;
    private const int WarmUpPasses = 4;

    private readonly int[] _state = new int[Length + 1];
    private int _next;
    private int _lagged = Lag;

    public SubtractiveGenerator(int seed)
    {
        // Math.Abs would overflow on int.MinValue, so int.MaxValue takes its place.
        int previous = _state[Length] = GoldenSeed - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        int current = 1;
        for (int i = 1; i < Length; i++)
        {
            // 21 and 55 share no factor, so the slots 21, 42, 8 and so on fill 1 to 54 once each.
            _state[Lag * i % Length] = current;
            (previous, current) = (current, Wrap(previous - current));
        }

        for (int pass = 0; pass < WarmUpPasses; pass++)
        {
            for (int i = 1; i <= Length; i++)
            {
                _state[i] = Wrap(_state[i] - _state[1 + ((i + 30) % Length)]);
            }
        }
    }

    public int Next()
    {
        _next = (_next % Length) + 1;
        _lagged = (_lagged % Length) + 1;
        // A difference of int.MaxValue is lowered by one, so that value is not returned.
        int difference = _state[_next] - _state[_lagged];
        return _state[_next] = Wrap(difference == int.MaxValue ? difference - 1 : difference);
    }

    private static int Wrap(int value) => value < 0 ? value + int.MaxValue : value;
}
