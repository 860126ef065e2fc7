/*
 * Shows one level and starts it or its unlock video. InitLevel gives the view its indexes, and
 * SetStatus picks the look from the level's record. A play tap raises a load request for the
 * controller. A watched video raises OnSuperChallengeLevelUnlocked, on which the controller
 * updates the database, and the view changes its look itself.
 */
using Quenmoor.Ads;
using Quenmoor.Persistence;

namespace Quenmoor.ChallengeLevels;

/// <summary>A level in the library, with the one button that its progress calls for.</summary>
public sealed class LibraryLevelUI : Component
{
    [Authored] private Image levelImage = null!;
    [Authored] private SceneObject lockIcon = null!;
    [Authored] private SceneObject completedIcon = null!;
    [Authored] private SceneObject playButtonGo = null!;
    [Authored] private SceneObject replayButtonGo = null!;
    [Authored] private SceneObject unlockButtonGo = null!;
    [Authored] private SceneObject trophyBadge = null!;
    [Authored] private SceneObject superChallengeLevelBadge = null!;
    [Authored] private TweenPlayer playButtonAnimation = null!;

    private int zoneIndex;
    /// <summary>
    /// Copied from the record by SetStatus. Until then it is false, and taps on the buttons do
    /// nothing.
    /// </summary>
    private bool _isUnlocked;

    /// <summary>Its video was watched; with the zone's index and the level's.</summary>
    public event Action<int, int>? OnSuperChallengeLevelUnlocked;

    private enum Offer { Unlock, Play, TryAgain, Replay }

    public int LevelIndex { get; private set; }

    public void InitLevel(CLLevelBaseDataSO asset)
    {
        (zoneIndex, LevelIndex) = (asset.zoneIndex, asset.levelIndex);
        levelImage.Sprite = asset.levelIcon;
    }

    public void SetStatus(CLLevelLiveData record, CLLevelBaseDataSO asset)
    {
        // Stored before the look is chosen, since the play and unlock handlers rely on it.
        _isUnlocked = record.isUnlocked;
        levelImage.Sprite = asset.levelIcon;
        lockIcon.SetActive(!_isUnlocked);
        playButtonGo.SetActive(_isUnlocked);
        // A locked level stops here with the lock shown and the play button hidden; the other
        // badges and buttons keep their state.
        if (_isUnlocked)
        {
            SetLevel(record, asset);
        }
    }

    public void SetLevel(CLLevelLiveData record, CLLevelBaseDataSO asset)
    {
        // A won level is a replay whether or not it needed a video. A video level never played
        // asks for its video; once played and lost it offers Play, where an ordinary level offers
        // TryAgain.
        Offer? offer = (asset.isRVLevel, record.state) switch
        {
            (_, ChallengeLevelState.Succeeded) => Offer.Replay,
            (true, ChallengeLevelState.NeverPlayed) => Offer.Unlock,
            (true, _) or (false, ChallengeLevelState.NeverPlayed) => Offer.Play,
            (false, ChallengeLevelState.PlayedButNotSucceeded) => Offer.TryAgain,
            _ => null,
        };
        // A state that no case covers leaves the look unchanged.
        if (offer != null)
        {
            ShowLook(offer.Value, asset.isRVLevel);
        }
    }

    public void PlayFirstTime()
    {
        if (_isUnlocked)
        {
            ChallengeLevelEvents.OnLevelLoadRequested?.Invoke(zoneIndex, LevelIndex);
        }
    }

    /// <summary>
    /// A replay takes the same path as a first play, so it is also refused while the level is
    /// locked.
    /// </summary>
    public void PlayAgainButton() => PlayFirstTime();

    public void HandleUnlockRVButtonClicked()
    {
        // The video alone does not open a level: its record must be unlocked already.
        if (_isUnlocked)
        {
            AdsHelper.ShowRewardedVideo(AdsHelper.AdPlacement_ChallengeLevelStart, Unlock, error => DebugLog.Error($"Ad error: {error}"));
        }
    }

    /// <summary>
    /// Leaves _isUnlocked alone, so the play button may be visible and still not start the level.
    /// </summary>
    public void Debug_SetPlayLevel()
    {
        lockIcon.SetActive(false);
        unlockButtonGo.SetActive(false);
        playButtonGo.SetActive(true);
    }

    private void Unlock()
    {
        // Raised first, so that the record is updated before the look changes.
        OnSuperChallengeLevelUnlocked?.Invoke(zoneIndex, LevelIndex);
        ShowLook(Offer.Play, isSuper: true);
        // Scaled to nothing after ShowLook has turned the button on, so that it is not seen at
        // full size before its animation runs.
        playButtonGo.Transform.LocalScale = Vector3.Zero;
        playButtonAnimation.Restart();
    }

    /// <summary>
    /// Sets all the badges and buttons in one go, so nothing is left over from an earlier look. The
    /// lock here stands for the unwatched video, and so can show on a level whose record is
    /// unlocked.
    /// </summary>
    private void ShowLook(Offer offer, bool isSuper)
    {
        superChallengeLevelBadge.SetActive(isSuper);
        lockIcon.SetActive(offer == Offer.Unlock);
        trophyBadge.SetActive(offer != Offer.Replay);
        unlockButtonGo.SetActive(offer == Offer.Unlock);
        playButtonGo.SetActive(offer == Offer.Play);
        replayButtonGo.SetActive(offer is Offer.TryAgain or Offer.Replay);
        completedIcon.SetActive(offer == Offer.Replay);
    }
}
