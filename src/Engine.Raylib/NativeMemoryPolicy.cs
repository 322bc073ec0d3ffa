using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The window's native memory is mostly large, short-lived buffers: the painters' canvases, the pages' mipmaps
/// made for an upload, the fonts' glyph images, and the graphics driver's own copies of the textures. With the C
/// library's default policy, a freed buffer of a few megabytes raises the size from which buffers get memory of
/// their own, so the next ones come from the shared heaps and stay there when they are freed: some 100 MB of a
/// session's resident memory was freed but never given back. A fixed threshold of 1 MB keeps every large buffer
/// in memory of its own, handed back to the system when it is freed. And the buffers of every thread share one heap:
/// by default each thread that allocates gets a heap of its own, and the free memory of a dozen half-empty heaps
/// stayed resident (2–3 MB more at the table).
/// </summary>
internal static partial class NativeMemoryPolicy
{
    private const int TrimThreshold = -1;   // M_TRIM_THRESHOLD
    private const int MmapThreshold = -3;   // M_MMAP_THRESHOLD
    private const int ArenaMax = -8;        // M_ARENA_MAX
    private const int LargeBuffer = 1 << 20;
    private const int KeptFree = 16 << 20;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private static bool applied;

    /// <summary>
    /// Hands back to the system the free memory inside the C library's heaps, after many small buffers were freed at
    /// once (those under the threshold share the heaps, and a heap gives back only its free top by itself).
    /// </summary>
    public static void Trim()
    {
        if (!applied) return;
        try { _ = MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Once per process, on Linux with the GNU C library; elsewhere (another C library, another system) nothing changes.</summary>
    public static void Apply()
    {
        if (applied || !OperatingSystem.IsLinux()) return;
        applied = true;
        try
        {
            _ = MallOpt(MmapThreshold, LargeBuffer);
            // Fixing one threshold fixes the other at its small default too: the top of the shared heap would then be
            // given back and taken again by the buffers of every frame.
            _ = MallOpt(TrimThreshold, KeptFree);
            _ = MallOpt(ArenaMax, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
