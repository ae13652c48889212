/*
 * Passes the events of a seat's buckle and unbuckle animations to a belt helper built with this
 * seat's skin. The helper watches the sit area from create or enable until destroy. Both
 * animations are listed whatever IsBeltOn says.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>The flight attendant's folding seat: the sitter buckles and unbuckles its belt, which comes off with the sitter.</summary>
public class LevelCAFlightAttendentSeatAirplaneDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string BELT_SKIN = "Objects/Seatbelt_1";

    public LevelSitArea? _sitArea;

    private readonly LevelCASeatBelt _belt = new(BELT_SKIN);

    private readonly List<LevelCAConfig> _configs =
    [
        new("Buckle_Seat_Belt_Frontal", 1),
        new("Unbuckle_Seat_Belt_Frontal", 1),
    ];

    public bool IsBeltOn => _belt.IsOn;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Seatbelt_Frontal";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter character)
        {
            // The belt follows named events inside the animation, not its beginning or end, so its
            // change keeps time with the sitter's hands. Targets that are not characters are
            // ignored.
            _belt.OnEvent(character, spineEvent.Name);
        }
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
    /// Repeats the call from OnCreate, so an area assigned between creation and a later enable is
    /// still watched.
    /// </summary>
    protected override void OnEnable() => _belt.Watch(_sitArea);

    protected override void OnDestroy()
    {
        _belt.Unwatch();
        base.OnDestroy();
    }
}
