/*
 * Plays the pen's animations in the left hand and, when the ink flick ends, changes the paper in
 * the right. The end callback passes a chain of checks, from animation and person to held item,
 * tag and child, and quietly stops at the first that fails.
 */
using Game.Level;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>An ink pen to write with, dip, flick and chew on; a flick of ink ends in a new drawing on a sheet held in the other hand.</summary>
public class LevelCAInkPenItemHandler : LevelCAItemHandlerBase
{
    public const string WRITE_FLICK_INK_ANIMATION_NAME = "Write_Flick_Ink";

    private readonly List<LevelCAConfig> _configs =
    [
        new(WRITE_FLICK_INK_ANIMATION_NAME, 1),
        new("Dipping_In_Ink", 1),
        new("Bite_Pen_Loop", 0),
        new("Writing_Loop", 0),
        new("Write_Think", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pencil";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // The pen fills the left hand, so the sheet is looked for in the right; the other four
        // animations stop here.
        if (config.name != WRITE_FLICK_INK_ANIMATION_NAME || target is not LevelCharacter person || person.InteractionHandler is not { } hands ||
            !hands.TryGetHandItem(AvatarHandType.RightHand, out var held) || held is null)
        {
            return;
        }

        var tags = held.GetComponent<LevelTagHandler>();
        // GetChild(0) below needs at least one child, so a sheet without any is turned away here.
        if (tags is null || !LevelTagUtils.PerformTest(LevelTagTestType.Contain, LevelTagType.ShradablePaper, tags.Tags) || held.Transform.ChildCount == 0)
        {
            return;
        }

        // The paper handler is sought on the first child, not on the held item; without one
        // nothing is drawn.
        held.Transform.GetChild(0).SceneObject.GetComponent<LevelNotSpawnedPaperItemHandler>()?.SetRandomDrawing();
    }
}
