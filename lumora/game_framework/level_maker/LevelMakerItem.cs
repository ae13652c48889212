using Engine;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>Furniture placed with the level maker; the least the level runtime asks of it: which wall it stands on, and its flip.</summary>
public class LevelMakerItem : Component
{
    public LevelWallArea? _currentWallArea;

    /// <summary>Raised with the item and its flip when the flip is applied.</summary>
    public event Action<LevelMakerItem, bool>? OnSyncIsFlippedStateAction;

    public void SyncIsFlippedState(bool isFlipped) => OnSyncIsFlippedStateAction?.Invoke(this, isFlipped);
}
