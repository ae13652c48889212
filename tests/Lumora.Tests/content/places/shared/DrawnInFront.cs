using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// What the last drawn frame shows in front at a screen point, read from the frame's own draw commands: the last quad
/// or mesh triangle covering the point where its texture is not see-through. What a child sees there, whatever press
/// shapes the game keeps.
/// </summary>
internal sealed class DrawnInFront
{
    // Below this alpha a pixel is taken as see-through: soft outlines and shadows do not hide what lies behind.
    private const float SEEN_ALPHA = 0.5f;

    private readonly DrawCommand[] _frame;
    private readonly Dictionary<RuntimeMesh, MeshView> _meshOwners = new();
    private readonly Dictionary<Texture2D, List<SpriteView>> _spriteOwners = new();

    public DrawnInFront(DrawCommand[] frame)
    {
        _frame = frame;
        foreach (var view in Objects.FindAll<MeshView>())
        {
            if (view.IsActiveAndEnabled && view.Mesh is { } mesh)
            {
                _meshOwners[mesh] = view;
            }
        }

        foreach (var view in Objects.FindAll<SpriteView>())
        {
            if (view.IsActiveAndEnabled && view.Sprite?.Texture is { } texture)
            {
                if (!_spriteOwners.TryGetValue(texture, out var views))
                {
                    _spriteOwners[texture] = views = [];
                }

                views.Add(view);
            }
        }
    }

    /// <summary>The drawable seen in front at <paramref name="screen"/>, or null where the front is no scene drawable (a panel, a text) or nothing.</summary>
    public Drawable? At(Vector2 screen)
    {
        var depth = 0;
        for (var i = _frame.Length - 1; i >= 0; i--)
        {
            ref readonly var command = ref _frame[i];
            // Commands drawn into a render target show only through the quad that draws the target.
            if (command.Kind == DrawCommandKind.EndTarget)
            {
                depth++;
            }
            else if (command.Kind == DrawCommandKind.BeginTarget)
            {
                depth--;
            }

            if (depth > 0)
            {
                continue;
            }

            switch (command.Kind)
            {
                case DrawCommandKind.Quad when IsQuadSeenAt(command, screen):
                    return QuadOwner(command);
                case DrawCommandKind.Mesh when command.Mesh is { } mesh && IsMeshSeenAt(command, mesh, screen):
                    return _meshOwners.GetValueOrDefault(mesh);
                case DrawCommandKind.Text when command.TextPosition is var at && Vector2.Distance(at, screen) < 1f:
                    return null;
            }
        }

        return null;
    }

    /// <summary>The movable thing a child sees in front at the point: the nearest level item over what is drawn there.</summary>
    public LevelItem? ItemAt(Vector2 screen) => At(screen) is { } drawable ? PlaceChecks.LookOf(drawable.SceneObject) : null;

    private SpriteView? QuadOwner(in DrawCommand command)
    {
        if (command.Texture is not { } texture || !_spriteOwners.TryGetValue(texture, out var views))
        {
            return null;
        }

        var middle = (command.P0 + command.P2) / 2f;
        return views.MinBy(v => Vector2.Distance(PointerGestures.ToScreen(new Vector2(v.Bounds.Center.X, v.Bounds.Center.Y)), middle));
    }

    private static bool IsQuadSeenAt(in DrawCommand command, Vector2 screen) =>
        IsTriangleSeenAt(command.Texture, command.Color.A, screen, command.P0, command.P1, command.P2, command.Uv0, command.Uv1, command.Uv2, vFromTop: true)
        || IsTriangleSeenAt(command.Texture, command.Color.A, screen, command.P0, command.P2, command.P3, command.Uv0, command.Uv2, command.Uv3, vFromTop: true);

    private static bool IsMeshSeenAt(in DrawCommand command, RuntimeMesh mesh, Vector2 screen)
    {
        var toScreen = command.MeshToScreen;
        var vertices = mesh.Vertices;
        var uvs = mesh.Uv0;
        var triangles = mesh.GetTriangles(command.Submesh, Math.Max(1, command.SubmeshCount));
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = triangles[i];
            var b = triangles[i + 1];
            var c = triangles[i + 2];
            var pa = Vector3.Transform(vertices[a], toScreen);
            var pb = Vector3.Transform(vertices[b], toScreen);
            var pc = Vector3.Transform(vertices[c], toScreen);
            var ua = a < uvs.Length ? new Vector2(uvs[a].X, uvs[a].Y) : Vector2.Zero;
            var ub = b < uvs.Length ? new Vector2(uvs[b].X, uvs[b].Y) : Vector2.Zero;
            var uc = c < uvs.Length ? new Vector2(uvs[c].X, uvs[c].Y) : Vector2.Zero;
            if (IsTriangleSeenAt(command.Texture, command.Color.A, screen, new(pa.X, pa.Y), new(pb.X, pb.Y), new(pc.X, pc.Y), ua, ub, uc, vFromTop: false))
            {
                return true;
            }
        }

        return false;
    }

    // A quad's v runs down from the picture's top, a mesh's up from its bottom; the texture's rows count up from the bottom.
    private static bool IsTriangleSeenAt(Texture2D? texture, float tint, Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc, bool vFromTop)
    {
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f)
        {
            return false;
        }

        var wb = Cross(p - a, c - a) / area;
        var wc = Cross(b - a, p - a) / area;
        var wa = 1f - wb - wc;
        if (wa < 0f || wb < 0f || wc < 0f)
        {
            return false;
        }

        if (tint < SEEN_ALPHA)
        {
            return false;
        }

        if (texture is null)
        {
            return true;
        }

        var uv = (ua * wa) + (ub * wb) + (uc * wc);
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)((vFromTop ? 1f - uv.Y : uv.Y) * texture.Height), 0, texture.Height - 1);
        return texture.GetPixel(x, y).A / 255f * tint >= SEEN_ALPHA;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
