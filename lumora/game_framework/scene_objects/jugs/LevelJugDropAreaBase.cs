namespace Trov.Level;

/// <summary>The drink inside a jug: while the jug is full it takes one little thing that floats there, bobbing.</summary>
public abstract class LevelJugDropAreaBase : LevelSingleItemFoodOnlyDropArea
{
    private LevelCanBeDroppedInAJugItemHandler? _droppedItem;

    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem) && IsDrinkFull() && (_droppedItem = levelItem.GetComponent<LevelCanBeDroppedInAJugItemHandler>()) is not null;

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        _droppedItem?.Animate(true);
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        _droppedItem?.Animate(false);
        _droppedItem = null;
    }

    protected abstract bool IsDrinkFull();
}
