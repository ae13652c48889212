using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Trov;

namespace Flat3D;

/// <summary>
/// Draws a textured rectangle as a plane turned in three dimensions and seen by a camera at <see cref="cameraDistance"/>,
/// on the flat scene: roads, projections on walls, floors and walls the player retextures. It builds its own
/// four-corner mesh whose texture coordinates carry the perspective (see <see cref="FlatPlaneShader"/>), and can copy
/// its outline into the object's polygon shape. Owners call <see cref="Apply"/> after changing its settings, asking
/// only for the parts that changed.
/// </summary>
public sealed class Flat3DPlane : Component
{
    /// <summary>The distance that stands for "no perspective".</summary>
    public const float ORTHOGRAPHIC_DISTANCE = 10000000f;

    private const float PIVOT_CHANGE_EPSILON = 0.0000000001f;

    // Corners: 0 lower left, 1 upper left, 2 upper right, 3 lower right.
    private static readonly int[] s_triangles = [0, 1, 3, 1, 2, 3];
    private static readonly Vector2[] s_cornerUvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    public Vector2 size = new(10f, 10f);

    /// <summary>Euler angles of the plane, degrees.</summary>
    public Vector3 rotation;

    /// <summary>Scale applied after the projection.</summary>
    public Vector2 scale2D = Vector2.One;

    /// <summary>Centre of the plane before the pivot.</summary>
    public Vector2 offset;

    /// <summary>Offset applied after the projection.</summary>
    public Vector2 offset2D;

    /// <summary>The point of the plane, as fractions of its size, that sits at the object's origin.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    public float cameraDistance = 10f;

    public bool useOrthographicCamera;

    public Texture2D? texture;

    public Vector2 textureScale = Vector2.One;

    public Vector2 textureOffset;

    /// <summary>Shifts every other row of the texture by this much (a brick bond); 0 is off.</summary>
    public float textureBondPatternOffset;

    /// <summary>Shifts the texture's x by its height times this much; 0 is off.</summary>
    public float textureHeightXOffset;

    public bool updatePolygonCollider;

    private readonly Vector3[] _points = new Vector3[4];
    private readonly Vector3[] _uv = new Vector3[4];
    private readonly Vector3[] _vertices = new Vector3[4];

    [Saved]
    private string? _name;

    [Saved]
    private Vector2? _lastPivot;

    private RuntimeMesh? _mesh;
    private MeshView? _meshRenderer;

    /// <summary>The plane's own name, which the level maker shows; not the object's name.</summary>
    public string? PlaneName
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>The projected corners, as the mesh has them.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>The texture coordinates (u/z, v/z, 1/z) of the corners.</summary>
    public IReadOnlyList<Vector3> Uvs => _uv;

    public RuntimeMesh? Mesh => _mesh;

    public void Apply(bool updateTexture, bool updatePoints, bool updateUV, bool updateMaterialProperties)
    {
        if (size.X <= 0f || size.Y <= 0f || textureScale.X == 0f || textureScale.Y == 0f || scale2D.X <= 0f || scale2D.Y <= 0f ||
            (!useOrthographicCamera && cameraDistance <= 0f))
        {
            return;
        }

        if (!TryGetRenderer(out var renderer))
        {
            return;
        }

        if (!_mesh.IsAlive())
        {
            _mesh = renderer.Mesh;
            if (!_mesh.IsAlive())
            {
                CreateNewMesh();
            }
        }

        // Without a material of its own the plane would write its texture into the default one every sprite shares.
        if (renderer.SharedMaterials[0] is null)
        {
            renderer.SharedMaterial = FlatPlaneShader.CreateMaterial();
        }

        var material = renderer.SharedMaterial;
        if (updatePoints)
        {
            UpdateCorners();
        }

        var turn = EulerAngles.ToQuaternion(rotation);
        var distance = useOrthographicCamera ? ORTHOGRAPHIC_DISTANCE : cameraDistance;
        for (var i = 0; i < 4; i++)
        {
            var turned = Vector3.Transform(_points[i], turn);
            var z = turned.Z + distance;
            if (updateUV)
            {
                var uv = (s_cornerUvs[i] * textureScale + textureOffset) / z;
                _uv[i] = new Vector3(uv, 1f / z);
            }

            if (updatePoints)
            {
                var projected = useOrthographicCamera ? new Vector2(turned.X, turned.Y) : new Vector2(turned.X, turned.Y) / z;
                _vertices[i] = new Vector3(projected * scale2D + offset2D, 0f);
            }
        }

        var mesh = _mesh!;
        if (updatePoints)
        {
            mesh.SetVertices(_vertices);
            mesh.UpdateBounds();
        }

        if (updateUV)
        {
            mesh.SetUv0(_uv);
        }

        if (updateTexture)
        {
            material.MainTexture = texture;
        }

        if (updateMaterialProperties)
        {
            SetOption(material, FlatPlaneShader.USE_BOND_PATTERN_OFFSET, FlatPlaneShader.BOND_PATTERN_OFFSET, textureBondPatternOffset);
            SetOption(material, FlatPlaneShader.USE_HEIGHT_X_OFFSET, FlatPlaneShader.HEIGHT_X_OFFSET, textureHeightXOffset);
        }

        if (updatePoints && updatePolygonCollider && GetComponent<PolygonShape2D>() is { } polygon)
        {
            polygon.PathCount = 1;
            polygon.SetPath(0, _vertices.Select(v => new Vector2(v.X, v.Y)).ToArray());
        }
    }

