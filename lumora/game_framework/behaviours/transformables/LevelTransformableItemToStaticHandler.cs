using Engine;
using Engine.Input;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A carried thing that is first set down on the nearest floor and then turns into its template there, such as a
/// packed tent that stands up where it is opened. With <see cref="isFlippable"/> the new thing faces as the old one did.
/// </summary>
public class LevelTransformableItemToStaticHandler : LevelTransformableItemHandler
{
    public bool isFlippable;

    public override bool TrySpawnImplement(out PDPrefab? spawned)
    {
        var result = base.TrySpawnImplement(out spawned);
        if (isFlippable && spawned.IsAlive() && _levelItem is { } old)
        {
            var scale = spawned!.Transform.LocalScale;
            var width = System.MathF.Abs(scale.X);
            spawned.Transform.LocalScale = scale with { X = old.IsFlipped ? -width : width };
        }

        return result;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem?.SetShouldJumpOnClick(false);
    }

    protected override void OnPointerClickInternal(PointerEvent? e)
    {
        if (_levelItem is { } item)
        {
            item.DetachFromParentIfExists(true);
            if (LevelFloorArea.GetClosesetFloor(item.Position2D) is { } floor)
            {
                item.SnapToDropArea(floor, null);
            }
        }

        base.OnPointerClickInternal(e);
    }
}
