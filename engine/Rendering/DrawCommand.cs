using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom left and y up. Quads name their corners
/// bottom-left, top-left, top-right, bottom-right, each with a texture coordinate (u right, v down from the image's top).
/// Meshes are referenced, not copied: the backend reads the mesh's vertices and maps them through
/// <see cref="MeshToScreen"/>.
/// A frame writes hundreds of these into memory the last present pushed out of the caches, so each kind keeps its own
/// values in the space the others leave unused: a mesh's matrix and a text's place and size in the quad's corners, a
/// clip rect in the first two corners, the text, mesh or target in one reference.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>The texture of a quad or mesh; null draws a plain colour.</summary>
    public Texture2D? Texture;

    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    /// <summary>Tint of a quad or mesh, colour of text and clears.</summary>
    public Color Color;

    // The text, mesh or target of the kinds that have one.
    private object? _payload;

    public string? Text
    {
        readonly get => _payload as string;
        set => _payload = value;
    }

    public Font? Font;

    /// <summary>
    /// Text size as the em height in pixels, as <see cref="TrueTypeMetrics"/> measures it; a line box is
    /// <see cref="Font.LineHeight"/> tall.
    /// </summary>
    public float FontSize
    {
        readonly get => P1.Y;
        set => P1.Y = value;
    }

    /// <summary>The style the text asked for; <see cref="Font"/> is already the face it resolves to (the regular one when the style has none).</summary>
    public FontStyle FontStyle;

    /// <summary>Where the text's top-left corner goes before rotation (screen pixels, y up).</summary>
    public Vector2 TextPosition
    {
        readonly get => P0;
        set => P0 = value;
    }

    /// <summary>Counter-clockwise degrees about <see cref="TextPosition"/>.</summary>
    public float Rotation
    {
        readonly get => P1.X;
        set => P1.X = value;
    }

    /// <summary>The mesh a <see cref="DrawCommandKind.Mesh"/> command draws.</summary>
    public RuntimeMesh? Mesh
    {
        readonly get => _payload as RuntimeMesh;
        set => _payload = value;
    }

    /// <summary>Which of the mesh's submeshes it draws: the first of <see cref="SubmeshCount"/>.</summary>
    public int Submesh;

    /// <summary>
    /// How many consecutive submeshes from <see cref="Submesh"/> on it draws, their triangles one after another (see
    /// <see cref="RuntimeMesh.GetTriangles(int, int)"/>): submeshes with the same texture, tint and shader variant whose
    /// materials differ at most in their values go as one command, each with its own material (see
    /// <see cref="DrawList.SubmeshMaterial"/>).
    /// </summary>
    public int SubmeshCount;

    /// <summary>Where the materials of the submeshes start in the list's submesh materials (the first is <see cref="Material"/>).</summary>
    public int SubmeshMaterials;

    /// <summary>Maps the mesh's local vertices to screen pixels (row vectors: screen = vertex × matrix; x and y are used).</summary>
    public Matrix4x4 MeshToScreen
    {
        readonly get => new(P0.X, P0.Y, P1.X, P1.Y, P2.X, P2.Y, P3.X, P3.Y, Uv0.X, Uv0.Y, Uv1.X, Uv1.Y, Uv2.X, Uv2.Y, Uv3.X, Uv3.Y);
        set
        {
            P0 = new(value.M11, value.M12);
            P1 = new(value.M13, value.M14);
            P2 = new(value.M21, value.M22);
            P3 = new(value.M23, value.M24);
            Uv0 = new(value.M31, value.M32);
            Uv1 = new(value.M33, value.M34);
            Uv2 = new(value.M41, value.M42);
            Uv3 = new(value.M43, value.M44);
        }
    }

    /// <summary>The render target a <see cref="DrawCommandKind.BeginTarget"/> command draws into.</summary>
    public RenderTarget? Target
    {
        readonly get => _payload as RenderTarget;
        set => _payload = value;
    }

    /// <summary>Clip rectangle in screen pixels (x, y of the bottom-left corner, width, height).</summary>
    public Vector4 ClipRect
    {
        readonly get => new(P0.X, P0.Y, P1.X, P1.Y);
        set
        {
            P0 = new(value.X, value.Y);
            P1 = new(value.Z, value.W);
        }
    }

    /// <summary>The material the draw uses; null draws with the backend's plain shader. Its values are read when drawn.</summary>
    public Material? Material;

    /// <summary>The stencil test and write of this draw (disabled by default).</summary>
    public StencilState Stencil;

    /// <summary>Writes only the stencil (masks marking their area): no colour, and texels below <see cref="AlphaCutoff"/> are left out.</summary>
    public bool StencilOnly;

    /// <summary>The texture alpha below which a stencil-only draw does not mark.</summary>
    public float AlphaCutoff;

    /// <summary>
    /// Placement of the main texture as (scale u, scale v, offset u, offset v) in coordinates with v up; (1, 1, 0, 0)
    /// leaves them. The backend applies it to quads' and meshes' coordinates and repeats the texture when it is not identity.
    /// </summary>
    public Vector4 UvTransform;

    /// <summary>Maps a target pixel (y up) to world units: world = pixel × (x, y) + (z, w); shaders that read world positions use it.</summary>
    public Vector4 ScreenToWorld;

    /// <summary>The sorting layer and order it was drawn at, kept for tests and tools.</summary>
    public int SortingLayer;
    public int SortingOrder;

    /// <summary>The instance id of the component that emitted it (0 for the engine).</summary>
    public int SourceId;
}
