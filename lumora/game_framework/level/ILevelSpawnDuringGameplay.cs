namespace Trov.Level;

/// <summary>The start of a component spawned into a level that had already finished its init.</summary>
public interface ILevelSpawnDuringGameplay
{
    /// <summary>Does now what the component would have done in its post-init handler.</summary>
    void OnSpawnDuringGameplay();
}
