using System.Runtime.InteropServices;

namespace Ostrevel.Desktop;

/// <summary>
/// Skia takes pixels from the C heap. Once glibc has seen a large block freed, it keeps later blocks of that size in
/// its own heap, and freeing one of those gives nothing back: a picture that has been freed would stay in the
/// working set. A fixed threshold maps each block from a megabyte up on its own, to be returned when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlock = 1024 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThresholdOption, LargeBlock);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc keeps its own ways.
        }
    }

    /// <summary>Gives the system back the free memory of every thread's heap, such as what decoding a picture took for a while.</summary>
    public static void GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
