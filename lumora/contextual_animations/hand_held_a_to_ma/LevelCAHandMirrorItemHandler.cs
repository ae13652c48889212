/*
 * Unfolds the mirror on an animation event instead of at the beginning of the animation. No event
 * name is checked, so the first one to arrive opens it, and nothing here folds it again when the
 * animation ends.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hand mirror held to look at oneself: it opens at the first moment of its animation and stays open.</summary>
public class LevelCAHandMirrorItemHandler : LevelCAItemHandlerBase
{
    public LevelFoldableItem? _foldableItem;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Check_Mirror_Feel_Great", 1),
        new("Check_Mirror_Kiss", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hand_Mirror";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Once the mirror is open, later events skip the call; a missing foldable part skips it
        // too.
        if (target is LevelCharacter && _foldableItem.IsAlive() && _foldableItem!.IsFolded)
        {
            _foldableItem.SetState(false);
        }
    }
}
