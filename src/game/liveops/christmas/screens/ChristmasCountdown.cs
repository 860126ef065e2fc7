using System.Collections;
using Quenmoor.LiveOps;

namespace Quenmoor.ChristmasSystem;

/// <summary>The countdown that the event's button and screens share. It reads no clock after its start.</summary>
public static class ChristmasCountdown
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    public static IEnumerator Run(Label text, TimeSpan leftTime, Action? atZero = null)
    {
        for (; leftTime > TimeSpan.Zero; leftTime -= Tick)
        {
            text.Text = CountdownText.Short(leftTime);
            yield return Wait.Seconds((float)Tick.TotalSeconds);
        }

        atZero?.Invoke();
    }
}
