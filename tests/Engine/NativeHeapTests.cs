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
        // threshold for mapping blocks on their own above the second's size.
        foreach (var size in (int[])[16 << 20, 8 << 20, NativeHeap.LargeBlock])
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
