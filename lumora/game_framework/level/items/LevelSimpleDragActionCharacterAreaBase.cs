using Trov.Avatars;

namespace Trov.Level;

/// <summary>A carried thing that acts only on one body area of a person (a hair spray on the head); babies, toddlers and animals never count.</summary>
public abstract class LevelSimpleDragActionCharacterAreaBase : LevelSimpleDragActionItemBase, ILevelDragActionCharacterAreaItemHandler
{
    public abstract LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck();

    public override bool TryDragInteraction(ILevelConsumer consumer) =>
        consumer is LevelCharacter character && DragActionHandler?.MyGameShape is { } shape
        && LevelUtils.CanItemInteractWithCharacterArea(this, shape, character, GetAreaTypeToCheck());
}
