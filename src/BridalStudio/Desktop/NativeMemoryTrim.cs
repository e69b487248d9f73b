using System.Runtime.InteropServices;

namespace BridalStudio.Desktop;

/// <summary>
/// The C library's allocator keeps what the native libraries freed (the picture library's painting buffers, the
/// decoders', the renderer's) in its arenas, resident until reused, and by default makes an arena for each thread
/// that allocates while another holds one (up to eight a core): the workers that paint side by side at the start
/// left 25 MB in sixteen arenas. The game keeps to two, and asks the allocator to give the free pages back once the
/// start is over. Where the C library has no such calls, nothing happens.
/// </summary>
internal static partial class NativeMemoryTrim
{
    private const int ArenaMax = -8, MmapThreshold = -3;

    /// <summary>
    /// Keeps the allocator to two arenas, and every block of 256 KB and more (the software renderer's textures, the
    /// decoded pictures) in pages of its own that go back to the system when freed: by default the allocator raises
    /// that threshold each time such a block is freed, and the next ones then fragment the heap for good (76 MB of
    /// it after three tours of the scenes). Called first thing, before the game's threads allocate.
    /// </summary>
    public static void FewArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(ArenaMax, 2);
            _ = MallOpt(MmapThreshold, 256 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
