/*
 * Replaces the make-up container's animation list and adds a hand-out to its event handling. When
 * the rig raises the spawn event, the handler notes the character, lets the spawner on the same
 * object make an item, and OnPostSpawn puts that item in the character's right hand.
 */
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A box of kitchen things: looked into and shaken, and at "Spawn_Item" it hands one out into the right hand.</summary>
public class LevelCAAppliancesContainerItemHandler : LevelCAMakeUpContainerItemHandler
{
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_Investigate", 1),
        new("Check_If_Empty", 1),
        new("Look_Investigate_Understand", 1),
        new("Looking_At_Closely", 1),
        new("Shakes_Item", 1),
        new("Take_Item_From_Pack", 1),
        new("Look_Inside", 1),
    ];

    private LevelCharacter? _receiver;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Other events, targets that are not a LevelCharacter and boxes without a spawner get only
        // the base handling.
        if (spineEvent.Name != SPAWN_ITEM_EVENT || target is not LevelCharacter character || GetComponent<LevelSimpleSpawner>() is not { } spawner)
        {
            return;
        }

        // The spawn happens inside the call, so the hand-over hears only this spawn.
        _receiver = character;
        spawner.OnPostSpawnAction += OnPostSpawn;
        spawner.SpawnOnClick();
        spawner.OnPostSpawnAction -= OnPostSpawn;
        _receiver = null;
    }

    private void OnPostSpawn(LevelItem item)
    {
        if (GetComponent<LevelSimpleSpawner>() is { } spawner)
        {
            // Letting go at the first item means one click hands over one item at most; the
            // caller's second removal then does nothing.
            spawner.OnPostSpawnAction -= OnPostSpawn;
        }

        // A tween still running on the new item could go on changing it once it is in the hand.
        Tweens.Cancel(item.SceneObject);
        _receiver?.InteractionHandler?.PutInHand(item, AvatarHandType.RightHand, true, true);
    }
}
