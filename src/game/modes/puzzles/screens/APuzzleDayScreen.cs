using System.Globalization;
using Quenmoor.UI;

namespace Quenmoor.Puzzles;

/// <summary>A puzzle screen that counts down to the end of the day.</summary>
public abstract class APuzzleDayScreen : UIGroup
{
    protected bool _isPanelActive;

    [Authored] private Label eventTimerText = null!;

    private double _remainingTime;

    public override void Show()
    {
        base.Show();
        _isPanelActive = true;
    }

    /// <summary>Puts the next level that holds a piece in the place of "&lt;x&gt;". Without one the text stays as it is.</summary>
    protected static void WriteNextLevel(Label text, string template, PuzzleUIData puzzle)
    {
        int next = puzzle.PuzzleLevels.FirstOrDefault(level => level > PuzzleSystemController.CurrentLevel);
        if (next > 0)
        {
            text.Text = template.Replace("<x>", next.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected void StartCountdown()
    {
        _remainingTime = (TimeSpan.FromDays(1) - Clock.Now.TimeOfDay).TotalSeconds;
        WriteTime();
    }

    protected override void OnFrame()
    {
        if (!_isPanelActive)
        {
            return;
        }

        int shownSeconds = (int)_remainingTime;
        _remainingTime = Math.Max(_remainingTime - Time.Delta, 0);
        if ((int)_remainingTime != shownSeconds)
        {
            WriteTime();
        }
    }

    private void WriteTime()
    {
        var left = TimeSpan.FromSeconds((int)_remainingTime);
        eventTimerText.Text =
            string.Format(CultureInfo.InvariantCulture, Localization.Get("puzzles.endsIn"), left.Hours, left.Minutes, left.Seconds);
    }
}
