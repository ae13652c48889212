using System.Numerics;
using Engine;
using Engine.Particles;

namespace Trov.Level;

/// <summary>
/// Rain splashes over the shape of an area: particles per second follow the area's surface, the splash record's
/// multiplier and the rain intensity, a little after each change on a world map, at once in a location.
/// </summary>
public sealed class LevelParticleSpawnOnDropArea : LevelRainIntensityFollower, ILevelSpawnDuringGameplay
{
    public const float WORLD_DELAY = 1f;

    // Directions this close to parallel count as parallel: their crossing would lie far off in float noise.
    private const float PARALLEL_EPSILON = 1e-6f;

    private float _emissionRate = 1f;
    private float _surface;

    public ParticleEmitter? ParticleSystem { get; private set; }

    public float EmissionRate => _emissionRate;

    public void SetEmissionRateMultiplier(float multiplier) => _emissionRate = multiplier;

    /// <summary>Builds the splash emitter from <paramref name="template"/> over <paramref name="mesh"/>, and starts it.</summary>
    public void AddParticleSytem(IObjectTemplate? template, LevelVFXArea? area, MeshData? mesh)
    {
        if (template is null || Objects.Instantiate(template, Transform)?.GetComponent<ParticleEmitter>() is not { } emitter)
        {
            Log.Error("LevelParticleSpawnOnDropArea: no splash template", this);
            return;
        }

        ParticleSystem = emitter;
        if (mesh is { vertices.Length: > 0, triangles.Length: > 0 } && emitter.Shape.SetMesh(mesh.vertices, mesh.triangles, Transform))
        {
            emitter.Shape.Kind = ParticleShapeKind.Mesh;
            _surface = mesh.GetArea();
        }

        if (area is not null && mesh is null)
        {
            _emissionRate = area.EmissionRateMultiplier;
        }

        ApplyIntensity();
        emitter.Play();
    }

    public void OnSpawnDuringGameplay() => ApplyIntensity();

    /// <summary>The triangles of every outline (ear clipping), in one mesh; outlines of fewer than three points add nothing.</summary>
    public static MeshData CreatePolygonMesh(Vector2[][] polygons)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var polygon in polygons)
        {
            if (polygon is not { Length: >= 3 })
            {
                continue;
            }

            var points = EnsureCounterClockwise(polygon);
            var start = vertices.Count;
            vertices.AddRange(points.Select(p => new Vector3(p, 0f)));
            triangles.AddRange(TriangulatePolygon(points).Select(i => start + i));
        }

        return new MeshData
        {
            vertices = vertices.ToArray(),
            normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Count).ToArray(),
            triangles = triangles.ToArray(),
        };
    }

    public static List<Vector2> EnsureCounterClockwise(Vector2[] points)
    {
        var list = points.ToList();
        if (SignedArea(list) < 0f)
        {
            list.Reverse();
        }

        return list;
    }

    /// <summary>Three indices per triangle of a counter-clockwise outline, cut ear by ear.</summary>
    public static List<int> TriangulatePolygon(List<Vector2> points)
    {
        var result = new List<int>();
        var remaining = Enumerable.Range(0, points.Count).ToList();
        var guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var a = remaining[(i + remaining.Count - 1) % remaining.Count];
                var b = remaining[i];
                var c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, a, b, c))
                {
                    continue;
                }

                result.AddRange([a, b, c]);
                remaining.RemoveAt(i);
                break;
            }
        }

        if (remaining.Count == 3)
        {
            result.AddRange(remaining);
        }

        return result;
    }

    public static bool IsConvex(Vector2 a, Vector2 b, Vector2 c) => Cross(b - a, c - b) > 0f;

    public static bool IsPointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static bool IsEar(List<Vector2> points, List<int> remaining, int a, int b, int c)
    {
        if (!IsConvex(points[a], points[b], points[c]))
        {
            return false;
        }

        return !remaining.Any(i => i != a && i != b && i != c && IsPointInTriangle(points[i], points[a], points[b], points[c]));
    }

    /// <summary>Where segments <paramref name="a1"/>-<paramref name="a2"/> and <paramref name="b1"/>-<paramref name="b2"/> cross, ends included; false (and zero) when parallel or apart.</summary>
    public static bool TryGetIntersection(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var r = a2 - a1;
        var s = b2 - b1;
        var d = Cross(r, s);
        if (MathF.Abs(d) < PARALLEL_EPSILON)
        {
            return false;
        }

        var q = b1 - a1;
        var u = Cross(q, r) / d;
        var t = Cross(q, s) / d;
        if (t is < 0f or > 1f || u is < 0f or > 1f)
        {
            return false;
        }

        intersection = a1 + r * t;
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static float SignedArea(List<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            sum += Cross(points[i], points[(i + 1) % points.Count]);
        }

        return sum / 2f;
    }

    protected override float WorldDelay => WORLD_DELAY;

    protected override void ApplyIntensity()
    {
        if (ParticleSystem is { } emitter)
        {
            emitter.Emission.RateOverTime = _surface * _emissionRate * LevelWeatherManager.RainIntensity;
        }
    }
}
