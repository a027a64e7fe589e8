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

    private static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
