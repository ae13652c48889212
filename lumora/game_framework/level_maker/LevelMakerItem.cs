using Engine;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>Furniture placed with the level maker; the least the level runtime asks of it: which wall it stands on.</summary>
public class LevelMakerItem : Component
{
    public LevelWallArea? _currentWallArea;
}
