using System.Runtime.InteropServices;

namespace Plumfall.Desktop;

/// <summary>The C library's heap, which a software renderer draws from.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int KeptBytes = 32 << 20;

    // Freed pictures and meshes leave holes in the heap that the renderer's own churn does not fill.
    private const long FreedBytesWorthGivingBack = 1 << 20;

    private static unsafe delegate* unmanaged<nuint, int> _giveBack;
    private static long _freedBytes;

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
}
