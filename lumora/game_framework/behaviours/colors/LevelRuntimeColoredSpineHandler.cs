using Engine;
using Engine.Skeletal;

namespace Trov.Level;

/// <summary>
/// A run-time colour on a skeleton: it reaches the renderer only through the skeleton's own material copies, so one
/// without them keeps the colour without showing it.
/// </summary>
public sealed class LevelRuntimeColoredSpineHandler : LevelRuntimeColoredRendererHandlerBase
{
    public const string PD_KEY = "LevelRuntimeColoredSpineHandlerPD";

    [Saved]
    public RigMeshView? _skeletonAnimation;

    public override string? GetPDKeyOverride() => PD_KEY;

    protected override void Apply(Color color, WembSpriteColorType colorType, bool ensureShader)
    {
        _skeletonAnimation ??= GetComponent<RigMeshView>();
        if (!_skeletonAnimation.IsAlive() || _skeletonAnimation!.MaterialOverrides.Count == 0)
        {
            return;
        }

        if (ensureShader)
        {
            foreach (var materialOverride in _skeletonAnimation.MaterialOverrides.Values)
            {
                materialOverride.Shader = Lumora.Content.GameShaders.SKELETON_SINGLE_COLOR;
            }
        }

        WembSpriteUtils.SetWembSpineColor(_skeletonAnimation.OwnMaterial(), color, colorType, ensureShader);
    }
}
