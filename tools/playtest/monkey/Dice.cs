namespace Plumfall.Playtest;

/// <summary>The monkey's own chance, apart from the game's, so that one seed gives one run.</summary>
internal sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    public bool Chance(double share) => _random.NextDouble() < share;

    public float Between(float least, float most) => least + (_random.NextSingle() * (most - least));

    public T OneOf<T>(params IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    public T Weighted<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        double rest = _random.NextDouble() * choices.Sum(weightOf);
        return choices.SkipLast(1).FirstOrDefault(choice => (rest -= weightOf(choice)) < 0, choices[^1]);
    }
}
