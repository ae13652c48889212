/*
 * Runs a bench seat whose animations also set which way the seated character faces. OnCreate
 * caches the sit area, and OnAnimationBegin compares the character with that area's flip: talking
 * backwards takes the opposite, every other animation the same. Searching the seat works in two
 * steps: the beginning empties the left hand and plays a sound, then the Spawn_Item event creates
 * a random find and puts it in that hand.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The bus stop's bench: the person faces the way the bench does, turns round to talk over its back, and may feel
/// under the seat and come up with one of twelve lost things in the left hand.
/// </summary>
public class LevelCABusSitAreaHandler : LevelCADefaultSitAreaHandler
{
    public const string SIT_BACKWARDS_TALKING = "Sit_Backwards_Talking";
    public const string CHECK_SEAT_FIND_ITEM = "Check_Seat_Find_Item";
    public const string FIND_SOUND = "Avatar_Check_Seat_Find_Item";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";

    /// <summary>
    /// The last two configs name the Sitting folder themselves; the others rely on the handler's
    /// inherited folder name.
    /// </summary>
    private readonly List<LevelCAConfig> _newConfigs =
    [
        new("Sit_Leg_On_Knee", 0),
        new("Sit_Head_On_Hand", 0),
        new(CHILLING, 0),
        new("Sitting_Sleeping", 0),
        new(SIT_BACKWARDS_TALKING, 0, folderNameOverride: "Sitting"),
        new(CHECK_SEAT_FIND_ITEM, 1, folderNameOverride: "Sitting"),
    ];

    /// <summary>
    /// These are prefab names resolved to guids at spawn time, so each must match a known prefab; a
    /// name without one logs an error and gives no find.
    /// </summary>
    private readonly string[] _findItemsNames =
    [
        "C_Rubberband_01", "C_Rubberband_02", "C_Rubberband_03", "C_Rubberband_04", "Currency_Coin", "Food_Snackbar_01_Box",
        "Food_Snackbar_02_Box", "Bottle_Z2B1L1", "Doll_01_L23", "Toy_Bone_01_L22", "Toy_Bone_02_L22", "Toy_Bone_03_L22",
    ];

    private LevelSitArea? _sitArea;

    public IReadOnlyList<string> FindItemsNames => _findItemsNames;

    public override List<LevelCAConfig> GetAnimations() => _newConfigs;

    public override bool CanTargetHoldItems() => true;

    public override bool ShouldRegisterToEventSystemTargetEvents() => true;

    /// <summary>A tap on the seated person turns it round once; never back.</summary>
    public override void OnTargetClick(DragDropItemBase item, PointerEvent pointerData)
    {
        base.OnTargetClick(item, pointerData);
        if (item.GetComponent<LevelCharacter>() is { IsFlipped: false } character)
        {
            character.SetFlipped(true, false);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        // Without a sit area the bench counts as not flipped.
        var benchFlipped = _sitArea?._isFlipped ?? false;
        if (config.name == SIT_BACKWARDS_TALKING)
        {
            // Set relative to the bench, not toggled: on an unflipped bench the character becomes
            // flipped, and starting the animation again leaves it so.
            character.SetFlipped(!benchFlipped, false);
            return;
        }

        // Undoes a turn left by a tap or by talking backwards: on an unflipped bench, a flipped
        // character is set back to false before the next pose.
        if (character.IsFlipped != benchFlipped)
        {
            character.SetFlipped(benchFlipped, false);
        }

        if (config.name == CHECK_SEAT_FIND_ITEM)
        {
            // The hand is emptied now so that it is free when the find arrives at the later event.
            character.FreeHand(AvatarHandType.LeftHand);
            character.GetComponent<GameSoundPlayer>()?.Play(FIND_SOUND, false, 1f);
        }
    }

    /// <summary>The hand under the seat comes up with a find, drawn alike on every device of a session.</summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter character || spineEvent.Name != SPAWN_ITEM_EVENT)
        {
            return;
        }

        var name = _findItemsNames[TrovUtils.GetRandomNumberInRange(0, _findItemsNames.Length)];
        var template = PDUtils.GetPrefab(PrefabGuidPaths.GetPrefabGuidFromName(name, logError: true), logError: true);
        if (template is null)
        {
            return;
        }

        var position = Transform.Position;
        OnPreSpawnDuringAnimation();
        var spawned = PDUtils.Spawn(template, new Vector2(position.X, position.Y), null, null, multiplayerGuid: true);
        // Called before the null check, so the pre-spawn call is matched even when nothing was
        // spawned.
        OnPostSpawnDuringAnimation();
        if (spawned is null)
        {
            return;
        }

        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        // A spawned object without a LevelItem stays at the bench's position, since only an item
        // can go into the hand.
        if (spawned.GetComponent<LevelItem>() is { } item)
        {
            character.PutInHand(item, AvatarHandType.LeftHand, true);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _sitArea = GetComponent<LevelSitArea>();
    }
}
