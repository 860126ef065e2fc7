/*
 * Shows the tree at the progress the player last saw and animates it up to the current one.
 * ShowTree builds the segments where needed and starts UpdateProgress, which moves the camera to
 * each unfinished segment in turn and waits for its animation. _progressIndex holds the progress
 * that the tree was built at or is being animated towards. The controller passes itself to the
 * segments as their provider of ornament visuals, and disposes the handles still out when it is
 * destroyed.
 */
using System.Collections;
using Korvel.Addressables;
using Korvel.Core;
using Quenmoor.Helpers;
using Quenmoor.Persistence;

namespace Quenmoor.ChristmasSystem;

/// <summary>The 3-D tree. When it is shown, its camera climbs to the ornaments that are new, and they are hung one by one.</summary>
public sealed class ChristmasTreeController : SingletonBehaviour<ChristmasTreeController>, ITreeOrnamentProvider
{
    /// <summary>
    /// Holds the handles given out and not yet returned, so that OnDestroying can release them.
    /// </summary>
    private readonly List<AsyncComponentHandle<TreeOrnamentVisual>> _visualHandles = [];

    [Authored] private AnimationTimingConfig timing = new();
    [Authored] private ClampedTransform treeCameraTransform = null!;
    [Authored] private Camera treeCamera = null!;

    /// <summary>All that the camera sees. It is off with the camera, so that a hidden tree costs a level nothing.</summary>
    [Authored] private SceneObject stage = null!;
    [Authored] private float cameraSnapOffset = 3;
    [Authored] private ChristmasTreeSegment[] segments = [];
    [Authored] private bool randomizeOrnaments;
    [Authored] private Template inactiveOrnament = null!;
    [Authored] private Template[] activeOrnaments = [];

    private int _progressIndex = -1;
    private RoutineHandle? _updateRoutine;
    private Tween? _cameraSnapTween;

    public int OrnamentCount { get; private set; }

    public bool IsVisible { get; private set; }

    public bool IsUpdating => _updateRoutine is { IsRunning: true };

    public bool IsCameraBeingAnimated => IsUpdating || _cameraSnapTween is { IsActive: true, IsPlaying: true };

    public Camera TreeCamera => treeCamera;

    /// <summary>Builds the tree at a progress, without animation.</summary>
    public void Initialize(int progressIndex)
    {
        StopUpdateRoutine();
        Build(progressIndex);
    }

    public void ShowTree(int newProgress, bool pauseUpdate)
    {
        IsVisible = true;
        stage.SetActive(true);
        // Covers a tree that was never built (-1) or was built empty (0). A tree built further up
        // is kept, and only the difference is animated.
        if (_progressIndex <= 0)
        {
            Initialize(SaveGameSystem.Data.christmasEventViewedScore);
        }

        treeCamera.Owner.SetActive(true);
        if (!pauseUpdate)
        {
            StartProgressUpdate(newProgress);
        }
    }

    public void HideTree()
    {
        IsVisible = false;
        stage.SetActive(false);
        treeCamera.Owner.SetActive(false);
    }

    /// <summary>The new progress counts as seen from here on. An update that still runs jumps to its end.</summary>
    public void StartProgressUpdate(int newProgress, int? oldProgress = null)
    {
        // Saved before the animation starts, so that leaving halfway does not replay the same
        // ornaments in the next run.
        SaveGameSystem.Data.christmasEventViewedScore = newProgress;
        SaveGameSystem.Save();
        if (StopUpdateRoutine())
        {
            // _progressIndex already holds the target of the update just stopped, so building at
            // it finishes that update at once.
            Build(_progressIndex);
        }

        _updateRoutine = StartRoutine(UpdateProgress(newProgress, oldProgress ?? _progressIndex));
    }

    /// <summary>Tells whether an update was running.</summary>
    public bool StopUpdateRoutine()
    {
        // Read first, because IsUpdating depends on the handle that is cleared below.
        bool wasUpdating = IsUpdating;
        _updateRoutine?.Stop();
        _updateRoutine = null;
        return wasUpdating;
    }

    public void UpdateRewardVisuals()
    {
        foreach (ChristmasTreeSegment segment in segments)
        {
            segment.UpdateRewardVisuals();
        }
    }

    public void MoveCameraDelta(float scrollDeltaY)
    {
        // Scrolling is ignored while an update or a camera tween runs, as both would move the same
        // transform.
        if (!IsCameraBeingAnimated)
        {
            treeCameraTransform.MoveDelta(Vector3.UnitY * scrollDeltaY);
        }
    }

    /// <summary>An index at the end of a segment still belongs to it.</summary>
    public ChristmasTreeSegment? GetSegment(int ornamentIndex) =>
        Array.Find(segments, segment => segment.StartIndex <= ornamentIndex && ornamentIndex <= segment.EndIndex);

