using Quenmoor.LiveOps;
using Quenmoor.Persistence;
using Quenmoor.UI.Christmas;

namespace Quenmoor.ChristmasSystem;

/// <summary>
/// The event's button among the menu buttons. Its countdown is what ends the event, so keep the component on an object
/// outside the menu, which is switched off during play.
/// </summary>
public sealed class ChristmasMenuButton : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private Label countDownTimerText = null!;
    [Authored] private Button button = null!;
    [Authored] private ChristmasTreeUIView treeScreen = null!;

    private RoutineHandle? _countDownTimerRoutine;
    private bool _isEarlyAccessCountDown;

    private static ChristmasController Controller => ChristmasController.Instance;

    public void Init(ChristmasController controller) =>
        ShowIf(controller.IsChristmasEventActive() && controller.GetCurrentState() != ESystemState.Ended);

    public void Show()
    {
        SetShown(true);
        StartCountDown();
    }

    public void Hide()
    {
        SetShown(false);
        _countDownTimerRoutine?.Stop();
        _countDownTimerRoutine = null;
    }

    public void OnButtonClicked()
    {
        ChristmasEvents.RaiseShowMainEventUI();
        if (Controller.IsEarlyAccessActive())
        {
            return;
        }

        // Only the tutorial's closing ends a pause. Pausing whenever nothing has been seen yet would leave a player who met the
        // tutorial with an empty tree looking at a tree that never moves, so the pause is kept to the tutorial's first showing.
        SaveFileData save = SaveGameSystem.Data;
        bool pauseUpdate = save.christmasEventViewedScore == 0 && treeScreen.IsTutorialOpen;
        ChristmasTreeController.Instance.ShowTree(save.christmasEventScore, pauseUpdate);
    }

    protected override void OnCreated()
    {
        button.OnClick.Add(OnButtonClicked);
        ChristmasEvents.OnUISetActive += HandleUISetActive;
        ChristmasEvents.OnChristmasControllerInitialize += Init;
        ChristmasEvents.OnStateChange += HandleStateChange;
    }

    protected override void OnDestroying()
    {
        ChristmasEvents.OnUISetActive -= HandleUISetActive;
        ChristmasEvents.OnChristmasControllerInitialize -= Init;
        ChristmasEvents.OnStateChange -= HandleStateChange;
    }

    private void HandleUISetActive(bool isActive) => ShowIf(isActive && Controller.IsChristmasStartLevelReached());

    private void HandleStateChange(ESystemState state) => ShowIf(state != ESystemState.Ended);

    private void ShowIf(bool condition)
    {
        if (condition)
        {
            Show();
            return;
        }

        Hide();
    }

    private void SetShown(bool isShown)
    {
        Owner.SetActive(isShown);
        canvasGroup.Owner.SetActive(isShown);
        canvasGroup.SetShown(isShown);
    }

    private void StartCountDown()
    {
        _countDownTimerRoutine?.Stop();
        _isEarlyAccessCountDown = Controller.IsEarlyAccessActive();
        TimeSpan leftTime = _isEarlyAccessCountDown ? Controller.GetEarlyAccessRemainingTime() : Controller.GetRemainingTime();
        _countDownTimerRoutine = StartRoutine(ChristmasCountdown.Run(countDownTimerText, leftTime, HandleCountDownEnd));
    }

    private void HandleCountDownEnd()
    {
        if (_isEarlyAccessCountDown)
        {
            StartCountDown();
            return;
        }

        Hide();
        ChristmasEvents.RaiseEventEnd();
    }
}
