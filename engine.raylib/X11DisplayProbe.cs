using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that an X display can be reached before raylib tries: raylib's window set-up crashes the process when the
/// display cannot be opened, instead of failing. Its GLFW on Linux talks to X11 only.
/// </summary>
internal static partial class X11DisplayProbe
{
    private const string LIBRARY = "libX11.so.6";

    /// <summary>
    /// A connection to the display, to hold while raylib opens its own; null with <paramref name="failure"/> when there
    /// is none. Held because a virtual display (Xvfb) resets itself when its last client leaves, and a window opened in
    /// that moment finds no display: raylib then crashes the process instead of failing.
    /// </summary>
    public static IDisposable? Connect(out string? failure)
    {
        failure = null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            failure = "DISPLAY is not set";
            return null;
        }

        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero)
            {
                failure = $"the X display [{display}] cannot be opened";
                return null;
            }

            return new Connection(handle);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            failure = $"the X11 library is missing ({ex.Message})";
            return null;
        }
    }

    [LibraryImport(LIBRARY)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(LIBRARY)]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Connection(IntPtr handle) : IDisposable
    {
        private IntPtr _handle = handle;

        public void Dispose()
        {
            if (_handle != IntPtr.Zero)
            {
                _ = XCloseDisplay(_handle);
                _handle = IntPtr.Zero;
            }
        }
    }
}
