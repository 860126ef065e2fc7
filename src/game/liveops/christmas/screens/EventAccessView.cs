/*
 * Switches one popup between the early-access offer and the invitation to the running event. The
 * menu button's event opens it only during early access, while the automatic trigger opens it in
 * either state. Declining the offer closes the popup and raises the menu button's hide event;
 * starting the event raises the unlocked event instead. An early-access unlock closes it as well.
 */
using Quenmoor.ChristmasSystem;
using Quenmoor.LiveOps;

namespace Quenmoor.UI.Christmas;

/// <summary>The popup before the tree: the early-access offer, or the invitation to an event that has started.</summary>
public sealed class EventAccessView : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private EarlyAccessView earlyAccessContent = null!;
    [Authored] private EventIntroView eventAccessContent = null!;
    [Authored] private SceneObject earlyAccessSkipButtonObj = null!;

    public void Show(bool isEarlyAccess, ChristmasController controller, bool isShowingAutomatically)
    {
        canvasGroup.SetShown(true);
        earlyAccessSkipButtonObj.SetActive(isEarlyAccess);
        if (isEarlyAccess)
        {
            earlyAccessContent.Show(controller, isShowingAutomatically);
            eventAccessContent.Hide();
            return;
        }

        earlyAccessContent.Hide();
        eventAccessContent.Show();
    }

    public void Hide() => canvasGroup.SetShown(false);

    public void EarlyAccessNoThanksButtonClicked()
    {
        // Switching the offer off also ends its countdown, through its OnDisabled.
        earlyAccessContent.Hide();
        eventAccessContent.Show();
        Hide();
        ChristmasEvents.RaiseMainMenuButtonHide();
    }

    public void StartEventUnlockButtonClicked()
    {
        earlyAccessContent.Hide();
        eventAccessContent.Hide();
        Hide();
        ChristmasEvents.RaiseEventUnlocked();
    }

    protected override void OnCreated()
    {
        ChristmasEvents.OnShowMainEventUI += HandleShowMainEventUI;
        ChristmasEvents.OnEarlyAccessUnlock += Hide;
        ChristmasEvents.OnPopUpAutoTrigger += HandlePopUpAutoTrigger;
    }

    protected override void OnDestroying()
    {
        ChristmasEvents.OnShowMainEventUI -= HandleShowMainEventUI;
        ChristmasEvents.OnEarlyAccessUnlock -= Hide;
        ChristmasEvents.OnPopUpAutoTrigger -= HandlePopUpAutoTrigger;
    }

    private void HandleShowMainEventUI()
    {
        // Outside early access the tree screen answers this event, so showing the popup too would
        // put two screens up at once.
        if (ChristmasController.Instance.IsEarlyAccessActive())
        {
            Show(isEarlyAccess: true, ChristmasController.Instance, isShowingAutomatically: false);
        }
    }

    /// <summary>
    /// The automatic flag reaches only the early-access content; the invitation is shown the same
    /// way however it was opened.
    /// </summary>
    private void HandlePopUpAutoTrigger(ChristmasController controller) =>
        Show(controller.IsEarlyAccessActive(), controller, isShowingAutomatically: true);
}
