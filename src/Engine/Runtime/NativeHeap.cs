using System.Runtime.InteropServices;

namespace Cardvale.Engine;

/// <summary>How the C library's allocator, which the graphics driver and Skia draw on, keeps its memory.</summary>
public static class NativeHeap
{
    const int MmapThreshold = -3;

    /// <summary>Blocks of this size and more are mapped on their own and go back to the system when freed.</summary>
    const int LargeBlock = 128 * 1024;

    /// <summary>
    /// Gives large blocks, such as the pixels of textures and rasters, back to the system as soon as they are freed.
    /// By default the allocator raises this threshold whenever such a block is freed, after which the pixels of
    /// pictures no longer shown stay in the process, scattered between smaller blocks that hold them there.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one keeps its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);
}
