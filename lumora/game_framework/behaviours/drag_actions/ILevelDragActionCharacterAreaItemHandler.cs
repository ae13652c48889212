using Trov.Avatars;

namespace Trov.Level;

/// <summary>A drag action that acts on one body area of a person.</summary>
public interface ILevelDragActionCharacterAreaItemHandler : ILevelDragActionItemHandler
{
    LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck();
}
