using System.Runtime.InteropServices;

namespace Decant.Game.Art;

/// <summary>
/// Zeroed scratch buffers for painting, handed back to the system the moment they are freed. On Linux, glibc keeps
/// big freed blocks for reuse once it has seen a few of them, so a burst of painted canvases would stay resident;
/// big buffers are therefore mapped and unmapped as pages of their own there. Elsewhere the allocator already
/// returns big blocks to the system on free.
/// </summary>
internal static unsafe partial class CanvasMemory
{
    // Below this a buffer is a small block of the ordinary heap; a page mapping of its own would waste more.
    private const long MappedFrom = 256 * 1024;

    private const int ProtRead = 1, ProtWrite = 2, MapPrivate = 0x02, MapAnonymous = 0x20;
    private static readonly nint MapFailed = -1;

    private static bool s_mapping = OperatingSystem.IsLinux();

    /// <summary>A zeroed buffer; <paramref name="mapped"/> says which way it must be freed.</summary>
    public static void* Alloc(nuint bytes, out bool mapped)
    {
        mapped = false;
        if (s_mapping && bytes >= MappedFrom)
        {
            try
            {
                nint pages = mmap(0, bytes, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
                mapped = pages != MapFailed;
                if (mapped) return (void*)pages;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not a glibc system: the ordinary allocator serves from now on.
                s_mapping = false;
            }
        }
        return NativeMemory.AllocZeroed(bytes);
    }

    public static void Free(void* buffer, nuint bytes, bool mapped)
    {
        if (mapped) munmap((nint)buffer, bytes);
        else NativeMemory.Free(buffer);
    }

    [LibraryImport("libc.so.6")]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc.so.6")]
    private static partial int munmap(nint address, nuint length);
}
