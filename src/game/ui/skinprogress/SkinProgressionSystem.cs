using System.Diagnostics.CodeAnalysis;
using Korvel.Core;
using Korvel.RemoteConfig;
using Quenmoor.Ads;
using Quenmoor.Core;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using Quenmoor.RemoteConfig;

namespace Quenmoor.SkinProgress;

/// <summary>Counts won levels toward the mystery box and chooses the skin inside it.</summary>
public sealed class SkinProgressionSystem : SingletonBehaviour<SkinProgressionSystem>
{
    private const int NoSkinLeft = -1;

    private ICosmeticsSystem cosmeticsSystem = null!;
    private int unlockIndex;
    private Action? _showWonLevel;

    /// <summary>A remote entry that leaves the interval out gives 0, which counts as 1.</summary>
    public int LevelsPerUnlock => Math.Max(1, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval);

    /// <summary>The filled share of the bar.</summary>
    public float UnlockProgress => (float)SaveGameSystem.Data.UnlockProgress / LevelsPerUnlock;

    public SkinDefinition? NextUnlock => cosmeticsSystem.GetSkinWithIndex(SaveGameSystem.Data.NextUnlockIndex);

    /// <summary>The progression index of the first locked skin after the box's present one, or -1.</summary>
    public int GetNextUnlockIndex()
    {
        IReadOnlyList<SkinDefinition> eligible = cosmeticsSystem.FindSkins(CosmeticExtensions.IsEligibleForProgression);
        int start = Math.Max(SaveGameSystem.Data.NextUnlockIndex, 0);

        // Counting the steps also ends the walk when a saved index lies beyond the list.
        for (int step = 1; step <= eligible.Count; step++)
        {
            int index = ((start % eligible.Count) + step) % eligible.Count;
            if (index != start && !cosmeticsSystem.IsUnlocked(eligible[index]))
            {
                return index;
            }
        }

        return NoSkinLeft;
    }

    /// <summary>Counts a won level and moves the bar on the screen that is open.</summary>
    public void AddProgress()
    {
        CountWonLevel();
        ShowWonLevel();
    }

    /// <summary>
    /// Counts a won level and saves it when the level is won, so that closing the game on a screen before the bar loses
    /// nothing. The bar moves when <see cref="ShowWonLevel"/> is called.
    /// </summary>
    public void CountWonLevel()
    {
        if (!TryCount(1, out ProgressBarDelta delta))
        {
            _showWonLevel = () => SkinProgressEvents.OnOutOfContent?.Invoke();
            return;
        }

        _showWonLevel = () => SkinProgressEvents.OnProgressChange?.Invoke(delta);
    }

    /// <summary>Moves the bar by the level counted last, once.</summary>
    public void ShowWonLevel()
    {
        Action? show = _showWonLevel;
        _showWonLevel = null;
        show?.Invoke();
    }

    /// <summary>Counts levels without moving any bar on screen.</summary>
    public void AddProgressInTheBackground(int count)
    {
        if (!TryCount(count, out _))
        {
            SkinProgressEvents.OnOutOfContent?.Invoke();
        }
    }

    /// <summary>
    /// The skin that the next full bar holds, as a progression index, or -1: the box's present skin again while it is locked,
    /// since the player refused it, gave up its video, closed the game before answering or never saw the bar fill (behind the
    /// kitten's page or during Halloween); otherwise the next locked one.
    /// </summary>
    public int ChooseBoxSkin() => IsBoxSkinLocked() ? SaveGameSystem.Data.NextUnlockIndex : GetNextUnlockIndex();

    /// <summary>Unlocks the box's skin in return for a rewarded video.</summary>
    public void TryUnlock()
    {
        if (TryGetNextSkinToUnlock(out SkinDefinition? skin))
        {
            AdsHelper.ShowRewardedVideo(skin.Name, GrantBoxSkin, error => LOG.Error("Ad error: {0}", error));
        }
    }

    public bool TryGetNextSkinToUnlock([NotNullWhen(true)] out SkinDefinition? skin)
    {
        skin = NextUnlock;
        if (skin == null)
        {
            LOG.Error("No skin to unlock");
        }

        return skin != null;
    }

    public void UnlockNext() => cosmeticsSystem.UnlockCosmetic(NextUnlock, shouldSelect: false);

    public void OnAdSuccess()
    {
        if (TryGetNextSkinToUnlock(out _))
        {
            GrantBoxSkin();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        cosmeticsSystem = SystemProvider.Get<ICosmeticsSystem>()!;
        SkinProgressEvents.OnTryClaimSkin += TryUnlock;

        // The box's remote document is first read when a won level fills the bar, and reading it the first time compiles its
        // accessors, some 2 ms of the result screen's first frame. Its built-in one, written and read here, compiles them ahead.
        Warmup.Run(LearnBoxDocument);
    }

    private static void LearnBoxDocument()
    {
        var builtIn = new MysteryBoxRemoteConfigParameter().GetDefaultValue();
        _ = AConfigData.FromJson<MysteryBoxRemoteConfigParameter.AllTGsMysteryBoxConfigData>(builtIn.ToJson());
    }

    protected override void OnDestroying() => SkinProgressEvents.OnTryClaimSkin -= TryUnlock;

    /// <summary>
    /// Counts levels toward the box and saves them. A full bar empties, however far a remote interval that has shrunk lets the
    /// count pass it, and holds the skin that <see cref="ChooseBoxSkin"/> gives; without one nothing is counted.
    /// </summary>
    private bool TryCount(int count, out ProgressBarDelta delta)
    {
        unlockIndex = ChooseBoxSkin();
        if (unlockIndex == NoSkinLeft)
        {
            delta = default;
            return false;
        }

        SaveFileData data = SaveGameSystem.Data;
        float from = UnlockProgress;
        data.UnlockProgress += count;
        delta = new ProgressBarDelta(from, UnlockProgress, data.UnlockProgress >= LevelsPerUnlock);
        if (delta.isFull)
        {
            data.UnlockProgress = 0;
            data.NextUnlockIndex = unlockIndex;
        }

        SaveGameSystem.Save();
        return true;
    }

    private bool IsBoxSkinLocked()
    {
        IReadOnlyList<SkinDefinition> eligible = cosmeticsSystem.FindSkins(CosmeticExtensions.IsEligibleForProgression);
        SkinDefinition? present = eligible.ElementAtOrDefault(SaveGameSystem.Data.NextUnlockIndex);
        return present != null && !cosmeticsSystem.IsUnlocked(present);
    }

    private void GrantBoxSkin()
    {
        UnlockNext();
        SkinProgressEvents.OnUnlockSkin?.Invoke();
    }
}
