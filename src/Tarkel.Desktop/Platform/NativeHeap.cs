using System.Runtime.InteropServices;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// The C library's heap, where SDL and Skia keep pixels. A raster is freed when the window
/// changes size, and a new one of another size takes its place; glibc would raise its threshold
/// for blocks of their own after the first such free and keep every later one in its heap,
/// which then only grows. Large blocks stay blocks of their own, handed back when freed, and
/// after many pixels are freed at once the free pages go back as well.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>mallopt's M_MMAP_THRESHOLD: blocks from this size on are mapped on their own.</summary>
    private const int MmapThreshold = -3;

    private const int LargeBlock = 256 * 1024;

    /// <summary>Keeps large blocks out of the heap; a C library without mallopt is left as it is.</summary>
    public static void HandBackLargeBlocks()
    {
        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own rules.
        }
    }

    /// <summary>Hands the heap's free pages back to the system, after many pixels were freed at once.</summary>
    public static void HandBackFreePages()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: nothing to ask for.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
