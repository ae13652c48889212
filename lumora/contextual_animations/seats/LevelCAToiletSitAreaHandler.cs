using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A toilet: the sitter stays seated between its animations, and its cabin door keeps shut while it is taken.</summary>
public class LevelCAToiletSitAreaHandler : LevelCAParentHandlerBase
{
    public const string LOCKED_ANIMATION = "CA/Toilet/Toilet_Sitting";

    /// <summary>The cabin's door, set with the toilet; none leaves the door free.</summary>
    public LevelDoor? _door;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Toilet_Playing_With_Legs", 1),
        new("Toilet_Pooping", 1),
        new("Toilet_Stinky", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toilet";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    public override bool CanTargetHoldItems() => true;

    /// <summary>Whether the door may open or close: only while nobody sits on the toilet.</summary>
    public bool CanOpenDoor() => Transform.ChildCount == 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_door is not null)
        {
            _door.CanOpenDoorAction += CanOpenDoor;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_door is not null)
        {
            _door.CanOpenDoorAction -= CanOpenDoor;
        }
    }
}
