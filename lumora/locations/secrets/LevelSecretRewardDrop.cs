using System.Numerics;
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>How the secrets hand out their rewards: the template spawned free in the level and let fall like a thing let go.</summary>
public static class LevelSecretRewardDrop
{
    /// <summary>The spawned reward's level item, dropped; null (logged by the reference) when nothing could be spawned.</summary>
    public static LevelItem? SpawnAndDrop(PDPrefabReference? reference, Vector2 position)
    {
        if (reference is null || !reference.IsValid())
        {
            Log.Error("A secret's reward names no template");
            return null;
        }

        var item = reference.Spawn(position, null)?.GetComponent<LevelItem>();
        item?.PerformBasicDrop(false, true);
        return item;
    }
}
