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
    private const int ArenaMax = -8;

    /// <summary>Keeps the allocator to two arenas; called first thing, before the game's threads allocate.</summary>
    public static void FewArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallOpt(ArenaMax, 2); }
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
