using System.Runtime.InteropServices;

namespace Quiddlet.Desktop;

/// <summary>
/// How the C library's allocator hands freed memory back to the system. The software OpenGL driver keeps its textures,
/// buffers and compiled shaders there. Left to itself, the allocator raises the size from which it maps a block of its
/// own to the largest such block freed so far: once the first large texture is freed, blocks of megabytes come from the
/// heap instead, and what is freed between them stays resident for the rest of the run.
/// </summary>
internal static partial class NativeHeap
{
    // The C library's names for these settings are M_TRIM_THRESHOLD and M_MMAP_THRESHOLD.
    private const int TrimThresholdSetting = -1;
    private const int MapThresholdSetting = -3;

    private const int MapThreshold = 64 * 1024;
    private const int TrimThreshold = 2 * MapThreshold;

    /// <summary>Fixes both thresholds, which stops the allocator from raising them. Must come before the driver loads.</summary>
    public static void HandBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MapThresholdSetting, MapThreshold);
            _ = SetOption(TrimThresholdSetting, TrimThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these settings keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int setting, int value);
}
