using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom left and y up. Quads name their corners
/// bottom-left, top-left, top-right, bottom-right, each with a texture coordinate (u right, v down from the image's top).
/// Meshes are referenced, not copied: the backend reads the mesh's vertices and maps them through
/// <see cref="MeshToScreen"/>.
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

    public string? Text;
    public Font? Font;

    /// <summary>
    /// Text size as the em height in pixels, as <see cref="TrueTypeMetrics"/> measures it; a line box is
    /// <see cref="Font.LineHeight"/> tall.
    /// </summary>
    public float FontSize;

    /// <summary>The style the text asked for; <see cref="Font"/> is already the face it resolves to (the regular one when the style has none).</summary>
    public FontStyle FontStyle;

    /// <summary>Where the text's top-left corner goes before rotation (screen pixels, y up).</summary>
    public Vector2 TextPosition;

    /// <summary>Counter-clockwise degrees about <see cref="TextPosition"/>.</summary>
    public float Rotation;

    /// <summary>The mesh a <see cref="DrawCommandKind.Mesh"/> command draws.</summary>
    public RuntimeMesh? Mesh;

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
    public Matrix4x4 MeshToScreen;

    /// <summary>The render target a <see cref="DrawCommandKind.BeginTarget"/> command draws into.</summary>
    public RenderTarget? Target;

    /// <summary>Clip rectangle in screen pixels (x, y of the bottom-left corner, width, height).</summary>
    public Vector4 ClipRect;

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
