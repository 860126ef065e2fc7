using Korvel.OfferPopups;

namespace Quenmoor.Persistence;

/// <summary>Everything that survives a restart. The field names and their order are the save file's format: rename none.</summary>
public sealed class SaveFileData
{
    // The earlier cosmetics scheme, read only by its migration.
    public List<bool> CosmeticsUnlockStatus = [true, true];
    public int SelectedSkinIndex;
    public int SelectedTrailIndex;
    public bool newCosmeticSaveSystem_IsEverInitialized;
    public List<NewCosmeticSaveData> newCosmeticSaveSystem_ItemList = [];

    // Counters by index.
    public List<int> CosmeticsShowCount = [0];
    public List<int> NumOfFailsInLevel = [0];

    // Cosmetics, by asset name.
    public string? SelectedSkinId;
    public string? SelectedTrailId;
    public List<string> UnlockedSkins = [];
    public List<string> UnlockedTrails = [];
    public bool isSaveMigratedFromOldCosmeticsSystem;

    // Skin unlocks.
    public bool HasFreeSpin = true;
    public bool OutOfUnlockWasSent;
    public int NextUnlockIndex;
    public int UnlockProgress;

    // The store review prompt.
    public bool ReviewWasShown;

    // Trail pickups.
    public int LastPreviewedTrailIndex;
    public int LastTrailPickUpLevelIndex = -1;

    // The daily skin deal; the time is a Windows file time.
    public long lastOffer = Clock.UtcNow.AddDays(-1).ToFileTimeUtc();
    public bool LastOfferTaken;
    public int OfferSkinIndex = -1;
    public bool AppWasOpenedBefore;

    // A retired feeding event. Nothing reads these, but the file keeps its keys.
    public int FeedTheCat_CurrentFoodCount;
    public int FeedTheCat_CurrentSessionFedAmount;
    public int FeedTheCat_OnboardingState;
    public long FeedTheCat_SessionStateEndTime;
    public int FeedTheCat_SessionState;
    public int FeedTheCat_LastFeedingSessionFedAmount;
    public int FeedTheCat_LastFeedingSessionMaxFoodCount;
    public bool FeedTheCat_ShouldShowLastSessionFeedingResult;
    public bool FeedTheCat_ShouldShowEventRestartPopupInMainPage;
    public int FeedTheCat_CurrentMaxFoodIndex;

    // Kitten care.
    public int FeedTheKitty_TrappedKittyIntroductionLevelNum;
    public int FeedTheKitty_KittyRescueLevelNum;
    public int FeedTheKitty_CurrentBagCount;
    public string FeedTheKitty_Name = "Kitty";
    public int FeedTheKitty_FlowState;
    public float FeedTheKitty_HappinessValue;
    public long FeedTheKitty_LastSavedHappinessTime;
    public float FeedTheKitty_LastSavedHappinessValue;
    public bool FeedTheKitty_IsMainUIEverShown;
    public bool FeedTheKitty_IsUpgradeUserCondition;
    public bool FeedTheKitty_IsKittyFoodEverShownInAnyLevel;
    public int firstKittyHappinessMaxedLevel = -1;
    public string kittyName = "";
    public bool isKittyNamingOnboardingShown;
    public bool isKittyPettingOnboardingComplete;

    // Challenge levels.
    public List<CLZoneLiveData> ChallengeLevels_LiveData = [];
    public List<int> ChallengeLevels_ShownZoneIndexes = [];
    public List<int> ChallengeLevels_RatedZoneIndexes = [];
    public bool ChallengeLevel_IsEarlyAccessGranted;
    public int ChallengeLevel_EarlyAccessLevelIndex = 13;
    public int ChallengeLevel_StartLevelIndex = 21;
    public bool ChallengeLevel_IsInGameOnboardingFinished;

    // Halloween.
    public int pumpkinCount;
    public List<int> levelsWithCollectedPumpkins = [];
    public bool isHalloweenEventOnboardingLevelPlayed;
    public bool isEarlyAccessUnlocked;
    public bool isEarlyAccessOfferEverShown;
    public bool isEventEndFlowComplete;
    public string pumpkinBoosterStartTime = "";
    public float currentPumpkinBoosterDuration;
    public bool isPumpkinBoosterEnabled;
    public bool isHalloweenPanelOnboardingShown;
    public int milestoneUnlockType;
    public int totalHalloweenLevelsPlayed;
    public bool isPumpkinBoosterGiftCollected;
    public List<HalloweenMilestoneSaveData> pumpkinMilestoneStates = [];

    // New-item badges.
    public List<string> notifierCollections = [];

    // Christmas.
    public int christmasEventScore;
    public int christmasEventViewedScore;
    public List<int> christmasClaimedRewards = [];
    public List<int> levelsWithCollectedOrnaments = [];
    public bool isChristmasEventOnboardingLevelPlayed;
    public bool isChristmasEarlyAccessUnlocked;
    public bool isChristmasPopupShown;
    public string ornamentBoosterStartTime = "";
    public bool isChristmasRewardsAutoClaimed;

    // Offers. The two fields after the first are read only by the offer-popup migration.
    public List<int> rewardedNonConsumableOffers = [];
    public int lastShownAppLaunchOfferIndex;
    public List<int> shownOffers = [];
    public OfferPopupSaveData offerPopupSaveData = new();
    public bool isOfferPopupSaveDataMigrated;

    // What the player owns.
    public bool NoAdsUnlocked;
    public int Coins;

    // The normal level whose win the record holds last: a start at which the stored level index still names it was killed before
    // that index reached the disk, and goes on to the next level instead of winning this one twice.
    public int LastWonLevelIndex = -1;

    // The store's orders that have been accounted for, and the offers among them whose rewards are still to be granted.
    public List<string> bookedOrders = [];
    public List<int> owedOffers = [];

    /// <summary>The time of the last daily skin deal, on the local clock.</summary>
    public DateTime LastOffer
    {
        get => DateTime.FromFileTime(Math.Clamp(lastOffer, 0, DateTime.MaxValue.ToFileTimeUtc()));
        set => lastOffer = value.ToFileTime();
    }

    // The JSON writer finds these by name: the file of a player who never paid has neither of the first two keys, and that of one
    // who never won a level not the third.
    public bool ShouldSerializebookedOrders() => bookedOrders.Count > 0;

    public bool ShouldSerializeowedOffers() => owedOffers.Count > 0;

    public bool ShouldSerializeLastWonLevelIndex() => LastWonLevelIndex >= 0;

    /// <summary>The part of the record that a publisher package owns; only the offer popups have one.</summary>
    public T GetSaveData<T>()
    {
        if (typeof(T) != typeof(OfferPopupSaveData))
        {
            throw new InvalidOperationException($"SaveFileData does not contain {typeof(T).Name}");
        }

        if (!isOfferPopupSaveDataMigrated)
        {
            MigrateOfferPopups();
        }

        return (T)(object)offerPopupSaveData;
    }

    private void MigrateOfferPopups()
    {
        offerPopupSaveData = new OfferPopupSaveData
        {
            shownOffers = shownOffers,
            lastShownAppLaunchOfferIndex = lastShownAppLaunchOfferIndex,
            lastAppLaunchSubscriptionShowIndex = 0,
        };
        isOfferPopupSaveDataMigrated = true;
        SaveGameSystem.Save();
    }
}
