/*
 * Offers a cat three bath animations, slides it to the middle when the lying one begins, and
 * passes rig events to PlayShine for a sound on Play_Sound beats.
 */
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat in the middle of the cats' pool feels fabulous, dips a paw or lies relaxing in the middle.</summary>
public sealed class LevelCACatPoolMiddleDropAreaHandler : LevelCACatPlaceHandlerBase
{
    public const string RELAXING_LAYING = "Relaxing_Spa_Laying";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Feeling_Fabulous", 0),
        new("Wet_Paw", 0),
        new(RELAXING_LAYING, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Luxury_Bath";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCat cat && config.name == RELAXING_LAYING)
        {
            // Only the local X goes to 0, so the cat lines up sideways with its parent's origin
            // and keeps its height: from a local X of 1.5 it slides 1.5 back.
            Tweens.MoveLocalX(cat.Transform, 0f, MOVE_SECONDS);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        PetPlaceAnimations.PlayShine(target, spineEvent);
    }
}
