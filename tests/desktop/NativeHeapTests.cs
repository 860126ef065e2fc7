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
    [LinuxFact]
    public void MemoryThatTheGameDoesNotCountIsHandedBackOnceTheProcessHasGrown()
    {
        NativeHeap.KeepFreedMemory();
        nint[] fences = FreeUncounted();
        try
        {
            long kept = Environment.WorkingSet;
            var waited = Stopwatch.StartNew();
            while (kept - Environment.WorkingSet < HandedBack)
            {
                Assert.True(waited.Elapsed < Patience, $"Of 24 MB freed, {(kept - Environment.WorkingSet) / Megabyte} MB went back.");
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
    }

    /// <summary>
    /// Allocates and touches 24 MB in blocks that the heap serves itself, then frees them without noting it. Each is followed by a
    /// small block that stays, so that they leave holes, as pictures do among the renderer's memory, rather than the heap's end.
    /// </summary>
    private static nint[] FreeUncounted()
    {
        nint[] fences = new nint[Blocks];
        nint[] blocks = new nint[Blocks];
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

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Only the C library of Linux keeps freed memory this way.";
    }
}
