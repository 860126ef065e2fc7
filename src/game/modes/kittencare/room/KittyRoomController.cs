/*
 * Drives the kitten's animation state and the petting gesture from static FeedTheKittyEvents,
 * which it listens to only while enabled. A press starts the Pet routine, which adds up held time,
 * reports the heart fill and starts the purr; a release stops the routine and, if petting was not
 * finished, puts the mood back. When the heart fills, CompletePetting raises the happiness in the
 * database and schedules ResetPettingState. The panel, feeding, petting and threshold flags
 * together decide in CanPetTheKitty whether a new press counts.
 */
using System.Collections;
using Korvel.Core;
using Korvel.Vibrations;

namespace Quenmoor.FeedTheKitty;

/// <summary>The kitten in its room: it shows its mood, eats, and purrs under a finger.</summary>
public sealed class KittyRoomController : SingletonBehaviour<KittyRoomController>
{
    private const string EatingState = "Eating";
    private const string HappyState = "Happy";
    private const string SadState = "Sad";
    private const string SoSoState = "SoSo";
    private const string VeryHappyState = "VeryHappy";
    private const string PetState = "Pet";
    private const float PettingThreshold = 2;
    private const float DelayAfterPettingComplete = 1;
    private const float PurringSoundInitialDelay = 0.25f;
    private const float CompletingHeartFill = 0.9f;
    private const float LaterPettingHappiness = 0.01f;

    /// <summary>
    /// Looked up by petting number minus one: the first petting gives 0.1, the second 0.05, the
    /// third 0.03, and later ones fall back to LaterPettingHappiness.
    /// </summary>
    private static readonly float[] PettingHappinessValuesPerSession = [0.1f, 0.05f, 0.03f];

    [Authored, Animates(EatingState, HappyState, SadState, SoSoState, VeryHappyState, PetState)] private Animator kittyAnimator = null!;
    [Authored] private Transform cameraTransform = null!;
    [Authored] private SceneObject pettingInputZone = null!;
    [Authored] private AudioSource purrSound = null!;

    private EFeedTheCat_AvatarState _currentKittyState;
    private double _pettingTime;
    private bool _isPanelActive;
    private bool _isPettingTheKitty;
    private bool _isPettingTresholdReached;
    /// <summary>
    /// Set on press and cleared only on release, so it stays set after the routine has run out. A
    /// finger that keeps resting on the kitten therefore cannot begin a second petting.
    /// </summary>
    private RoutineHandle? _pettingRoutine;
    /// <summary>
    /// Counts finished pettings only, and ResetPettingState leaves it alone, so the reward keeps
    /// shrinking over the life of this component.
    /// </summary>
    private int _pettingCountInSession;
    private bool _isPurring;
    private bool _isFeedingKitty;

    public EFeedTheCat_AvatarState CurrentKittyState => _currentKittyState;

    public bool IsPettingTheKitty => _isPettingTheKitty;

    private static FeedTheKittyDatabase Database => FeedTheKittyDatabase.Instance;

    private bool IsAmongFirstPettings => _pettingCountInSession <= PettingHappinessValuesPerSession.Length;

    public Transform GetCameraPosTransform() => cameraTransform;

    public void SetKittyState(EFeedTheCat_AvatarState state)
    {
        // An unlisted state throws before the field below is written, so CurrentKittyState keeps
        // its last valid value.
        kittyAnimator.SetTrigger(state switch
        {
            EFeedTheCat_AvatarState.Sad => SadState,
            EFeedTheCat_AvatarState.Soso => SoSoState,
            EFeedTheCat_AvatarState.Happy => HappyState,
            EFeedTheCat_AvatarState.VeryHappy => VeryHappyState,
            EFeedTheCat_AvatarState.Eating => EatingState,
            EFeedTheCat_AvatarState.Petting => PetState,
            _ => throw new ArgumentOutOfRangeException(nameof(state)),
        });
        _currentKittyState = state;
    }

    public void UpdateKittyState() => SetKittyState(Database.Mood);

    /// <summary>
    /// The threshold flag stays set during the pause after a finished petting, which blocks a new
    /// one until ResetPettingState has run.
    /// </summary>
    public bool CanPetTheKitty() => _isPanelActive && !_isPettingTheKitty && !_isFeedingKitty && !_isPettingTresholdReached;

    public void StartPetting()
    {
        SetKittyState(EFeedTheCat_AvatarState.Petting);
        _isPettingTheKitty = true;
    }

    public void ResetPettingState()
    {
        // Pet adds to this time without clearing it at its start, so the reset has to happen
        // between two pettings or the next heart would begin partly filled.
        _pettingTime = 0;
        _isPettingTheKitty = false;
        _isPettingTresholdReached = false;
        UpdateKittyState();
    }

    public void CompletePetting()
    {
        // Set first, because a release during the pause checks this flag and then leaves the reset
        // to the delayed call below.
        _isPettingTresholdReached = true;
        // Must come before the happiness is worked out and the feedback plays, as both read the
        // count as the number of the petting just finished: 1 picks 0.1.
        _pettingCountInSession++;
        float finalHappiness = Database.HappinessValue + GetHappinessIncreaseAmountForPetting();
        // Listeners hear of the new total before the database holds it, so they have to take the
        // value from the result.
        FeedTheKittyEvents.OnPettingComplete?.Invoke(new PettingResult(finalHappiness, DelayAfterPettingComplete));
        Database.SetHappinessValueWithoutEvent(finalHappiness, true);
        PlayPettingCompleteFeedBacks();
        StopPurringSound();
        // Keeps the petting pose for one second of real time, then clears the flags and returns to
        // the mood, which by then reflects the added happiness.
        CallAfterRealTime(DelayAfterPettingComplete, ResetPettingState);
    }

