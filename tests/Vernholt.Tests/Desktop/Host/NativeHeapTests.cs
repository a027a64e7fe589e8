using System.Runtime.InteropServices;
using Vernholt.Desktop;

namespace Vernholt.Tests;

public class NativeHeapTests
{
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// By default, freeing a large block lets blocks of its size be carved from the heap, where they stay resident once
    /// freed if anything lies beyond them.
    /// </summary>
    [Fact]
    public void LargeBlocksLeaveTheProcessAsSoonAsTheyAreFreed()
    {
        NativeHeap.GiveBackFreedMemory();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 * Megabyte));

        // Each with a smaller block beyond it, which a heap would have to keep.
        var ones = Enumerable.Repeat((byte)1, Megabyte).ToArray();
        var blocks = Enumerable.Range(0, 24).Select(_ => (Marshal.AllocHGlobal(Megabyte), Marshal.AllocHGlobal(100_000)))
            .ToArray();
        Array.ForEach(blocks, block => Marshal.Copy(ones, 0, block.Item1, Megabyte));

        var held = ResidentBytes();
        Array.ForEach(blocks, static block => Marshal.FreeHGlobal(block.Item1));
        var freed = held - ResidentBytes();
        Array.ForEach(blocks, static block => Marshal.FreeHGlobal(block.Item2));

        Assert.InRange(freed, 16 * Megabyte, long.MaxValue);
    }

    /// <summary>
    /// A frame's worth of small blocks, freed at the heap's end and taken again in the next frame, is still resident then
    /// and so costs no page faults.
    /// </summary>
    [Fact]
    public void SmallBlocksFreedAtTheEndOfTheHeapAreKeptForTheNextFrame()
    {
        const int Block = 64 * 1024;
        const int Blocks = 32;
        NativeHeap.GiveBackFreedMemory();
        var ones = Enumerable.Repeat((byte)1, Block).ToArray();
        var blocks = new IntPtr[Blocks];
        TakeAndFree();
        var before = FaultsOfThisThread();
        TakeAndFree();
        var faults = FaultsOfThisThread() - before;

        Assert.InRange(faults, 0, Blocks * Block / Environment.SystemPageSize / 4);

        void TakeAndFree()
        {
            for (var i = 0; i < Blocks; i++)
            {
                blocks[i] = Marshal.AllocHGlobal(Block);
                Marshal.Copy(ones, 0, blocks[i], Block);
            }

            // Last first, so that the freed blocks run together at the heap's end.
            for (var i = Blocks - 1; i >= 0; i--)
            {
                Marshal.FreeHGlobal(blocks[i]);
            }
        }
    }

    /// <summary>The minor faults: the tenth of the thread's figures, counting the name in brackets as the second.</summary>
    private static long FaultsOfThisThread() =>
        long.Parse(File.ReadAllText("/proc/thread-self/stat").Split(')')[^1].Split(' ')[8]);

    private static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
