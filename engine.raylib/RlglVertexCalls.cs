using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// rlgl's per-vertex calls without the managed-to-native transition the bindings pay on every call: they only write a
/// few floats into the batch, and the drawer makes room in the batch before a run so none of them flushes it. Falls
/// back to the bindings when the library does not export them.
/// </summary>
internal static unsafe class RlglVertexCalls
{
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> s_texCoord2f;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> s_vertex2f;
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> s_color4ub;

    static RlglVertexCalls()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "rlTexCoord2f", out var texCoord) &&
            NativeLibrary.TryGetExport(library, "rlVertex2f", out var vertex) &&
            NativeLibrary.TryGetExport(library, "rlColor4ub", out var color))
        {
            s_texCoord2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)texCoord;
            s_vertex2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)vertex;
            s_color4ub = (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)color;
        }
    }

    public static void TexCoord2f(float u, float v)
    {
        if (s_texCoord2f is not null)
        {
            s_texCoord2f(u, v);
        }
        else
        {
            Rlgl.TexCoord2f(u, v);
        }
    }

    public static void Vertex2f(float x, float y)
    {
        if (s_vertex2f is not null)
        {
            s_vertex2f(x, y);
        }
        else
        {
            Rlgl.Vertex2f(x, y);
        }
    }

    public static void Color4ub(byte r, byte g, byte b, byte a)
    {
        if (s_color4ub is not null)
        {
            s_color4ub(r, g, b, a);
        }
        else
        {
            Rlgl.Color4ub(r, g, b, a);
        }
    }
}
