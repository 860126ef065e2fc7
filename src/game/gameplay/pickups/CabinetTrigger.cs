using Quenmoor.Objects.Player;

namespace Quenmoor.Pickups;

public delegate void Deleg_CabinetEvent();

/// <summary>Tells a cabinet when the cat enters and leaves one of its volumes.</summary>
public sealed class CabinetTrigger : Component
{
    public event Deleg_CabinetEvent? Event_OnCatEnter;

    public event Deleg_CabinetEvent? Event_OnCatExit;

    protected override void OnContactEnter(Collider other)
    {
        if (other.Get<Player>() != null)
        {
            Event_OnCatEnter?.Invoke();
        }
    }

    protected override void OnContactExit(Collider other)
    {
        if (other.Get<Player>() != null)
        {
            Event_OnCatExit?.Invoke();
        }
    }
}
