/*
 * Plays right-handed lipstick animations and, when the skeleton raises the matching event, passes
 * the holder to the makeup drag handler, which does the applying.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A lipstick its holder puts on: the lips take its makeup at "Add_Skin".</summary>
public class LevelCALipstickItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Compared exactly, case included, with the event name in the animation; a mismatch leaves the
    /// lips unchanged and raises no error.
    /// </summary>
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDragItemHandler? _makeupDragItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Put_On_Lipstick", 1),
        new("Put_On_Lipstick_And_Dislike_It", 1),
        new("Put_On_Lipstick_And_Like_It", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Lipstick";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The base has already seen the event; makeup further needs a LevelCharacter target and a
        // live drag handler, and that last check is what allows the null-forgiving call below.
        if (spineEvent.Name == ADD_SKIN_EVENT && target is LevelCharacter holder && _makeupDragItemHandler.IsAlive())
        {
            _makeupDragItemHandler!.OnSpineEventFromCAOnSelf(holder);
        }
    }
}
