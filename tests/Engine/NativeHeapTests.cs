using System.Runtime.InteropServices;

namespace Cardvale.Engine.Tests;

public class NativeHeapTests
{
    const int Unmapped = 12;

    [Fact]
    public void Large_blocks_go_back_to_the_system_when_freed_even_after_a_larger_one_has()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.ReturnLargeBlocks();

        // Left to itself the allocator would keep the second block in its heap: freeing the first raises its
        // threshold for mapping blocks on their own above the second's size. Both are larger than any free space
        // that other tests may have left in the heap, from which a block is taken before any is mapped.
        foreach (var size in (int[])[24 << 20, 20 << 20])
        {
            var block = Marshal.AllocHGlobal(size);
            Assert.True(IsMapped(block));
            Marshal.FreeHGlobal(block);
            Assert.False(IsMapped(block), $"A freed block of {size} bytes stayed in the process.");
        }
    }

    static bool IsMapped(nint address)
    {
        var page = address & ~(nint)(Environment.SystemPageSize - 1);
        if (Residency(page, 1, new byte[1]) == 0)
            return true;
        Assert.Equal(Unmapped, Marshal.GetLastPInvokeError());
        return false;
    }

    [DllImport("libc", EntryPoint = "mincore", SetLastError = true)]
    static extern int Residency(nint address, nuint length, byte[] pages);
}
