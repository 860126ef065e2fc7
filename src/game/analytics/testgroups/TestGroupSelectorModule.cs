using Korvel.Core;

namespace Korvel.TestGroups;

/// <summary>Can let a tester pick the test group on a first start. The picker is switched off: the SDK's group always counts.</summary>
[ModuleDependency(lateInitialization: true)]
public sealed class TestGroupSelectorModule : AModule
{
    [Authored] private bool isEnabled;
    [Authored] private Template? testGroupSelectorCanvas;

    public override bool IsSetupValid => testGroupSelectorCanvas != null;

    public bool ShouldShowTestGroupSelectorPanel =>
        isEnabled && TestGroupSelectorUtility.SelectedTestGroupIndex == TestGroupSelectorUtility.NoTestGroup;

    public void CompleteTestGroupSelection(int index) => TestGroupSelectorUtility.OverrideTestGroupIndex(index);

    public async Task WaitForTestGroupSelection()
    {
        while (!TestGroupSelectorUtility.IsTestGroupSelected)
        {
            await MainThread.NextFrame();
        }
    }

    internal TestGroupSelectorCanvas ShowPicker()
    {
        TestGroupSelectorCanvas canvas = testGroupSelectorCanvas!.Instantiate().Get<TestGroupSelectorCanvas>()!;
        canvas.OnTestGroupSelected += HandleSelected;
        return canvas;

        void HandleSelected(int group)
        {
            canvas.OnTestGroupSelected -= HandleSelected;
            CompleteTestGroupSelection(group);
        }
    }

    protected override Task<bool> ActivateModule()
    {
        // Whatever the content says, so that no build reaches players with the picker on.
        isEnabled = false;
        TestGroupSelectorUtility.Initialize(isEnabled);
        if (ShouldShowTestGroupSelectorPanel)
        {
            ShowPicker();
        }
        else
        {
            CompleteTestGroupSelection(TestGroupSelectorUtility.SelectedTestGroupIndex);
        }

        return Task.FromResult(true);
    }
}
