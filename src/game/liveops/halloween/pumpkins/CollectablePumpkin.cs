using Quenmoor.Game;
using Quenmoor.HalloweenSystem.Scripts;
using Quenmoor.Objects.Player;

namespace _Game.HalloweenSystem.Scripts;

/// <summary>A level's pumpkin. It is there only while the event runs, and can be collected once.</summary>
public sealed class CollectablePumpkin : Component
{
    /// <summary>The hint of the onboarding level.</summary>
    [Authored] private SceneObject tutorialCanvas = null!;
    [Authored] private List<Template> collectParticlesToSpawn = [];

    protected override void OnFirstFrame()
    {
        HalloweenEvents.OnHalloweenEventCompleted += Vanish;

        // A level can be loaded without the base scene, and so without the event.
        if (HalloweenController.Instance.OrNull()?.ShouldEnablePumpkinInLevel() == true)
        {
            tutorialCanvas.SetActive(GameController.Instance.IsHalloweenOnboardingLevel);
            return;
        }

        Vanish();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.Get<Player>() == null)
        {
            return;
        }

        HalloweenController.Instance.OnPumpkinCollected();
        foreach (Template effect in collectParticlesToSpawn)
        {
            effect.Instantiate(Transform.Position + Vector3.UnitY, Quaternion.Identity, Owner.Scene);
        }

        Vanish();
    }

    protected override void OnDestroying() => HalloweenEvents.OnHalloweenEventCompleted -= Vanish;

    private void Vanish() => Owner.SetActive(false);
}
