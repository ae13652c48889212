/*
 * Pairs a typed baby category with its sprites and converts to and from the int-based
 * CategoryData.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A baby category button: its category and its two faces.</summary>
public sealed record BabyCatrgoryData(BabyCategoryType categoryType, Sprite? unpressedSprite, Sprite? pressedSprite) : IAvatarMakerCategoryRecord<BabyCatrgoryData>
{
    /// <summary>
    /// The cast does not check that the number names a BabyCategoryType member.
    /// </summary>
    public static BabyCatrgoryData From(CategoryData data) => new((BabyCategoryType)data.categoryType, data.unpressedSprite, data.pressedSprite);

    public CategoryData ToCategoryData() => new((int)categoryType, unpressedSprite, pressedSprite);
}