    /// <summary>The one-based position of the first segment that is still locked. The time budget uses its differences.</summary>
    public int GetUnlockedSegments(int progressIndex)
    {
        // Without this case a tree whose second segment starts above 0 would give 2 here, the same
        // as for progress 1. Returning 1 makes the first step away from 0 count a segment in the
        // time budget.
        if (progressIndex == 0)
        {
            return 1;
        }

        // With segments starting at 0, 5 and 12, progress 3 gives 2 and progress 7 gives 3, so
        // going from 3 to 7 counts one new segment. Once no segment is locked, the result stays at
        // the number of segments.
        int firstLocked = Array.FindIndex(segments, segment => segment.StartIndex > progressIndex);
        return firstLocked < 0 ? segments.Length : firstLocked + 1;
    }

    public AsyncComponentHandle<TreeOrnamentVisual> GetOrnamentHandle(bool active)
    {
        Template look = active ? activeOrnaments[randomizeOrnaments ? Rng.Cosmetic.Next(activeOrnaments.Length) : 0] : inactiveOrnament;
        var handle = new AsyncComponentHandle<TreeOrnamentVisual>(look);
        _visualHandles.Add(handle);
        return handle;
    }

    public void ReturnOrnamentHandle(AsyncComponentHandle<TreeOrnamentVisual> handle)
    {
        // An empty list accepts any handle without a warning, which covers segments that return
        // theirs after OnDestroying has cleared it.
        if (_visualHandles.Count == 0 || _visualHandles.Remove(handle))
        {
            handle.Dispose();
            return;
        }

        LOG.Warning("Unknown handle '{0}' returned to {1}", handle.Id, nameof(ChristmasTreeController));
    }

    public override IEnumerable<string> FindProblems() => activeOrnaments.Length == 0 ? ["name at least one of 'activeOrnaments'"] : [];

    protected override void OnDestroying()
    {
        for (int i = _visualHandles.Count - 1; i >= 0; i--)
        {
            _visualHandles[i].Dispose();
        }

        _visualHandles.Clear();
    }

    private void Build(int progressIndex)
    {
        _progressIndex = progressIndex;
        OrnamentCount = 0;
        for (int i = 0; i < segments.Length; i++)
        {
            segments[i].Initialize(i, this, ChristmasController.Instance, ChristmasController.Instance);
            // The running count goes in and the updated one comes back, so each segment begins
            // where the one before it ended, and the last result is the tree's total.
            OrnamentCount = segments[i].InitializeOrnaments(OrnamentCount, progressIndex);
        }
    }

    private IEnumerator UpdateProgress(int newProgress, int oldProgress)
    {
        _cameraSnapTween?.Kill();
        _cameraSnapTween = null;
        // The two differ when the caller names an old progress of its own; the tree is then
        // rebuilt there, so that the animation starts from it.
        if (oldProgress != _progressIndex)
        {
            Build(oldProgress);
        }

        if (_progressIndex == newProgress)
        {
            yield break;
        }

        // Set before the first wait, so that an interrupting update can build the tree at this
        // target.
        _progressIndex = newProgress;
        int newSegments = GetUnlockedSegments(newProgress) - GetUnlockedSegments(oldProgress);
        // With the default timing, 16 ornaments and 5 segments would take 4 + 2 = 6 seconds
        // against a limit of 3. The factor is then 0.5, and an ornament takes 0.125 seconds. The
        // start delay is not shortened.
        AnimationTiming durations = timing.GetFactoredDurations(newProgress - oldProgress, newSegments);
        if (GetSegment(oldProgress) is { } start)
        {
            SnapCameraToSegment(start, durations.StartDelay);
        }

        yield return Wait.Seconds(durations.StartDelay);
        // The filter is evaluated lazily, so each segment's IsComplete is read when the loop
        // reaches it, after the earlier segments have been animated.
        foreach (ChristmasTreeSegment segment in segments.Where(segment => !segment.IsComplete && segment.StartIndex <= newProgress))
        {
            SnapCameraToSegment(segment, durations.CameraSegmentSnap);
            yield return segment.AnimateProgress(durations.OrnamentUnlock, durations.SegmentUnlock, newProgress);
        }
    }

    private void SnapCameraToSegment(ChristmasTreeSegment segment, float duration)
    {
        // An older tween would go on writing its own height against the new one.
        _cameraSnapTween?.Kill();
        float height = segment.Transform.Position.Y + cameraSnapOffset;
        if (duration <= float.Epsilon)
        {
            SetCameraHeight(height);
            return;
        }

        _cameraSnapTween = Tween.To(treeCameraTransform.Position.Y, height, duration, SetCameraHeight, this);
    }

    /// <summary>
    /// Expressed as a difference, because the transform is moved by deltas, as in scrolling: from
    /// height 5 to 8 it moves by 3.
    /// </summary>
    private void SetCameraHeight(float height) => treeCameraTransform.MoveDelta(Vector3.UnitY * (height - treeCameraTransform.Position.Y));
}
