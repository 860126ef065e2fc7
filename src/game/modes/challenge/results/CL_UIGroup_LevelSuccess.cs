/*
 * Closes itself and then reports that the won level is being left. OnEnabled and OnDisabled add
 * and remove the handler in pairs, so showing the screen again does not stack clicks.
 */
using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>The screen after a won challenge level.</summary>
public sealed class CL_UIGroup_LevelSuccess : UIGroup
{
    [Authored] public Button btnNext { get; private set; } = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        btnNext.OnClick.Add(Leave);
    }

    protected override void OnDisabled()
    {
        btnNext.OnClick.Remove(Leave);
        base.OnDisabled();
    }

    private void Leave()
    {
        CloseNow();
        ChallengeLevelEvents.OnLevelSuccsess?.Invoke();
    }
}
