/*
 * Ties a dart throw to the darts spot its thrower stands on. The relevance check finds the spot
 * and remembers it, the beginning of an animation fetches a random source, and the detach event
 * hands the dart, the thrower, the animation name and that source to the spot. A throw therefore
 * depends on an earlier successful relevance check.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A dart, thrown only by someone standing on a darts spot: it leaves the hand at "Detach_Item" and the spot flies it to the board.</summary>
public class LevelCADartItemHandler : LevelCAItemHandlerBase
{
    public const string DETACH_ITEM_EVENT = "Detach_Item";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Throw_Casually", 1),
        new("Throw_Sloppy", 1),
        new("Throw_Focused", 1),
        new("Throw_Blindfolded", 1),
        new("Almost_Drops_Flask", 1, folderNameOverride: "Flask", thumbPathOverride: "General/Almost_Drops_Flask"),
    ];

    private LevelDartsDropAreaHandler? _dropAreaHandler;
    private Random? _random;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Throwing_Dart";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;

    public override bool IsRelevantForTarget(ICATarget target)
    {
        // Only the object directly above the character is examined, so a spot further up the
        // hierarchy does not count, and a character without a parent is refused.
        if (!base.IsRelevantForTarget(target) || target is not LevelCharacter character
            || character.Transform.Parent?.SceneObject.GetComponent<LevelDartsDropAreaHandler>() is not { } spot)
        {
            return false;
        }

        _dropAreaHandler = spot;
        return true;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _random = GetRandom();
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The event name must match exactly, and nothing is thrown while no spot has been
        // remembered.
        if (spineEvent.Name == DETACH_ITEM_EVENT && target is LevelCharacter character && _dropAreaHandler is { } spot)
        {
            spot.ThrowDart(MyLevelItem, character, trackEntry.Animation.Name, _random);
        }
    }
}
