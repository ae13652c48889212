using Engine;

namespace Trov.Level;

/// <summary>Level-wide operations.</summary>
public static partial class LevelUtils
{
    /// <summary>
    /// Starts every component of the object and its children that is spawned into a running level, so that it ends in the
    /// same ready state as one loaded with the level. A failing component is logged and the others still start.
    /// </summary>
    public static void CallSpawnDuringGameplay(SceneObject? gameObject)
    {
        if (!gameObject.IsAlive())
        {
            Log.Error("gameObject is null!");
            return;
        }

        foreach (var spawned in gameObject.GetComponentsInChildren<ILevelSpawnDuringGameplay>(true))
        {
            try
            {
                spawned.OnSpawnDuringGameplay();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, spawned as Component);
            }
        }
    }
}
