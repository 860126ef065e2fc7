#pragma warning disable CA1050

/// <summary>Makes its object pop when a control or an animation calls it.</summary>
public sealed class Popup : Component
{
    private const string PopTrigger = "Pop";

    [Authored, Animates(PopTrigger)] private Animator _animator = null!;

    public void Pop() => _animator.SetTrigger(PopTrigger);
}
