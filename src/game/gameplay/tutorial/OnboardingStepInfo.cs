namespace Quenmoor.Game.Onboarding;

/// <summary>One step of a level's tutorial: the signs that it shows and the later steps that it unlocks.</summary>
public sealed class OnboardingStepInfo : Component
{
    [Authored] private bool _isUsable = true;
    [Authored] private List<InWorldUI_Item> _itemsToShow = [];
    [Authored] private List<OnboardingStepInfo> _stepsToMakeUsableToActivation = [];

    public bool IsUsable => _isUsable;

    public IReadOnlyList<InWorldUI_Item> ItemsToShow => _itemsToShow;

    public IReadOnlyList<OnboardingStepInfo> StepsToMakeUsableToActivation => _stepsToMakeUsableToActivation;

    public void SetIsUsable(bool isUsable) => _isUsable = isUsable;
}
