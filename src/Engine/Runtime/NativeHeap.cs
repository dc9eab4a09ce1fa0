using System.Runtime.InteropServices;

namespace Cardvale.Engine;

/// <summary>How the C library's allocator, which the graphics driver and Skia draw on, keeps its memory.</summary>
public static class NativeHeap
{
    const int MmapThreshold = -3;
    const int ArenaMost = -8;

    /// <summary>Heaps that the threads share, instead of one for each of up to eight times the processors.</summary>
    const int Arenas = 2;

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

    /// <summary>
    /// Has the threads that start from now on share a few heaps. Each heap keeps free space of its own, and by
    /// default the game's workers, the rasteriser's, the sockets' and the sound's threads would each take one.
    /// </summary>
    public static void ShareHeaps()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(ArenaMost, Arenas);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // As above.
        }
    }

    static int trimming;

    /// <summary>
    /// Has a worker give the free pages between the allocator's blocks back to the system. What a screen that has
    /// gone freed, its glyphs, shaded programs' scratch and the smaller blocks of its pictures, otherwise stays in the
    /// process, held there by the blocks still in use around it. Walking the free blocks takes about a millisecond.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        // One work item serves every call, so that a frame that asks allocates nothing.
        ThreadPool.UnsafeQueueUserWorkItem(TrimWork.Instance, preferLocal: false);
    }

    sealed class TrimWork : IThreadPoolWorkItem
    {
        public static readonly TrimWork Instance = new();

        public void Execute()
        {
            try
            {
                _ = TrimFreePages(0);
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // As above.
            }
            Volatile.Write(ref trimming, 0);
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int TrimFreePages(nuint keep);

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);
}
