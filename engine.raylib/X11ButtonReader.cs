using System.Runtime.InteropServices;
using Engine.Backends;
using Engine.Input;

namespace Engine.Raylib;

/// <summary>
/// Reads mouse button transitions from the X server on a display connection of its own, below raylib: raylib looks at
/// the buttons once a frame and so loses a click whose press and release fall between two frames. It listens to the
/// input extension's raw button events on the root window (any number of clients may, and they arrive during the
/// implicit grab of a press too) and keeps those that happen while the game's window is the one under the pointer.
/// </summary>
internal sealed partial class X11ButtonReader : IButtonEventSource, IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XI = "libXi.so.6";

    private const int GENERIC_EVENT = 35;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int MASK_BYTES = 4;
    private const long XA_CARDINAL = 6;

    // Raw events reach every client also while another holds a grab from version 2.1 on.
    private const int MIN_MINOR_VERSION = 1;

    // XEvent is 24 longs; the raw event's fields sit at fixed offsets on 64-bit Linux.
    private const int EVENT_BYTES = 192;
    private const int COOKIE_EXTENSION_OFFSET = 32;
    private const int COOKIE_EVTYPE_OFFSET = 36;
    private const int COOKIE_DATA_OFFSET = 48;
    private const int RAW_TIME_OFFSET = 40;
    private const int RAW_DETAIL_OFFSET = 56;

    // Found by the window's process id, else by its title, among the root's children and theirs (a window manager's frame).
    private const int SEARCH_DEPTH = 3;
    private const float MILLISECONDS = 1000f;

    private readonly List<(int Button, bool Pressed, ulong Time)> _pending = new();
    private readonly IntPtr _display;
    private readonly nuint _root;
    private readonly nuint _window;
    private readonly nuint _topLevel;
    private readonly int _opcode;
    private readonly IntPtr _event;

    private X11ButtonReader(IntPtr display, nuint root, nuint window, nuint topLevel, int opcode)
    {
        _display = display;
        _root = root;
        _window = window;
        _topLevel = topLevel;
        _opcode = opcode;
        _event = Marshal.AllocHGlobal(EVENT_BYTES);
    }

    /// <summary>A reader for the window with this title in this process; null, with why, where it cannot be had.</summary>
    public static X11ButtonReader? TryOpen(string windowTitle, out string? whyNot)
    {
        var display = IntPtr.Zero;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                whyNot = "the X display cannot be opened";
                return null;
            }

            var reader = Open(display, windowTitle, out whyNot);
            if (reader is null)
            {
                _ = XCloseDisplay(display);
            }

            return reader;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // The input extension's library may be the one missing, with the display already open.
            if (display != IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
            }

            whyNot = $"an X library is missing ({ex.Message})";
            return null;
        }
    }

    public void ReadButtonEvents(List<RawButtonEvent> into)
    {
        _pending.Clear();
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            ReadOne();
        }

        // A press is the window's when the window is the one under the pointer, whether or not it has the focus.
        if (_pending.Count == 0 || !IsPointerOnWindow())
        {
            return;
        }

        var newest = _pending[^1].Time;
        foreach (var (button, pressed, time) in _pending)
        {
            into.Add(new RawButtonEvent(button, pressed, (newest - time) / MILLISECONDS));
        }
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private static X11ButtonReader? Open(IntPtr display, string windowTitle, out string? whyNot)
    {
        whyNot = null;
        int major = 2, minor = 2;
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
        {
            whyNot = "the X server has no input extension";
        }
        else if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < MIN_MINOR_VERSION))
        {
            whyNot = $"the X input extension is version {major}.{minor}, older than 2.{MIN_MINOR_VERSION}";
        }

        var root = XDefaultRootWindow(display);
        var (window, topLevel) = whyNot is null ? FindWindow(display, root, windowTitle) : (0, 0);
        if (whyNot is null && window == 0)
        {
            whyNot = $"the window [{windowTitle}] was not found";
        }

        if (whyNot is null && !SelectRawButtons(display, root))
        {
            whyNot = "the X server refused raw button events";
        }

        return whyNot is not null ? null : new X11ButtonReader(display, root, window, topLevel, opcode);
    }

    private static bool SelectRawButtons(IntPtr display, nuint root)
    {
        var bits = new byte[MASK_BYTES];
        bits[XI_RAW_BUTTON_PRESS >> 3] |= (byte)(1 << (XI_RAW_BUTTON_PRESS & 7));
        bits[XI_RAW_BUTTON_RELEASE >> 3] |= (byte)(1 << (XI_RAW_BUTTON_RELEASE & 7));
        var native = Marshal.AllocHGlobal(MASK_BYTES);
        try
        {
            Marshal.Copy(bits, 0, native, MASK_BYTES);
            var mask = new XIEventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = MASK_BYTES, Mask = native };
            var ok = XISelectEvents(display, root, ref mask, 1) == 0;
            _ = XFlush(display);
            return ok;
        }
        finally
        {
            Marshal.FreeHGlobal(native);
        }
    }

    /// <summary>The game's window and the root's child that holds it (itself, or a window manager's frame).</summary>
    private static (nuint Window, nuint TopLevel) FindWindow(IntPtr display, nuint root, string title)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        var pid = (ulong)Environment.ProcessId;
        foreach (var top in Children(display, root))
        {
            if (FindBelow(display, top, title, pidAtom, pid, SEARCH_DEPTH) is { } found)
            {
                return (found, top);
            }
        }

        return (0, 0);
    }

    private static nuint? FindBelow(IntPtr display, nuint window, string title, nuint pidAtom, ulong pid, int depth)
    {
        var windowPid = pidAtom == 0 ? null : ReadPid(display, window, pidAtom);
        if (windowPid == pid || (windowPid is null && ReadName(display, window) == title))
        {
            return window;
        }

        if (depth <= 1)
        {
            return null;
        }

        foreach (var child in Children(display, window))
        {
            if (FindBelow(display, child, title, pidAtom, pid, depth - 1) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static nuint[] Children(IntPtr display, nuint window)
    {
        if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0 || children == IntPtr.Zero)
        {
            return [];
        }

        var result = new nuint[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
        }

        _ = XFree(children);
        return result;
    }

    private static string? ReadName(IntPtr display, nuint window)
    {
        if (XFetchName(display, window, out var name) == 0 || name == IntPtr.Zero)
        {
            return null;
        }

        var text = Marshal.PtrToStringUTF8(name);
        _ = XFree(name);
        return text;
    }

    private static ulong? ReadPid(IntPtr display, nuint window, nuint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, (nuint)XA_CARDINAL, out _, out var format, out var items, out _, out var data) != 0
            || data == IntPtr.Zero)
        {
            return null;
        }

        // A 32-bit property comes back as longs.
        ulong? pid = format == 32 && items >= 1 ? (ulong)(uint)Marshal.ReadInt64(data) : null;
        _ = XFree(data);
        return pid;
    }

    private void ReadOne()
    {
        if (Marshal.ReadInt32(_event) != GENERIC_EVENT || Marshal.ReadInt32(_event, COOKIE_EXTENSION_OFFSET) != _opcode)
        {
            return;
        }

        var evtype = Marshal.ReadInt32(_event, COOKIE_EVTYPE_OFFSET);
        if ((evtype != XI_RAW_BUTTON_PRESS && evtype != XI_RAW_BUTTON_RELEASE) || XGetEventData(_display, _event) == 0)
        {
            return;
        }

        var data = Marshal.ReadIntPtr(_event, COOKIE_DATA_OFFSET);
        var button = ToButton(Marshal.ReadInt32(data, RAW_DETAIL_OFFSET));
        var time = (ulong)Marshal.ReadInt64(data, RAW_TIME_OFFSET);
        XFreeEventData(_display, _event);
        if (button >= 0)
        {
            _pending.Add((button, evtype == XI_RAW_BUTTON_PRESS, time));
        }
    }

    /// <summary>Whether the game's window is what the pointer is over, not a window above it.</summary>
    private bool IsPointerOnWindow()
    {
        if (XQueryPointer(_display, _root, out _, out var child, out _, out _, out _, out _, out _) == 0 || child != _topLevel)
        {
            return false;
        }

        if (XQueryPointer(_display, _window, out _, out _, out _, out _, out var x, out var y, out _) == 0
            || XGetGeometry(_display, _window, out _, out _, out _, out var width, out var height, out _, out _) == 0)
        {
            return false;
        }

        return x >= 0 && y >= 0 && x < width && y < height;
    }

    // X numbers the buttons left 1, middle 2, right 3, then the wheel; ours are left 0, right 1, middle 2.
    private static int ToButton(int detail) => detail switch
    {
        1 => 0,
        3 => 1,
        2 => 2,
        _ => -1,
    };

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY,
        out int windowX, out int windowY, out uint mask);

    [LibraryImport(X11)]
    private static partial int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height,
        out uint border, out uint depth);

    [LibraryImport(XI)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(XI)]
    private static partial int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);
}
