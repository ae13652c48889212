/*
 * Lists three proposal animations and moves the box in step with them. Each begin puts the item in
 * a character's right hand; events raised by the running animation then reach OnAnimationEvent,
 * which opens or closes the linked box handler.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A ring box in the right hand that opens and closes with the proposal.</summary>
public class LevelCARingBoxItemHandler : LevelCAItemHandlerBase
{
    public const string OPENING = "box_opening";
    public const string CLOSING = "box_closing";

    /// <summary>
    /// May be unset: the animations still play, but the box events then do nothing.
    /// </summary>
    public LevelBoxItemHandler? _boxHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Kneeling_Nervous", 1),
        new("Opening_The_Box", 1),
        new("Proposing_Start", 1, alternateIdleAnimation: "CA/Ring_Box/Proposing_Loop"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ring_Box";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.RightHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The match is on the event's String, not its Name, and other strings are passed over.
        if (spineEvent.String == OPENING)
        {
            _boxHandler?.Open(false);
        }
        else if (spineEvent.String == CLOSING)
        {
            _boxHandler?.Close(false);
        }
    }
}
