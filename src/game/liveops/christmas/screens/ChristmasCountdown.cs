using System.Collections;

namespace Quenmoor.ChristmasSystem;

/// <summary>The countdown that the event's button and screens share. It reads no clock after its start.</summary>
public static class ChristmasCountdown
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    public static string Format(TimeSpan left) => left switch
    {
        { TotalMinutes: < 1 } => FormattableString.Invariant($"{left.Seconds}s"),
        { TotalDays: >= 1 } => FormattableString.Invariant($"{left.Days}d {left.Hours}h"),
        _ => FormattableString.Invariant($"{left.Hours}h {left.Minutes}m"),
    };

    public static IEnumerator Run(Label text, TimeSpan leftTime, Action? atZero = null)
    {
        for (; leftTime > TimeSpan.Zero; leftTime -= Tick)
        {
            text.Text = Format(leftTime);
            yield return Wait.Seconds((float)Tick.TotalSeconds);
        }

        atZero?.Invoke();
    }
}
