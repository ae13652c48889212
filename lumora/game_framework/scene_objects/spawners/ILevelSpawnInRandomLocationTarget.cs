namespace Trov.SceneObjects;

/// <summary>A copy placed by a random-location spawner: told its spawner and location, it reports when the player has dealt with it.</summary>
public interface ILevelSpawnInRandomLocationTarget
{
    void Init(LevelSpawnerInRandomLocations spawner, int index);

    void SetInteracted();
}
