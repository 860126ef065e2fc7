/*
 * Plays a short timed scene each time it is enabled: the sad kitten appears with a meow at 0.2
 * seconds, the hungry text at 0.4, a second meow sounds at 1.2, and the help button comes last at
 * 1.4. That button starts the feeding tutorial and closes the page.
 */
using Korvel.Audio;
using Korvel.Core;

namespace Quenmoor.FeedTheKitty;

/// <summary>The rescued kitten asks for food, which leads into the feeding tutorial.</summary>
public sealed class FeedTheKitty_UIPage_Introduction : AKittyStoryPage
{
    [Authored] private SceneObject _go_Cat = null!;
    [Authored] private SceneObject _go_HungryText = null!;
    [Authored] private SceneObject _go_BtnHelpRoot = null!;
    [Authored] private DefinitionRef<SfxDefinition> meowSfx;

    protected override bool KeepsBlockerOn => true;

    protected override void OnBtnNextClick()
    {
        FeedTheKitty_System.Instance.StartOnboarding_Feeding_Button();
        // Goes through the main button's own handler, so the first-time glow and the pointing
        // finger are cleared as with a real tap.
        FeedTheKitty_UIManager.Instance.uiPage_Main.OnBtnFeedClick();
        CloseNow();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetRaycastBlockerActivation(true);
        RevealAvatar(_go_Cat, 0.2f, EFeedTheCat_AvatarState.Sad);
        CallAfterRealTime(0.2f, Meow);
        Reveal(_go_HungryText, 0.4f);
        CallAfterRealTime(1.2f, Meow);
        Reveal(_go_BtnHelpRoot, 1.4f);
    }

    private void Meow() => AudioManager.Instance.PlaySfx(meowSfx);
}
