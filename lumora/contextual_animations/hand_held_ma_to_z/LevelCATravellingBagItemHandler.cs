/*
 * Keeps the bag in its holder's left hand and moves its lid in step with the animations, which
 * come from the base class. Named events open or close the LevelDoor, so the timing lies in the
 * animation.
 */
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A travelling bag in the left hand whose lid opens and closes with its animations.</summary>
public class LevelCATravellingBagItemHandler : LevelCAItemHandlerWithData
{
    public const string OPEN_EVENT = "Change_Object_State_Open";
    public const string CLOSE_EVENT = "Change_Object_State_Close";

    public LevelDoor? _levelDoor;
    public Sprite? _thumbSprite;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        // The hand is set once on attaching and not again at each animation.
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Other event names leave the lid as it is, and so does a bag without a door.
        if (spineEvent.Name == OPEN_EVENT)
        {
            _levelDoor?.ForceOpen();
        }
        else if (spineEvent.Name == CLOSE_EVENT)
        {
            _levelDoor?.ForceClose();
        }
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // An assigned sprite settles the answer, which is true while the sprite is alive; the base
        // is asked only when the field is null.
        if (_thumbSprite is not null)
        {
            sprite = _thumbSprite;
            return Engine.EngineObjectExtensions.IsAlive(sprite);
        }

        return base.TryOverrideMainThumb(out sprite);
    }
}
