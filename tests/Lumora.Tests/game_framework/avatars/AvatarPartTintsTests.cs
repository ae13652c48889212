/*
 * Checks that the artwork of shipped avatar skins suits the tint mode their category uses. A case
 * names a skin, its category and the mode; the test first confirms that CategoryTypeUtils reports
 * that mode, then loads the species' skeleton and walks the skin's attachments. For every
 * attachment OpaqueColours reads the pixels of its atlas region, and the mode decides which of the
 * two fill colours must occur and which must not.
 */
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Lumora.Tests.GameFramework.Avatars;

/// <summary>
/// The shipped avatar parts are painted for the way the game tints them: an overlay of white stays white, so parts tinted
/// by overlay must be mid grey for their colour to show, while multiplied parts stay white.
/// </summary>
public sealed class AvatarPartTintsTests
{
    private static readonly Color32 s_midGrey = new(128, 128, 128, 255);
    private static readonly Color32 s_white = new(255, 255, 255, 255);

    [Theory]
    [InlineData(SpineType.Character, "Hair_Front/1_Color", (int)CharacterCategoryType.Hair_Front, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Character, "Hair_Back/1_Color", (int)CharacterCategoryType.Hair_Back, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Character, "Shirt_Casual/2_Color", (int)CharacterCategoryType.Shirt_Casual, WembSpriteColorType.Multiply)]
    [InlineData(SpineType.Cat, "Breed_A/Body/Body_Base_Color", (int)CatCategoryType.Body_Base, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Cat, "Breed_A/Pattern/Pattern_1_Color", (int)CatCategoryType.Pattern, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Cat, "Hat/Hat_2_Color", (int)CatCategoryType.Hat, WembSpriteColorType.Multiply)]
    [InlineData(SpineType.Dog, "Breed_B/Body/Body_Base_Color", (int)DogCategoryType.Body_Base, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Dog, "Breed_B/Pattern/Pattern_2_Color", (int)DogCategoryType.Pattern, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Dog, "Breed_B/Eyebrows/Eyebrows_1_Color", (int)DogCategoryType.Eyebrows, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Horse, "Tail/Tail_1_Color", (int)HorseCategoryType.Tail, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Baby, "Hair_Front/Hair_Front_1_Color", (int)BabyCategoryType.Hair_Front, WembSpriteColorType.Overlay)]
    [InlineData(SpineType.Toddler, "Shirt/Shirt_2_Color", (int)ToddlerCategoryType.Shirt, WembSpriteColorType.Overlay)]
    public void Colourable_parts_are_painted_for_their_tint_mode(SpineType spineType, string skinName, int category, WembSpriteColorType mode)
    {
        // The engine must exist before anything is loaded and stay alive to the end, because its
        // error list is checked last.
        using var t = TestEngine.Create();
        Assert.Equal(mode, CategoryTypeUtils.GetMaterialConfig(spineType, skinName, category, isColorable: true).colorType);

        var data = Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(spineType));
        Assert.NotNull(data);
        var skin = data.Skins.Single(s => s.Name == skinName);
        Assert.NotEmpty(skin.Attachments);
        // Multiplying by mid grey would halve the tint (255 * 128 / 255 = 128), so the two colours
        // swap roles: Overlay wants 128 grey and forbids white, Multiply the reverse.
        var (fill, never) = mode == WembSpriteColorType.Overlay ? (s_midGrey, s_white) : (s_white, s_midGrey);
        foreach (var entry in skin.Attachments)
        {
            var region = Assert.IsAssignableFrom<RigTexturedAttachment>(entry.Attachment).Region!;
            var colours = OpaqueColours(region);
            // Other colours, such as outlines, may be present. The match is exact, so a fill of
            // 127 or 129 grey fails.
            Assert.True(colours.Contains(fill) && !colours.Contains(never), $"{skinName} in {region.Name}: filled {fill} expected, never {never}");
        }

        // A load that logs an error fails the case even when the pixels are right.
        Assert.Empty(t.Errors);
    }

    private static HashSet<Color32> OpaqueColours(RigAtlasRegion region)
    {
        var image = region.Page.LoadImage();
        Assert.NotNull(image);
        var rect = region.TextureRect;
        // Half-transparent edge pixels are dropped, as their colour may be a blend; one fully
        // opaque pixel of the forbidden colour is enough to fail.
        return image.ReadBlock((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height).Where(p => p.A == 255).ToHashSet();
    }
}
