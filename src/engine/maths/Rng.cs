namespace Plumfall.Engine;

/// <summary>The run's random source: the same seed gives the same draws.</summary>
public static class Rng
{
    private static Random _source = new();

    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => _source.NextSingle();

    /// <summary>For sparks and other things that no rule reads, so that they do not shift the game's draws.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>Uniform in [min, maxExclusive); an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _source.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + ((max - min) * Value);

    internal static void Reset(int? seed)
    {
        _source = seed == null ? new Random() : new Random(seed.Value);
        Cosmetic = new Random(_source.Next());
    }
}
