using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Quenmoor.Areas;

/// <summary>The way out. The cat wins by reaching it, unless the level is already won or lost.</summary>
public sealed class LevelSuccessArea : Component
{
    protected override void OnContactEnter(Collider other)
    {
        if (other.Get<Player>() != null && GameController.Instance.IsLevelRunningNormally)
        {
            GameController.Instance.CurrentLevelController.SetCurrentLevelFinishedSuccessfully();
        }
    }
}
