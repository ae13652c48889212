using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;

namespace Trov.Shapes;

/// <summary>
/// The outline of a touchable thing in its owner's local space, with a world copy recomputed lazily from the owner's
/// world position, scale and rotation. Touch, drops and overlaps are decided by these outlines, not by physics.
/// Questions live in the other parts of this class; nothing here throws on bad data, it logs and answers false or zero.
/// </summary>
public sealed partial class CShapeModel
{
    /// <summary>The kinds of outline. All but <see cref="Circle"/> and <see cref="Capsule"/> are polygons and answer alike.</summary>
    public enum Type
    {
        SpritePhysicsShapePolygon = 0,
        Circle = 1,
        Box = 2,
        Capsule = 3,
        PolygonCollider2DPolygon = 4,
        CustomPolygon = 5,
    }

    private const float DEGREES_TO_RADIANS = 0.017453292f;

    // Below this squared difference a world value counts as its identity, so that step is skipped.
    private const float IDENTITY_TOLERANCE = 0.0000000001f;

    public Type type;

    /// <summary>Circle and capsule radius, local units.</summary>
    public float radius;

    public float width;

    /// <summary>Box height; the capsule's segment length.</summary>
    public float height;

    /// <summary>Local centre of circle, box and capsule.</summary>
    public Vector2 offset;

    /// <summary>Local rotation of box and capsule, degrees counter-clockwise.</summary>
    public float rotation;

    /// <summary>Take only the sprite's first outline.</summary>
    public bool useOnePhysicsShape;

    /// <summary>The owner's world position; writing it (or scale, rotation) needs <see cref="SetDirty"/>.</summary>
    public Vector2 worldPosition;

    /// <summary>The owner's world (lossy) scale.</summary>
    public Vector2 worldScale = Vector2.One;

    /// <summary>The owner's world rotation about the depth axis, degrees, 0 to 360.</summary>
    public float worldRotation;

    /// <summary>The sprite's drawn bounds, kept for <see cref="Type.SpritePhysicsShapePolygon"/> only.</summary>
    public Bounds worldBounds;

    private Vector2[][]? _points;
    private Vector2[][]? _worldPoints;
    private bool _hasMultipleShapes;
    private bool[]? _holes;
    private float _worldRotationSin;
    private float _worldRotationCos = 1f;
    private bool _isWorldPointsDirty = true;

    /// <summary>The contour this model belongs to, told when the model changes; a model belongs to one contour.</summary>
    internal CShape? Owner { get; set; }

    /// <summary>The local contours, null before the model is built; read only (a sprite's are shared by every contour made from it).</summary>
    public Vector2[][]? LocalPoints => _points;

    public float WorldRotationSin => _worldRotationSin;

    public float WorldRotationCos => _worldRotationCos;

    /// <summary>Builds the contours from the sprite's outlines.</summary>
    public void Init(SpriteView? spriteRenderer)
    {
        if (spriteRenderer is null)
        {
            Log.Error("spriteRenderer is null!");
            return;
        }

        var sprite = spriteRenderer.Sprite;
        if (!sprite.IsAlive())
        {
            Log.Error("sprite is null!", spriteRenderer);
            return;
        }

        // The sprite's outline is shared by every contour made from it, and never written; the world points are this model's own.
        var outlines = SpritePhysicsOutlines.Get(sprite);
        var count = useOnePhysicsShape && outlines.Length > 0 ? 1 : outlines.Length;
        _points = count == outlines.Length ? outlines : outlines[..count];
        InitWorldPointsArrays();
        HandleMultipleShapesAfterInit(count);
        SetDirty();
    }

    /// <summary>Builds one contour per path of the collider, its offset applied.</summary>
    public void Init(PolygonShape2D? polygonCollider)
    {
        if (polygonCollider is null)
        {
            Log.Error("polygonCollider is null!");
            return;
        }

        var count = polygonCollider.PathCount;
        var points = new Vector2[count][];
        var colliderOffset = polygonCollider.Offset;
        var moved = Differs(colliderOffset, Vector2.Zero);
        for (var i = 0; i < count; i++)
        {
            var path = polygonCollider.GetPath(i);
            if (moved)
            {
                for (var j = 0; j < path.Length; j++)
                {
                    path[j] += colliderOffset;
                }
            }

            points[i] = path;
        }

        _points = points;
        InitWorldPointsArrays();
        HandleMultipleShapesAfterInit(count);
        SetDirty();
    }

