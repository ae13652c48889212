using Engine.Input;

namespace Trov.SceneObjects;

/// <summary>A simple spawner that only a drag or a solved secret empties; taps do nothing.</summary>
public sealed class LevelNonClickableSimpleSpawner : LevelSimpleSpawner
{
    public override void OnPointerClick(PointerEvent e)
    {
    }
}
