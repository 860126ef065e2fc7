namespace Plumfall.Engine;

/// <summary>A rod with round ends along whichever side is longest: a box that is rounded as far as it can be.</summary>
[ShortForm(nameof(Color))]
public sealed class Capsule : Box
{
    public Capsule() => Radius = float.MaxValue;
}
