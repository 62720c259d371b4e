using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quellin.Engine.Raylib;

/// <summary>
/// Keeps libasound from printing its own error lines (dozens of "ALSA lib ..." on a machine without a sound card)
/// while the audio device is looked for. Does nothing where libasound is not installed.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string Library = "libasound.so.2";

    private static readonly delegate* unmanaged[Cdecl]<nint, void> SetHandler = Find();

    /// <summary>Sends libasound's error lines nowhere.</summary>
    public static void Silence()
    {
        if (SetHandler != null)
        {
            SetHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        }
    }

    /// <summary>Gives libasound its own error printer back.</summary>
    public static void Restore()
    {
        if (SetHandler != null)
        {
            SetHandler(0);
        }
    }

    // libasound calls the handler with a printf format and its arguments; the fixed ones are all that is read here, and nothing is.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    private static delegate* unmanaged[Cdecl]<nint, void> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out nint library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint export))
        {
            return null;
        }
        return (delegate* unmanaged[Cdecl]<nint, void>)export;
    }
}
