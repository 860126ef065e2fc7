/*
 * Shows one of two buttons, or none, as the controller decides from the player's level. The three
 * public choices all go through Show, which keeps the two buttons from appearing together. The
 * exclamation mark is switched separately.
 */
using Quenmoor.Persistence;

namespace Quenmoor.ChallengeLevels;

/// <summary>The challenge button at the entrance of a normal level: hidden, locked or open.</summary>
public sealed class CLMenuButton : Component
{
    private const string LevelTerm = "Level";

    [Authored] public Button lockedButton = null!;
    [Authored] public Button unLockedButton = null!;

    [Authored] private SceneObject exclamationMark = null!;
    [Authored] private RectTransform buttonParent = null!;
    [Authored] private Label lockedText = null!;

    public void EnableUnLockedButton() => Show(unLockedButton);

    public void EnableLockedButton()
    {
        Show(lockedButton);
        // The last level before the start level, as in the teaser: a start level of 20 gives 19.
        int levelToBeat = SaveGameSystem.Data.ChallengeLevel_StartLevelIndex - 1;
        lockedText.Text = FormattableString.Invariant($"{Localization.Get(LevelTerm)} {levelToBeat}");
    }

    public void DisableButtons() => Show(null);

    public void EnableUnExclamationMark() => exclamationMark.SetActive(true);

    public void DisableUnExclamationMark() => exclamationMark.SetActive(false);

    /// <summary>
    /// Null matches neither button, so the parent and both buttons go off. Passing lockedButton
    /// turns on the parent and that button, and turns the other off.
    /// </summary>
    private void Show(Button? button)
    {
        buttonParent.Owner.SetActive(button != null);
        lockedButton.Owner.SetActive(button == lockedButton);
        unLockedButton.Owner.SetActive(button == unLockedButton);
    }
}
