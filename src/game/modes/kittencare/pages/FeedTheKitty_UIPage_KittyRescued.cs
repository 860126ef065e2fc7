/*
 * Reveals the title, the very happy kitten, the description and the button within a tenth of a
 * second of being enabled. What follows the rescue is left to the subscribers of its event.
 */
namespace Quenmoor.FeedTheKitty;

/// <summary>The result screen of the rescue level.</summary>
public sealed class FeedTheKitty_UIPage_KittyRescued : AKittyStoryPage
{
    [Authored] private SceneObject _go_BtnOKRoot = null!;
    [Authored] private SceneObject _go_TxtTitle = null!;
    [Authored] private SceneObject _go_CatAvatarRoot = null!;
    [Authored] private SceneObject _go_Desc = null!;

    public event Action? Event_OnKittyRescuedPageBtnNextClicked;

    protected override void OnBtnNextClick()
    {
        // Closing is requested first, so subscribers run after this page has been told to go.
        CloseNow();
        Event_OnKittyRescuedPageBtnNextClicked?.Invoke();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Reveal(_go_TxtTitle, 0.01f);
        RevealAvatar(_go_CatAvatarRoot, 0.04f, EFeedTheCat_AvatarState.VeryHappy);
        Reveal(_go_Desc, 0.07f);
        Reveal(_go_BtnOKRoot, 0.1f);
    }
}
