using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Keeps ALSA's library from printing to standard error: what fails reaches the log through SDL, once and in plain words.</summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    // Held for the life of the process, so that SDL opens this same copy and the handler stays in place.
    private static nint s_library;

    /// <summary>Does nothing where the library is missing, as SDL then has no ALSA either.</summary>
    public static void Silence()
    {
        if (s_library != 0 || !NativeLibrary.TryLoad(Library, out s_library))
            return;

        if (NativeLibrary.TryGetExport(s_library, "snd_lib_error_set_handler", out nint setHandler))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The handler is declared variadic. This one reads none of the extra arguments, which the C calling convention leaves harmless.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
