/*
 * Puts the swan in the left hand when its animation begins, then lets events inside that animation
 * drive the swap: one spawns the item set in _prefab into the same hand, another removes the swan.
 */
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A folded swan in the left hand that can be unfolded back into what it was made of.</summary>
public class LevelCAUnfoldOrigamiItemHandler : LevelCAItemHandlerBase
{
    public const string UNFOLD = "Towel_Swan_Unfold";
    public const string THUMB_PATH = "ContextualAnimationMenu/Thumbs/L68_Towel_Swan_Thumb";

    public PDPrefabReference? _prefab;

    private readonly List<LevelCAConfig> _configs = [new(UNFOLD, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Towel_Swan";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // The result follows the load: a null sprite gives false, so the caller is told there is
        // no override.
        sprite = LevelCATowelItemHandler.LoadThumbIfShipped(THUMB_PATH);
        return sprite is not null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter person)
        {
            return;
        }

        // Names are compared exactly and each event does one step, so the animation's own timing
        // decides when the new item appears and when the swan goes. An event with another name
        // gets only the base handling.
        if (spineEvent.Name == FoldingIntoHand.SPAWN_EVENT)
        {
            FoldingIntoHand.SpawnIntoLeftHand(this, PDUtils.GetPrefab(_prefab?.prefabGuid, true), person, true);
        }
        else if (spineEvent.Name == FoldingIntoHand.DESTROY_EVENT)
        {
            FoldingIntoHand.DestroySelf(this);
        }
    }
}
