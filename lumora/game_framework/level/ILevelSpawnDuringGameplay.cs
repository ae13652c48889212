namespace Trov.Level;

/// <summary>A component that is started by <see cref="LevelUtils.CallSpawnDuringGameplay"/> when it is spawned into a running level.</summary>
public interface ILevelSpawnDuringGameplay
{
    void OnSpawnDuringGameplay();
}
