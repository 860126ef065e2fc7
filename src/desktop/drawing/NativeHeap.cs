using System.Runtime.InteropServices;

namespace Plumfall.Desktop;

/// <summary>The C library's heap, which a software renderer draws from.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int KeptBytes = 32 << 20;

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
        }
    }
}
