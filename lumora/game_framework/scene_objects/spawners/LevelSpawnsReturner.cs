using Engine;

namespace Trov.SceneObjects;

/// <summary>Holds a list of spawners for the scene's events; it has no behaviour of its own.</summary>
public class LevelSpawnsReturner : Component
{
    public LevelSpawner[] _Spawners = [];
}
