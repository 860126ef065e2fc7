using System.Collections;
using Plumfall.Services.Store;
using Quenmoor.LiveOps;

namespace Quenmoor.BlackFridaySystem;

/// <summary>The sale's button among those of a level's entrance, with the time that is left.</summary>
public sealed class BlackFridayMenuButton : Component
{
    [Authored] private CanvasGroup canvasGroup = null!;
    [Authored] private Label countDownTimerText = null!;
    [Authored] private Button button = null!;

    /// <summary>Lets the column close the gap while the button is hidden.</summary>
    [Authored] private LayoutElement _placeInColumn = null!;

    private TimeSpan _leftTime;
    private RoutineHandle? _countDownTimerRoutine;

    private static BlackFridayController Sale => BlackFridayController.Instance;

    public void Show()
    {
        SetShown(true);
        SetLeftTime();

        // While the entrance is away no routine can run; the countdown starts when it is back.
        if (IsActiveAndEnabled)
        {
            _countDownTimerRoutine = StartRoutine(CountDown());
        }
    }

    public void Hide() => SetShown(false);

    public void SetLeftTime() => _leftTime = Sale.GetRemainingTime();

    public void UpdateTimer() => countDownTimerText.Text = CountdownText.Short(_leftTime);

    public void HandleBlackFridayActivate()
    {
        if (Sale.IsAllProductsUnlocked())
        {
            Hide();
            return;
        }

        Show();
    }

    public void HandlePurchaseComplete(StoreProduct product) => HandleBlackFridayActivate();

    public void OnButtonClicked() => BlackFridayEvents.RaiseMenuButtonClicked();

    protected override void OnFirstFrame()
    {
        button.OnClick.Add(OnButtonClicked);
        BlackFridayEvents.OnBlackFridayActivate += HandleBlackFridayActivate;
        BlackFridayEvents.OnAllOffersPurchased += HandleBlackFridayActivate;
        BlackFridayEvents.OnOfferPurchaseComplete += HandlePurchaseComplete;
        HandleBlackFridayActivate();
    }

    // The entrance is switched off in every level, which stops the countdown.
    protected override void OnEnabled()
    {
        if (canvasGroup.Interactable)
        {
            HandleBlackFridayActivate();
        }
    }

    protected override void OnDestroying()
    {
        BlackFridayEvents.OnBlackFridayActivate -= HandleBlackFridayActivate;
        BlackFridayEvents.OnAllOffersPurchased -= HandleBlackFridayActivate;
        BlackFridayEvents.OnOfferPurchaseComplete -= HandlePurchaseComplete;
    }

    private void SetShown(bool isShown)
    {
        canvasGroup.SetShown(isShown);
        _placeInColumn.IgnoreLayout = !isShown;
        _countDownTimerRoutine?.Stop();
    }

    private IEnumerator CountDown()
    {
        for (; _leftTime > TimeSpan.Zero; _leftTime -= TimeSpan.FromSeconds(1))
        {
            UpdateTimer();

            // Greyed for as long as the store is not ready, because the shop would not open.
            button.Interactable = Sale.IsSystemActive();
            yield return Wait.Seconds(1);
        }

        Hide();
        BlackFridayEvents.RaiseTimerRunOut();
    }
}
