using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog in a carrier bag gets excited or peeks about.</summary>
public sealed class LevelCADogCarrierBagDropAreaHandler : LevelCADogPlaceHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("General/Excited", 0, isNameFullAnimationName: true, thumbPathOverride: "General/Excited"),
        new("Bag_Looking_Around", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Carrier_Bag";
}
