/*
 * Fills the empty spots of a LevelTargetsArea when the tool's drag enters it. The two tests limit
 * targets to areas that accept the item, and a good target must also have an empty spot;
 * OnTargetEnter then spawns under the spots from the area's own references.
 */
using Engine;
using KelmCore;

namespace Trov.Level;

/// <summary>A tool that, dragged over a spots area, puts a new thing into every empty spot at once.</summary>
public class LevelTargetsSpawnerDragActionItemHandler : LevelDragActionItemHandlerBase
{
    public string _soundName = string.Empty;

    public override bool IsConsumerGoodTarget(ILevelConsumer consumer) => base.IsConsumerGoodTarget(consumer) && consumer is LevelTargetsArea area && area.HasEmptySpot();

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelTargetsArea area && ItemOf() is { } item && area.CanConsumeItem(item);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        // Spots and references are paired by index, so unequal lengths stop the work before
        // anything is spawned.
        if (target is not LevelTargetsArea area || area.Targets.Length == 0 || area.Targets.Length != area.PdPrefabReferences.Length)
        {
            return;
        }

        for (var i = 0; i < area.Targets.Length; i++)
        {
            var spot = area.Targets[i];
            // A spot with any child counts as taken. With three spots and only the middle one
            // taken, spots 0 and 2 are filled, and the sound and the area's event come twice.
            if (!spot.IsAlive() || spot.Transform.ChildCount > 0)
            {
                continue;
            }

            if (area.PdPrefabReferences[i] is not { } reference)
            {
                return;
            }

            var spawned = reference.Spawn(null, spot.Transform);
            LevelUtils.CallSpawnDuringGameplay(spawned?.SceneObject);
            if (!string.IsNullOrEmpty(_soundName))
            {
                SoundManager.Instance?.Play(_soundName, 1f, 1f, 0);
            }

            area.onSpawnOnTargets.Invoke();
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }

    private LevelItem? ItemOf() => GetComponentInParent<LevelItem>(includeInactive: true);
}
