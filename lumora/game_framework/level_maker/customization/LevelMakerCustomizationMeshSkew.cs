using Engine;
using Engine.Rendering;

namespace Trov.LevelMaker.Customization;

/// <summary>A skewed floor or wall: drawn as a mesh, its texture coordinates follow a new tile's size.</summary>
public sealed class LevelMakerCustomizationMeshSkew : LevelMakerCustomizationMeshRenderer
{
    public MeshSkew? _meshSkew;

    protected override void SetTextureInternal(Texture2D? texture)
    {
        base.SetTextureInternal(texture);
        _meshSkew ??= GetComponent<MeshSkew>();
        _meshSkew?.Sync(false, true, false);
    }
}
