using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The C heap the GL driver keeps texture copies in. With glibc's defaults a texture freed after a scene change stays
/// in the process, as a hole the next scene's differently sized textures rarely fit, so the resident size grows with
/// every change although nothing is held. Blocks from this size up are mapped on their own and go back to the system
/// when freed.
/// </summary>
internal static partial class NativeHeap
{
    // Well below one small texture (128x128 RGBA is 64 KB) and far above the driver's bookkeeping.
    private const int OWN_MAPPING_FROM_BYTES = 128 * 1024;
    private const int M_MMAP_THRESHOLD = -3;
    private const string LIBC = "libc";

    private static bool s_applied;

    /// <summary>Gives large blocks their own mappings; once per process, Linux with glibc only, logged when refused.</summary>
    public static void ReturnLargeBlocksToSystem()
    {
        if (s_applied || !OperatingSystem.IsLinux())
        {
            return;
        }

        s_applied = true;
        try
        {
            if (mallopt(M_MMAP_THRESHOLD, OWN_MAPPING_FROM_BYTES) == 0)
            {
                Log.Warning("NativeHeap: the C library refused its mapping threshold; freed textures may stay in the process");
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"NativeHeap: no glibc heap to tune ({ex.Message})");
        }
    }

    [LibraryImport(LIBC)]
    private static partial int mallopt(int parameter, int value);
}
