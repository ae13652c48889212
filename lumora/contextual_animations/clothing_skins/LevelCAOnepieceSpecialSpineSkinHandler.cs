using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A special dress: look at it excited or disappointed, brush it clean, pose in it. No animation takes it off.</summary>
public class LevelCAOnepieceSpecialSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_And_Excited", 1),
        new("Clean_Dress_With_Hands", 1),
        new("Look_And_Disappointed", 1),
        new("Look_And_Pose", 1),
    ];

    protected override int ClothingType => (int)CharacterClothingType.None;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dresses_Worn";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => true;

    protected override void OnFirstAnimationEvent(ICATarget target, string eventName)
    {
    }
}
