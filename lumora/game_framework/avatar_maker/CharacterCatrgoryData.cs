/*
 * Holds a character category button in typed form, with From and ToCategoryData bridging to the
 * int-based CategoryData.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A character category button: its category and its two faces.</summary>
public sealed record CharacterCatrgoryData(CharacterCategoryType categoryType, Sprite? unpressedSprite, Sprite? pressedSprite) : IAvatarMakerCategoryRecord<CharacterCatrgoryData>
{
    /// <summary>
    /// Both sprites may be null and are passed on as they are.
    /// </summary>
    public static CharacterCatrgoryData From(CategoryData data) => new((CharacterCategoryType)data.categoryType, data.unpressedSprite, data.pressedSprite);

    public CategoryData ToCategoryData() => new((int)categoryType, unpressedSprite, pressedSprite);
}
