using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A spawner of flat balloons that gives each its burst's colour.</summary>
public class LevelSimpleMultiPrefabSpawnerBalloons : LevelSimpleMultiPrefabSpawner
{
    public int _colorIndex;

    public override void OnPostSpawn(LevelItem item)
    {
        base.OnPostSpawn(item);
        item.GetComponent<LevelDeflatedBalloonItemHandler>()?.SetParticlesColor(_colorIndex);
    }
}
