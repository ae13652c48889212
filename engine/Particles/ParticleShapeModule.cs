using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Where new particles start and which way they go: from a random point of the shape, away from the shape's centre
/// (a random way from the centre itself). Circle and box lie in the emitter's space; a mesh lies in its own transform's
/// space when it has one; a sprite gives its visible pixels, read where its view is at the moment of emission, so a
/// moving sprite is followed.
/// With the shape switched off, particles start at the emitter and go a random way.
/// </summary>
public sealed class ParticleShapeModule
{
    // The sprite is read as a grid of at most this many cells a side; particles start in the visible cells.
    private const int SPRITE_GRID = 64;
    private const byte VISIBLE_ALPHA = 128;

    private readonly ParticleEmitter _owner;
    private ParticleShapeKind _kind = ParticleShapeKind.Circle;
    private float _radius = 1f;
    private Vector2 _boxScale = Vector2.One;
    private SpriteView? _spriteView;
    private Vector2[] _meshPoints = [];
    private int[] _meshTriangles = [];
    private float[] _meshAreaSums = [];
    private Vector2 _meshCentre;
    private Transform? _meshSpace;
    private bool _missingSourceLogged;

    // Set by BeginSampling for one batch of emissions.
    private Matrix4x4 _sourceToWorld;
    private bool _sourceUsable;

    // Visible cells of the sprite last read, kept until its sprite or pixels change.
    private Sprite? _gridSprite;
    private int _gridVersion;
    private int _gridColumns;
    private int _gridRows;
    private int[] _visibleCells = [];
    private int _visibleCount;

    internal ParticleShapeModule(ParticleEmitter owner)
    {
        _owner = owner;
    }

    internal ParticleShapeModule(ParticleEmitter owner, ParticleShapeModule source)
        : this(owner)
    {
        Enabled = source.Enabled;
        _kind = source._kind;
        _radius = source._radius;
        _boxScale = source._boxScale;
        _spriteView = source._spriteView;
        _meshPoints = source._meshPoints;
        _meshTriangles = source._meshTriangles;
        _meshAreaSums = source._meshAreaSums;
        _meshCentre = source._meshCentre;
        _meshSpace = source._meshSpace;
    }

    public bool Enabled { get; set; } = true;

    public ParticleShapeKind Kind
    {
        get => _kind;
        set
        {
            if (!Enum.IsDefined(value))
            {
                ParticleChecks.Refuse("Shape.Kind", "is not a shape kind", value, _owner);
                return;
            }

            _kind = value;
            _missingSourceLogged = false;
        }
    }

