using System.Collections;
using Quenmoor.Game;
using Quenmoor.Persistence;

namespace Quenmoor.FeedTheKitty;

// The happiness bar's way to a new value, at whose end the kitten may turn out to be full.
public sealed partial class FeedTheKitty_UIPage_Feeding
{
    private RoutineHandle? _happinessBarUpdateRoutine;
    private bool _isBarHeadingForFull;

    private static void RecordFirstFullLevel()
    {
        if (SaveGameSystem.Data.firstKittyHappinessMaxedLevel == FeedTheKitty_System.NeverFull)
        {
            SaveGameSystem.Data.firstKittyHappinessMaxedLevel = GameController.Instance.NormalLevelController.CurrentLevelIndex;
            SaveGameSystem.Save();
        }
    }

    /// <summary>Call it before the happiness changes: the bar sets out from the present value.</summary>
    private void StartHappinessBar(float finalHappiness, float fillTime, float initialWait)
    {
        _happinessBarUpdateRoutine?.Stop();
        _isBarHeadingForFull = finalHappiness >= FeedTheKittyDatabase.FullValue;
        _happinessBarUpdateRoutine = StartRoutine(FillBar(Database.HappinessValue, Maths.Clamp01(finalHappiness), fillTime, initialWait));
    }

    private IEnumerator FillBar(float from, float to, float fillTime, float initialWait)
    {
        yield return Wait.Seconds(initialWait);
        for (double elapsed = 0; !Countdown.HasPassed(elapsed, fillTime);)
        {
            elapsed += Time.Delta;
            feedingBar.SetProgress(float.Lerp(from, to, Countdown.HasPassed(elapsed, fillTime) ? 1 : (float)(elapsed / fillTime)), instant: true);
            yield return null;
        }

        if (_isBarHeadingForFull)
        {
            _isBarHeadingForFull = false;
            RecordFirstFullLevel();
            FeedTheKittyEvents.OnKittyHappinessFull?.Invoke();
        }

        feedingBar.SetProgress(to, instant: true);
        _isPettingCompletionInProgress = false;
    }

    /// <summary>Books what the bar would have booked at its end.</summary>
    private void AbandonHappinessBar()
    {
        _happinessBarUpdateRoutine?.Stop();
        _isPettingCompletionInProgress = false;
        if (_isBarHeadingForFull)
        {
            _isBarHeadingForFull = false;
            RecordFirstFullLevel();
        }
    }
}
