using System.Runtime.InteropServices;

namespace Quellin.Engine.Raylib;

/// <summary>
/// The C heap that raylib, the GL driver and the image decoder allocate from. Images decoded on worker threads
/// leave their freed memory in one heap arena per thread, which the C library keeps for reuse rather than giving
/// back: fewer arenas, and a trim once textures are released, hand it back to the system.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaLimitOption = -8;
    private const int Arenas = 2;

    /// <summary>Caps the heap arenas; to be called before any worker decodes an image.</summary>
    public static void LimitArenas()
    {
        if (OperatingSystem.IsLinux())
        {
            Try(() => MallOpt(ArenaLimitOption, Arenas));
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