    /// <summary>Radius of the circle in the emitter's units; 0 emits from its centre.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (ParticleChecks.IsNonNegative(value, "Shape.Radius", _owner))
            {
                _radius = value;
            }
        }
    }

    /// <summary>Width and height of the box in the emitter's units.</summary>
    public Vector2 BoxScale
    {
        get => _boxScale;
        set
        {
            if (ParticleChecks.IsNonNegative(value.X, "Shape.BoxScale", _owner) &&
                ParticleChecks.IsNonNegative(value.Y, "Shape.BoxScale", _owner))
            {
                _boxScale = value;
            }
        }
    }

    /// <summary>The sprite view whose sprite the <see cref="ParticleShapeKind.Sprite"/> shape emits from; it may be disabled.</summary>
    public SpriteView? SpriteView
    {
        get => _spriteView;
        set
        {
            _spriteView = value;
            _missingSourceLogged = false;
        }
    }

    public int MeshTriangleCount => _meshTriangles.Length / 3;

    /// <summary>
    /// The triangles of the <see cref="ParticleShapeKind.Mesh"/> shape: x and y of <paramref name="positions"/>, three
    /// indices per triangle, in <paramref name="space"/>'s coordinates (the emitter's when null). Points are spread by
    /// area. False with a logged error, and the mesh as it was, for missing, out-of-range or non-finite data.
    /// </summary>
    public bool SetMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, Transform? space = null)
    {
        if (triangles.Length == 0 || triangles.Length % 3 != 0)
        {
            ParticleChecks.Refuse("Shape.SetMesh", "needs three indices per triangle", triangles.Length, _owner);
            return false;
        }

        var points = new Vector2[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                ParticleChecks.Refuse("Shape.SetMesh", "positions must be finite", p, _owner);
                return false;
            }

            points[i] = new Vector2(p.X, p.Y);
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)points.Length)
            {
                ParticleChecks.Refuse("Shape.SetMesh", $"indices must be below the {points.Length} positions", index, _owner);
                return false;
            }
        }

        var sums = new float[triangles.Length / 3];
        var total = 0f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var t = 0; t < sums.Length; t++)
        {
            var a = points[triangles[t * 3]];
            var b = points[triangles[t * 3 + 1]];
            var c = points[triangles[t * 3 + 2]];
            total += MathF.Abs(Cross(b - a, c - a)) * 0.5f;
            sums[t] = total;
            min = Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c)));
            max = Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)));
        }

        _meshPoints = points;
        _meshTriangles = triangles.ToArray();
        _meshAreaSums = sums;
        _meshCentre = (min + max) * 0.5f;
        _meshSpace = space;
        _missingSourceLogged = false;
        return true;
    }

    /// <summary>Reads the source's transform once for a batch of emissions.</summary>
    internal void BeginSampling()
    {
        _sourceUsable = false;
        if (!Enabled)
        {
            return;
        }

        switch (_kind)
        {
            case ParticleShapeKind.Mesh:
                if (_meshTriangles.Length == 0)
                {
                    LogMissingSourceOnce("the mesh shape has no triangles (SetMesh)");
                    return;
                }

                if (_meshSpace is not null && !_meshSpace.SceneObject.IsAlive())
                {
                    LogMissingSourceOnce("the mesh shape's transform is destroyed");
                    return;
                }

                _sourceToWorld = _meshSpace?.LocalToWorld ?? Matrix4x4.Identity;
                break;
            case ParticleShapeKind.Sprite:
                if (!_spriteView.IsAlive() || !_spriteView.Sprite.IsAlive() || !_spriteView.Sprite.Texture.IsAlive())
                {
                    LogMissingSourceOnce("the sprite shape has no sprite view with a sprite");
                    return;
                }

                _sourceToWorld = _spriteView.Transform.LocalToWorld;
                ReadVisibleCells(_spriteView.Sprite);
                break;
        }

        _sourceUsable = true;
    }

    /// <summary>
    /// A start point and a unit direction; true when both are in world space (mesh with its own transform, sprite),
    /// false when they are in the emitter's space.
    /// </summary>
    internal bool Sample(Random random, out Vector2 point, out Vector2 direction)
    {
        if (!Enabled)
        {
            point = Vector2.Zero;
            direction = RandomDirection(random);
            return false;
        }

        switch (_kind)
        {
            case ParticleShapeKind.Circle:
                // The square root keeps the points even over the disc's area.
                direction = RandomDirection(random);
                point = direction * (_radius * MathF.Sqrt((float)random.NextDouble()));
                return false;
            case ParticleShapeKind.Box:
                point = new Vector2(((float)random.NextDouble() - 0.5f) * _boxScale.X, ((float)random.NextDouble() - 0.5f) * _boxScale.Y);
                direction = AwayFrom(Vector2.Zero, point, random);
                return false;
            case ParticleShapeKind.Mesh when _sourceUsable:
                return SampleMesh(random, out point, out direction);
            case ParticleShapeKind.Sprite when _sourceUsable:
                SampleSprite(random, out point, out direction);
                return true;
            default:
                point = Vector2.Zero;
                direction = RandomDirection(random);
                return false;
        }
    }

    private bool SampleMesh(Random random, out Vector2 point, out Vector2 direction)
    {
        var total = _meshAreaSums[^1];
        var triangle = 0;
        if (total > 0f)
        {
            var pick = (float)random.NextDouble() * total;
            triangle = Array.BinarySearch(_meshAreaSums, pick);
            triangle = triangle < 0 ? ~triangle : triangle;
            triangle = Math.Min(triangle, _meshAreaSums.Length - 1);
        }
        else
        {
            // Only flat triangles: spread over them evenly instead.
            triangle = random.Next(_meshAreaSums.Length);
        }

        var a = _meshPoints[_meshTriangles[triangle * 3]];
        var b = _meshPoints[_meshTriangles[triangle * 3 + 1]];
        var c = _meshPoints[_meshTriangles[triangle * 3 + 2]];

        // The square root keeps the points even over the triangle's area.
        var s = MathF.Sqrt((float)random.NextDouble());
        var t = (float)random.NextDouble();
        var local = (1f - s) * a + s * (1f - t) * b + s * t * c;
        if (_meshSpace is null)
        {
            point = local;
            direction = AwayFrom(_meshCentre, local, random);
            return false;
        }

        point = Vector2.Transform(local, _sourceToWorld);
        direction = AwayFrom(Vector2.Transform(_meshCentre, _sourceToWorld), point, random);
        return true;
    }

    private void SampleSprite(Random random, out Vector2 point, out Vector2 direction)
    {
        var view = _spriteView!;
        var sprite = view.Sprite!;

        // A cell picked evenly among the visible ones, then a point evenly inside it; a sprite with no visible cell
        // is taken whole.
        float u;
        float v;
        if (_visibleCount > 0)
        {
            var cell = _visibleCells[random.Next(_visibleCount)];
            u = (cell % _gridColumns + (float)random.NextDouble()) / _gridColumns;
            v = (cell / _gridColumns + (float)random.NextDouble()) / _gridRows;
        }
        else
        {
            u = (float)random.NextDouble();
            v = (float)random.NextDouble();
        }

        var size = sprite.WorldSize;
        var mirror = new Vector2(view.FlipX ? -1f : 1f, view.FlipY ? -1f : 1f);
        var local = new Vector2((u - sprite.Pivot.X) * size.X, (v - sprite.Pivot.Y) * size.Y) * mirror;
        var centre = new Vector2((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y) * mirror;
        point = Vector2.Transform(local, _sourceToWorld);
        direction = AwayFrom(Vector2.Transform(centre, _sourceToWorld), point, random);
    }

    // A cell is visible when the pixel at its centre is; read once per sprite and texture version.
    private void ReadVisibleCells(Sprite sprite)
    {
        var texture = sprite.Texture;
        if (ReferenceEquals(sprite, _gridSprite) && texture.Version == _gridVersion)
        {
            return;
        }

        var rect = sprite.Rect;
        _gridSprite = sprite;
        _gridVersion = texture.Version;
        _gridColumns = Math.Clamp((int)rect.Z, 1, SPRITE_GRID);
        _gridRows = Math.Clamp((int)rect.W, 1, SPRITE_GRID);
        if (_visibleCells.Length < _gridColumns * _gridRows)
        {
            _visibleCells = new int[_gridColumns * _gridRows];
        }

        _visibleCount = 0;
        for (var row = 0; row < _gridRows; row++)
        {
            var y = (int)(rect.Y + (row + 0.5f) * rect.W / _gridRows);
            for (var column = 0; column < _gridColumns; column++)
            {
                var x = (int)(rect.X + (column + 0.5f) * rect.Z / _gridColumns);
                if (texture.GetPixel(x, y).A >= VISIBLE_ALPHA)
                {
                    _visibleCells[_visibleCount++] = row * _gridColumns + column;
                }
            }
        }
    }

    private void LogMissingSourceOnce(string problem)
    {
        if (_missingSourceLogged)
        {
            return;
        }

        _missingSourceLogged = true;
        Log.Error($"ParticleEmitter.Shape: {problem}; emitting from the emitter's position", _owner);
    }

    private static Vector2 AwayFrom(Vector2 centre, Vector2 point, Random random)
    {
        var offset = point - centre;
        var length = offset.Length();
        return length > 1e-6f ? offset / length : RandomDirection(random);
    }

    private static Vector2 RandomDirection(Random random)
    {
        var (sin, cos) = MathF.SinCos((float)(random.NextDouble() * Math.Tau));
        return new Vector2(cos, sin);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
