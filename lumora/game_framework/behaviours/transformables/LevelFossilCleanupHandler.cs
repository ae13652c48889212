/*
 * Replaces a dirty fossil with its clean prefab and hands that to the character who brushed it.
 * SpawnCleanFossil is the way in: it spawns the replacement through TrySpawnImplement, destroys
 * the dirty item, announces the new object and then puts it in the hand with a particle effect.
 * The spawn has to come first, because it reads the position and drop area of the dirty item.
 */
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A dirty fossil that only a brush cleans, never a tap: brushed, it becomes its clean self in the brusher's left hand
/// and stays gone for good.
/// </summary>
public class LevelFossilCleanupHandler : LevelTransformableItemHandlerBase
{
    public const int VANISH_PARTICLES = 50;

    public PDPrefabReference? _prefabReference;

    public override bool CanBeClicked() => false;

    // Cleaned, it is gone for good: the next visit does not bring the dirty one back.
    public override void DestroySelf() => LevelUtils.DestroyLevelItem(_levelItem, false);

    public void SpawnCleanFossil(LevelCharacter? levelCharacter)
    {
        // A failed spawn leaves the dirty fossil in place, so it is not lost without a
        // replacement.
        if (!TrySpawnImplement(out var spawned) || spawned is null)
        {
            return;
        }

        DestroySelf();
        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        // Without a live character, or if the prefab has no LevelItem, the clean fossil stays
        // where it was spawned.
        if (levelCharacter is null || !levelCharacter.IsAlive() || spawned.GetComponent<LevelItem>() is not { } clean)
        {
            return;
        }

        levelCharacter.PutInHand(clean, AvatarHandType.LeftHand, false);
        if (clean.GetComponent<SpriteView>() is { } sprite)
        {
            TrovUtils.PlayVanishEffect(sprite, null, null, Color.White, VANISH_PARTICLES, false);
        }
    }

    public override bool TrySpawnImplement(out PDPrefab? spawned)
    {
        spawned = null;
        if (_prefabReference is null || !_prefabReference.IsValid())
        {
            TrovUtils.LogErrorWithInfo("_prefabReference is null!", this);
            return false;
        }

        if (_prefabReference.GetPDPrefab() is null)
        {
            TrovUtils.LogErrorWithInfo("No PDPrefab found!", this);
            return false;
        }

        spawned = PDUtils.Spawn(_prefabReference.prefabGuid, Position2D, null, null, true);
        // With no live drop area to inherit, the new object keeps its spawn position, and that
        // still counts as success.
        if (spawned is null || _levelItem?.CurrentDropArea is not { } area || !area.IsAlive())
        {
            return spawned is not null;
        }

        // The new item is dropped afresh only if it finds a different area beneath it; finding the
        // same one, or none, it is attached to the old area without moving.
        if (spawned.GetComponent<LevelItem>() is { } item && area is LevelDropArea
            && item.GetMostRelevantDropAreaUnderPosition(item.Position2D, out _) is { } under && under != area)
        {
            item.PerformBasicDrop(true, true);
        }
        else
        {
            spawned.Transform.SetParent(area.Transform, keepWorldPose: true);
        }

        return true;
    }

    private System.Numerics.Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);
}
