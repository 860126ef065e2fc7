/*
 * Runs a meal from a click on a feed button, or from a watched video that first tops up the bags,
 * to the event that ends the eating. StartFeeding works out how many bags the kitten can take,
 * starts the emojis and the happiness bar, announces the meal through OnFeedingStart and books the
 * result at once. Until StopEating clears _isKittyInEatingProgress, the page's buttons and mood
 * stay as they are. HandleFeedingEnd cheers and brings the buttons back.
 */
using System.Collections;
using Korvel.Audio;
using Korvel.Core;
using Quenmoor.Ads;

namespace Quenmoor.FeedTheKitty;

// A meal, from the button to the end of the room's eating animation.
public sealed partial class FeedTheKitty_UIPage_Feeding
{
    private const string ComeAndGo = "ComeAndGo";
    private const int RewardedBagCount = 5;
    private const float PouringSeconds = 1.5f;
    private const float CheerDelay = 0.3f;
    private const float SecondPraiseDelay = 0.6f;

    private readonly List<Transform> _flyingEmojiSpawnPosShuffledList = [];

    [Authored] private KittyHeart _heart = null!;
    [Authored] private Template _flyingEmojiPrefab = null!;
    [Authored, Animates(ComeAndGo)] private Animator _animator_Awesome = null!;
    [Authored, Animates(ComeAndGo)] private Animator _animator_KittyIsFull = null!;
    [Authored] private float _flyingEmojiCreationMaxTime = 0.3f;
    [Authored] private List<Transform> _flyingEmojiSpawnPosList = [];
    [Authored] private DefinitionRef<SfxDefinition> purrSfx;
    [Authored] private DefinitionRef<SfxDefinition> yaySfx;
    [Authored] private DefinitionRef<SfxDefinition> fastWindSfx;
    [Authored] private float _kittyEatingDuration = 2;

    private bool _isKittyInEatingProgress;
    private double _flyingEmojiTimer;
    private float _finalHappinessAfterEating;
    private RoutineHandle? _emojiRoutine;

    /// <summary>
    /// Without a point, CreateFlyingEmoji would index an empty list.
    /// </summary>
    public override IEnumerable<string> FindProblems() => _flyingEmojiSpawnPosList.Count > 0 ? [] : ["the emoji need a spawn point"];

    private void HandleFeedClick()
    {
        if (!Room.IsPettingTheKitty)
        {
            StartFeeding(isRewarded: false);
        }
    }

