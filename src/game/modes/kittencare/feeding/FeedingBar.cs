/*
 * Shows the happiness on a gradient bar and swaps between its locked and unlocked look. The two
 * are independent: progress is passed on while the bar is locked, so ToggleLock needs no new value
 * when it opens.
 */
using Quenmoor.UI;

namespace Quenmoor.FeedTheKitty;

/// <summary>The happiness bar, which ends in a lock until the kitten has a name.</summary>
public sealed class FeedingBar : Component
{
    [Authored] private GradientProgressBar progressBar = null!;
    [Authored] private SceneObject unlockedBar = null!;
    [Authored] private SceneObject lockedBar = null!;
    [Authored] private SceneObject fillBarLockImage = null!;

    public void Initialize(float progress, bool locked)
    {
        SetProgress(progress, instant: true);
        ToggleLock(locked);
    }

    public void ToggleLock(bool locked)
    {
        unlockedBar.SetActive(!locked);
        lockedBar.SetActive(locked);
        fillBarLockImage.SetActive(locked);
    }

    public void SetProgress(float progress, bool instant) => progressBar.SetProgress(progress, instant);
}
