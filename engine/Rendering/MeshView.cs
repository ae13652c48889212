using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="RuntimeMesh"/> through its object's world transform: one draw command per submesh that has
/// triangles, each with that submesh's material (see <see cref="Drawable.SharedMaterials"/>), texture and tint. The command keeps a reference to the mesh and a matrix to the
/// screen, so the vertices are never copied per frame.
/// </summary>
public class MeshView : Drawable
{
    // How far ahead a kept mesh's box is grown past the mesh, so poses that stay within it tell the renderer nothing.
    private const float KEPT_GROWTH = 1.25f;
    private const float KEPT_PAD = 0.05f;

    private Bounds _keptLocal;
    private bool _hasKeptLocal;
    private EmitShape[] _emitShape = [];
    private int _emitShapeCount = -1;
    private RuntimeMesh? _emitShapeMesh;
    private int _emitShapeTriangles;
    private bool _emitShapeTinted;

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

            return ToWorld(mesh.Bounds);
        }
    }

    /// <summary>For a view that keeps its bounds: the grown box last told to the renderer, in the world.</summary>
    internal override Bounds BoundsToKeep => KeepsBoundsUntilChanged && _hasKeptLocal ? ToWorld(_keptLocal) : Bounds;

    /// <summary>The grown local box the mesh was last kept with; false before the first rebuild told it.</summary>
    protected bool KeptLocalBounds(out Bounds box)
    {
        box = _keptLocal;
        return _hasKeptLocal;
    }

    public Texture2D? GetTexture(int submesh) => (uint)submesh < (uint)Textures.Count ? Textures[submesh] : null;

    public Color GetTint(int submesh) => (uint)submesh < (uint)Tints.Count ? Tints[submesh] : Color.White;

    /// <summary>
    /// For a view that keeps its bounds while its mesh is rebuilt in place (a skeleton's): after each rebuild, tells the
    /// renderer only when the mesh left the box it was kept with, or its commands would differ (another mesh, submesh,
    /// texture or run of submeshes). A kept command draws the mesh as it stands, so a new pose within the box needs nothing.
    /// </summary>
    /// <remarks>
    /// <paramref name="texturesKept"/>: the caller left <see cref="Textures"/> as they were, so with no tints, the same mesh
    /// and the same triangles the commands cannot differ and only the box is compared. <paramref name="withinKeptBox"/>:
    /// the caller saw every vertex it moved since the last call land within <see cref="KeptLocalBounds"/>, so the mesh's
    /// own box is not worked out.
    /// </remarks>
    protected void MeshRebuiltInPlace(bool texturesKept = false, bool withinKeptBox = false)
    {
        var changed = texturesKept && KeepsEmitShape() ? false : TakeEmitShape();
        if (withinKeptBox && _hasKeptLocal)
        {
            if (changed)
            {
                MarkDrawChanged();
            }

            return;
        }

        var mesh = Mesh;
        var local = mesh.IsAlive() && mesh.VertexCount > 0 ? mesh.Bounds : new Bounds(Vector3.Zero, Vector3.Zero);
        if (!_hasKeptLocal || !Within(local, _keptLocal))
        {
            _keptLocal = new Bounds(local.Center, local.Extents * KEPT_GROWTH + new Vector3(KEPT_PAD, KEPT_PAD, 0f));
            _hasKeptLocal = true;
            changed = true;
        }

        if (changed)
        {
            MarkDrawChanged();
        }
    }

    private static bool Within(in Bounds inner, in Bounds outer)
    {
        var (min, max, outerMin, outerMax) = (inner.Min, inner.Max, outer.Min, outer.Max);
        return min.X >= outerMin.X && min.Y >= outerMin.Y && max.X <= outerMax.X && max.Y <= outerMax.Y;
    }

    private bool KeepsEmitShape()
    {
        var mesh = Mesh;
        return !_emitShapeTinted && Tints.Count == 0 && mesh is not null && ReferenceEquals(mesh, _emitShapeMesh) &&
            mesh.TrianglesVersion == _emitShapeTriangles && (mesh.IsAlive() && mesh.VertexCount > 0 ? mesh.SubmeshCount : 0) == _emitShapeCount;
    }

    // What Emit reads of the mesh and textures besides the transform and materials (whose changes the renderer hears of).
    // While the mesh keeps its triangles, only the textures and tints are compared again.
    private bool TakeEmitShape()
    {
        var mesh = Mesh;
        var count = mesh.IsAlive() && mesh.VertexCount > 0 ? mesh.SubmeshCount : 0;
        var changed = !ReferenceEquals(mesh, _emitShapeMesh) || count != _emitShapeCount;
        var sameTriangles = !changed && mesh is not null && mesh.TrianglesVersion == _emitShapeTriangles;
        _emitShapeMesh = mesh;
        _emitShapeCount = count;
        _emitShapeTriangles = mesh?.TrianglesVersion ?? 0;
        _emitShapeTinted = Tints.Count > 0;
        if (_emitShape.Length < count)
        {
            _emitShape = new EmitShape[Math.Max(count, _emitShape.Length * 2)];
            changed = true;
            sameTriangles = false;
        }

        for (var i = 0; i < count; i++)
        {
            ref var kept = ref _emitShape[i];
            var texture = GetTexture(i);
            var tint = GetTint(i);
            if (sameTriangles)
            {
                // Compared field by field: this runs for every submesh of every skeleton posed in a frame.
                if (!ReferenceEquals(kept.Texture, texture) || !kept.Tint.Equals(tint))
                {
                    kept = kept with { Texture = texture, Tint = tint };
                    changed = true;
                }

                continue;
            }

            var shape = new EmitShape(texture, !mesh!.GetTriangles(i).IsEmpty, mesh.FollowsPrevious(i), tint);
            if (kept != shape)
            {
                kept = shape;
                changed = true;
            }
        }

        return changed;
    }

    private Bounds ToWorld(in Bounds local)
    {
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

    public override bool IsOpaqueAt(Vector2 world)
    {
        var mesh = Mesh;
        if (!mesh.IsAlive() || mesh.VertexCount == 0)
        {
            return false;
        }

        var local = Vector3.Transform(new Vector3(world, 0f), Transform.WorldToLocal);
        var p = new Vector2(local.X, local.Y);
        var vertices = mesh.Vertices;
        var uvs = mesh.Uv0;
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var tint = GetTint(submesh);
            var texture = GetTexture(submesh) ?? MaterialAt(submesh)?.MainTexture;
            var triangles = mesh.GetTriangles(submesh);
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                if (Barycentric(p, vertices[a], vertices[b], vertices[c]) is not { } w)
                {
                    continue;
                }

                var uv = (Uv(uvs, a) * w.X) + (Uv(uvs, b) * w.Y) + (Uv(uvs, c) * w.Z);
                if (IsOpaquePixel(texture, uv, tint.A, vFromTop: false))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static Vector2 Uv(ReadOnlySpan<Vector3> uvs, int index) => index < uvs.Length ? new Vector2(uvs[index].X, uvs[index].Y) : Vector2.Zero;

    // The point's weights on the triangle's corners, or null outside it.
    private static Vector3? Barycentric(Vector2 p, Vector3 a3, Vector3 b3, Vector3 c3)
    {
        var a = new Vector2(a3.X, a3.Y);
        var ab = new Vector2(b3.X, b3.Y) - a;
        var ac = new Vector2(c3.X, c3.Y) - a;
        var area = (ab.X * ac.Y) - (ab.Y * ac.X);
        if (MathF.Abs(area) < 1e-9f)
        {
            return null;
        }

        var ap = p - a;
        var wb = ((ap.X * ac.Y) - (ap.Y * ac.X)) / area;
        var wc = ((ab.X * ap.Y) - (ab.Y * ap.X)) / area;
        var wa = 1f - wb - wc;
        return wa < 0f || wb < 0f || wc < 0f ? null : new Vector3(wa, wb, wc);
    }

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

    /// <summary>A move changes only where the mesh lands: each of its runs takes the new matrix, all else as drawn.</summary>
    internal override bool TryMoveCommands(DrawList list, int start, int count, in CameraView view)
    {
        var mesh = Mesh;
        if (count == 0 || !mesh.IsAlive() || mesh.VertexCount == 0)
        {
            return false;
        }

        for (var i = start; i < start + count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Kind != DrawCommandKind.Mesh || !ReferenceEquals(command.Mesh, mesh))
            {
                return false;
            }
        }

        var meshToScreen = Transform.LocalToWorld * WorldToScreen(view);
        for (var i = start; i < start + count; i++)
        {
            list[i].MeshToScreen = meshToScreen;
        }

        return true;
    }

    /// <summary>
    /// Whether a draw with <paramref name="next"/> puts the same state in force as one with <paramref name="first"/>
    /// (whose draw state is <paramref name="firstState"/>) but for uniform values.
    /// </summary>
    private static bool DrawsInOneRun(Material next, Material first, in RunState firstState) =>
        ReferenceEquals(next, first) ||
        (ReferenceEquals(next.Shader, first.Shader) && next.VariantMask == first.VariantMask && RunState.Of(next) == firstState);

    private readonly record struct EmitShape(Texture2D? Texture, bool Draws, bool FollowsPrevious, Color Tint);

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
