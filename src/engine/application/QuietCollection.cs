using System.Diagnostics;

namespace Plumfall.Engine;

/// <summary>
/// Collects the young objects in the rest of a frame that allocated next to nothing, once a screen or a level has settled. The
/// collector would otherwise wait until the young had filled their share, which is most often in the middle of the next screen's
/// first opening. There it stopped the game 4 to 9 ms on top of a frame that was already long, mostly to move a level's objects,
/// which had lived through one collection, among the old. Moved at rest, they are not looked at again until the next scene change.
/// Those that pile up meanwhile, as while the first screens are built ahead, are moved in a busy frame's rest too, before the pile
/// outgrows any rest: left to the first quiet frame, 6 MB of them stopped the settings' first opening 9 ms.
/// </summary>
public static class QuietCollection
{
    // Less than this since the last collection is not worth a collection of its own, unless some objects wait to be moved.
    private const long WorthCollecting = 1 << 20;

    // Young objects of this much may hold a scene just built, which a collection then moves among the old.
    private const long MovingBytes = 2 << 20;

    // A frame that allocated more is still building something, whose objects the next frames may yet let go.
    private const long QuietFrameBytes = 64 << 10;

    // Objects of this much that have lived through a collection of the youngest alone are moved among the old in any frame whose
    // rest holds it, since each such collection adds to them.
    private const long PileBytes = 1 << 20;

    // A collection that moved less than this says little of how long moving takes, next to what any collection takes.
    private const long TimedBytes = 1 << 20;

    private const double Megabyte = 1 << 20;

    // The rest must hold the collection with room to spare, since one may take longer than the last.
    private const double Margin = 1.25;

    // A long pause is expected again for some collections after it, though the next may be short: they took 0.5 to 10 ms alike.
    private const double Forgetting = 0.75;

    // How long a collection took when none has been timed yet: one that moves objects among the old takes longer.
    private static readonly TimeSpan FirstGuess = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan FirstGuessMoving = TimeSpan.FromMilliseconds(8);

    // What moving a megabyte among the old takes, until a collection has been timed: it took 1.5 to 3 ms.
    private static readonly TimeSpan FirstGuessPerMegabyte = TimeSpan.FromMilliseconds(3);

    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(1);

    // A collection of the whole heap goes on beside the game for some time after it begins, and one asked for meanwhile waited
    // for it: 21 ms once, for a pause of 3.
    private static readonly TimeSpan OldCollectionTime = TimeSpan.FromMilliseconds(250);

    private static int _collections = -1;
    private static int _olderCollections = -1;
    private static int _oldCollections = -1;
    private static long _oldCollectionSeen;
    private static int _youngSinceOlder;
    private static long _allocatedAtCollection;
    private static long _allocatedByFrame;
    private static long _olderBytes;
    private static TimeSpan _pause = FirstGuess;
    private static TimeSpan _movingPause = FirstGuessMoving;
    private static TimeSpan _perMegabyte = FirstGuessPerMegabyte;

    /// <summary>Called once a frame is on screen, with what is left of its period.</summary>
    public static void CollectIfDue(TimeSpan rest)
    {
        // At the start, the threads that build the first scene and fill the caches allocate while the game's own thread rests:
        // collections then only held them up.
        if (Warmup.IsRunning)
        {
            return;
        }

        long allocatedByFrame = GC.GetAllocatedBytesForCurrentThread();
        bool isQuiet = allocatedByFrame - _allocatedByFrame < QuietFrameBytes;
        _allocatedByFrame = allocatedByFrame;
        long allocated = GC.GetTotalAllocatedBytes();
        if (HasCollectedSince(allocated))
        {
            return;
        }

        // Many young at once, such as a scene just built, are moved among the old, which takes longer: taken for a short one, such
        // a collection ran a frame of the settings screen past its time. Those that have lived through a collection are moved too,
        // for a time that grows with them.
        long young = allocated - _allocatedAtCollection;
        bool isMoving = young >= MovingBytes;
        bool isPiled = _olderBytes >= PileBytes;
        TimeSpan pile = _perMegabyte * (_olderBytes / Megabyte);
        TimeSpan expected = Max(isMoving ? _movingPause : _pause, pile);
        TimeSpan sinceOld = Stopwatch.GetElapsedTime(_oldCollectionSeen);
        if (!IsDue(rest, expected, isQuiet, young, _youngSinceOlder, _olderBytes, sinceOld))
        {
            return;
        }

        long start = Stopwatch.GetTimestamp();
        long profiled = FrameProfile.Begin();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        FrameProfile.End("young objects collected at rest", profiled);
        TimeSpan pause = Stopwatch.GetElapsedTime(start);
        long moved = GC.GetGCMemoryInfo(GCKind.Any).PromotedBytes;
        if (moved >= TimedBytes)
        {
            _perMegabyte = Expect(_perMegabyte, pause / (moved / Megabyte));
        }

        // A pile's pause says nothing of the next collection's, which finds none.
        if (isMoving)
        {
            _movingPause = Expect(_movingPause, pause);
        }
        else if (!isPiled)
        {
            _pause = Expect(_pause, pause);
        }
    }

    /// <summary>
    /// Whether a collection is worth its pause now: in a quiet frame, once the young have grown or some have lived through a
    /// collection of the youngest alone, and in any frame once those have piled up, if the rest of the frame holds it and no
    /// collection of the whole heap may still go on.
    /// </summary>
    internal static bool IsDue(
        TimeSpan rest,
        TimeSpan expectedPause,
        bool isQuiet,
        long allocatedSinceCollection,
        int youngSinceOlder,
        long olderBytes,
        TimeSpan sinceOldCollection) =>
        ((isQuiet && (allocatedSinceCollection >= WorthCollecting || youngSinceOlder > 0)) || (youngSinceOlder > 0 && olderBytes >= PileBytes))
        && sinceOldCollection >= OldCollectionTime
        && rest >= (expectedPause * Margin) + Slack;

    /// <summary>The pause to expect of the next collection of a kind, from the last one's and what was expected of it.</summary>
    internal static TimeSpan Expect(TimeSpan expected, TimeSpan last) => last > expected * Forgetting ? last : expected * Forgetting;

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>Notes the collections since the last frame; a frame just after one leaves the next collection to a later frame.</summary>
    private static bool HasCollectedSince(long allocated)
    {
        int collections = GC.CollectionCount(0);
        int olderCollections = GC.CollectionCount(1);
        if (collections == _collections)
        {
            return false;
        }

        int oldCollections = GC.CollectionCount(2);
        if (oldCollections != _oldCollections)
        {
            _oldCollections = oldCollections;
            _oldCollectionSeen = Stopwatch.GetTimestamp();
        }

        _youngSinceOlder = olderCollections == _olderCollections ? _youngSinceOlder + collections - _collections : 0;
        GCGenerationInfo older = GC.GetGCMemoryInfo(GCKind.Any).GenerationInfo[1];
        _olderBytes = older.SizeAfterBytes - older.FragmentationAfterBytes;
        _collections = collections;
        _olderCollections = olderCollections;
        _allocatedAtCollection = allocated;
        return true;
    }
}
