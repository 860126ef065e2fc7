namespace Plumfall.Engine;

/// <summary>
/// A colour from 0 to 1. In content: one colour, colours spread evenly (<c>[gold, red 0%]</c>), or places with colours
/// (<c>{ 0: white, 0.8: white, 1: white 0% }</c>).
/// </summary>
public sealed class Gradient : IContentValue<Gradient>
{
    private readonly (float Place, Color Color)[] _stops;

    public Gradient(params (float Place, Color Color)[] stops) => _stops = [.. stops.OrderBy(stop => stop.Place)];

    public static Gradient Read(ContentNode node)
    {
        IReadOnlyList<ContentNode> colors = node.OneOrMany;
        (float, Color)[] stops = node.Map != null
            ? [.. node.Map.Select(entry => ((entry.Value with { Scalar = entry.Key }).Number, Color.Read(entry.Value)))]
            : [.. colors.Select((color, index) => (index / Math.Max(colors.Count - 1f, 1), Color.Read(color)))];
        return stops.Length > 0 ? new Gradient(stops) : throw node.Error("a gradient needs a colour");
    }

    public Color Evaluate(float place)
    {
        for (int i = 1; i < _stops.Length; i++)
        {
            if (place < _stops[i].Place)
            {
                return Color.Lerp(_stops[i - 1].Color, _stops[i].Color, Maths.InverseLerp(_stops[i - 1].Place, _stops[i].Place, place));
            }
        }

        return _stops[^1].Color;
    }
}
