using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.LightSystem;

namespace Trov.LevelMaker.Customization;

/// <summary>
/// A part drawn by a skeleton: a colour overlays the skeleton's material copies of the one texture page named
/// <see cref="_textureName"/>; tiles are not laid on skeletons. The copies come from the skeleton's lighting.
/// </summary>
public sealed class LevelMakerCustomizationSpine : LevelMakerCustomizationHandlerBase
{
    public RigMeshView? _skeletonAnimation;
    public string? _textureName;

    private bool _didEnrureMaterials;

    protected override void SetColorInternal(Color color)
    {
        _skeletonAnimation ??= GetComponent<RigMeshView>();
        if (!_skeletonAnimation.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("No skeleton to draw on!", SceneObject);
            return;
        }

        // The tint shader goes on with the first colour; later colours only change the tint.
        var ensureShader = !_didEnrureMaterials;
        if (!_didEnrureMaterials)
        {
            if (_skeletonAnimation.GetComponent<LitSpine>() is { } lit)
            {
                lit.EnsureMateirals();
            }
            else
            {
                Log.Error(SceneObject.Name + ": LevelMakerCustomizationSpine requires LitSpine!");
            }

            _didEnrureMaterials = true;
        }

        if (AvatarSpineCustomMaterials.For(_skeletonAnimation) is not { } copies)
        {
            return;
        }

        foreach (var (page, material) in copies.Copies.ToArray())
        {
            if (material.MainTexture is { } texture && texture.Name == _textureName)
            {
                WembSpriteUtils.SetWembSpineColor(material, color, WembSpriteColorType.Overlay, ensureShader);
                copies.Sync(page);
            }
        }
    }

    protected override void SetTextureInternal(Texture2D? texture)
    {
    }

    protected override void OnCreate()
    {
        _skeletonAnimation ??= GetComponent<RigMeshView>();
        base.OnCreate();
    }
}
