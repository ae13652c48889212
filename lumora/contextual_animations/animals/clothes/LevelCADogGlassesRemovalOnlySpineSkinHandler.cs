/*
 * Points the shared removal logic at a dog's glasses, with a thumbnail of their own.
 */
using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's glasses, which its menu only takes off.</summary>
public sealed class LevelCADogGlassesRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelDog>
{
    protected override int ClothingType => (int)DogClothingType.Glasses;

    protected override string ConfigName => "Remove_Hat";

    protected override string PanelPicture => "Pet_Glasses_Thumb";

    /// <summary>
    /// The animation is Remove_Hat, as for the hat, so this path sets the menu entry apart.
    /// </summary>
    protected override string ThumbOverride => "Wearing_Clothes/Remove_Glasses";
}
