using System.Runtime.InteropServices;

namespace Quellin.Engine.Raylib;

/// <summary>
/// The C heap that raylib, the GL driver and the image decoder allocate from. Images decoded on worker threads
/// leave their freed memory in one heap arena per thread, which the C library keeps for reuse rather than giving
/// back: fewer arenas, and a trim once textures are released, hand it back to the system. The C library also
/// raises the size from which a block gets a mapping of its own each time such a block is freed, so that later
/// decoded images land inside the arenas, where a trim cannot reach them between live blocks: a fixed size keeps
/// every image buffer in its own mapping, returned whole when it is freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaLimitOption = -8;
    private const int Arenas = 2;
    private const int MappingThresholdOption = -3;
    private const int MappingThreshold = 128 * 1024;

    /// <summary>Caps the heap arenas and fixes the mapping size; to be called before any worker decodes an image.</summary>
    public static void Configure()
    {
        if (OperatingSystem.IsLinux())
        {
            Try(() => MallOpt(ArenaLimitOption, Arenas));
            Try(() => MallOpt(MappingThresholdOption, MappingThreshold));
        }
    }

    /// <summary>Gives the free memory at the top and in the middle of each arena back to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            Try(() => MallocTrim(0));
        }
    }

    // A C library without these calls (musl has no arenas to trim) simply keeps its memory.
    private static void Try(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Message($"The C heap is left as it is: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
