using System.Numerics;
using Game.Level;

namespace Trov.Level;

/// <summary>
/// A being's mouth: one thing held by its middle, and only a thing made for a mouth (a pacifier); a food or a drink
/// let go there is eaten or drunk instead. The thing hears when it goes in and when it comes out.
/// </summary>
public class LevelAvatarMouthDropArea : LevelSingleCenteredItemDropArea
{
    public override bool CanConsumeItem(LevelItem levelItem) =>
        levelItem.GetComponent<LevelItemOnAvatarMouthHandlerBase>() is not null && base.CanConsumeItem(levelItem);

    /// <summary>The thing's touch shape is centred on the mouth; its picture may carry a margin the shape does not.</summary>
    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem) =>
        levelItem.MyCShape?.cShapeModel is { } model
            ? new Vector2(Transform.Position.X - model.offset.X, Transform.Position.Y - model.offset.Y)
            : base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        SetMouthState(levelItem, true);
        if (OwnerEntity is LevelItem owner && LevelEntityExtensionMethods.IsAlive(owner))
        {
            // In front of the face it sits on.
            levelItem.SetSortingOrder(owner.GetSortingOrder() + 1);
        }

        base.OnItemEndDrop(levelItem);
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        SetMouthState(levelItem, false);
        base.OnItemPickUp(levelItem);
    }

    /// <summary>Lets go of what the mouth holds, each thing told first that it is out of the mouth.</summary>
    public void FreeMouth()
    {
        if (GetSingleLevelItem() is { } held)
        {
            SetMouthState(held, false);
        }

        ReleaseAllItems();
    }

    private static void SetMouthState(LevelItem item, bool isOnMouth)
    {
        foreach (var handler in item.SceneObject.GetComponents<LevelItemOnAvatarMouthHandlerBase>())
        {
            handler.SetState(isOnMouth);
        }
    }
}
