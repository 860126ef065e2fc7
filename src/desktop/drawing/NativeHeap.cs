using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Plumfall.Desktop;

/// <summary>The C library's heap, which a software renderer draws from.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int KeptBytes = 32 << 20;

    // Freed pictures and meshes leave holes in the heap that the renderer's own churn does not fill.
    private const long FreedBytesWorthGivingBack = 1 << 20;

    // What else is freed, by the renderer's shader compiler, the runtime and the threads that paint, the game cannot count, so the
    // process's resident memory is looked at now and then instead. After the screens and levels of a bench 25 MB of the heap was
    // free and kept, since few frames of a busy level have time for the give-back above; none of it was taken up again in the
    // frames and level loads after it was handed back.
    private const long GrowthWorthGivingBack = 2 << 20;
    internal const int FramesBetweenLooks = 30;

    // The second number of the file is the resident size in pages.
    private const string ResidenceFile = "/proc/self/statm";
    private const int ResidenceField = 1;
    private const int ResidenceLength = 128;

    // A thread of its own rather than the pool's, whose queue may allocate in the frame that asks.
    private static readonly AutoResetEvent GiveBackAsked = new(initialState: false);
    private static unsafe delegate* unmanaged<nuint, int> _giveBack;
    private static SafeFileHandle? _residenceFile;
    private static long _freedBytes;
    private static long _residentAfterGiveBack;
    private static int _framesSinceLook;
    private static int _isGivingBack;
    private static int _hasGivingBackThread;

    /// <summary>
    /// The renderer takes and frees some megabytes every frame. Handing them back to the system each time, only to fault them
    /// in again, doubles the frame time.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint library)
            && NativeLibrary.TryGetExport(library, "mallopt", out nint function))
        {
            var setOption = (delegate* unmanaged<int, int, int>)function;
            setOption(TrimThreshold, KeptBytes);
            setOption(MapThreshold, KeptBytes);
            _giveBack = NativeLibrary.TryGetExport(library, "malloc_trim", out nint trim) ? (delegate* unmanaged<nuint, int>)trim : null;
            _residenceFile ??= File.Exists(ResidenceFile) ? File.OpenHandle(ResidenceFile) : null;
            if (_giveBack != null && _residenceFile != null && Interlocked.Exchange(ref _hasGivingBackThread, 1) == 0)
            {
                new Thread(GiveBackWhenAsked) { IsBackground = true, Name = "Heap give-back" }.Start();
            }
        }
    }

    /// <summary>Notes the size of a texture or a mesh that the renderer has let go.</summary>
    public static void NoteFreed(long bytes) => _freedBytes += bytes;

    /// <summary>
    /// Hands the kept memory back to the system once enough has been freed since the last time, which is after a screen closes or
    /// a level changes. The frame after it faults in its working memory once more, which costs about a millisecond.
    /// </summary>
    public static unsafe void GiveBackFreedMemory()
    {
        if (_freedBytes < FreedBytesWorthGivingBack || _giveBack == null)
        {
            return;
        }

        _freedBytes = 0;
        _giveBack(0);
    }

    /// <summary>
    /// Once a frame: hands the kept memory back on another thread once the process has grown by some megabytes since the last
    /// time. Few frames have time to do it themselves, and a thread that allocates meanwhile waits only for the share of the heap
    /// that is being handed back.
    /// </summary>
    public static unsafe void LookAtGrowth()
    {
        // At the start the process only grows, and the warm-up's threads allocate from the heaps that a give-back would lock.
        if (_giveBack == null || _residenceFile == null || Warmup.IsRunning || ++_framesSinceLook < FramesBetweenLooks)
        {
            return;
        }

        _framesSinceLook = 0;
        if (ResidentBytes() - Volatile.Read(ref _residentAfterGiveBack) >= GrowthWorthGivingBack
            && Interlocked.Exchange(ref _isGivingBack, 1) == 0)
        {
            GiveBackAsked.Set();
        }
    }

    /// <summary>Read without allocating, since it runs in frames that must allocate nothing.</summary>
    private static long ResidentBytes()
    {
        Span<byte> residence = stackalloc byte[ResidenceLength];
        int length = RandomAccess.Read(_residenceFile!, residence, fileOffset: 0);
        long pages = 0;
        int field = 0;
        foreach (byte character in residence[..length])
        {
            if (character == ' ' && ++field > ResidenceField)
            {
                break;
            }

            if (field == ResidenceField && character is >= (byte)'0' and <= (byte)'9')
            {
                pages = (pages * 10) + (character - '0');
            }
        }

        return pages * Environment.SystemPageSize;
    }

    private static unsafe void GiveBackWhenAsked()
    {
        while (GiveBackAsked.WaitOne())
        {
            _giveBack(0);
            Volatile.Write(ref _residentAfterGiveBack, ResidentBytes());
            Volatile.Write(ref _isGivingBack, 0);
        }
    }
}
