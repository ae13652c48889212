using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Trov.LevelMaker;
using Trov.Shapes;

namespace Trov;

/// <summary>
/// A textured quad slanted like a floor or a wall in the game's sideways view: a rectangle of <see cref="GetSize"/> whose
/// bottom edge (floors) or left edge (walls) is shifted by the tangent of <see cref="Angle"/>, with texture coordinates
/// that follow the slant so that tiles stay straight. A polygon collider on the object follows the quad. Settings change
/// through the setters and take effect at the next <see cref="Sync"/>.
/// </summary>
public sealed class MeshSkew : Component
{
    public const string SIZE_PROPERTY = "_Size";

    // Pixels of a texture that make one world unit at a texture scale of 1.
    private const float TEXTURE_PIXELS_PER_UNIT = 100f;
    private const float SAME_PIVOT_SQUARED = 1e-10f;
    private const float DEG_TO_RAD = MathF.PI / 180f;

    private static readonly int s_sizeKey = Shaders.PropertyKey(SIZE_PROPERTY);

    private readonly int[] _triangles = { 0, 1, 3, 1, 2, 3 };
    private readonly Vector3[] _vertices = new Vector3[4];
    private readonly Vector2[] _uv = new Vector2[4];

    [Saved]
    private float _angle;
    [Saved]
    private Vector2 _pivot;
    [Saved]
    private Vector2 _size;
    [Saved]
    private Vector2 _textureOffset;
    [Saved]
    private Vector2 _textureScale = Vector2.One;
    [Saved]
    private MeshView? _meshView;
    [Saved]
    private bool _flipUVX;
    [Saved]
    private bool _flipUVY;
    [Saved]
    private bool _moveUVWithPositions;
    [Saved]
    private bool _preventColliderSync;
    [Saved]
    private SkewShapeType _skewType = SkewShapeType.Bottom;
    [Saved]
    private bool _shouldAdjustUVScaleToAngle;
    [Saved]
    private MeshSkewType _meshSkewType;
    [Saved]
    private LevelMakerPanelBase? _rightBorder;
    [Saved]
    private LevelMakerPanelBase? _leftBorder;
    private Vector2? _lastPivot;
    private CShape? _cshape;

    /// <summary>Kept for the level maker's split tools; no operation acts on it.</summary>
    public enum SplitDirection
    {
        Horizontal = 0,
        Vertical = 1,
        Both = 2,
        HorizontalWithDeg = 3,
    }

    /// <summary>Every enabled skewed mesh.</summary>
    public static List<MeshSkew> MeshesList => s_meshesList.Value;

    private static readonly RunLocal<List<MeshSkew>> s_meshesList = new(static () => new());

    /// <summary>The slant in degrees.</summary>
    public float Angle => _angle;

    /// <summary>The point of the rectangle (fractions of the size) that lies at the object's origin.</summary>
    public Vector2 Pivot => _pivot;

    /// <summary>The view that holds and draws the mesh.</summary>
    public MeshView? MeshFilter => _meshView;

    public CShape? CShape
    {
        get => _cshape;
        set => _cshape = value;
    }

    public LevelMakerPanelBase? RightBorder
    {
        get => _rightBorder;
        set => _rightBorder = value;
    }

    public LevelMakerPanelBase? LeftBorder
    {
        get => _leftBorder;
        set => _leftBorder = value;
    }

    public MeshSkewType SkewType
    {
        get => _meshSkewType;
        set => _meshSkewType = value;
    }

    /// <summary>Which edge slants; <see cref="SkewShapeType.Bottom"/> unless scene data says otherwise.</summary>
    public SkewShapeType ShapeType
    {
        get => _skewType;
        set => _skewType = value;
    }

    /// <summary>Divides the horizontal texture repeat by the cosine of the angle, so tiles keep their width along the slant.</summary>
    public bool ShouldAdjustUVScaleToAngle
    {
        get => _shouldAdjustUVScaleToAngle;
        set => _shouldAdjustUVScaleToAngle = value;
    }

