namespace Plumfall.Engine;

/// <summary>
/// A number over time. In content: values spread from 0 to 1 (<c>[0, 1.2, 1]</c>), times with values
/// (<c>{ 0: 0, 0.7: 1.2, 1: 1 }</c>, smooth unless it says <c>ease: linear</c>), a constant, or the name of an ease.
/// </summary>
public sealed class Curve : IContentValue<Curve>
{
    private readonly Keyframes _keys;

    private Curve(Keyframe[] keys) => _keys = new Keyframes(keys);

    /// <summary>From 0 to 1 with an ease.</summary>
    public static Curve Of(Ease ease) => new([new Keyframe(0, Vector4.Zero), new Keyframe(1, Vector4.One, ease)]);

    public static Curve Smooth(params (float Time, float Value)[] keys) => Through(keys, null);

    public static Curve Linear(params (float Time, float Value)[] keys) => Through(keys, Ease.Linear);

    public static Curve Read(ContentNode node) =>
        node.Scalar is [char first, ..] && char.IsLetter(first)
            ? Of(node.As<Ease>())
            : new Curve(Keyframes.ReadKeys(node, 1, value => new Vector4(value.Number)));

    /// <summary>Before the first key and after the last, their values hold.</summary>
    public float Evaluate(float time) => _keys.Evaluate(time).X;

    private static Curve Through((float Time, float Value)[] keys, Ease? ease) =>
        new([.. keys.Select(key => new Keyframe(key.Time, new Vector4(key.Value), ease))]);
}
