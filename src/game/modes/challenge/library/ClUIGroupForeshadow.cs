using Quenmoor.UI;

namespace Quenmoor.ChallengeLevels;

/// <summary>The teaser behind the locked button: it says when the mode opens, and offers early access for a video.</summary>
public sealed class ClUIGroupForeshadow : UIGroup
{
    private const string LevelVariable = "_LVL_";

    [Authored] private Label levelTextLocalizeEvent = null!;
    [Authored] private Button unlockButton = null!;
    [Authored] private Button notNowButton = null!;

    public void SetLevelText(int level) => levelTextLocalizeEvent.SetVariable(LevelVariable, level);

    protected override void OnCreated()
    {
        base.OnCreated();
        unlockButton.OnClick.Add(() => ChallengeLevelEvents.OnEarlyAccessRequested?.Invoke());
        notNowButton.OnClick.Add(CloseNow);
    }
}
