using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A piece a dog wears: its animations are a dog's whatever species it was added with, it suits any animal, and
/// taking it off throws only that piece.
/// </summary>
public abstract class LevelCADogWornClothingSpineSkinHandlerBase : LevelCAWornClothingSpineSkinHandlerBase
{
    /// <summary>The folder of the animation that takes a dog's piece off.</summary>
    public const string REMOVE_FOLDER = "Wearing_Clothes";

    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    public override SpineType GetSpineType() => SpineType.Dog;

    public override bool IsValidForTarget(ICATarget target) => target is LevelAnimal;

    protected override LevelAvatarClothingHandler? GetWearerClothingHandler(ICATarget target) => (target as LevelDog)?.GetLevelAvatarClothingHandler();
}
