using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// A UI graphic that draws any mesh, scaled, in its rect's local space, and tells layouts the mesh's size. The vertex
/// stream is kept between builds and made again only when the mesh or the scale changes. Mesh colours are used only
/// when there is exactly one per vertex; the graphic's own colour is multiplied in when it is drawn, so changing it
/// never rebuilds the stream.
/// </summary>
public sealed class UIMesh : UiGraphic, IUiLayoutHint
{
    private RuntimeMesh? _mesh;
    private float _scale = 1f;
    private Vector2[] _uiPositions = [];
    private Vector2[] _uiUvs = [];
    private Color[] _uiColors = [];
    private int[] _indices = [];
    private bool _useMeshColors;
    private float _lastScale;
    private RuntimeMesh? _lastMesh;
    private int _lastMeshVersion;
    private bool _isCached;
    private Vector2 _size;

    public float Scale
    {
        get => _scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Utils.SystemLogError($"UIMesh: invalid scale[{value}]", this);
                return;
            }

            _scale = value;
            SetLayoutDirty();
        }
    }

    /// <summary>The size given to layouts; an axis left at 0 takes the mesh's bounds times the scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            SetLayoutDirty();
        }
    }

    public float MinWidth => 0f;

    public float PreferredWidth => _size.X != 0f ? _size.X : _mesh.IsAlive() ? _mesh!.Bounds.Size.X * _scale : 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => _size.Y != 0f ? _size.Y : _mesh.IsAlive() ? _mesh!.Bounds.Size.Y * _scale : 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>How many times the vertex stream was made from the mesh.</summary>
    internal int StreamBuildCount { get; private set; }

    internal bool UsesMeshColors => _useMeshColors;

    public void SetMesh(RuntimeMesh? mesh)
    {
        _mesh = mesh;
        SetLayoutDirty();
    }

    public RuntimeMesh? GetMesh() => _mesh;

    protected override void BuildGeometry(UiGeometry geometry, Vector4 rect)
    {
        if (!_mesh.IsAlive())
        {
            return;
        }

        var mesh = _mesh!;
        var meshChanged = mesh != _lastMesh || mesh.Version != _lastMeshVersion;
        var scaleChanged = _scale != _lastScale;
        _lastMesh = mesh;
        _lastMeshVersion = mesh.Version;
        _lastScale = _scale;
        if (meshChanged || scaleChanged || !_isCached)
        {
            BuildStream(mesh);
        }

        if (meshChanged || _indices.Length == 0)
        {
            _indices = mesh.Triangles.ToArray();
        }

        for (var i = 0; i + 2 < _indices.Length; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            if ((uint)a >= (uint)_uiPositions.Length || (uint)b >= (uint)_uiPositions.Length || (uint)c >= (uint)_uiPositions.Length)
            {
                continue;
            }

            var tint = _useMeshColors ? Mean(_uiColors[a], _uiColors[b], _uiColors[c]) : Color.White;
            geometry.AddTriangle(_uiPositions[a], _uiPositions[b], _uiPositions[c], _uiUvs[a], _uiUvs[b], _uiUvs[c], tint);
        }
    }

    // Mesh coordinates count v up from the bottom; the draw list counts it down from the top.
    private static Vector2 FlipV(Vector3 uv) => new(uv.X, 1f - uv.Y);

    private static Color Mean(Color a, Color b, Color c) =>
        new((a.R + b.R + c.R) / 3f, (a.G + b.G + c.G) / 3f, (a.B + b.B + c.B) / 3f, (a.A + b.A + c.A) / 3f);

    private void BuildStream(RuntimeMesh mesh)
    {
        var vertices = mesh.Vertices;
        var uvs = mesh.Uv0;
        var colors = mesh.Colors;
        _useMeshColors = colors.Length == vertices.Length;
        _size = new Vector2(mesh.Bounds.Size.X, mesh.Bounds.Size.Y) * _scale;
        _uiPositions = new Vector2[vertices.Length];
        _uiUvs = new Vector2[vertices.Length];
        _uiColors = new Color[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            _uiPositions[i] = new Vector2(vertices[i].X, vertices[i].Y) * _scale;
            _uiUvs[i] = i < uvs.Length ? FlipV(uvs[i]) : Vector2.Zero;
            _uiColors[i] = _useMeshColors ? colors[i].ToColor() : Color.White;
        }

        _isCached = true;
        StreamBuildCount++;
    }
}
