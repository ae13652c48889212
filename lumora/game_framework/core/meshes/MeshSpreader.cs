using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov;

/// <summary>
/// Turns a rectangle into a fine grid whose lower part spreads outwards at an angle, like a rug or a path seen in
/// perspective: the top edge stays and the bottom corners move out by the height times the tangent of the angle.
/// An editing tool: scenes build the mesh with <see cref="Spread"/> once their settings are in place.
/// </summary>
public sealed class MeshSpreader : Component
{
    public const int GRID_CELLS = 30;
    public const string GRID_MESH_NAME = "Grid Mesh";

    private const float DEG_TO_RAD = MathF.PI / 180f;

    [Saved]
    private Vector2 _size = Vector2.One;
    [Saved]
    private float _angle;
    [Saved]
    private Vector2 _uvTiling = Vector2.One;
    [Saved]
    private Vector2 _uvOffset;
    [Saved]
    private Vector2 _pivot = new(0.5f, 0.5f);

    /// <summary>The rectangle in world units before it spreads.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = value;
    }

    /// <summary>Degrees by which the side edges lean outwards towards the bottom.</summary>
    public float Angle
    {
        get => _angle;
        set => _angle = value;
    }

    public Vector2 UvTiling
    {
        get => _uvTiling;
        set => _uvTiling = value;
    }

    public Vector2 UvOffset
    {
        get => _uvOffset;
        set => _uvOffset = value;
    }

    /// <summary>The point of the rectangle (fractions of its size) at the object's origin.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>
    /// A grid of <paramref name="width"/> × <paramref name="height"/> cells of <paramref name="quadSize"/>, vertices row by
    /// row from the bottom, its <paramref name="pivot"/> point at the origin, the texture tiled <paramref name="uvTiling"/> times.
    /// </summary>
    public static RuntimeMesh CreateGridMesh(int width, int height, Vector2 uvTiling, Vector2 uvOffset, Vector2 quadSize, Vector2 pivot)
    {
        var mesh = new RuntimeMesh(GRID_MESH_NAME);
        if (width <= 0 || height <= 0)
        {
            Log.Error($"CreateGridMesh: invalid cells[{width}x{height}]");
            return mesh;
        }

        var columns = width + 1;
        var vertices = new Vector3[columns * (height + 1)];
        var uv = new Vector2[vertices.Length];
        for (var row = 0; row <= height; row++)
        {
            for (var column = 0; column <= width; column++)
            {
                var i = row * columns + column;
                vertices[i] = new Vector3(
                    quadSize.X * column - quadSize.X * pivot.X * width,
                    quadSize.Y * row - quadSize.Y * pivot.Y * height,
                    0f);
                uv[i] = new Vector2(uvOffset.X + uvTiling.X * column / width, uvOffset.Y + uvTiling.Y * row / height);
            }
        }

        var triangles = new int[width * height * 6];
        var t = 0;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var v = row * columns + column;
                var u = v + columns;
                triangles[t++] = u;
                triangles[t++] = v + 1;
                triangles[t++] = v;
                triangles[t++] = u + 1;
                triangles[t++] = v + 1;
                triangles[t++] = u;
            }
        }

        mesh.SetVertices(vertices);
        mesh.SetUv0(uv);
        mesh.SetTriangles(triangles);
        mesh.UpdateBounds();
        return mesh;
    }

    /// <summary>Replaces the mesh with the spread grid of the current settings.</summary>
    public void Spread()
    {
        var view = SceneObject.GetOrAddComponent<MeshView>();
        if (view.Mesh.IsAlive())
        {
            Objects.DestroyImmediate(view.Mesh);
        }

        var mesh = CreateGridMesh(GRID_CELLS, GRID_CELLS, _uvTiling, _uvOffset, _size / GRID_CELLS, _pivot);
        var size = mesh.Bounds.Size;
        var width = size.X;
        var height = size.Y;
        var fromCenter = new Vector2(width, height) * (_pivot - new Vector2(0.5f));
        var spread = height * MathF.Tan(_angle * DEG_TO_RAD);
        var vertices = mesh.Vertices.ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            var x = fromCenter.X + vertices[i].X;
            var y = fromCenter.Y + vertices[i].Y;

            // Sideways share grows towards the sides, downward share from 0 at the top edge to 1 at the bottom edge.
            var side = width == 0f ? 0f : MathF.Min(MathF.Abs(x) / (width / 2f), 1f);
            var down = height == 0f ? 0f : Math.Clamp((height / 2f - y) / height, 0f, 1f);
            x += spread * side * down * (x < 0f ? -1f : 1f);
            vertices[i] = new Vector3(x - fromCenter.X, vertices[i].Y, vertices[i].Z);
        }

        mesh.SetVertices(vertices);
        mesh.UpdateBounds();
        mesh.Name = $"GridMesh_{KelmCore.Utils.GetTimeNow()}";
        view.Mesh = mesh;
    }
}
