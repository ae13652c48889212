/*
 * Spawns a configured prefab at the item's position and settles it in relation to the drop area
 * the item was on. TrySpawnImplement returns false only when nothing could be spawned; how the new
 * object is placed does not affect the result.
 */
using Engine;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A draggable item that turns into a set template, kept on the shelf it lay on or dropped where it appears.</summary>
public class LevelTransformableItemHandler : LevelTransformableItemHandlerBase, ILevelMakerUICountExtraPrefab
{
    public PDPrefabReference? _prefabReference;
    /// <summary>
    /// When set, the new item goes onto the old area even if another area lies beneath it.
    /// </summary>
    public bool _stayOnDropArea;

    public string GetPDPRefabReferenceGuid() => _prefabReference?.prefabGuid ?? string.Empty;

    public string? GetExtraPrefabGuid() => _prefabReference?.prefabGuid;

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

        var oldArea = _levelItem?.CurrentDropArea;
        spawned = PDUtils.Spawn(_prefabReference.prefabGuid, new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y), null, null, true);
        if (spawned is null)
        {
            return false;
        }

        // With no old area there is nothing to settle on, so the object stays where it appeared.
        if (!oldArea.IsAlive() || !spawned.IsAlive())
        {
            return true;
        }

        if (spawned.GetComponent<LevelItem>() is { } item)
        {
            if (_stayOnDropArea)
            {
                item.DropOnDropArea(oldArea!, true, null);
                return true;
            }

            var under = item.GetMostRelevantDropAreaUnderPosition(item.Position2D, out _);
            // A different area, or none at all, means the old one no longer fits, so the item gets
            // an ordinary drop.
            if (under != oldArea)
            {
                item.PerformBasicDrop(false, false);
                return true;
            }
        }

        // Reached when the prefab is not a LevelItem or the old area is still the one beneath it.
        spawned.Transform.SetParent(oldArea!.Transform, keepWorldPose: true);
        return true;
    }
}
