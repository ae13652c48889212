using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// A fixture of the room, not a carried thing, that turns into a set template on a tap: a crate on the floor that
/// opens into the toy inside it. The replacement takes the fixture's facing.
/// </summary>
public class LevelTransformableObjectHandler : LevelTransformableObjectHandlerBase, IPointerClickReceiver, ILevelMakerDisabledWhileInEditMode, ILevelMakerUICountExtraPrefab
{
    public PDPrefabReference? _prefabReference;

    public string? GetExtraPrefabGuid() => _prefabReference?.prefabGuid;

    /// <summary>A fixture always takes a tap, unless something in the place (a tap enabler) answers for it.</summary>
    public override bool CanBeClicked() => CanClickAction?.Invoke() ?? true;

    public override int GetSortingOrder()
    {
        if (GetComponent<TrovSortingGroup>() is { } group)
        {
            return group.SortingOrder;
        }

        return GetComponent<SpriteView>()?.SortingOrder ?? 1;
    }

    public override void DestroySelf()
    {
        GetComponent<ILevelEntity>()?.ReleaseItemsOnSelf();
        TrovUtils.DestroyGeneric(SceneObject);
    }

    public override bool TrySpawnImplement(out PDPrefab? spawned)
    {
        spawned = null;
        if (_prefabReference is null)
        {
            Log.Error("_prefabReference is null!", this);
            return false;
        }

        if (_prefabReference.GetPDPrefab() is null)
        {
            Log.Error("No PDPrefab found!", this);
            return false;
        }

        spawned = PDUtils.Spawn(_prefabReference.prefabGuid, new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y), null, null, true);
        if (spawned is null)
        {
            return false;
        }

        spawned.GetComponent<LevelItem>()?.SetFlipped(Transform.LocalScale.X < 0f);

        return true;
    }
}
