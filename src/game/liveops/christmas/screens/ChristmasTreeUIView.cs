/*
 * Drives the full-screen panel around the tree from opening to closing. Show starts the countdown,
 * then either greets the player at the event's end or offers the tutorial, and brings in the
 * continue button after a delay. CloseNow takes the panel, the tree and the countdown down again.
 * The event's end is listened for only between these two calls, and the tutorial's closing starts
 * the tree's animation.
 */
using Quenmoor.Ads;
using Quenmoor.ChristmasSystem;
using Quenmoor.LiveOps;
using Quenmoor.Persistence;

namespace Quenmoor.UI.Christmas;

/// <summary>The screen around the tree: the time left, the tutorial, the closing greeting and the way back.</summary>
public sealed class ChristmasTreeUIView : Component
{
    public const string TutorialShownKey = "christmas24_tutorial_viewed";

    private const float ContinueButtonDelay = 1;

    private readonly int _eventFinishPanelDisappearDelay = 5;

    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private ChristmasTreeController treeController = null!;
    [Authored] private ChristmasTreeUIController treeUIController = null!;
    [Authored] private Button infoButton = null!;
    [Authored] private SceneObject tutorialPanel = null!;
    [Authored] private SceneObject eventFinishPanel = null!;
    [Authored] private Label countDownTimerText = null!;
    [Authored] private Button continueButton = null!;

    private RoutineHandle? _countDownTimerRoutine;

    public bool IsTutorialOpen => tutorialPanel.IsActive;

    private static ChristmasController Controller => ChristmasController.Instance;

    public void Show()
    {
        AdsHelper.HideBannersOnFullScreenPanelEnable();
        // Subscribed on opening, so that an end reached while the screen is closed does not bring
        // up the greeting. CloseNow removes both handlers; otherwise each reopening would add
        // another pair.
        ChristmasEvents.OnEventEnd += ShowEventEnd;
        ChristmasEvents.OnEventComplete += ShowEventEnd;
        canvasGroup.SetShown(true);
        StartCountDownTimer();
        if (Controller.SystemData.IsTimeFinished || Controller.IsAllMilestonesUnlocked())
        {
            ShowEventEnd();
        }
        else
        {
            ShowTutorialOnce();
        }

        CallAfterRealTime(ContinueButtonDelay, () => continueButton.Owner.SetActive(true));
    }

    public void CloseNow()
    {
        AdsHelper.TryDisplayBannersAfterFullScreenPanelDisable();
        canvasGroup.SetShown(false);
        treeController.HideTree();
        continueButton.Owner.SetActive(false);
        StopHearingTheEnd();
        ChristmasEvents.RaiseMainMenuButtonHide();
        StopCountDownTimer();
        // Reached when the player leaves before the tree has recorded any progress, for example
        // with the tutorial still open. A viewed score of 1 stops the menu button from pausing the
        // tree again: with a score of 5, the next showing builds the tree at 1 and hangs the rest.
        if (SaveGameSystem.Data is { christmasEventViewedScore: 0, christmasEventScore: >= 1 })
        {
            SaveGameSystem.Data.christmasEventViewedScore = 1;
        }
    }

    public void ShowEventEnd()
    {
        eventFinishPanel.SetActive(true);
        Controller.GainReward(Controller.GetLastReward());
        CallAfterRealTime(_eventFinishPanelDisappearDelay, () => eventFinishPanel.SetActive(false));

        // The end has just claimed the free boxes that the player is looking at.
        if (treeController.IsVisible)
        {
            treeController.UpdateRewardVisuals();
        }
    }

    /// <summary>
    /// Starts the update that the menu button held back while the tutorial was open.
    /// </summary>
    public void HandleTutorialPanelClosed() => treeController.StartProgressUpdate(SaveGameSystem.Data.christmasEventScore);

    public void HandleInfoButtonClicked() => tutorialPanel.SetActive(true);

    public void StartCountDownTimer()
    {
        StopCountDownTimer();
        _countDownTimerRoutine = StartRoutine(ChristmasCountdown.Run(countDownTimerText, Controller.GetRemainingTime()));
    }

    public void StopCountDownTimer()
    {
        _countDownTimerRoutine?.Stop();
        _countDownTimerRoutine = null;
    }

    protected override void OnCreated()
    {
        ChristmasEvents.OnShowMainEventUI += HandleShowMainEventUI;
        treeUIController.Initialize(treeController);
        continueButton.OnClick.Add(CloseNow);
    }

    protected override void OnFirstFrame() => infoButton.OnClick.Add(HandleInfoButtonClicked);

    protected override void OnDestroying()
    {
        ChristmasEvents.OnShowMainEventUI -= HandleShowMainEventUI;
        // Covers destruction while the screen is still open. Removing a handler that is not
        // subscribed does nothing, so this is harmless after CloseNow.
        StopHearingTheEnd();
    }

    private void HandleShowMainEventUI()
    {
        // During early access EventAccessView answers the same event with its popup.
        if (!Controller.IsEarlyAccessActive())
        {
            Show();
        }
    }

    private void ShowTutorialOnce()
    {
        // Read before the key is written, or the first view would already count as a later one.
        bool isFirstView = !StoredSettings.Has(TutorialShownKey);
        StoredSettings.SetInt(TutorialShownKey, 1);
        tutorialPanel.SetActive(isFirstView);
    }

    private void StopHearingTheEnd()
    {
        ChristmasEvents.OnEventEnd -= ShowEventEnd;
        ChristmasEvents.OnEventComplete -= ShowEventEnd;
    }
}
