/*
 * Moves the open and folded pictures of a newspaper to suit where it is and switches between them
 * through a door. Attaching saves both resting positions and shifts the folded picture into the
 * hand; removing puts the folded one back. While an animation plays, the open picture sits at its
 * animation offset and the door is disabled, and the animation's own events force it open or
 * closed. The end of the animation restores the open picture and enables the door again.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A newspaper a person holds, reads and folds: its open and folded looks are the two states of a door on the item,
/// which a tap cannot switch while an animation plays.
/// </summary>
public class LevelCANewspaperItemHandler : LevelCAItemHandlerBase
{
    public const string CLOSE_EVENT = "Change_Object_State_Close";
    public const string OPEN_EVENT = "Change_Object_State_Open";

    public Transform? _openNewspaperTransform;
    public Transform? _closeNewspaperTransform;
    public LevelDoor? _door;
    /// <summary>
    /// Overwritten with the open picture's current position at each attachment, so a value set
    /// beforehand is lost when that picture is assigned; _releseClosedPosition is treated the same
    /// way for the folded picture.
    /// </summary>
    public Vector2 _noAnimationOpenPosition;
    public Vector2 _animationOpenPosition = new(-0.085f, -1.07f);
    public Vector2 _releseClosedPosition;
    public Vector2 _inHandClosedPosition = new(0f, 0.44f);

    private readonly List<LevelCAConfig> _configs =
    [
        new("Holding_Newspaper", 0),
        new("Holding_Newspaper_Look_Around", 0),
        new("Reading_Newspaper", 0),
        new("Holding_Newspaper_Got_Spotted", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Newspaper";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (_openNewspaperTransform is { } open)
        {
            _noAnimationOpenPosition = Local(open);
        }

        if (_closeNewspaperTransform is { } closed)
        {
            // Saved before the next line moves the picture; in the other order the in-hand offset
            // would be taken for the resting position.
            _releseClosedPosition = Local(closed);
            closed.LocalPosition = new Vector3(_inHandClosedPosition, 0f);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (_closeNewspaperTransform is { } closed)
        {
            closed.LocalPosition = new Vector3(_releseClosedPosition, 0f);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter)
        {
            return;
        }

        if (_openNewspaperTransform is { } open)
        {
            // Relies on OnAddedToTarget having saved the resting position, which OnAnimationEnd
            // writes back.
            open.LocalPosition = new Vector3(_animationOpenPosition, 0f);
        }

        // Animations for a character need the paper in the left hand, whichever hand it was in
        // before.
        EnsureHand(target, AvatarHandType.LeftHand);
        if (_door is not null)
        {
            // Blocks switching by tap during the animation, which would put the picture out of
            // step with the animation's open and close events.
            _door.Enabled = false;
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == CLOSE_EVENT)
        {
            // Opening and closing go through the forced calls because the door is disabled while a
            // character's animation plays.
            _door?.ForceClose();
        }
        else if (spineEvent.Name == OPEN_EVENT)
        {
            _door?.ForceOpen();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // The same test as in OnAnimationBegin, so the position and the door are restored only for
        // the kind of target that changed them.
        if (target is not LevelCharacter)
        {
            return;
        }

        if (_openNewspaperTransform is { } open)
        {
            open.LocalPosition = new Vector3(_noAnimationOpenPosition, 0f);
        }

        if (_door is not null)
        {
            _door.Enabled = true;
        }
    }

    /// <summary>
    /// Keeps X and Y only; positions are written back with a Z of 0.
    /// </summary>
    private static Vector2 Local(Transform transform) => new(transform.LocalPosition.X, transform.LocalPosition.Y);
}
