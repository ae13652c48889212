using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Draws a mesh of its own in its rect's local space (origin at the pivot): positions times <see cref="Scale"/>,
/// optional texture coordinates (v up from the bottom) and colours, and triangles of three indices. Vertex colours are
/// used only when there is one per vertex; each triangle is tinted by the mean of its corners' colours. Its preferred
/// size is <see cref="Size"/> where set, else the mesh's bounds times the scale.
/// </summary>
public sealed class UiMeshGraphic : UiGraphic, IUiLayoutHint
{
    private Vector2[] _positions = [];
    private Vector2[] _uvs = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private Texture2D? _texture;
    private float _scale = 1f;
    private Vector2 _size;
    private Vector2 _boundsSize;

    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            if (value is not null && !value.IsAlive())
            {
                Log.Error("Texture: the texture is missing", this);
                return;
            }

            _texture = value;
            SetDirty();
        }
    }

    public float Scale
    {
        get => _scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error($"Scale: invalid scale[{value}]", this);
                return;
            }

            _scale = value;
            SetLayoutDirty();
        }
    }

    /// <summary>The size reported to layouts; an axis left at 0 takes the mesh's bounds times the scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || value.X < 0f || value.Y < 0f)
            {
                Log.Error($"Size: invalid size[{value}]", this);
                return;
            }

            _size = value;
            SetLayoutDirty();
        }
    }

    public int VertexCount => _positions.Length;

    public int TriangleCount => _triangles.Length / 3;

    public float MinWidth => 0f;

    public float PreferredWidth => _size.X != 0f ? _size.X : _boundsSize.X * _scale;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => _size.Y != 0f ? _size.Y : _boundsSize.Y * _scale;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>
    /// Copies a mesh in. <paramref name="uvs"/> may be empty (all zero) or one per vertex; <paramref name="colors"/> of
    /// any other count than one per vertex are left unused. False with an error, keeping the old mesh, for bad input.
    /// </summary>
    public bool SetMesh(ReadOnlySpan<Vector2> positions, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector2> uvs = default, ReadOnlySpan<Color> colors = default)
    {
        if (triangles.Length % 3 != 0)
        {
            Log.Error($"SetMesh: triangles[{triangles.Length}] is not a multiple of 3 indices", this);
            return false;
        }

        if (!uvs.IsEmpty && uvs.Length != positions.Length)
        {
            Log.Error($"SetMesh: uvs[{uvs.Length}] do not match positions[{positions.Length}]", this);
            return false;
        }

        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                Log.Error($"SetMesh: index[{index}] is outside positions[{positions.Length}]", this);
                return false;
            }
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in positions)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                Log.Error($"SetMesh: not a finite position[{p}]", this);
                return false;
            }

            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        foreach (var uv in uvs)
        {
            if (!float.IsFinite(uv.X) || !float.IsFinite(uv.Y))
            {
                Log.Error($"SetMesh: not a finite uv[{uv}]", this);
                return false;
            }
        }

        _positions = positions.ToArray();
        _triangles = triangles.ToArray();
        _uvs = uvs.ToArray();
        _colors = colors.Length == positions.Length ? colors.ToArray() : [];
        _boundsSize = positions.IsEmpty ? Vector2.Zero : max - min;
        SetLayoutDirty();
        return true;
    }

    public void ClearMesh() => SetMesh([], []);

    protected override void BuildGeometry(UiGeometry geometry, Vector4 rect)
    {
        geometry.Texture = _texture.IsAlive() ? _texture : null;
        var hasUvs = _uvs.Length == _positions.Length;
        var hasColors = _colors.Length == _positions.Length;
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var tint = hasColors ? Mean(_colors[a], _colors[b], _colors[c]) : Color.White;
            geometry.AddTriangle(
                _positions[a] * _scale,
                _positions[b] * _scale,
                _positions[c] * _scale,
                hasUvs ? Flip(_uvs[a]) : Vector2.Zero,
                hasUvs ? Flip(_uvs[b]) : Vector2.Zero,
                hasUvs ? Flip(_uvs[c]) : Vector2.Zero,
                tint);
        }
    }

    protected override void OnEnable() => UiLayout.MarkDirty(Rect);

    protected override void OnDisable() => UiLayout.MarkDirty(Rect);

    // Mesh coordinates count v up from the bottom; the draw list counts it down from the top.
    private static Vector2 Flip(Vector2 uv) => new(uv.X, 1f - uv.Y);

    private static Color Mean(Color a, Color b, Color c) =>
        new((a.R + b.R + c.R) / 3f, (a.G + b.G + c.G) / 3f, (a.B + b.B + c.B) / 3f, (a.A + b.A + c.A) / 3f);
}
