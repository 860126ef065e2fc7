using Quenmoor.HalloweenSystem.Scripts;

/// <summary>The overlay that explains the Halloween panel. One of its controls is bound to <see cref="FinishOnboarding"/>.</summary>
public sealed class OnboardingPanel : Component
{
    public void FinishOnboarding()
    {
        if (HalloweenController.Instance.ShouldStartOnboarding)
        {
            HalloweenController.Instance.FinishOnboarding();
        }

        Owner.SetActive(false);
    }
}
