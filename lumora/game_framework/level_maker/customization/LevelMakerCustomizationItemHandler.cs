using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.LevelMaker.Customization;

/// <summary>A customizable piece of furniture the child drags; the menu opens beside its outline.</summary>
public sealed class LevelMakerCustomizationItemHandler : LevelMakerCustomizationObjectHandlerBase
{
    public DragDropItemBase? _item;

    public DragDropItemBase? Item => _item;

    public override Bounds GetBoundsForMenu() => _item.IsAlive() ? WorldBoundsOf(_item) : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>The world box of an item's outline, brought up to date first; its position alone when it has none.</summary>
    public static Bounds WorldBoundsOf(InteractableItem item)
    {
        item.SyncCurrentCShape(true);
        if (item.MyGameShape is { } shape)
        {
            return shape.GetWorldBounds();
        }

        return item.MyCShape?.cShapeModel is { } model ? model.worldBounds : new Bounds(item.Transform.Position, Vector3.Zero);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _item ??= GetComponent<DragDropItemBase>();
        if (!_item.IsAlive())
        {
            TrovUtils.LogErrorWithInfo($"No DragDropItemBase Found [{SceneObject.Name}]!", SceneObject);
        }
    }
}
