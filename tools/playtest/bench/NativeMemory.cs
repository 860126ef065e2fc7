using System.Runtime.InteropServices;

namespace Plumfall.Playtest;

/// <summary>What the C library's heap holds: in use, and freed but kept for the next allocation. Only glibc tells.</summary>
internal static class NativeMemory
{
    private const double BytesPerMegabyte = 1 << 20;

    private const string Library = "libc.so.6";

    private static readonly Lazy<bool> IsTold = new(() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out nint library) && NativeLibrary.TryGetExport(library, "mallinfo2", out _));

    /// <summary>None where the C library does not tell.</summary>
    public static (double InUse, double Free)? Megabytes()
    {
        if (!IsTold.Value)
        {
            return null;
        }

        Counts counts = MallocInfo();
        double inUse = (double)(counts.InUse + counts.Mapped) / BytesPerMegabyte;
        return (Math.Round(inUse, 1), Math.Round(counts.Free / BytesPerMegabyte, 1));
    }

    [DllImport(Library, EntryPoint = "mallinfo2")]
    private static extern Counts MallocInfo();

    /// <summary>glibc's <c>struct mallinfo2</c>, all of whose fields are sizes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Counts
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedChunks;
        public readonly nuint Mapped;
        public readonly nuint FastMaximum;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint TopKeep;
    }
}
