/*
 * Gives a cat at the mirror three poses from the Mirror folder and hands each rig event to
 * PetPlaceAnimations.PlayShine, which sounds only for a Play_Sound event on a pet that has a
 * GameSoundPlayer.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat before a mirror poses, practises or hisses at itself.</summary>
public sealed class LevelCACatMirrorAreaHandler : LevelCACatPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Mirror_Posing", 0),
        new("Mirror_Practice", 0),
        new("Mirror_Angry", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror";

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        PetPlaceAnimations.PlayShine(target, spineEvent);
    }
}