    private void HandleRewardedFeedClick()
    {
        if (!Room.IsPettingTheKitty)
        {
            AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_FeedTheKittyFoodRv, HandleFoodVideoWatched);
        }
    }

    /// <summary>
    /// The bags are granted even if the page was closed meanwhile, but the meal starts only on an
    /// active page. With 3 bags the count becomes 5, with 8 it stays 8.
    /// </summary>
    private void HandleFoodVideoWatched()
    {
        // Bags may have been bought since the video was offered.
        Database.SetCurrentBagCount(Math.Max(Database.CurrentBagCount, RewardedBagCount), true);
        if (IsActiveAndEnabled)
        {
            StartFeeding(isRewarded: true);
        }
    }

    private void StartFeeding(bool isRewarded)
    {
        // Comes before the checks below, so even a click that starts no meal can finish the
        // feeding tutorial.
        if (Database.FlowState < EFeedTheKittyFlowState.FeedingTutorialDone)
        {
            KittenCare.TryFinishOnboarding_Feeding();
        }

        if (_isKittyInEatingProgress || Database.CurrentBagCount == 0)
        {
            return;
        }

        if (Database.IsFull)
        {
            _animator_KittyIsFull.SetTrigger(ComeAndGo);
            return;
        }

        // The points must be shuffled in before the routine runs, because it takes the first entry
        // without a check.
        ReshuffleEmojiSpawnPoints();
        _flyingEmojiTimer = _flyingEmojiCreationMaxTime;
        _emojiRoutine = StartRoutine(SpawnEmojis());

        float gainPerBag = KittenCare.HappinessIncreasePerBag;
        // Rounded up, so the last bag may overshoot: at happiness 0.5 and a gain of 0.2, 0.5 / 0.2
        // = 2.5 gives 3 bags and a final value of 1.1, which the bar clamps to 1. With 2 bags in
        // stock it takes 2 and ends at 0.9.
        int bags = Math.Min(Database.CurrentBagCount, (int)MathF.Ceiling((1 - Database.HappinessValue) / gainPerBag));
        // Raises the eating flag before the happiness is written, so HandleHappinessChanged
        // ignores that change and the bar can travel from the old value.
        StartEating(new FeedingData(bags, isRewarded));
        _finalHappinessAfterEating = Database.HappinessValue + (gainPerBag * bags);
        StartHappinessBar(_finalHappinessAfterEating, _kittyEatingDuration, PouringSeconds);

        // The second call saves both, so the bags are never stored as gone without the meal.
        Database.AddToCurrentBagCount(-bags, false);
        Database.SetHappinessValue(_finalHappinessAfterEating, true);
    }

    private void StartEating(FeedingData feeding)
    {
        _isKittyInEatingProgress = true;
        playButtonObject.SetActive(false);
        _goBtnFeed.SetActive(false);
        _btnNext.Owner.SetActive(false);
        _goBtnFeedRewarded.SetActive(false);
        disabledFeedCenterObject.SetActive(false);
        FeedTheKittyEvents.OnFeedingStart?.Invoke(feeding);
    }

    private void StopEating()
    {
        // Reached from the end of the meal and from OnDisabled, so a second call must do nothing.
        // The instance checks cover a page that is disabled after the system or the room has gone.
        if (!_isKittyInEatingProgress || FeedTheKitty_System.InstanceOrNull == null || KittyRoomController.InstanceOrNull == null)
        {
            return;
        }

        AudioManager.InstanceOrNull?.PlaySfx(fastWindSfx);
        // Cleared before the two updates, as both return early while it is set.
        _isKittyInEatingProgress = false;
        UpdateHappiness();
        SetButtons();
    }

    private void HandleFeedingEnd()
    {
        // Comes before the buttons are set, so that a running petting tutorial keeps a full kitten
        // from getting the Disabled mode.
        if (_shouldShowTutorialAfterFeeding)
        {
            TryStartPettingTutorial();
        }

        StopEating();
        _emojiRoutine?.Stop();
        if (Database.Mood == EFeedTheCat_AvatarState.VeryHappy)
        {
            _heart.ComeAndGo();
            CallAfterRealTime(CheerDelay, () => AudioManager.Instance.PlaySfx(purrSfx));
            CallAfterRealTime(CheerDelay, () => AudioManager.Instance.PlaySfx(yaySfx));
        }

        // Judged by the value worked out at the start of the meal, since the stored happiness can
        // sink again in the meantime.
        if (_finalHappinessAfterEating >= FeedTheKittyDatabase.FullValue)
        {
            _animator_KittyIsFull.SetTrigger(ComeAndGo);
            _animator_Awesome.SetTrigger(ComeAndGo);
            CallAfterRealTime(SecondPraiseDelay, () => _animator_Awesome.SetTrigger(ComeAndGo));
        }

        SetButtons();
    }

    private IEnumerator SpawnEmojis()
    {
        // Has no end of its own: HandleFeedingEnd stops it through _emojiRoutine.
        while (true)
        {
            _flyingEmojiTimer -= Time.Delta;
            if (Countdown.IsOver(_flyingEmojiTimer))
            {
                _flyingEmojiTimer = _flyingEmojiCreationMaxTime;
                CreateFlyingEmoji();
            }

            yield return null;
        }
    }

    /// <summary>
    /// Takes points from the front and reshuffles once the list runs out, so a round uses each
    /// point once and the next call finds an entry.
    /// </summary>
    private void CreateFlyingEmoji()
    {
        _flyingEmojiPrefab.Instantiate(_flyingEmojiSpawnPosShuffledList[0].Owner);
        _flyingEmojiSpawnPosShuffledList.RemoveAt(0);
        if (_flyingEmojiSpawnPosShuffledList.Count == 0)
        {
            ReshuffleEmojiSpawnPoints();
        }
    }

    private void ReshuffleEmojiSpawnPoints()
    {
        _flyingEmojiSpawnPosShuffledList.Clear();
        foreach (Transform point in _flyingEmojiSpawnPosList)
        {
            // The + 1 lets a point land at the end too: with two already placed, the third goes to
            // index 0, 1 or 2.
            _flyingEmojiSpawnPosShuffledList.Insert(Rng.Range(0, _flyingEmojiSpawnPosShuffledList.Count + 1), point);
        }
    }
}
