using Engine;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>A run-time colour on a mesh (a sliced liquid), through the single-colour shader; saved under the record's own name.</summary>
public sealed class LevelRuntimeColoredMeshHandler : LevelRuntimeColoredRendererHandlerBase
{
    [Saved]
    public MeshView? _meshRenderer;

    protected override void Apply(Color color, WembSpriteColorType colorType, bool ensureShader)
    {
        _meshRenderer ??= GetComponent<MeshView>();
        if (_meshRenderer.IsAlive())
        {
            WembSpriteUtils.SetWembSpineColor(_meshRenderer!.OwnMaterial(), color, colorType, ensureShader);
        }
    }
}
