namespace Korvel.TestGroups;

/// <summary>The tester's picker: a toggle for each test group, and a button that closes it.</summary>
public sealed class TestGroupSelectorCanvas : Component
{
    [Authored] private List<Toggle> toggles = [];
    [Authored] private Button continueButton = null!;

    /// <summary>Raised as the picker closes, with the group from 1, or 0 when no toggle is on.</summary>
    public event Action<int>? OnTestGroupSelected;

    protected override void OnCreated() => continueButton.OnClick.Add(HandleContinue);

    protected override void OnDisabled() => OnTestGroupSelected?.Invoke(toggles.FindIndex(toggle => toggle.IsOn) + 1);

    private void HandleContinue()
    {
        continueButton.Interactable = false;
        Owner.SetActive(false);
    }
}
