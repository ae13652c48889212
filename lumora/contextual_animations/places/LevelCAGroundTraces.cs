using System.Numerics;
using Engine;
using Trov;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>The saved objects the ground places leave behind: spawned by their template's name, or nothing, logged.</summary>
public static class LevelCAGroundTraces
{
    public const string NO_TEMPLATE_ERROR = "No PDPrefab found!";

    public static PDPrefab? GetPrefab(string name, float x, float y, Component? context)
    {
        var guid = PrefabGuidPaths.GetPrefabGuidFromName(name, logError: true);
        if (string.IsNullOrEmpty(guid))
        {
            TrovUtils.LogErrorWithInfo(NO_TEMPLATE_ERROR, context);
            return null;
        }

        return PDUtils.Spawn(guid, new Vector2(x, y), null, null, multiplayerGuid: true);
    }

    /// <summary>Mirrors a trace for a flipped being.</summary>
    public static void Face(PDPrefab trace, bool isFlipped) => trace.Transform.LocalScale = new Vector3(isFlipped ? -1f : 1f, 1f, 1f);
}
