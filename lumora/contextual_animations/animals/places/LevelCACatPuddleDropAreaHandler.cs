using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A puddle: a cat in it splashes about or drinks from it, and each beat of its play splashes.</summary>
public sealed class LevelCACatPuddleDropAreaHandler : LevelCACatPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs = PetPuddleSplash.CreateConfigs();

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pool";

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(PetPuddleSplash.MAIN_THUMB, out sprite);

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        PetPuddleSplash.OnBeat(target as LevelCat);
    }
}
