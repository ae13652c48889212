using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;

namespace Trov;

/// <summary>
/// Draws a sprite's whole texture on a quad filled from the bottom up to <see cref="GetFill"/>, cut rather than squeezed,
/// so that liquids in glasses and bottles can rise and fall smoothly.
/// </summary>
public sealed class MeshSliced : Component
{
    private readonly int[] _triangles = { 0, 1, 3, 1, 2, 3 };
    private readonly Vector3[] _vertices = new Vector3[4];
    private readonly Vector2[] _uv = new Vector2[4];

    [Saved]
    private Sprite? _sprite;
    [Saved]
    private float _fill = 1f;
    private MeshView? _meshView;

    public float GetFill() => _fill;

    public Sprite? GetSprite() => _sprite;

    /// <summary>Stores the sprite; the next <see cref="Sync"/> draws it.</summary>
    public void SetSprite(Sprite? sprite) => _sprite = sprite;

    /// <summary>Sets the filled fraction, clamped to 0..1, and rebuilds.</summary>
    public void SetFill(float fill)
    {
        _fill = float.IsNaN(fill) ? 0f : Math.Clamp(fill, 0f, 1f);
        Sync();
    }

    /// <summary>Whether the view, its material and its mesh are all there.</summary>
    public bool IsInited() => _meshView.IsAlive() && _meshView.SharedMaterials[0].IsAlive() && _meshView.Mesh.IsAlive();

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>The texture coordinates of the four corners, in the same order.</summary>
    public IReadOnlyList<Vector2> Uv => _uv;

    /// <summary>Rebuilds the quad for the sprite and the fill; nothing happens without a sprite.</summary>
    public void Sync()
    {
        if (_sprite is null)
        {
            return;
        }

        if (!_meshView.IsAlive())
        {
            var drawable = GetComponent<Drawable>();
            if (drawable is not null and not MeshView)
            {
                Log.Error($"{SceneObject.Name}: already has a renderer that is not a mesh renderer", SceneObject);
                return;
            }

            _meshView = drawable as MeshView ?? SceneObject.AddComponent<MeshView>()!;
        }

        var texture = _sprite.Texture;
        if (!texture.IsAlive())
        {
            Log.Error("texture is null!", this);
            return;
        }

        var width = texture.Width / _sprite.PixelsPerUnit;
        var height = texture.Height / _sprite.PixelsPerUnit;
        var center = new Vector2(width * (0.5f - _sprite.Pivot.X), height * (0.5f - _sprite.Pivot.Y));
        var bottom = center.Y - height / 2f;
        var top = bottom + height * _fill;
        _vertices[0] = new Vector3(center.X - width / 2f, bottom, 0f);
        _vertices[1] = new Vector3(center.X - width / 2f, top, 0f);
        _vertices[2] = new Vector3(center.X + width / 2f, top, 0f);
        _vertices[3] = new Vector3(center.X + width / 2f, bottom, 0f);

        var mesh = _meshView.Mesh;
        if (!mesh.IsAlive())
        {
            _meshView.Mesh = mesh = new RuntimeMesh($"Mesh_{KelmCore.Utils.GetTimeNow()}");
        }

        var material = _meshView.SharedMaterials[0];
        if (!material.IsAlive())
        {
            var shader = Shaders.Get(GameShaders.WEMB_SPRITE);
            if (shader is null)
            {
                return;
            }

            material = new Material(shader);
            _meshView.SharedMaterial = material;
        }

        material.MainTexture = texture;
        _uv[0] = Vector2.Zero;
        _uv[1] = new Vector2(0f, _fill);
        _uv[2] = new Vector2(1f, _fill);
        _uv[3] = new Vector2(1f, 0f);
        QuadMesh.Write(mesh, _vertices, _uv, _triangles);
    }

    protected override void OnCreate()
    {
        _meshView = GetComponent<MeshView>();
        if (!IsInited())
        {
            Sync();
        }
    }
}
