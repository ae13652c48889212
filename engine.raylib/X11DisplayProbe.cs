using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that an X display can be reached before raylib tries: raylib's window set-up crashes the process when the
/// display cannot be opened, instead of failing. Its GLFW on Linux talks to X11 only.
/// </summary>
internal static partial class X11DisplayProbe
{
    private const string LIBRARY = "libX11.so.6";

    /// <summary>Null when the display opens; otherwise why it does not.</summary>
    public static string? WhyNotReachable()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "DISPLAY is not set";
        }

        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero)
            {
                return $"the X display [{display}] cannot be opened";
            }

            _ = XCloseDisplay(handle);
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library is missing ({ex.Message})";
        }
    }

    [LibraryImport(LIBRARY)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(LIBRARY)]
    private static partial int XCloseDisplay(IntPtr display);
}
