using Quenmoor.Game;

namespace Quenmoor.ChallengeLevels;

/// <summary>Lets a tester win the running level. It shows only in the development build.</summary>
public sealed class ChallengeLevelSkipButton : Component
{
    public void OnClick()
    {
        // After a win the normal controller is back, and a second click would finish its level.
        if (GameController.Instance.IsLevelRunningNormally)
        {
            GameController.Instance.LevelSkipCheatButtonClicked();
        }
    }

    protected override void OnCreated() => Owner.SetActive(Application.IsDebugBuild);
}
