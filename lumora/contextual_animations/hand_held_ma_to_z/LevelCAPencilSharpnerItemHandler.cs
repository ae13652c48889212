/*
 * Offers two sharpening animations and sorts out the hands as either begins. After the base
 * handler has run, the left hand is checked for an item tagged as a pencil, which decides between
 * swapping hands and simply taking the left one.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A pencil sharpener: it goes to the left hand, and a pencil held there moves over to the right to be sharpened.</summary>
public class LevelCAPencilSharpnerItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Sharpen_Pencil_Bad", 1), new("Sharpen_Pencil_Good", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pencil_Sharpener";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter person)
        {
            return;
        }

        // A holder without an interaction handler, an empty left hand and an item lacking the
        // Pencil tag all fail this test and lead to the plain left-hand case.
        if (person.InteractionHandler?.TryGetHandItem(AvatarHandType.LeftHand, out var left) == true && left is not null &&
            LevelTagUtils.PerformTest(LevelTagTestType.Contain, [LevelTagType.Pencil], left.GetComponent<LevelTagHandler>()))
        {
            TrySwitchHands(person, snap: false);
        }
        else
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }
}
