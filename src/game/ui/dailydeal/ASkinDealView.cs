/*
 * Finds the scene's SkinDealSystem, subscribes ShowOffer to its changes and writes the remaining
 * time as minutes and seconds. An OnCreated override must call the base before it uses
 * cosmeticDealSystem, which is set there. An OnFrame override must call the base too, or the
 * countdown stands still.
 */
namespace Quenmoor.DailyDeal;

/// <summary>What the deal's button and panel share: they count the offer down, and hear it change even while they are hidden.</summary>
public abstract class ASkinDealView : Component
{
    private const int SecondsPerMinute = 60;

    [Authored] private Label timerText = null!;
    private long _shownSeconds = -1;

    private protected SkinDealSystem cosmeticDealSystem = null!;

    protected abstract void ShowOffer();

    protected override void OnCreated()
    {
        cosmeticDealSystem = Scenes.Find<SkinDealSystem>()!;
        cosmeticDealSystem.OnOfferChanged += ShowOffer;
    }

    protected override void OnDestroying() => cosmeticDealSystem.OnOfferChanged -= ShowOffer;

    protected override void OnEnabled() => WriteCountdown();

    protected override void OnFrame() => WriteCountdown();

    private void WriteCountdown()
    {
        // Fractions are cut off, so 125.9 seconds left shows as 2:05. The starting value of -1
        // makes the first write happen.
        long seconds = (long)cosmeticDealSystem.RemainingOfferTime.TotalSeconds;
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            timerText.Text = FormattableString.Invariant($"{seconds / SecondsPerMinute}:{seconds % SecondsPerMinute:00}");
        }
    }
}