    /// <summary>Builds the contours that follow from <see cref="type"/> and the sizes.</summary>
    public void Init()
    {
        switch (type)
        {
            case Type.SpritePhysicsShapePolygon:
                Log.Error($"Init: type[{type}] is built from a sprite; use Init(SpriteView)");
                return;
            case Type.PolygonCollider2DPolygon:
                Log.Error($"Init: type[{type}] is built from a polygon collider; use Init(PolygonShape2D)");
                return;
            case Type.Circle:
                _points = [[Vector2.Zero]];
                InitWorldPointsArrays();
                break;
            case Type.Box:
                _points = GetBoxPoints();
                InitWorldPointsArrays();
                break;
            case Type.Capsule:
                _points = GetCapsulePoints();
                InitWorldPointsArrays();
                break;
            case Type.CustomPolygon:
                _hasMultipleShapes = _points is { Length: > 1 };
                if (_hasMultipleShapes)
                {
                    HandleMultipleShapes();
                }

                if (_points is not null)
                {
                    InitWorldPointsArrays();
                }

                break;
            default:
                Log.Error($"No case found for type[{type}]");
                break;
        }

        SetDirty();
    }

    /// <summary>Sets the contours of a custom polygon. Outer contours come first and clockwise holes after them.</summary>
    public void SetCustomPolygon(Vector2[][]? contours)
    {
        if (contours is null)
        {
            Log.Error("SetCustomPolygon: contours is null!");
            return;
        }

        _points = contours;
        InitWorldPointsArrays();
        SetDirty();
    }

    /// <summary>
    /// The world points are recomputed on the next question that needs them, and the owner's hit box is taken again.
    /// Every change of a size, the offset, the contours or a world value ends here (or in an <c>Init</c>).
    /// </summary>
    public void SetDirty()
    {
        _isWorldPointsDirty = true;
        Owner?.MarkHitBoundsStale();
    }

    public void InitWorldPointsArrays()
    {
        if (_points is null)
        {
            Log.Error("_points is null!");
            return;
        }

        _worldPoints = new Vector2[_points.Length][];
        for (var i = 0; i < _points.Length; i++)
        {
            _worldPoints[i] = new Vector2[_points[i]?.Length ?? 0];
        }
    }

    /// <summary>Marks each contour of three or more points that runs clockwise as a hole.</summary>
    public void HandleMultipleShapes()
    {
        if (_points is null)
        {
            Log.Error("_points is null!");
            return;
        }

        _holes = new bool[_points.Length];
        for (var i = 0; i < _points.Length; i++)
        {
            var contour = _points[i];
            if (contour is null || contour.Length < 3)
            {
                continue;
            }

            var sum = 0f;
            for (var j = 0; j < contour.Length; j++)
            {
                var a = contour[j];
                var b = contour[(j + 1) % contour.Length];
                sum += (b.X - a.X) * (a.Y + b.Y);
            }

            _holes[i] = sum > 0f;
        }
    }

    /// <summary>One contour: the box's corners, lower left first, turned by <see cref="rotation"/> about <see cref="offset"/>.</summary>
    public Vector2[][] GetBoxPoints()
    {
        var halfWidth = width / 2f;
        var halfHeight = height / 2f;
        return
        [
            [
                offset + Rotate(new Vector2(-halfWidth, -halfHeight), rotation),
                offset + Rotate(new Vector2(-halfWidth, halfHeight), rotation),
                offset + Rotate(new Vector2(halfWidth, halfHeight), rotation),
                offset + Rotate(new Vector2(halfWidth, -halfHeight), rotation),
            ],
        ];
    }

    /// <summary>One contour: the two ends of the capsule's segment.</summary>
    public Vector2[][] GetCapsulePoints()
    {
        var half = height / 2f;
        return [[offset + Rotate(new Vector2(0f, -half), rotation), offset + Rotate(new Vector2(0f, half), rotation)]];
    }

    /// <summary>A new model with the same settings and local contours, for a copied owner; world data start fresh.</summary>
    public CShapeModel CloneSettings()
    {
        var copy = (CShapeModel)MemberwiseClone();
        copy._points = _points?.Select(contour => (Vector2[])contour.Clone()).ToArray();
        copy._holes = (bool[]?)_holes?.Clone();
        copy.Owner = null;
        if (copy._points is not null)
        {
            copy.InitWorldPointsArrays();
        }

        copy.SetDirty();
        return copy;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var radians = degrees * DEGREES_TO_RADIANS;
        var sin = MathF.Sin(radians);
        var cos = MathF.Cos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static bool Differs(Vector2 a, Vector2 b) => (a - b).LengthSquared() >= IDENTITY_TOLERANCE;

    private void HandleMultipleShapesAfterInit(int count)
    {
        if (count > 1)
        {
            _hasMultipleShapes = true;
            HandleMultipleShapes();
        }
        else if (_hasMultipleShapes)
        {
            HandleMultipleShapes();
        }
    }
}
