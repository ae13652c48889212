/*
 * Keeps an airplane seat's state, upright or inclined, together with its sitter's belt.
 * `_isUpright` picks the animation list, the folder and the locked idle, and it changes only when
 * one of the two seat moves ends on a character. The seat's own rig starts earlier, when the move
 * begins. Animation events go to the belt helper, which watches the sit area from create or enable
 * until destroy.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A passenger's airplane seat: its back inclines and comes upright again, each with its own list and seat idle, and
/// the sitter buckles and unbuckles a belt drawn on it, which comes off with the sitter.
/// </summary>
public class LevelCAEconomySeatAirplaneDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string BELT_SKIN = "Objects/Seatbelt_2";
    public const string INCLINE = "Seat_Back_Incline";
    public const string PUT_UPRIGHT = "Seat_Back_Put_Upright";

    public RigPlayer? _skeletonAnimation;
    public LevelSitArea? _sitArea;

    private readonly LevelCASeatBelt _belt = new(BELT_SKIN);
    /// <summary>
    /// During a move this still holds the old state: while INCLINE plays, the getters keep
    /// answering for the upright seat.
    /// </summary>
    private bool _isUpright = true;

    /// <summary>
    /// Each list offers only the move that leaves its state, so this one has INCLINE and no
    /// PUT_UPRIGHT. The belt entries name their folder because GetFolderName changes with the seat.
    /// </summary>
    private readonly List<LevelCAConfig> _uprightConfigs =
    [
        new(INCLINE, 1),
        new("Buckle_Seat_Belt_Frontal", 1, folderNameOverride: "Seatbelt_Frontal"),
        new("Unbuckle_Seat_Belt_Frontal", 1, folderNameOverride: "Seatbelt_Frontal"),
    ];

    private readonly List<LevelCAConfig> _inclinedConfigs =
    [
        new(PUT_UPRIGHT, 1),
        new("Deep_Slumber", 1),
        new("Startled_Wake", 1),
        new("Wakes_Up_Annoyed", 1),
        new("Buckle_Seat_Belt_Frontal", 1, folderNameOverride: "Seatbelt_Frontal"),
        new("Unbuckle_Seat_Belt_Frontal", 1, folderNameOverride: "Seatbelt_Frontal"),
    ];

    public bool IsUpright => _isUpright;

    public bool IsBeltOn => _belt.IsOn;

    public override List<LevelCAConfig> GetAnimations() => _isUpright ? _uprightConfigs : _inclinedConfigs;

    public override string GetFolderName() => _isUpright ? "Seat_Upright" : "Seat_Inclined";

    public override string? GetLockedAnimationName() => _isUpright ? "CA/Seat_Upright/Seat_Upright_Idle" : "CA/Seat_Inclined/Seat_Inclined_Idle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override int GetPriority() => 10;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Without a rig the seat's picture stays still, but OnAnimationEnd changes the state all
        // the same.
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        if (config.name == INCLINE)
        {
            tracks.Play(0, "sitting_to_laying", false);
            // Queued behind the one-shot move on the same track, so the seat goes on to a looping
            // idle in its new position.
            tracks.Queue(0, "laying_idle", true, 0f);
        }
        else if (config.name == PUT_UPRIGHT)
        {
            tracks.Play(0, "laying_to_sitting", false);
            tracks.Queue(0, "sitting_idle", true, 0f);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter character)
        {
            _belt.OnEvent(character, spineEvent.Name);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Belt, sleep and waking animations also end here; they must not change the seat, so only
        // the two moves pass.
        if (target is not LevelCharacter || (config.name != INCLINE && config.name != PUT_UPRIGHT))
        {
            return;
        }

        // The flag is set before the update is raised, so that a listener asking for the list gets
        // the new one. When INCLINE ends, the flag becomes false, GetAnimations returns
        // `_inclinedConfigs` and the locked idle is "Seat_Inclined_Idle".
        _isUpright = config.name == PUT_UPRIGHT;
        CATargetEvents.RaiseUpdateCAList(target, true, false);
    }

    public void AddBelt(LevelCharacter character) => _belt.Add(character);

    public void RemoveBelt(LevelCharacter character) => _belt.Remove(character);

    public void OnAvatarPickUp(ILevelCanRest avatar) => _belt.OnAvatarPickUp(avatar);

    protected override void OnCreate()
    {
        base.OnCreate();
        _belt.Watch(_sitArea);
    }

    /// <summary>
    /// Passes the same area as OnCreate, so Watch can be called more than once for it; a `_sitArea`
    /// assigned after creation is picked up here.
    /// </summary>
    protected override void OnEnable() => _belt.Watch(_sitArea);

    protected override void OnDestroy()
    {
        _belt.Unwatch();
        base.OnDestroy();
    }
}
