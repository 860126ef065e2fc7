/*
 * Sets and animates one tier of a tree whose slots are numbered through all tiers. Initialize
 * hands over the providers and must come first; InitializeOrnaments then numbers the active slots
 * and returns the start index for the next tier. AnimateProgress is a coroutine that moves on from
 * the stored ProgressIndex: first the unlock, then the slots, then the finished visuals and the
 * box. IsUnlocked and IsComplete are derived from ProgressIndex, so it must be set before the
 * Update methods run.
 */
using System.Collections;

namespace Quenmoor.ChristmasSystem;

/// <summary>The tier of the tree that shows one milestone: its slots, its decoration and its box.</summary>
public sealed class ChristmasTreeSegment : Component
{
    private const string StarPlacementTriggerKey = "StarPlacement";
    private const float StarRewardDelay = 3;

    private static readonly int StarPlacement = Animator.Hash(StarPlacementTriggerKey);

    [Authored] private TreeOrnamentVisualParent[] ornaments = [];
    [Authored] private ChristmasTreeReward reward = null!;
    [Authored] private SceneObject[] unlockedVisuals = [];
    [Authored] private SceneObject[] lockedVisuals = [];
    [Authored] private SceneObject[] finishedVisuals = [];
    [Authored] private SceneObject unlockEffect = null!;
    [Authored] private bool invertDirection;
    [Authored, Animates(StarPlacementTriggerKey)] private Animator? starPlacementAnimator;
    [Authored] private AudioSource? ornamentChime;

    private ITreeOrnamentProvider _ornamentProvider = null!;
    private IMilestoneProvider _milestoneProvider = null!;
    private int _milestoneIndex;

    public int OrnamentCount { get; private set; }

    public int StartIndex { get; private set; }

    /// <summary>The whole tree's progress, as this segment last took it over.</summary>
    public int ProgressIndex { get; private set; }

    /// <summary>
    /// One past the last slot: with StartIndex 5 and 4 slots it is 9, so progress 5 unlocks the
    /// segment and progress 9 completes it.
    /// </summary>
    public int EndIndex => StartIndex + OrnamentCount;

    public bool IsUnlocked => ProgressIndex >= StartIndex;

    public bool IsComplete => ProgressIndex >= EndIndex;

    /// <summary>
    /// Inactive slots get no number. The query runs anew at each use, and Enumerable.Reverse leaves
    /// the authored array in its order.
    /// </summary>
    private IEnumerable<TreeOrnamentVisualParent> Slots =>
        (invertDirection ? Enumerable.Reverse(ornaments) : ornaments).Where(slot => slot.Owner.IsActive);

    public void Initialize(
        int milestoneIndex,
        ITreeOrnamentProvider ornamentProvider,
        IMilestoneProvider milestoneProvider,
        IChristmasRewardHandler rewardHandler)
    {
        _milestoneIndex = milestoneIndex;
        _ornamentProvider = ornamentProvider;
        _milestoneProvider = milestoneProvider;
        reward.Initialize(rewardHandler);
    }

    /// <summary>Numbers and sets the slots without animation, and returns where the next segment starts.</summary>
    public int InitializeOrnaments(int startIndex, int progressIndex)
    {
        StartIndex = startIndex;
        ProgressIndex = progressIndex;
        int index = startIndex;
        foreach (TreeOrnamentVisualParent slot in Slots)
        {
            // Progress counts completed slots, so with start 5 and progress 7 the slots 5 and 6
            // are complete and 7 is open.
            slot.Initialize(_ornamentProvider, index, index < progressIndex);
            index++;
        }

        UpdateUnlockVisuals(false);
        UpdateCompletionVisuals();
        UpdateRewardVisuals();
        return EndIndex;
    }

    public IEnumerator AnimateProgress(float ornamentUnlockDuration, float segmentUnlockDuration, int progressIndex)
    {
        int oldProgress = ProgressIndex;
        // Held within this segment: for slots 5 to 8, a tree progress of 12 is stored as 9, which
        // still counts as complete.
        ProgressIndex = Math.Clamp(progressIndex, StartIndex, EndIndex);
        if (ProgressIndex < oldProgress)
        {
            DebugLog.Warning("Attempted to animate christmas tree progress in reverse. Should call InitializeOrnaments first! Skipped.");
            InitializeOrnaments(StartIndex, progressIndex);
            yield break;
        }

        // The old value tells whether the segment was locked until now; ProgressIndex itself is
        // already at StartIndex or above here.
        if (oldProgress < StartIndex)
        {
            UpdateUnlockVisuals(true);
            yield return Wait.Seconds(segmentUnlockDuration);
        }

        foreach (TreeOrnamentVisualParent slot in Slots)
        {
            if (slot.Index >= progressIndex)
            {
                slot.SetComplete(false);
                continue;
            }

            Hang(slot);
            yield return Wait.Seconds(ornamentUnlockDuration);
        }

        UpdateCompletionVisuals();
        UpdateRewardVisuals();
    }

    /// <summary>The argument says that the segment is reached in this very moment.</summary>
    public void UpdateUnlockVisuals(bool isUnlock)
    {
        SetActive(lockedVisuals, !IsUnlocked);
        SetActive(unlockedVisuals, IsUnlocked);
        unlockEffect.SetActive(isUnlock);
        // A segment without an animator only switches its visuals; one with it also places the
        // star and asks for the last reward.
        if (isUnlock && starPlacementAnimator != null)
        {
            starPlacementAnimator.SetTrigger(StarPlacement);
            ChristmasController.Instance.ShowLastChristmasRewardWithDelay(StarRewardDelay);
        }
    }

    public void UpdateCompletionVisuals() => SetActive(finishedVisuals, IsComplete);

    public void UpdateRewardVisuals()
    {
        if (IsUnlocked && !IsComplete)
        {
            return;
        }

        // A locked segment takes the default milestone without asking the provider. The free
        // reward goes first, and the premium one is shown only when no free one is available.
        ChristmasMilestone milestone = IsUnlocked ? _milestoneProvider.GetMilestone(_milestoneIndex) : default;
        if (milestone.IsFreeRewardAvailable)
        {
            reward.Show(milestone.FreeReward, isRewarded: false);
        }
        else if (milestone.IsPremiumRewardAvailable)
        {
            reward.Show(milestone.PremiumReward, isRewarded: true);
        }
        else
        {
            reward.Hide();
        }
    }

    /// <summary>
    /// Counted once, so it must run before InitializeOrnaments, and EndIndex does not follow slots
    /// that are switched on or off later.
    /// </summary>
    protected override void OnCreated() => OrnamentCount = Slots.Count();

    private static void SetActive(SceneObject[] visuals, bool isActive)
    {
        foreach (SceneObject visual in visuals)
        {
            visual.SetActive(isActive);
        }
    }

    private void Hang(TreeOrnamentVisualParent slot)
    {
        // Asked before SetComplete changes the answer, so a slot that is complete already makes no
        // sound.
        if (!slot.IsComplete)
        {
            ornamentChime?.Play();
        }

        slot.SetComplete(true);
    }
}
