using System.Runtime.InteropServices;

namespace Ostrevel.Desktop.Tests;

public sealed partial class NativeHeapTests
{
    private const int Megabyte = 1024 * 1024;

    [Fact]
    public void A_large_block_is_mapped_on_its_own_even_after_a_larger_one_was_freed()
    {
        using var renderer = new SkiaRenderer();

        // Left to itself, glibc would now keep blocks of up to this size in its heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 * Megabyte));

        // Other tests map and free blocks at the same time; one of three tries is enough.
        Assert.Contains(Enumerable.Range(0, 3), _ => MappedBy(4 * Megabyte) >= 4 * Megabyte);
    }

    private static long MappedBy(int bytes)
    {
        var before = MallocInfo().MappedBytes;
        var block = Marshal.AllocHGlobal(bytes);
        var mapped = MallocInfo().MappedBytes - before;
        Marshal.FreeHGlobal(block);
        return (long)mapped;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallocInfo();

    /// <summary>The C library's own figures, in its own order; <see cref="MappedBytes"/> is of the blocks it mapped on their own.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct HeapInfo(nuint Arena, nuint FreeChunks, nuint FastChunks, nuint MappedChunks, nuint MappedBytes, nuint Unused, nuint FastBytes, nuint UsedBytes, nuint FreeBytes, nuint TopBytes);
}
