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
    private LevelSitArea? _subscribedTo;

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
            _belt.OnEvent(character, spineEvent.Name);
        }
    }

    public void AddBelt(LevelCharacter character) => _belt.Add(character);

    public void RemoveBelt(LevelCharacter character) => _belt.Remove(character);

    public void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (avatar is LevelCharacter character)
        {
            RemoveBelt(character);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe();
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDestroy()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnAvatarPickUpAction -= OnAvatarPickUp;
            _subscribedTo = null;
        }

        base.OnDestroy();
    }

    private void Subscribe()
    {
        if (_sitArea is null || _subscribedTo == _sitArea)
        {
            return;
        }

        if (_subscribedTo is not null)
        {
            _subscribedTo.OnAvatarPickUpAction -= OnAvatarPickUp;
        }

        _sitArea.OnAvatarPickUpAction += OnAvatarPickUp;
        _subscribedTo = _sitArea;
    }
}
