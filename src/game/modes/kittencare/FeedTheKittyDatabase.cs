/*
 * Holds the kitten's story step, food bags and happiness in memory and copies them to and from the
 * save data. Initialize has to run before anything is saved, because SaveToDisk writes the whole
 * state and not just the value that changed. The setters change one value each and save only if
 * asked. Each change of happiness also stamps the time, from which the hunger since then is worked
 * out.
 */
using Korvel.Core;
using Quenmoor.Persistence;

namespace Quenmoor.FeedTheKitty;

/// <summary>The steps of the kitten's story. They are stored and compared by number.</summary>
public enum EFeedTheKittyFlowState { None, TrappedKittyShown, KittyRescued, FeedingTutorialDone }

/// <summary>The kitten's four moods, and the two things that it does.</summary>
public enum EFeedTheCat_AvatarState { Sad, Soso, Happy, VeryHappy, Eating, Petting }

/// <summary>
/// Gets the count after it has been raised to at least 0.
/// </summary>
public delegate void CurrentBagCountDelegate(int count);

/// <summary>
/// Both values are within 0 to 1, and they are equal when a set changed nothing.
/// </summary>
public delegate void HappinessValueChangeDelegate(float newValue, float oldValue);

/// <summary>The state of kitten care, mirrored in the save record.</summary>
public sealed class FeedTheKittyDatabase : SingletonBehaviour<FeedTheKittyDatabase>
{
    /// <summary>
    /// The three mood limits belong to the lower mood: 0.39 is still Sad, and 0.4 is Soso.
    /// </summary>
    public const float HighestSadValue = 0.39f;
    public const float HighestSosoValue = 0.7f;
    public const float HighestHappyValue = 0.95f;
    /// <summary>
    /// Full begins just below 1, so 0.996 counts as full although the value can still rise.
    /// </summary>
    public const float FullValue = 0.995f;

    // Kept in UTC: the earliest file time has no local time west of Greenwich, and a change of summer time is no hunger.
    private DateTime _lastSavedHappinessTime = DateTime.FromFileTimeUtc(0);

    /// <summary>
    /// Raised at every set, even to the same count, and also while Initialize loads.
    /// </summary>
    public event CurrentBagCountDelegate? OnEventCurrentBagCountChanged;

    public event HappinessValueChangeDelegate? OnEventHappinessValueChange;

    public bool IsInitialized { get; private set; }

    public bool IsUpgradeUserConditionsChecked { get; private set; }

    public int TrappedKittyIntroducedLevelNum { get; private set; }

    /// <summary>A level number, not an index.</summary>
    public int KittyRescueLevelNum { get; private set; }

    public int CurrentBagCount { get; private set; }

    /// <summary>Kept for older saves; the name that is shown is the save record's <c>kittyName</c>.</summary>
    public string KittyName { get; private set; } = "";

    public EFeedTheKittyFlowState FlowState { get; private set; }

    public float HappinessValue { get; private set; }

    public float LastSavedHappinessValue { get; private set; }

    public bool IsMainUIEverShown { get; private set; }

    public bool IsKittyFoodEverShownInAnyLevel { get; private set; }

    public DateTime LastSavedHappinessTime => _lastSavedHappinessTime.ToLocalTime();

    /// <summary>
    /// Starts again from zero at each set of the happiness. After Initialize it covers the time
    /// since the saved stamp, so it includes the time the game was closed.
    /// </summary>
    public TimeSpan TimeSinceHappinessChange => Clock.UtcNow - _lastSavedHappinessTime;

    public EFeedTheCat_AvatarState Mood => GetAvatarStateFromRatio(HappinessValue);

    /// <summary>
    /// Relies on the numeric order of the steps: a step inserted before KittyRescued would also
    /// change the meaning of saved numbers.
    /// </summary>
    public bool IsRescued => FlowState >= EFeedTheKittyFlowState.KittyRescued;

    public bool IsFull => HappinessValue >= FullValue;

    public static EFeedTheCat_AvatarState GetAvatarStateFromRatio(float ratio) => ratio switch
    {
        <= HighestSadValue => EFeedTheCat_AvatarState.Sad,
        <= HighestSosoValue => EFeedTheCat_AvatarState.Soso,
        <= HighestHappyValue => EFeedTheCat_AvatarState.Happy,
        _ => EFeedTheCat_AvatarState.VeryHappy,
    };

    /// <summary>
    /// Fills the state from the save once; later calls return at once, so they cannot throw away
    /// newer values.
    /// </summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        SaveGameSystem.Load();
        SaveFileData save = SaveGameSystem.Data;
        TrappedKittyIntroducedLevelNum = save.FeedTheKitty_TrappedKittyIntroductionLevelNum;
        KittyRescueLevelNum = save.FeedTheKitty_KittyRescueLevelNum;
        // Must not save: the fields below are not read yet, and SaveToDisk would put their
        // defaults over the stored story step and happiness.
        SetCurrentBagCount(save.FeedTheKitty_CurrentBagCount, false);
        KittyName = save.FeedTheKitty_Name;
        FlowState = (EFeedTheKittyFlowState)save.FeedTheKitty_FlowState;
        SetHappinessValue(save.FeedTheKitty_HappinessValue, false);