    public bool FlipUVX
    {
        get => _flipUVX;
        set => _flipUVX = value;
    }

    public bool FlipUVY
    {
        get => _flipUVY;
        set => _flipUVY = value;
    }

    public Vector2 TextureOffset
    {
        get => _textureOffset;
        set => _textureOffset = value;
    }

    /// <summary>Texture repeat factor: at (1, 1) the texture repeats once per its pixel size / 100 world units.</summary>
    public Vector2 TextureScale
    {
        get => _textureScale;
        set => _textureScale = value;
    }

    /// <summary>When set, the polygon collider is never rewritten.</summary>
    public bool PreventColliderSync
    {
        get => _preventColliderSync;
        set => _preventColliderSync = value;
    }

    /// <summary>When set, the texture is stretched with the slant instead of shifted along it.</summary>
    public bool MoveUVWithPositions
    {
        get => _moveUVWithPositions;
        set => _moveUVWithPositions = value;
    }

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>The texture coordinates of the four corners, in the same order.</summary>
    public IReadOnlyList<Vector2> Uv => _uv;

    public Vector2 GetSize() => _size;

    public void SetSize(Vector2 size) => _size = size;

    public void SetAngle(float angle) => _angle = angle;

    /// <summary>Sets the pivot; the next <see cref="Sync"/> of positions moves the object so that the mesh stays where it is on screen.</summary>
    public void SetPivot(Vector2 pivot)
    {
        // Until a sync the object's position still belongs to the pivot it was last placed by, however often this is called.
        _lastPivot ??= _pivot;
        _pivot = pivot;
    }

    /// <summary>Sets the pivot as the one the object's position already belongs to (scene data, saved data): no sync moves the object for it.</summary>
    public void RestorePivot(Vector2 pivot)
    {
        _pivot = pivot;
        _lastPivot = pivot;
    }

    /// <summary>Rebuilds the corners, the texture coordinates and the collider as asked and writes them to the mesh.</summary>
    public void Sync(bool syncPositions, bool syncUV, bool syncCollider)
    {
        var view = EnsureView();
        var mesh = view.Mesh;
        if (!mesh.IsAlive())
        {
            view.Mesh = mesh = new RuntimeMesh($"Mesh_{KelmCore.Utils.GetTimeNow()}");
        }

        if (syncPositions || _vertices[2].X == 0f)
        {
            SyncPositions(view);
        }

        if (syncUV)
        {
            SyncUV(view);
        }

        QuadMesh.Write(mesh, _vertices, _uv, _triangles);
        if (syncCollider && !_preventColliderSync && GetComponent<PolygonShape2D>() is { } collider)
        {
            collider.PathCount = 1;
            collider.SetPath(0, [.. _vertices.Select(v => new Vector2(v.X, v.Y))]);
        }
    }

    /// <summary>Moves the mesh to <paramref name="worldPoint"/> with a new width, rebuilds everything and refits the contour.</summary>
    public void UpdateMesh(Vector3 worldPoint, float width)
    {
        Transform.Position = worldPoint;
        _size.X = width;
        if (GetComponent<PolygonShape2D>() is null)
        {
            SceneObject.AddComponent<PolygonShape2D>();
        }

        Sync(true, true, true);
        _cshape?.Init();
    }

    protected override void OnCreate()
    {
        _cshape = GetComponent<CShape>();
        if (!EnsureView().Mesh.IsAlive())
        {
            Sync(true, true, false);
        }

        if (_meshSkewType == MeshSkewType.None)
        {
            var name = SceneObject.Name;
            _meshSkewType = name.Contains("Floor", StringComparison.Ordinal) ? MeshSkewType.Floor
                : name.Contains("Wall", StringComparison.Ordinal) ? MeshSkewType.Wall
                : MeshSkewType.None;
        }
    }

