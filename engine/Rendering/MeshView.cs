using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="RuntimeMesh"/> through its object's world transform: one draw command per submesh that has
/// triangles, each with that submesh's material (see <see cref="Drawable.SharedMaterials"/>), texture and tint. The command keeps a reference to the mesh and a matrix to the
/// screen, so the vertices are never copied per frame.
/// </summary>
public class MeshView : Drawable
{
    public RuntimeMesh? Mesh { get; set; }

    /// <summary>
    /// The texture of each submesh, by submesh index; a missing or null entry takes the submesh material's "_MainTex",
    /// and without one draws plain colour.
    /// </summary>
    public List<Texture2D?> Textures { get; } = new();

    /// <summary>The tint of each submesh, by submesh index, multiplying the vertex colours; a missing entry is white.</summary>
    public List<Color> Tints { get; } = new();

    /// <summary>The mesh's local box carried through the world transform (the box around its turned corners).</summary>
    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            if (!mesh.IsAlive() || mesh.VertexCount == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var local = mesh.Bounds;
            var m = Transform.LocalToWorld;
            var center = Vector3.Transform(local.Center, m);

            // The world half sizes of a turned box are its local half sizes through the absolute linear part.
            var e = local.Extents;
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(center, extents);
        }
    }

    public Texture2D? GetTexture(int submesh) => (uint)submesh < (uint)Textures.Count ? Textures[submesh] : null;

    public Color GetTint(int submesh) => (uint)submesh < (uint)Tints.Count ? Tints[submesh] : Color.White;

    protected internal override void Emit(DrawList list, in CameraView view)
    {
        var mesh = Mesh;
        if (!mesh.IsAlive() || mesh.VertexCount == 0)
        {
            return;
        }

        var meshToScreen = Transform.LocalToWorld * WorldToScreen(view);

        // The command last added here, while the next submesh may still join it: the same texture, tint and draw state,
        // the same shader variant, its triangles straight after. Joined submeshes keep their own materials, so they draw
        // exactly as they would one by one; a backend may send them in one batch.
        var open = -1;
        var openTexture = default(Texture2D);
        var openTint = default(Color);
        var openMaterial = default(Material);
        var openState = default(RunState);
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var material = MaterialAt(submesh);
            var texture = GetTexture(submesh) ?? material?.MainTexture;
            var tint = GetTint(submesh);
            if (material is null || mesh.GetTriangles(submesh).IsEmpty || tint.A <= 0f || !IsUsable(texture))
            {
                open = -1;
                continue;
            }

            if (open >= 0 && ReferenceEquals(texture, openTexture) && tint == openTint && DrawsInOneRun(material, openMaterial!, openState) && mesh.FollowsPrevious(submesh))
            {
                list[open].SubmeshCount++;
                list.AddSubmeshMaterial(material);
                continue;
            }

            open = list.Count;
            (openTexture, openTint, openMaterial, openState) = (texture, tint, material, RunState.Of(material));
            ref var c = ref list.AddMesh(mesh, submesh, meshToScreen, texture, tint);
            Stamp(ref c, material, view);
            c.SubmeshMaterials = list.AddSubmeshMaterial(material);
        }
    }

    /// <summary>
    /// Whether a draw with <paramref name="next"/> puts the same state in force as one with <paramref name="first"/>
    /// (whose draw state is <paramref name="firstState"/>) but for uniform values.
    /// </summary>
    private static bool DrawsInOneRun(Material next, Material first, in RunState firstState) =>
        ReferenceEquals(next, first) ||
        (ReferenceEquals(next.Shader, first.Shader) && next.VariantMask == first.VariantMask && RunState.Of(next) == firstState);

    /// <summary>What a material's draw puts in force besides its shader variant and values.</summary>
    private readonly record struct RunState(StencilState Stencil, Color? Color, Vector4 UvTransform)
    {
        public static RunState Of(Material material)
        {
            material.GetDrawState(out var stencil, out var color, out var uvTransform);
            return new RunState(stencil, color, uvTransform);
        }
    }

    // The camera's mapping as a matrix: scale by pixels per unit, then move the world origin to its screen place.
    private static Matrix4x4 WorldToScreen(in CameraView view)
    {
        var origin = view.WorldToScreen(Vector3.Zero);
        var scale = view.PixelsPerUnit;
        return new Matrix4x4(
            scale, 0f, 0f, 0f,
            0f, scale, 0f, 0f,
            0f, 0f, 1f, 0f,
            origin.X, origin.Y, 0f, 1f);
    }
}