        // The saved stamp replaces the fresh one, so that the time away counts.
        long fileTime = Math.Clamp(save.FeedTheKitty_LastSavedHappinessTime, 0, DateTime.MaxValue.ToFileTimeUtc());
        // The clamp keeps a negative or too large number from making the conversion throw.
        _lastSavedHappinessTime = DateTime.FromFileTimeUtc(fileTime);
        LastSavedHappinessValue = save.FeedTheKitty_HappinessValue;
        IsMainUIEverShown = save.FeedTheKitty_IsMainUIEverShown;
        IsUpgradeUserConditionsChecked = save.FeedTheKitty_IsUpgradeUserCondition;
        IsKittyFoodEverShownInAnyLevel = save.FeedTheKitty_IsKittyFoodEverShownInAnyLevel;
    }

    public void SetTrappedKittyIntroducedLevelNum(int value, bool saveToDisk)
    {
        TrappedKittyIntroducedLevelNum = value;
        SaveIf(saveToDisk);
    }

    public void SetKittyRescueLevelNum(int value, bool saveToDisk)
    {
        KittyRescueLevelNum = value;
        SaveIf(saveToDisk);
    }

    public void SetKittyName(string value, bool saveToDisk)
    {
        KittyName = value;
        SaveIf(saveToDisk);
    }

    public void SetFlowState(EFeedTheKittyFlowState value, bool saveToDisk)
    {
        FlowState = value;
        SaveIf(saveToDisk);
    }

    public void SetLastSavedHappinessTime(DateTime value, bool saveToDisk)
    {
        // A time of unspecified kind is taken as local. It must not lie before 1601, or writing it
        // as a file time throws.
        _lastSavedHappinessTime = value.ToUniversalTime();
        SaveIf(saveToDisk);
    }

    public void SetLastSavedHappinessValue(float value, bool saveToDisk)
    {
        LastSavedHappinessValue = value;
        SaveIf(saveToDisk);
    }

    public void SetIsMainUIEverShown(bool value, bool saveToDisk)
    {
        IsMainUIEverShown = value;
        SaveIf(saveToDisk);
    }

    public void SetIsUpgradeUserCondition(bool value, bool saveToDisk)
    {
        IsUpgradeUserConditionsChecked = value;
        SaveIf(saveToDisk);
    }

    public void SetIsKittyFoodEverShownInAnyLevel(bool value, bool saveToDisk)
    {
        IsKittyFoodEverShownInAnyLevel = value;
        SaveIf(saveToDisk);
    }

    public void SetCurrentBagCount(int value, bool saveToDisk)
    {
        // Removing a bag from an empty stock therefore leaves 0.
        CurrentBagCount = Math.Max(value, 0);
        SaveIf(saveToDisk);
        // Comes after the save, so that a listener which reads the save data finds the new count
        // there if saving was asked for.
        OnEventCurrentBagCountChanged?.Invoke(CurrentBagCount);
    }

    public void AddToCurrentBagCount(bool saveToDisk) => AddToCurrentBagCount(1, saveToDisk);

    public void AddToCurrentBagCount(int amount, bool saveToDisk) => SetCurrentBagCount(CurrentBagCount + amount, saveToDisk);

    public void RemoveFromCurrentBagCount(bool saveToDisk) => AddToCurrentBagCount(-1, saveToDisk);

    public void SetHappinessValue(float value, bool saveToDisk)
    {
        float oldValue = HappinessValue;
        SetHappinessValueWithoutEvent(value, saveToDisk);
        // Reports the stored value, not the argument: a set to 1.2 is announced as 1.
        OnEventHappinessValueChange?.Invoke(HappinessValue, oldValue);
    }

    /// <summary>
    /// For changes that listeners should not hear about; the clamping and the time stamp are the
    /// same as with the event.
    /// </summary>
    public void SetHappinessValueWithoutEvent(float value, bool saveToDisk)
    {
        HappinessValue = Maths.Clamp01(value);
        // Stamped even if the value is the same, so every set restarts the count of hunger.
        _lastSavedHappinessTime = Clock.UtcNow;
        SaveIf(saveToDisk);
    }

    public void SaveToDisk()
    {
        // Fetched anew at each save, because loading replaces the record and a kept reference
        // would go stale.
        SaveFileData save = SaveGameSystem.Data;
        save.FeedTheKitty_KittyRescueLevelNum = KittyRescueLevelNum;
        save.FeedTheKitty_Name = KittyName;
        save.FeedTheKitty_CurrentBagCount = CurrentBagCount;
        save.FeedTheKitty_TrappedKittyIntroductionLevelNum = TrappedKittyIntroducedLevelNum;
        save.FeedTheKitty_FlowState = (int)FlowState;
        save.FeedTheKitty_HappinessValue = HappinessValue;
        save.FeedTheKitty_LastSavedHappinessTime = _lastSavedHappinessTime.ToFileTimeUtc();
        save.FeedTheKitty_LastSavedHappinessValue = LastSavedHappinessValue;
        save.FeedTheKitty_IsMainUIEverShown = IsMainUIEverShown;
        save.FeedTheKitty_IsUpgradeUserCondition = IsUpgradeUserConditionsChecked;
        save.FeedTheKitty_IsKittyFoodEverShownInAnyLevel = IsKittyFoodEverShownInAnyLevel;
        SaveGameSystem.Save();
    }

    /// <summary>
    /// A value set without saving is not lost: it goes to disk with the next save of this state.
    /// </summary>
    private void SaveIf(bool saveToDisk)
    {
        if (saveToDisk)
        {
            SaveToDisk();
        }
    }
}
