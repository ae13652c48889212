using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A drag action on one body area of a person (head, mouth, a hand...): only people are candidates, whatever the
/// condition components say, and one counts as touched when the action's shape touches that area where it is seen.
/// </summary>
public abstract class LevelDragActionCharacterAreaItemHandlerBase : LevelDragActionItemHandlerBase, ILevelDragActionCharacterAreaItemHandler
{
    public abstract LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck();

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelCharacter;

    protected override bool PerformDragCondition(ILevelConsumer consumer) =>
        consumer is LevelCharacter character && LevelItem is { } item && MyGameShape is { } shape
        && LevelUtils.CanItemInteractWithCharacterArea(item, shape, character, GetAreaTypeToCheck());
}
