using Korvel.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;

namespace _Game.HalloweenSystem.Scripts;

/// <summary>One step of a milestone table: so many pumpkins for one skin or trail. Every change of its state is saved at once.</summary>
public sealed class HalloweenMilestone
{
    public int PumpkinCountToComplete;

    /// <summary>A premium reward takes a rewarded video to claim, unless it was bought.</summary>
    public MilestoneType Type;

    [Authored] public CosmeticDefinition RewardCosmetic = null!;

    private int _tgIndex;

    public enum MilestoneState { NonStarted, InProgress, UnlockedButNotClaimed, Claimed }

    public enum MilestoneType { Normal, Premium }

    public enum MilestoneUnlockType { Pumpkin, IAP }

    public MilestoneState CurrentState { get; private set; }

    public MilestoneUnlockType UnlockType { get; private set; }

    public bool IsStarted => CurrentState != MilestoneState.NonStarted;

    public bool IsReached => CurrentState is MilestoneState.UnlockedButNotClaimed or MilestoneState.Claimed;

    /// <summary>Its key in the save record, blank included.</summary>
    public string RewardID => FormattableString.Invariant($"{RewardCosmetic.Name} HalloweenRewardState_{_tgIndex}");

    public Sprite? GetRewardCosmeticSprite() => RewardCosmetic.Sprite;

    public void Init(int tgIndex) => _tgIndex = tgIndex;

    public void StartRewardInProgress() => MoveTo(MilestoneState.InProgress);

    public void SetRewardUnlocked(MilestoneUnlockType unlockType)
    {
        UnlockType = unlockType;
        MoveTo(MilestoneState.UnlockedButNotClaimed);
        SaveUnlockType();
    }

    public void SetRewardClaimed() => MoveTo(MilestoneState.Claimed);

    public bool TryEquipReward()
    {
        ICosmeticsSystem cosmetics = SystemProvider.Get<ICosmeticsSystem>()!;
        if (!cosmetics.IsCosmeticValid(RewardCosmetic))
        {
            DebugLog.Error("Cosmetic is not valid");
            return false;
        }

        cosmetics.SelectCosmetic(RewardCosmetic);
        return true;
    }

    public void SaveState()
    {
        if (FindRecord() is not { } record)
        {
            record = new HalloweenMilestoneSaveData { ID = RewardID };
            SaveGameSystem.Data.pumpkinMilestoneStates.Add(record);
        }

        record.State = (int)CurrentState;
        SaveGameSystem.Save();
    }

    /// <summary>The save record keeps one unlock type for all milestones: that of the last unlock.</summary>
    public void SaveUnlockType()
    {
        SaveGameSystem.Data.milestoneUnlockType = (int)UnlockType;
        SaveGameSystem.Save();
    }

    public void LoadState() => CurrentState = (MilestoneState?)FindRecord()?.State ?? MilestoneState.NonStarted;

    public void LoadUnlockType() => UnlockType = (MilestoneUnlockType)SaveGameSystem.Data.milestoneUnlockType;

    private void MoveTo(MilestoneState state)
    {
        CurrentState = state;
        SaveState();
    }

    private HalloweenMilestoneSaveData? FindRecord()
    {
        string id = RewardID;
        return SaveGameSystem.Data.pumpkinMilestoneStates.Find(record => record.ID == id);
    }
}
