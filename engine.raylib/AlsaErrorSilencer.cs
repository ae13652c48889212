using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps the system sound library's own error printing quiet while the audio device is looked for: on a machine
/// without a sound card it writes dozens of lines to the console before the engine can say once that it runs silent.
/// Nothing happens where that library is absent (other systems, other sound servers).
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string LIBRARY = "libasound.so.2";
    private const string SET_HANDLER = "snd_lib_error_set_handler";

    /// <summary>Runs <paramref name="action"/> with the library's error printing off, then puts its default printing back.</summary>
    public static void Run(Action action)
    {
        var setHandler = Find();
        if (setHandler is null)
        {
            action();
            return;
        }

        setHandler(&Ignore);
        try
        {
            action();
        }
        finally
        {
            setHandler(null);
        }
    }

    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LIBRARY, out var library))
        {
            return null;
        }

        return NativeLibrary.TryGetExport(library, SET_HANDLER, out var export)
            ? (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export
            : null;
    }

    // The library passes the message's format arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
