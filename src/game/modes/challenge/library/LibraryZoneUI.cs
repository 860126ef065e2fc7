/*
 * Fills the panel of one zone in the library. InitZone sets what stays the same, such as the zone
 * number, the cover and the button's action, and SetZone applies the player's progress. InitZone
 * must come first, because SetZone and the unlock event both rely on the ZoneIndex it stores. A
 * click on the unlock button hands AnnounceUnlock to the rewarded video; that method only raises
 * events, so the panel itself changes when SetZone runs again.
 */
using Quenmoor.Ads;
using Quenmoor.Game;

namespace Quenmoor.ChallengeLevels;

/// <summary>A zone in the library: its levels, or what it takes to open it.</summary>
public sealed class LibraryZoneUI : Component
{
    private const string UnlockPlacement = "UnlockChallengeLevelsZone";
    private const string ZoneNumberVariable = "Index";
    private const string LevelToBeatVariable = "X";

    [Authored] private RectTransform mainParent = null!;
    [Authored] private RectTransform lockedParent = null!;
    [Authored] private RectTransform unlockedParent = null!;
    [Authored] private Label lockedZoneIndexLocalizeEvent = null!;
    [Authored] private Label lockedZoneUnlockLocalizeEvent = null!;
    [Authored] private Label unlockedZoneIndexLocalizeEvent = null!;
    [Authored] private Image zoneCoverImage = null!;
    [Authored] private Button unlockButton = null!;
    [Authored] private List<LibraryLevelUI> levels = [];

    public int ZoneIndex { get; private set; }

    public List<LibraryLevelUI> GetLevels() => levels;

    public LibraryLevelUI? GetLevel(int level) => levels.Find(view => view.LevelIndex == level);

    /// <summary>
    /// Every call adds another click handler to the unlock button, so a view is meant to be
    /// initialized once.
    /// </summary>
    public void InitZone(CLZoneData data, int index)
    {
        ZoneIndex = index;
        int unlockLevel = GameController.Instance.ChallengeLevelController.GetZoneUnlockLevel(data.baseData.zoneUnlockLevel);
        lockedZoneIndexLocalizeEvent.SetVariable(ZoneNumberVariable, index + 1);
        unlockedZoneIndexLocalizeEvent.SetVariable(ZoneNumberVariable, index + 1);
        // The text names the last level to beat before the zone opens: an unlock level of 21 shows
        // 20.
        lockedZoneUnlockLocalizeEvent.SetVariable(LevelToBeatVariable, unlockLevel - 1);
        zoneCoverImage.Sprite = data.baseData.zoneCoverImage;
        unlockButton.OnClick.Add(() => AdsHelper.ShowRewardedVideo(UnlockPlacement, AnnounceUnlock));
        // Zip stops at the shorter list, so views without a matching level asset are left as they
        // are.
        foreach ((LibraryLevelUI view, CLLevelBaseDataSO asset) in levels.Zip(data.baseData.levels))
        {
            view.InitLevel(asset);
        }
    }

    public void SetZone(CLZoneData data, int lastUnlocked)
    {
        foreach ((LibraryLevelUI view, var record, CLLevelBaseDataSO asset) in levels.Zip(data.liveData.levels, data.baseData.levels))
        {
            view.SetStatus(record, asset);
        }

        bool isUnlocked = data.liveData.isUnlocked;
        unlockedParent.Owner.SetActive(isUnlocked);
        lockedParent.Owner.SetActive(!isUnlocked);
        // The height follows whichever half is showing, so locked and unlocked zones can differ in
        // size; the width is kept.
        mainParent.SizeDelta = mainParent.SizeDelta with { Y = (isUnlocked ? unlockedParent : lockedParent).Size.Y };
        // Zones can be bought only in order: with lastUnlocked at 2, zone index 3 offers the
        // button and index 4 does not.
        unlockButton.Owner.SetActive(!isUnlocked && ZoneIndex == lastUnlocked + 1);
    }

    private void AnnounceUnlock()
    {
        ChallengeLevelEvents.OnZoneUnlockedWithRV?.Invoke(ZoneIndex);
        ChallengeLevelEvents.OnShowLibrary?.Invoke();
    }
}
