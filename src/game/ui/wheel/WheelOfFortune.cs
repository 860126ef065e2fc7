/*
 * Places six locked cosmetics on the wedges and turns the wheel to the first locked one, the same
 * that WheelOfFortuneSystem grants. PlaceItems runs on enable and fixes targetIndex; the system's
 * OnUnlock later calls Spin, which runs SpinToThePrize as a task. That coroutine eases the angle
 * through TurnTo, which moves the highlight along. OnFinished is also raised when there is nothing
 * to spin, so a listener waiting for the end still hears it.
 */
using System.Collections;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;
using Yorr.CustomYields;
using Task = Yorr.Tasks.Task;

namespace Quenmoor.Wheel;

/// <summary>A wheel of six locked cosmetics that spins to the one just granted. Its wedges run clockwise from the top.</summary>
public sealed class WheelOfFortune : Component
{
    private const int numWedges = 6;
    private const float fullCircle = 360;
    private const float WedgeAngle = fullCircle / numWedges;
    private const int ItemsOfAKind = 2;
    private const float SlowDownPower = 4;

    // Keeps the pointer off the line between two wedges, where neither the eye nor rounding can tell them apart.
    private const float LandingMargin = 6;

    private static readonly int Started = Animator.Hash("Started");
    private static readonly int EnteredWedge = Animator.Hash("EnteredWedge");
    private static readonly int Finished = Animator.Hash("Finished");
    private static readonly int OutOfContent = Animator.Hash("OutOfContent");

    [Authored] private Transform rotationTransform = null!;
    [Authored] private Image prizeImage = null!;
    [Authored] private List<WheelOfFortuneItem> itemViews = [];
    [Authored, Animates("Started", "EnteredWedge", "Finished", "OutOfContent")] private Animator animator = null!;
    [Authored] private int numRotations = 20;
    [Authored] private float spinDuration = 10;
    private Task spinTask = null!;
    private int targetIndex;
    private int _wedgeUnderPointer;
    private WheelOfFortuneSystem _system = null!;

    public event Action? OnFinished;

    public bool CanSpin => TryGetUnlockItems(out _, out _, out _);

    /// <summary>The first two locked cosmetics of each kind; false when a kind has fewer.</summary>
    public bool TryGetUnlockItems(out CosmeticDefinition[] trails, out CosmeticDefinition[] normals, out CosmeticDefinition[] premiums)
    {
        List<CosmeticDefinition> locked = WheelOfFortuneSystem.Instance.LockedCosmetics;
        trails = [.. locked.OfType<TrailDefinition>().Take(ItemsOfAKind)];
        normals = [.. locked.OfType<SkinDefinition>().Where(CosmeticExtensions.IsNormal).Take(ItemsOfAKind)];
        premiums = [.. locked.OfType<SkinDefinition>().Where(CosmeticExtensions.IsPremium).Take(ItemsOfAKind)];
        // Each kind is capped at two, so a surplus of one cannot make up for another: 5 trails, 2
        // normal skins and 1 premium count as 2 + 2 + 1 = 5, which is false.
        return trails.Length + normals.Length + premiums.Length == numWedges;
    }

    public void PlaceItems()
    {
        if (!TryGetUnlockItems(out CosmeticDefinition[] trails, out CosmeticDefinition[] normals, out CosmeticDefinition[] premiums))
        {
            ShowOutOfContent();
            return;
        }

        // The kinds take turns, so two of a kind sit opposite each other, three wedges apart: 0
        // and 3, 1 and 4, 2 and 5.
        CosmeticDefinition[] wedges = [trails[0], normals[0], premiums[0], trails[1], normals[1], premiums[1]];
        foreach ((WheelOfFortuneItem view, CosmeticDefinition cosmetic) in itemViews.Zip(wedges))
        {
            view.SetItem(cosmetic);
            view.SetHighlighted(false);
        }

        CosmeticDefinition prize = _system.LockedCosmetics[0];
        prizeImage.Sprite = prize.Sprite;
        // Fixed here, ahead of the grant, because the first locked cosmetic is another one once
        // the prize is unlocked. The prize is also the first of its kind, so a trail, a normal
        // skin or a premium skin gives 0, 1 or 2.
        targetIndex = Array.IndexOf(wedges, prize);
    }

    public void Spin()
    {
        if (CanSpin)
        {
            spinTask.Run();
        }
        else
        {
            OnFinished?.Invoke();
        }
    }

    /// <summary>
    /// Zip stops silently at the shorter list, while the spin indexes itemViews by wedge number, so
    /// a wrong count has to be reported here.
    /// </summary>
    public override IEnumerable<string> FindProblems() => itemViews.Count == numWedges ? [] : [$"list {numWedges} 'itemViews'"];

    protected override void OnCreated()
    {
        spinTask = new Task(this, SpinToThePrize, Task.Ignore, () => OnFinished?.Invoke());
        _system = WheelOfFortuneSystem.Instance;
        _system.OnUnlock += Spin;
    }

    protected override void OnEnabled() => PlaceItems();

    protected override void OnDestroying() => _system.OnUnlock -= Spin;

    /// <summary>
    /// The flag lives in the save, so it is written only the first time; the trigger and OnFinished
    /// follow on every call.
    /// </summary>
    private void ShowOutOfContent()
    {
        if (!SaveGameSystem.Data.OutOfUnlockWasSent)
        {
            SaveGameSystem.Data.OutOfUnlockWasSent = true;
            SaveGameSystem.Save();
        }

        animator.SetTrigger(OutOfContent);
        OnFinished?.Invoke();
    }

    private IEnumerator SpinToThePrize()
    {
        // Whole turns do not change where the wheel stops. With 20 rotations and targetIndex 2 the
        // angle is 7200 + 120 + 6 to 54, which leaves 126 to 174 degrees after the turns, inside
        // wedge 2 (120 to 180).
        float finalAngle = (fullCircle * numRotations) + (WedgeAngle * targetIndex) + Rng.Range(LandingMargin, WedgeAngle - LandingMargin);
        animator.SetTrigger(Started);
        // Starts fast and slows to a stop: t = 0 gives 0, t = 0.5 gives 1 - 0.0625 = 0.9375, and t
        // = 1 gives 1. The power must be even, since t - 1 is negative and an odd one would push
        // the value past 1, where the clamp holds it at the end.
        yield return new Lerp(spinDuration, t => TurnTo(Math.Clamp(1 - MathF.Pow(t - 1, SlowDownPower), 0, 1) * finalAngle));
        itemViews[targetIndex].PlayWinFeedback();
        animator.SetTrigger(Finished);
    }

    private void TurnTo(float angle)
    {
        rotationTransform.LocalAngles = new Vector3(0, 0, angle);
        int wedge = (int)(angle % fullCircle / WedgeAngle);
        // The highlight and the trigger change only when the wedge does, not on each step. Wedges
        // jumped over between two calls are skipped, so the previous index is needed to switch off
        // the right view.
        if (wedge == _wedgeUnderPointer)
        {
            return;
        }

        itemViews[_wedgeUnderPointer].SetHighlighted(false);
        itemViews[wedge].SetHighlighted(true);
        _wedgeUnderPointer = wedge;
        animator.SetTrigger(EnteredWedge);
    }
}
