// NativeHeap: keeps the C library's allocator giving large blocks back. glibc raises its threshold
// for serving a block from its own mapping each time such a block is freed, so after the first
// full-size picture is decoded and freed, later pictures (and, with Mesa's software rasteriser,
// the textures themselves) come from the shared heap, where a freed one stays part of the
// process. A fixed threshold keeps every large block in a mapping of its own, returned when freed,
// so releasing a picture makes the process smaller.
using System.Runtime.InteropServices;

namespace Engine.Raylib;

internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;

    /// <summary>glibc's own starting threshold: blocks from this size up get their own mapping.</summary>
    private const int MmapThresholdBytes = 128 * 1024;

    /// <summary>Fixes the threshold; where the C library is not glibc there is nothing to fix.</summary>
    public static void KeepLargeBlocksReturnable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            mallopt(MmapThresholdOption, MmapThresholdBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its allocator keeps its own rules.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
