using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat on the side of the cats' pool feels fabulous, dips a paw or sits relaxing.</summary>
public sealed class LevelCACatPoolSideDropAreaHandler : LevelCACatPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Feeling_Fabulous", 0),
        new("Wet_Paw", 0),
        new("Relaxing_Spa_Sitting", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Luxury_Bath";

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        PetPlaceAnimations.PlayShine(target, spineEvent);
    }
}
