using Engine;

namespace Trov.Level;

/// <summary>A pouring container whose liquid shows only while it pours.</summary>
public class LevelContainerItemWithParticlesAndLiquid : LevelContainerItemWithParticles
{
    [Saved]
    private SceneObject? _liquid;

    public void SetLiquid(SceneObject? liquid) => _liquid = liquid;

    public override void OnAnimate(bool value)
    {
        base.OnAnimate(value);
        _liquid?.SetActive(value);
    }
}
