using System.Runtime.InteropServices;

namespace Cardvale.Engine.Tests;

public class NativeHeapTests
{
    [Fact]
    public void Large_blocks_go_back_to_the_system_when_freed_even_after_a_larger_one_has()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.ReturnLargeBlocks();

        // Left to itself the allocator would keep the second block in its heap: freeing the first raises its
        // threshold for mapping blocks on their own above the second's size. Before each block the heap's free top
        // goes back to the system, for a block is cut from that top, if it is large enough, before any is mapped,
        // and other tests in this process may have left it large. Whether a block was mapped on its own is read from
        // the allocator's own mark on it, not from whether its address is mapped once it is freed: another test's
        // thread may map something there at once.
        foreach (var size in (int[])[24 << 20, 20 << 20])
        {
            _ = TrimFreePages(0);
            var block = Marshal.AllocHGlobal(size);
            var own = IsMappedOnItsOwn(block);
            Marshal.FreeHGlobal(block);
            Assert.True(own, $"A block of {size} bytes was taken from the heap, where it would stay once freed.");
        }
    }

    /// <summary>The C allocator's mark, in the size word before a block, of a block mapped on its own.</summary>
    static bool IsMappedOnItsOwn(nint block) => (Marshal.ReadInt64(block - sizeof(long)) & 2) != 0;

    [Fact]
    public void Trimming_gives_back_the_pages_of_freed_blocks_between_blocks_in_use()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int Size = 64 << 10;

        // Small enough to be cut from the heap, and freed below a block still in use, so that the heap cannot simply
        // shrink: only their pages can go.
        var blocks = Enumerable.Range(0, 256).Select(_ => Marshal.AllocHGlobal(Size)).ToArray();
        var above = Marshal.AllocHGlobal(Size);
        try
        {
            foreach (var block in blocks)
                for (var offset = 0; offset < Size; offset += Environment.SystemPageSize)
                    Marshal.WriteByte(block, offset, 1);
            var middle = blocks[128] + Size / 2;
            Assert.True(IsResident(middle));
            foreach (var block in blocks)
                Marshal.FreeHGlobal(block);
            Assert.True(IsResident(middle));

            NativeHeap.Trim();
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (IsResident(middle) && waited.Elapsed < TimeSpan.FromSeconds(5))
                Thread.Sleep(10);
            Assert.False(IsResident(middle), "The pages of the freed blocks stayed in the process.");
        }
        finally
        {
            Marshal.FreeHGlobal(above);
        }
    }

    static bool IsResident(nint address)
    {
        var pages = new byte[1];
        Assert.Equal(0, Residency(address & ~(nint)(Environment.SystemPageSize - 1), 1, pages));
        return (pages[0] & 1) != 0;
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int TrimFreePages(nuint keep);

    [DllImport("libc", EntryPoint = "mincore", SetLastError = true)]
    static extern int Residency(nint address, nuint length, byte[] pages);
}
