/*
 * Adds a folding animation to the plain towel and keeps the towel's wiping one. The fold's events
 * drive the exchange: one spawns the swan in the holder's left hand, the other destroys this
 * towel, so their order in the animation sets the order of the swap.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A towel that can be folded into a swan: the swan appears in the left hand and the towel goes. It still wipes sweat.</summary>
public class LevelCATowelSwanItemHandler : LevelCATowelItemHandler
{
    public const string FOLD = "Towel_Swan_Fold";
    public const string SWAN_TEMPLATE = "Swan_L68";

    public bool isAddedBaseAnimations;

    private readonly List<LevelCAConfig> _configs = [new(FOLD, 1)];

    public override List<LevelCAConfig> GetAnimations()
    {
        // The list is extended in place, so without the flag each call would append the towel's
        // entries again. The first call gives the fold followed by the wipe, and later calls
        // return the same two.
        if (!isAddedBaseAnimations)
        {
            _configs.AddRange(TowelConfigs);
            isAddedBaseAnimations = true;
        }

        return _configs;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            // The parent has just asked for the right hand, so this must come after the base call
            // to move a fold to the left.
            EnsureHand(target, config.name == FOLD ? AvatarHandType.LeftHand : AvatarHandType.RightHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter person)
        {
            return;
        }

        if (spineEvent.Name == FoldingIntoHand.SPAWN_EVENT)
        {
            FoldingIntoHand.SpawnIntoLeftHand(this, PDUtils.GetPrefabFromName(SWAN_TEMPLATE, true), person, false);
        }
        else if (spineEvent.Name == FoldingIntoHand.DESTROY_EVENT)
        {
            FoldingIntoHand.DestroySelf(this);
        }
    }
}
