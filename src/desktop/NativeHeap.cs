using System.Runtime.InteropServices;

namespace Glimmerfall.Desktop;

/// <summary>
/// How the C library's allocator places large blocks. Pictures on the device, and on their way to it, are blocks of megabytes
/// that come and go with the scenes. Left to itself, glibc raises the size from which it maps a block on its own each time it
/// frees such a block, so that the pictures after it land in its heap, where the memory that they free stays with the process
/// as holes that larger pictures do not fit into. With a fixed size, each large block is mapped on its own and goes back to the
/// system when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>glibc's M_MMAP_THRESHOLD.</summary>
    private const int MapThreshold = -3;

    /// <summary>In bytes: a picture of 512 by 512 pixels.</summary>
    private const int LargeBlock = 1024 * 1024;

    public static void MapLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetOption(MapThreshold, LargeBlock);
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with an allocator of its own.
        }
    }

    /// <summary>
    /// Hands the free pages inside the C heap's arenas back to the system. The renderer's heap frees most of what a scene drew when
    /// the scene goes, but glibc keeps the pages of its arenas, so the process would hold what its busiest scene ever needed.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Trim(0);
        }
        catch (Exception other) when (other is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with an allocator of its own.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
