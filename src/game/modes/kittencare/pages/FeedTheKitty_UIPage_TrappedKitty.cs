/*
 * Tells the player in which level the trapped kitten can be rescued, then reveals the title, the
 * sad kitten and the button in turn. The text is built anew on every enabling, so it follows a
 * changed rescue level.
 */
using System.Globalization;

namespace Quenmoor.FeedTheKitty;

/// <summary>Shows the kitten behind bars and says in which level it waits.</summary>
public sealed class FeedTheKitty_UIPage_TrappedKitty : AKittyStoryPage
{
    [Authored] private SceneObject _go_BtnOKRoot = null!;
    [Authored] private SceneObject _go_TxtTitle = null!;
    [Authored] private SceneObject _go_CatAvatarRoot = null!;
    [Authored] private Label _txtTitle = null!;
    [Authored] private LocalizedString _titleTemplate = null!;

    protected override void OnBtnNextClick() => CloseNow();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        string level = FeedTheKittyDatabase.Instance.KittyRescueLevelNum.ToString(CultureInfo.InvariantCulture);
        // With rescue level 12, each "_LVL_" in the localized title becomes "12".
        _txtTitle.Text = _titleTemplate.Text.Replace("_LVL_", level);
        Reveal(_go_TxtTitle, 0.01f);
        RevealAvatar(_go_CatAvatarRoot, 0.04f, EFeedTheCat_AvatarState.Sad);
        Reveal(_go_BtnOKRoot, 0.07f);
    }
}
