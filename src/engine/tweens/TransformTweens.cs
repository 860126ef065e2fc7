/*
 * Builds tweens that move, turn or scale a transform by handing Tween.To a getter and a setter.
 * The getter supplies the start once the delay is over, and the setter writes the mixed value at
 * each render. Overloads with an axis go through OneAxis, which sets no target, so they add it
 * with WithTarget; KillTweens finds tweens by that target.
 */
namespace Plumfall.Engine;

/// <summary>
/// The order matters: OneAxis casts these to the vector indices 0, 1 and 2.
/// </summary>
public enum Axis { X, Y, Z }

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Tween.To(() => transform.Position, value => transform.Position = value, to, duration, transform);

    public static Tween TweenPosition(this Transform transform, Axis axis, float to, float duration) =>
        OneAxis(() => transform.Position, value => transform.Position = value, axis, to, duration).WithTarget(transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, to, duration, transform);

    public static Tween TweenLocalPosition(this Transform transform, Axis axis, float to, float duration) =>
        OneAxis(() => transform.LocalPosition, value => transform.LocalPosition = value, axis, to, duration).WithTarget(transform);

    /// <summary>
    /// Slerp is passed in because no To overload covers quaternions; it takes the shorter arc, so a
    /// turn of 270 degrees runs as 90 the other way.
    /// </summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion to, float duration) =>
        Tween.To(() => transform.LocalRotation, value => transform.LocalRotation = value, to, duration, Quaternion.Slerp, transform);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, to, duration, transform);

    public static Tween TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector3(to), duration);

    public static Tween TweenScale(this Transform transform, Axis axis, float to, float duration) =>
        OneAxis(() => transform.LocalScale, value => transform.LocalScale = value, axis, to, duration).WithTarget(transform);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration, rect);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Axis axis, float to, float duration) =>
        OneAxis(() => new Vector3(rect.AnchoredPosition, 0), value => rect.AnchoredPosition = value.AsVector2(), axis, to, duration)
            .WithTarget(rect);

    /// <inheritdoc cref="Tween.KillAll"/>
    public static void KillTweens(this EngineObject target, bool complete = false) => Tween.KillAll(target, complete);

    /// <summary>
    /// Reads the vector afresh at each write and replaces one element, so tweens of different axes
    /// can overlap: if y has gone from 0 to 3 meanwhile, an x tween writes 3 back, not 0.
    /// </summary>
    private static Tween OneAxis(Func<Vector3> get, Action<Vector3> set, Axis axis, float to, float duration) =>
        Tween.To(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), to, duration);
}
