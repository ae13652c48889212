using System.Numerics;
using Engine;
using Engine.Rendering;
using Flat3D;

namespace Trov.LevelMaker.Customization;

/// <summary>A part drawn as a plane in perspective: a colour multiplies it, a tile becomes its texture and keeps its proportions.</summary>
public sealed class LevelMakerCustomizationFlat3DPlane : LevelMakerCustomizationHandlerBase
{
    private static readonly int s_colorID = Shaders.PropertyKey(WembSpriteUtils.WEMB_COLOR);

    public Flat3DPlane? _flat3DPlane;
    public Material? _material;

    private Vector2 _defaultTextureScale = Vector2.One;

    protected override void SetColorInternal(Color color) => _material?.SetColor(s_colorID, color);

    protected override void SetTextureInternal(Texture2D? texture)
    {
        if (!_flat3DPlane.IsAlive())
        {
            return;
        }

        texture ??= Texture2D.White;
        var scale = _defaultTextureScale;
        if (texture.Width > texture.Height)
        {
            scale.X /= (float)texture.Width / texture.Height;
        }
        else if (texture.Height > texture.Width)
        {
            scale.Y /= (float)texture.Height / texture.Width;
        }

        _flat3DPlane.texture = texture;
        _flat3DPlane.textureScale = scale;
        _flat3DPlane.Apply(true, false, true, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _flat3DPlane ??= GetComponent<Flat3DPlane>();
        if (!_flat3DPlane.IsAlive() || _flat3DPlane.GetComponent<MeshView>() is not { } view)
        {
            TrovUtils.LogErrorWithInfo("No plane to draw on!", SceneObject);
            return;
        }

        // The plane draws with the view's first material: the own copy is the one it writes its texture into.
        if (view.SharedMaterials[0] is null)
        {
            view.SharedMaterial = FlatPlaneShader.CreateMaterial();
        }

        _material = view.OwnMaterial();
        _defaultTextureScale = _flat3DPlane.textureScale;
        WembSpriteUtils.TrovSpriteColorEnableProperKeyword(_material, WembSpriteColorType.Multiply);
    }
}