    protected override void OnEnable() => MeshesList.Add(this);

    protected override void OnDisable() => MeshesList.Remove(this);

    private MeshView EnsureView()
    {
        if (!_meshView.IsAlive())
        {
            _meshView = SceneObject.GetOrAddComponent<MeshView>();
        }

        return _meshView;
    }

    private void SyncPositions(MeshView view)
    {
        _lastPivot ??= _pivot;
        var last = _lastPivot.Value;
        if (Vector2.DistanceSquared(last, _pivot) >= SAME_PIVOT_SQUARED)
        {
            var scale = Transform.LossyScale;
            Transform.LocalPosition += new Vector3((_pivot.X - last.X) * _size.X * scale.X, (_pivot.Y - last.Y) * _size.Y * scale.Y, 0f);
        }

        _lastPivot = _pivot;

        var center = _size * (new Vector2(0.5f) - _pivot);
        var half = _size / 2f;
        _vertices[0] = new Vector3(center - half, 0f);
        _vertices[1] = new Vector3(center.X - half.X, center.Y + half.Y, 0f);
        _vertices[2] = new Vector3(center + half, 0f);
        _vertices[3] = new Vector3(center.X + half.X, center.Y - half.Y, 0f);

        var tangent = MathF.Tan(_angle * DEG_TO_RAD);
        switch (_skewType)
        {
            case SkewShapeType.Bottom:
                var shiftX = _size.Y * tangent;
                _vertices[0].X += shiftX;
                _vertices[3].X += shiftX;
                break;
            case SkewShapeType.Side:
                var shiftY = _size.X * tangent;
                _vertices[0].Y += shiftY;
                _vertices[1].Y += shiftY;
                break;
            default:
                Log.Error($"No case found for skewType[{_skewType}]", this);
                break;
        }

        var material = view.SharedMaterial;
        if (material.Has(s_sizeKey))
        {
            material.SetVector(s_sizeKey, new Vector4(_size.X, _size.Y, 0f, 0f));
        }
    }

    private void SyncUV(MeshView view)
    {
        var slantU = 0f;
        var slantV = 0f;
        if (!_moveUVWithPositions)
        {
            switch (_skewType)
            {
                case SkewShapeType.Bottom:
                    slantU = _size.X != 0f ? (_vertices[0].X - _vertices[1].X) / _size.X : 0f;
                    break;
                case SkewShapeType.Side:
                    slantV = _size.Y != 0f ? (_vertices[0].Y - _vertices[3].Y) / _size.Y : 0f;
                    break;
                default:
                    Log.Error($"No case found for skewType[{_skewType}]", this);
                    break;
            }
        }

        var width = _size.X;
        if (_shouldAdjustUVScaleToAngle)
        {
            width /= MathF.Cos(_angle * DEG_TO_RAD);
        }

        // A floor drawn in plain colour has no texture: its coordinates then count world units.
        var texture = view.GetTexture(0) ?? view.SharedMaterial.MainTexture;
        var textureUnits = texture.IsAlive()
            ? new Vector2(texture.Width, texture.Height) / TEXTURE_PIXELS_PER_UNIT
            : Vector2.One;
        var repeat = _textureScale * new Vector2(width, _size.Y) / textureUnits;

        _uv[0] = new Vector2(slantU * repeat.X, slantV * repeat.Y) + _textureOffset;
        _uv[1] = new Vector2(0f, (slantV + 1f) * repeat.Y) + _textureOffset;
        _uv[2] = repeat + _textureOffset;
        _uv[3] = new Vector2((slantU + 1f) * repeat.X, 0f) + _textureOffset;
        for (var i = 0; i < _uv.Length; i++)
        {
            _uv[i] = new Vector2(_flipUVX ? -_uv[i].X : _uv[i].X, _flipUVY ? -_uv[i].Y : _uv[i].Y);
        }
    }
}
