namespace Quenmoor.DailyDeal;

/// <summary>What the deal's button and panel share: they count the offer down, and hear it change even while they are hidden.</summary>
public abstract class ASkinDealView : Component
{
    private const int SecondsPerMinute = 60;

    [Authored] private Label timerText = null!;
    private long _shownSeconds = -1;

    protected SkinDealSystem CosmeticDealSystem { get; private set; } = null!;

    protected abstract void ShowOffer();

    protected override void OnCreated()
    {
        CosmeticDealSystem = Scenes.Find<SkinDealSystem>()!;
        CosmeticDealSystem.OnOfferChanged += ShowOffer;
    }

    protected override void OnDestroying() => CosmeticDealSystem.OnOfferChanged -= ShowOffer;

    protected override void OnEnabled() => WriteCountdown();

    protected override void OnFrame() => WriteCountdown();

    private void WriteCountdown()
    {
        long seconds = (long)CosmeticDealSystem.RemainingOfferTime.TotalSeconds;
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            timerText.Text = FormattableString.Invariant($"{seconds / SecondsPerMinute}:{seconds % SecondsPerMinute:00}");
        }
    }
}