    /// <summary>What the latest petting is worth: less with each one since the game started.</summary>
    public float GetHappinessIncreaseAmountForPetting() =>
        IsAmongFirstPettings ? PettingHappinessValuesPerSession[Math.Max(_pettingCountInSession - 1, 0)] : LaterPettingHappiness;

    public void PlayPettingCompleteFeedBacks()
    {
        // Only the first three pettings vibrate, the same ones that earn a value from the table.
        if (IsAmongFirstPettings)
        {
            SystemProvider.Get<IVibrationSystem>()?.Vibrate(EVibrationType.SoftImpact);
        }
    }

    public void StartPurringSound()
    {
        // Pet runs every frame and checks this flag, so the clip is started once and not restarted
        // on each frame.
        _isPurring = true;
        purrSound.Play();
    }

    public void StopPurringSound()
    {
        _isPurring = false;
        purrSound.Stop();
    }

    public void EnablePettingInputZone() => pettingInputZone.SetActive(true);

    public void DisablePettingInputZone() => pettingInputZone.SetActive(false);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FeedTheKittyEvents.OnFeedingPanelShow += HandlePanelShow;
        FeedTheKittyEvents.OnFeedingPanelHide += HandlePanelHide;
        FeedTheKittyEvents.OnFeedingStart += HandleFeedingStart;
        FeedTheKittyEvents.OnFeedingEnd += HandleFeedingEnd;
        FeedTheKittyEvents.OnPetInputPress += HandlePetInputPress;
        FeedTheKittyEvents.OnPetInputRelease += HandlePetInputRelease;
        FeedTheKittyEvents.OnKittyNamingPanelOpen += DisablePettingInputZone;
        FeedTheKittyEvents.OnKittyNamingPanelClose += EnablePettingInputZone;
        FeedTheKittyEvents.OnFeedingOnboardingStart += DisablePettingInputZone;
        FeedTheKittyEvents.OnFeedingOnboardingEnd += EnablePettingInputZone;
    }

    protected override void OnDisabled()
    {
        FeedTheKittyEvents.OnFeedingPanelShow -= HandlePanelShow;
        FeedTheKittyEvents.OnFeedingPanelHide -= HandlePanelHide;
        FeedTheKittyEvents.OnFeedingStart -= HandleFeedingStart;
        FeedTheKittyEvents.OnFeedingEnd -= HandleFeedingEnd;
        FeedTheKittyEvents.OnPetInputPress -= HandlePetInputPress;
        FeedTheKittyEvents.OnPetInputRelease -= HandlePetInputRelease;
        FeedTheKittyEvents.OnKittyNamingPanelOpen -= DisablePettingInputZone;
        FeedTheKittyEvents.OnKittyNamingPanelClose -= EnablePettingInputZone;
        FeedTheKittyEvents.OnFeedingOnboardingStart -= DisablePettingInputZone;
        FeedTheKittyEvents.OnFeedingOnboardingEnd -= EnablePettingInputZone;
    }

    private void HandlePanelShow()
    {
        _isPanelActive = true;
        EnablePettingInputZone();
        UpdateKittyState();
    }

    private void HandlePanelHide()
    {
        // Cleared before the zone goes off, so that no new petting can start while the panel
        // closes.
        _isPanelActive = false;
        DisablePettingInputZone();
    }

    private void HandleFeedingStart(FeedingData feeding)
    {
        // Set before the zone is switched off below: that can raise a release through
        // PettingInputHandler, and the release handler must already see that the kitten is eating.
        _isFeedingKitty = true;
        SetKittyState(EFeedTheCat_AvatarState.Eating);
        FeedTheKitty_System.Instance.PlayEatingFeedback();
        DisablePettingInputZone();
    }

    private void HandleFeedingEnd()
    {
        _isFeedingKitty = false;
        EnablePettingInputZone();
    }

    private void HandlePetInputPress()
    {
        if (CanPetTheKitty() && _pettingRoutine == null)
        {
            _pettingRoutine = StartRoutine(Pet());
        }
    }

    private void HandlePetInputRelease()
    {
        // Stopping the routine here is what cancels an unfinished petting, since CompletePetting
        // is reached only when the loop in Pet ends by itself.
        _pettingRoutine?.Stop();
        _pettingRoutine = null;

        // A mood would cut the eating animation short, and only that animation's end brings the page's buttons back.
        if (!_isPettingTresholdReached && !_isFeedingKitty)
        {
            ResetPettingState();
        }

        StopPurringSound();
    }

    private IEnumerator Pet()
    {
        StartPetting();
        while (!Countdown.HasPassed(_pettingTime, PettingThreshold))
        {
            _pettingTime += Time.Delta;
            // A touch shorter than a quarter of a second stays silent.
            if (_pettingTime > PurringSoundInitialDelay && !_isPurring)
            {
                StartPurringSound();
            }

            float fill = (float)(_pettingTime / PettingThreshold);
            FeedTheKittyEvents.OnUpdatePettingHeartFill?.Invoke(fill);
            // With a threshold of 2 seconds the heart counts as full just after 1.8 seconds. The
            // extra event with 1 then closes the visible gap from about 0.9.
            if (fill > CompletingHeartFill)
            {
                FeedTheKittyEvents.OnUpdatePettingHeartFill?.Invoke(1);
                break;
            }

            yield return null;
        }

        CompletePetting();
    }
}