    /// <summary>A new mesh of four corners at the origin and the plane's two triangles, drawn by the object's mesh view.</summary>
    public void CreateNewMesh()
    {
        if (!TryGetRenderer(out var renderer))
        {
            return;
        }

        var mesh = new RuntimeMesh(nameof(Flat3DPlane));
        mesh.SetVertices(new Vector3[4]);
        mesh.SetTriangles(s_triangles);
        renderer.Mesh = mesh;
        _mesh = mesh;
    }

    /// <summary>The texture scale ratio (x to y) at which the picture keeps its proportions on the plane; (1, 1) without a texture.</summary>
    public Vector2 GetGoodScaleRatio()
    {
        if (!texture.IsAlive())
        {
            return Vector2.One;
        }

        float w = texture.Width;
        float h = texture.Height;
        if (size.X == size.Y)
        {
            return new Vector2(h, w);
        }

        return new Vector2(size.X > size.Y ? size.X / size.Y * (h / w) : 1f, size.X < size.Y ? size.Y / size.X * (w / h) : 1f);
    }

    /// <summary>Changes the texture's x scale so that the picture keeps its proportions.</summary>
    public void FixTextureScaleX()
    {
        if (CanFixTextureScale(out var ratio))
        {
            textureScale.X *= ratio.X / ratio.Y / (textureScale.X / textureScale.Y);
        }
    }

    /// <summary>Changes the texture's y scale so that the picture keeps its proportions.</summary>
    public void FixTextureScaleY()
    {
        if (CanFixTextureScale(out var ratio))
        {
            textureScale.Y *= ratio.Y / ratio.X / (textureScale.Y / textureScale.X);
        }
    }

    private static void SetOption(Material material, string keyword, string property, float value)
    {
        var isOn = value != 0f;
        material.SetKeyword(keyword, isOn);
        material.SetFloat(property, isOn ? value : 0f);
    }

    private void UpdateCorners()
    {
        var half = size / 2f;
        _points[0] = new Vector3(offset.X - half.X, offset.Y - half.Y, 0f);
        _points[1] = new Vector3(offset.X - half.X, offset.Y + half.Y, 0f);
        _points[2] = new Vector3(offset.X + half.X, offset.Y + half.Y, 0f);
        _points[3] = new Vector3(offset.X + half.X, offset.Y - half.Y, 0f);

        var last = _lastPivot ?? pivot;
        if (Vector2.DistanceSquared(pivot, last) >= PIVOT_CHANGE_EPSILON && !useOrthographicCamera)
        {
            // The corners move against the pivot below; the object moves with it, so the plane stays where it was.
            var scale = Transform.LossyScale;
            Transform.LocalPosition += new Vector3(
                size.X * (pivot.X - last.X) * scale.X * scale2D.X / cameraDistance,
                size.Y * (pivot.Y - last.Y) * scale.Y * scale2D.Y / cameraDistance,
                0f);
        }

        _lastPivot = pivot;
        var shift = (pivot - new Vector2(0.5f, 0.5f)) * size;
        for (var i = 0; i < 4; i++)
        {
            _points[i] -= new Vector3(shift, 0f);
        }
    }

    private bool CanFixTextureScale(out Vector2 ratio)
    {
        ratio = GetGoodScaleRatio();
        if (!texture.IsAlive() || textureScale.X == 0f || textureScale.Y == 0f || ratio.X == 0f || ratio.Y == 0f)
        {
            TrovUtils.LogErrorWithInfo($"Flat3DPlane: cannot fit the texture scale of plane[{Name}] without a texture and a non-zero scale", this);
            return false;
        }

        return true;
    }

    private bool TryGetRenderer([NotNullWhen(true)] out MeshView? renderer)
    {
        renderer = _meshRenderer.IsAlive() ? _meshRenderer : _meshRenderer = GetComponent<MeshView>();
        if (renderer is not null)
        {
            return true;
        }

        TrovUtils.LogErrorWithInfo($"Flat3DPlane: plane[{Name}] has no mesh view to draw with", this);
        return false;
    }
}
