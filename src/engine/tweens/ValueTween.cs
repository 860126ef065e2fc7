namespace Plumfall.Engine;

/// <summary>A tween of one value, from what it is when the tween begins to a given end.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> mix, EngineObject? target)
    : Tween(duration, Ease.OutQuad, target)
{
    private T _from = default!;

    private protected override void Begin() => _from = get();

    private protected override void Render(float easedProgress) => set(mix(_from, to, easedProgress));
}
