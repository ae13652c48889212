using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// The GL calls raylib does not wrap: stencil test and write, stencil clears, and depth-stencil renderbuffers for our
/// own framebuffers. They are looked up in the system GL library (the one raylib's context runs on) when the window
/// opens; where that fails, <see cref="IsAvailable"/> stays false and masking falls back.
/// </summary>
internal static unsafe class GlStencil
{
    private const uint GL_STENCIL_TEST = 0x0B90;
    private const uint GL_COLOR_BUFFER_BIT = 0x4000;
    private const uint GL_DEPTH_BUFFER_BIT = 0x0100;
    private const uint GL_STENCIL_BUFFER_BIT = 0x0400;
    private const uint GL_KEEP = 0x1E00;
    private const uint GL_FRAMEBUFFER = 0x8D40;
    private const uint GL_DRAW_FRAMEBUFFER = 0x8CA9;
    private const uint GL_RENDERBUFFER = 0x8D41;
    private const uint GL_DEPTH24_STENCIL8 = 0x88F0;
    private const uint GL_DEPTH_STENCIL_ATTACHMENT = 0x821A;
    private const uint GL_STENCIL_INDEX = 0x1901;
    private const uint GL_UNSIGNED_BYTE = 0x1401;

    private static readonly string[] s_libraryNames = { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" };

    private static delegate* unmanaged<uint, void> s_enable;
    private static delegate* unmanaged<uint, void> s_disable;
    private static delegate* unmanaged<uint, int, uint, void> s_stencilFunc;
    private static delegate* unmanaged<uint, uint, uint, void> s_stencilOp;
    private static delegate* unmanaged<uint, void> s_stencilMask;
    private static delegate* unmanaged<int, void> s_clearStencil;
    private static delegate* unmanaged<uint, void> s_clear;
    private static delegate* unmanaged<int, uint*, void> s_genRenderbuffers;
    private static delegate* unmanaged<uint, uint, void> s_bindRenderbuffer;
    private static delegate* unmanaged<uint, uint, int, int, void> s_renderbufferStorage;
    private static delegate* unmanaged<uint, uint, void> s_bindFramebuffer;
    private static delegate* unmanaged<uint, uint, uint, uint, void> s_framebufferRenderbuffer;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> s_readPixels;
    private static bool s_loaded;

    /// <summary>Whether the GL entry points were found.</summary>
    public static bool IsAvailable { get; private set; }

    /// <summary>Looks the entry points up once; false when the GL library or one of them is missing.</summary>
    public static bool Load()
    {
        if (s_loaded)
        {
            return IsAvailable;
        }

        s_loaded = true;
        IntPtr library = IntPtr.Zero;
        foreach (var name in s_libraryNames)
        {
            if (NativeLibrary.TryLoad(name, out library))
            {
                break;
            }
        }

        if (library == IntPtr.Zero)
        {
            return false;
        }

        IntPtr Get(string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : IntPtr.Zero;
        var addresses = new[]
        {
            Get("glEnable"), Get("glDisable"), Get("glStencilFunc"), Get("glStencilOp"), Get("glStencilMask"), Get("glClearStencil"), Get("glClear"),
            Get("glGenRenderbuffers"), Get("glBindRenderbuffer"), Get("glRenderbufferStorage"), Get("glBindFramebuffer"),
            Get("glFramebufferRenderbuffer"), Get("glReadPixels"),
        };
        if (addresses.Any(a => a == IntPtr.Zero))
        {
            return false;
        }

        s_enable = (delegate* unmanaged<uint, void>)addresses[0];
        s_disable = (delegate* unmanaged<uint, void>)addresses[1];
        s_stencilFunc = (delegate* unmanaged<uint, int, uint, void>)addresses[2];
        s_stencilOp = (delegate* unmanaged<uint, uint, uint, void>)addresses[3];
        s_stencilMask = (delegate* unmanaged<uint, void>)addresses[4];
        s_clearStencil = (delegate* unmanaged<int, void>)addresses[5];
        s_clear = (delegate* unmanaged<uint, void>)addresses[6];
        s_genRenderbuffers = (delegate* unmanaged<int, uint*, void>)addresses[7];
        s_bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)addresses[8];
        s_renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)addresses[9];
        s_bindFramebuffer = (delegate* unmanaged<uint, uint, void>)addresses[10];
        s_framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)addresses[11];
        s_readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)addresses[12];
        IsAvailable = true;
        return true;
    }

    /// <summary>
    /// Whether the framebuffer bound for drawing keeps stencil values: one is written and read back. (Asking GL for the
    /// window's stencil size is not reliable across drivers; a write that sticks is.)
    /// </summary>
    public static bool FramebufferHasStencil()
    {
        if (!IsAvailable)
        {
            return false;
        }

        byte value = 0;
        s_stencilMask(0xFF);
        s_clearStencil(0x5A);
        s_clear(GL_STENCIL_BUFFER_BIT);
        s_readPixels(0, 0, 1, 1, GL_STENCIL_INDEX, GL_UNSIGNED_BYTE, &value);
        s_clearStencil(0);
        s_clear(GL_STENCIL_BUFFER_BIT);
        return value == 0x5A;
    }

    /// <summary>Puts a draw's stencil state in force (the caller has flushed the batch).</summary>
    public static void Apply(in StencilState state)
    {
        if (!state.IsEnabled)
        {
            s_disable(GL_STENCIL_TEST);
            return;
        }

        s_enable(GL_STENCIL_TEST);
        s_stencilFunc(0x0200u + (uint)state.Compare - 1u, state.Reference, state.ReadMask);
        s_stencilOp(GL_KEEP, GL_KEEP, Operation(state.Pass));
        s_stencilMask(state.WriteMask);
    }

    /// <summary>Sets the stencil inside the scissor (or the whole target) to 0; the write mask is opened for it.</summary>
    public static void Clear()
    {
        s_stencilMask(0xFF);
        s_clearStencil(0);
        s_clear(GL_STENCIL_BUFFER_BIT);
    }

    /// <summary>
    /// Fills colour with the clear colour set through rlgl, and sets depth and stencil as a clear leaves them, in one pass
    /// (a software rasterizer walks the target once per clear call).
    /// </summary>
    public static void ClearAll()
    {
        s_stencilMask(0xFF);
        s_clearStencil(0);
        s_clear(GL_COLOR_BUFFER_BIT | GL_DEPTH_BUFFER_BIT | GL_STENCIL_BUFFER_BIT);
    }

    /// <summary>Fills colour with the clear colour set through rlgl and leaves depth and stencil as they are.</summary>
    public static void ClearColour() => s_clear(GL_COLOR_BUFFER_BIT);

    /// <summary>Adds a 24-bit depth and 8-bit stencil buffer to framebuffer <paramref name="framebuffer"/>; returns the renderbuffer.</summary>
    public static uint AttachDepthStencil(uint framebuffer, int width, int height)
    {
        uint renderbuffer = 0;
        s_genRenderbuffers(1, &renderbuffer);
        s_bindRenderbuffer(GL_RENDERBUFFER, renderbuffer);
        s_renderbufferStorage(GL_RENDERBUFFER, GL_DEPTH24_STENCIL8, width, height);
        s_bindRenderbuffer(GL_RENDERBUFFER, 0);
        s_bindFramebuffer(GL_FRAMEBUFFER, framebuffer);
        s_framebufferRenderbuffer(GL_FRAMEBUFFER, GL_DEPTH_STENCIL_ATTACHMENT, GL_RENDERBUFFER, renderbuffer);
        s_bindFramebuffer(GL_FRAMEBUFFER, 0);
        return renderbuffer;
    }

    // GL numbers its operations apart from the order materials use.
    private static uint Operation(StencilOperation operation) => operation switch
    {
        StencilOperation.Zero => 0u,
        StencilOperation.Replace => 0x1E01u,
        StencilOperation.IncrementSaturate => 0x1E02u,
        StencilOperation.DecrementSaturate => 0x1E03u,
        StencilOperation.Invert => 0x150Au,
        StencilOperation.IncrementWrap => 0x8507u,
        StencilOperation.DecrementWrap => 0x8508u,
        _ => GL_KEEP,
    };
}
