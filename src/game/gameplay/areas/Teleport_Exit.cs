namespace Quenmoor.Areas;

/// <summary>The pad on which a teleported cat arrives.</summary>
public sealed class Teleport_Exit : Component
{
    [Authored, Animates("Open")] private Animator animator = null!;

    public void Open() => animator.SetTrigger("Open");
}
