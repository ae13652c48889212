using Engine;
using Trov.Behaviours;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A baking mould: it cuts its shape out of raw dough, making the shaped pastry where the dough lay and taking the dough away.</summary>
public class LevelBakingMoldItemHandler : Component
{
    /// <summary>Scene data: the template of the pastry this mould's shape makes.</summary>
    public string _pastryPrefabGuid = string.Empty;

    public event Action<LevelItem>? OnCutAction;

    /// <summary>False, changing nothing, for cooked dough or a pastry that cannot be made.</summary>
    public bool Cut(LevelItem dough)
    {
        if (dough.GetComponent<LevelCookableItemHandler>() is not { IsCooked: false })
        {
            return false;
        }

        var spawned = PDUtils.Spawn(_pastryPrefabGuid, dough.Position2D, null, null, true);
        if (spawned?.GetComponent<LevelItem>() is not { } pastry)
        {
            Log.Error($"{SceneObject.Name}: no pastry made from [{_pastryPrefabGuid}]", this);
            if (spawned.IsAlive())
            {
                Objects.Destroy(spawned!.SceneObject);
            }

            return false;
        }

        dough.DetachFromParentIfExists(false);
        Objects.Destroy(dough.SceneObject);
        LevelUtils.CallSpawnDuringGameplay(pastry.SceneObject);
        pastry.PerformBasicDrop(true, false);
        OnCutAction?.Invoke(pastry);
        return true;
    }
}
