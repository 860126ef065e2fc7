using Quenmoor.Game;
using Quenmoor.Guards;
using Quenmoor.Objects.Player;

namespace Quenmoor.Traps;

/// <summary>A floor that shocks the cat and the guards while it is live. It is dead until a button switches it on.</summary>
public sealed class Electricity : Component
{
    [Authored] private ElectricityEffects _effects = null!;

    public bool IsActive { get; private set; }

    public void SetIsActive(bool isActive)
    {
        IsActive = isActive;
        if (isActive)
        {
            _effects.Play();
        }
        else
        {
            _effects.Stop();
        }
    }

    protected override void OnCreated()
    {
        _effects.Initialize();
        SetIsActive(false);
    }

    protected override void OnContactStay(Collider other)
    {
        if (!IsActive)
        {
            return;
        }

        // A cat that has won is still in its normal state, and must not fail the level after this one.
        if (other.Get<Player>() is { CurState: EPlayerState.Normal } cat && GameController.Instance.IsLevelRunningNormally)
        {
            cat.SetElectrocuted();
        }

        if (other.Get<Police>() is { IsDead: false } guard)
        {
            guard.SetElectrocuted();
        }
    }
}
