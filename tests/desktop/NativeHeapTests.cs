using System.Diagnostics;
using System.Runtime.InteropServices;
using Plumfall.Desktop;

namespace Plumfall.Tests;

public sealed class NativeHeapTests
{
    private const int Blocks = 48;
    private const int BlockBytes = 512 << 10;
    private const long Megabyte = 1 << 20;
    private const int Page = 4096;

    // Of the 24 MB freed, which the heap keeps (it keeps up to 32 MB), this much must go back.
    private const long HandedBack = 16 * Megabyte;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Memory that something other than a picture or a mesh frees, such as the renderer's compiler, is counted by no one: the
    /// heap kept 25 MB of it through a whole bench, until the process's growth was looked at.
    /// </summary>
    /// <remarks>
    /// In a process of its own: the tests beside it keep the warm-up's work going, during which no growth is looked at, or leave the
    /// process larger than at its last give-back; beside them, on a busy machine, nothing went back in the whole patience.
    /// </remarks>
    [LinuxFact]
    public void MemoryThatTheGameDoesNotCountIsHandedBackOnceTheProcessHasGrown() => Sandbox.Run(static () =>
    {
        NativeHeap.KeepFreedMemory();
        nint[] blocks = new nint[Blocks];
        nint[] fences = FreeUncounted(blocks);
        try
        {
            // The freed blocks' own pages are looked at, not the process's size, which other work in the process moves by more than
            // what is handed back: beside the other tests, on a busy machine, the process grew by 11 of the 24 MB while they went back.
            long kept = ResidentBytesOf(blocks);
            Assert.True(kept >= HandedBack, $"Only {kept / Megabyte} MB of the 24 MB freed stayed with the process.");
            var waited = Stopwatch.StartNew();
            while (kept - ResidentBytesOf(blocks) < HandedBack)
            {
                Assert.True(waited.Elapsed < Patience, $"Of {kept / Megabyte} MB freed and kept, {(kept - ResidentBytesOf(blocks)) / Megabyte} MB went back.");
                for (int frame = 0; frame < NativeHeap.FramesBetweenLooks; frame++)
                {
                    NativeHeap.LookAtGrowth();
                }

                Thread.Yield();
            }
        }
        finally
        {
            Array.ForEach(fences, Marshal.FreeHGlobal);
        }
    });

    /// <summary>The resident bytes of the whole pages inside the freed blocks, whose first page keeps the heap's own record.</summary>
    private static long ResidentBytesOf(nint[] blocks)
    {
        byte[] residence = new byte[BlockBytes / Page];
        long resident = 0;
        foreach (nint block in blocks)
        {
            nint start = (block + (2 * Page) - 1) & ~(nint)(Page - 1);
            nint end = (block + BlockBytes) & ~(nint)(Page - 1);
            Assert.Equal(0, MemoryResidence(start, (nuint)(end - start), residence));
            resident += residence.Take((int)((end - start) / Page)).Count(page => (page & 1) != 0) * (long)Page;
        }

        return resident;
    }

    /// <summary>
    /// Allocates and touches 24 MB in blocks that the heap serves itself, then frees them without noting it. Each is followed by a
    /// small block that stays, so that they leave holes, as pictures do among the renderer's memory, rather than the heap's end.
    /// </summary>
    private static nint[] FreeUncounted(nint[] blocks)
    {
        nint[] fences = new nint[Blocks];
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            fences[i] = Marshal.AllocHGlobal(Page);
            for (int offset = 0; offset < BlockBytes; offset += Page)
            {
                Marshal.WriteByte(blocks[i], offset, 1);
            }
        }

        Array.ForEach(blocks, Marshal.FreeHGlobal);
        return fences;
    }

    [DllImport("libc", EntryPoint = "mincore", SetLastError = true)]
    private static extern int MemoryResidence(nint start, nuint length, byte[] residence);

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only the C library of Linux keeps freed memory this way.";
    }
}
