/*
 * Checks the clothing rules without building a scene: reading skin names from sprite names, where
 * a thrown piece lands, which clothing type a category belongs to, what a new piece throws off,
 * and how colours travel in a message. Handlers are created directly for a species by `Handler`
 * and dressed by `Put`, which turns a skin name into its category first. The throw-off cases live
 * in `ThrowOffRules`, one row for each situation.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Tests.game_framework.behaviours;

public sealed class LevelClothingRulesTests
{
    /// <summary>
    /// What follows a double underscore is dropped. For a person, a slash then goes before the
    /// number, so "Onepiece_Casual_19_Color__Hanged" becomes "Onepiece_Casual/19_Color"; a person's
    /// name without a number gives an empty string. Cat names keep their underscores.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, "Shirt_Casual_12__Folded", "Shirt_Casual/12")]
    [InlineData(SpineType.Character, "Onepiece_Casual_19_Color__Hanged", "Onepiece_Casual/19_Color")]
    [InlineData(SpineType.Character, "Hat_A_204", "Hat_A/204")]
    [InlineData(SpineType.Cat, "Hat_A_204", "Hat_A_204")]
    [InlineData(SpineType.Cat, "Hat_3__Folded", "Hat_3")]
    [InlineData(SpineType.Character, "Shirt", "")]
    [InlineData(SpineType.Character, "", "")]
    public void A_clothing_sprites_name_gives_the_skin_it_shows(SpineType spineType, string spriteName, string skinName)
    {
        using var t = TestEngine.Create();
        Assert.Equal(skinName, LevelClothingUtils.GetSkinNameFromSpriteName(spineType, spriteName));
    }

    /// <summary>
    /// Ranges are offsets from the owner. Shoes and socks land exactly 1.5 to the left at the
    /// owner's height; the others land 0.5 higher and up to 0.1 to either side.
    /// </summary>
    [Theory]
    [InlineData((int)CharacterCategoryType.Legs_Shoes, -1.5f, -1.5f, 0f, 0f)]
    [InlineData((int)CharacterCategoryType.Legs_Socks, -1.5f, -1.5f, 0f, 0f)]
    [InlineData((int)CharacterCategoryType.Hat_A, -0.1f, 0.1f, 0.5f, 0.5f)]
    [InlineData((int)CharacterCategoryType.Shirt_Casual, -0.1f, 0.1f, 0.5f, 0.5f)]
    public void A_thrown_piece_lands_beside_its_wearer_shoes_to_the_left_on_the_ground(int category, float minX, float maxX, float minY, float maxY)
    {
        using var t = TestEngine.Create();
        var owner = new Vector2(3f, -2f);
        // The sideways offset may differ from call to call, so one lucky result would prove
        // little; twenty draws are checked.
        for (var i = 0; i < 20; i++)
        {
            var position = LevelClothingUtils.GetPositionForSpawnedClothingItem(SpineType.Character, category, owner) - owner;
            // The small margin absorbs float rounding from adding the owner's position and
            // subtracting it again.
            Assert.InRange(position.X, minX - 1e-4f, maxX + 1e-4f);
            Assert.InRange(position.Y, minY - 1e-4f, maxY + 1e-4f);
        }
    }

    /// <summary>
    /// Zero is the answer for categories that are not worn as level clothing, such as hair and
    /// eyes.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Shirt_Casual, (int)CharacterClothingType.Shirt)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Jacket_Special, (int)CharacterClothingType.Jacket)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Bottom_Casual, (int)CharacterClothingType.Pants)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Onepiece, (int)CharacterClothingType.OnePiece)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Legs_Shoes, (int)CharacterClothingType.Shoes)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Hair_Front, 0)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Eyes, 0)]
    [InlineData(SpineType.Cat, 3, (int)CatClothingType.Hat)]
    [InlineData(SpineType.Dog, 5, (int)DogClothingType.Shirt)]
    public void A_skin_category_is_worn_as_its_level_clothing_type(SpineType spineType, int category, int clothingType)
    {
        using var t = TestEngine.Create();
        Assert.Equal(clothingType, LevelClothingUtils.GetLevelClothingType(spineType, category));
    }

    /// <summary>
    /// Compare the second and third rows. A new bottom throws off a one-piece worn alone, but when
    /// a bottom is worn as well, only that bottom goes and the one-piece stays. A person's new
    /// shirt takes the jacket with it, while a hat disturbs nothing. For a cat or dog, a hat and a
    /// one-piece exclude each other.
    /// </summary>
    public static TheoryData<SpineType, string[], string, string[], string[]> ThrowOffRules() => new()
    {
        // species, worn skins, new skin, skins thrown off (in order), worn afterwards
        { SpineType.Character, ["Shirt_Casual/1", "Jacket/1"], "Shirt_Casual/2_Color", ["Shirt_Casual/1", "Jacket/1"], ["Shirt_Casual/2_Color"] },
        { SpineType.Character, ["Onepiece_Casual/1"], "Bottom_Casual/1", ["Onepiece_Casual/1"], ["Bottom_Casual/1"] },
        { SpineType.Character, ["Onepiece_Casual/1", "Bottom_Casual/1"], "Bottom_Casual/2_Color", ["Bottom_Casual/1"], ["Onepiece_Casual/1", "Bottom_Casual/2_Color"] },
        { SpineType.Character, ["Shirt_Casual/1", "Bottom_Casual/1", "Jacket/1"], "Onepiece_Casual/19_Color", ["Shirt_Casual/1", "Bottom_Casual/1", "Jacket/1"], ["Onepiece_Casual/19_Color"] },
        { SpineType.Character, ["Jacket/1"], "Hat_A/204", [], ["Jacket/1", "Hat_A/204"] },
        { SpineType.Dog, ["Hat_1"], "Hat_2", ["Hat_1"], ["Hat_2"] },
        { SpineType.Dog, ["Onepiece_1"], "Hat_2", ["Onepiece_1"], ["Hat_2"] },
        { SpineType.Dog, ["Hat_1", "Shirt_1"], "Onepiece_2", ["Hat_1", "Shirt_1"], ["Onepiece_2"] },
        { SpineType.Cat, ["Onepiece_1"], "Hat_2", ["Onepiece_1"], ["Hat_2"] },
        { SpineType.Cat, ["Hat_1", "Accessories_Body_Neck_1"], "Onepiece_2", ["Hat_1"], ["Accessories_Body_Neck_1", "Onepiece_2"] },
        { SpineType.Horse, ["Saddle_1", "Bridle_1"], "Saddle_2", ["Saddle_1"], ["Bridle_1", "Saddle_2"] },
    };

    [Theory]
    [MemberData(nameof(ThrowOffRules))]
    public void A_new_piece_throws_off_what_its_species_cannot_wear_with_it(SpineType spineType, string[] worn, string put, string[] thrown, string[] after)
    {
        using var t = TestEngine.Create();
        var handler = Handler(spineType);
        foreach (var skin in worn)
        {
            // Nothing is thrown off while dressing, so a row can start from combinations that the
            // rules would otherwise break up, such as a one-piece with a bottom.
            Put(handler, spineType, skin, throwExisting: false);
        }

        var removed = new List<string>();
        // Subscribed after the starting clothes are on, so the list holds only what the new piece
        // throws off.
        handler.OnRemoveClothingAction += removed.Add;
        Put(handler, spineType, put, throwExisting: true);

        // The order of removal is part of the rule and is compared as it comes; the clothes left
        // on are sorted, since their order in the dictionary does not matter.
        Assert.Equal(thrown, removed);
        Assert.Equal(after.Order(), handler.CurrentSkins.Values.Order());
    }

    [Fact]
    public void A_piece_the_finger_may_not_pick_up_there_stays_on()
    {
        using var t = TestEngine.Create();
        // The last argument decides whether a piece may be picked up at a point; here only points
        // to the right of zero are allowed.
        var handler = new LevelCharacterClothingHandler(SpineType.Character, null, null, (_, point) => point.X > 0f);
        Put(handler, SpineType.Character, "Jacket/1", throwExisting: false);

        Assert.False(handler.TryDragOutClothing((int)CharacterCategoryType.Jacket, null, new Vector2(-1f, 0f), null));
        Assert.True(handler.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        // This point is allowed, but no shirt is worn, so the drag fails for the other reason.
        Assert.False(handler.TryDragOutClothing((int)CharacterCategoryType.Shirt, null, new Vector2(1f, 0f), null));
    }

    [Theory]
    [InlineData(WembSpriteColorType.Multiply, "#FF7F6EFF", "#2E3A59FF")]
    [InlineData(WembSpriteColorType.Overlay, "#FFFFFFFF", "#000000FF")]
    public void The_colours_of_a_wear_travel_in_its_message_argument(WembSpriteColorType colorType, string top, string bottom)
    {
        var colors = (Color.FromHex(top), Color.FromHex(bottom));
        var argument = LevelClothingItem.CreateColorsArgument(colorType, colors);

        Assert.True(LevelClothingItem.TryParseColorsArgument(argument, out var readType, out var readColors));
        Assert.Equal(colorType, readType);
        Assert.Equal(colors, readColors);
        // The text has the right three parts, but 9 is not accepted as a colour type. Null, as
        // from a message without colours, is also refused and does not throw.
        Assert.False(LevelClothingItem.TryParseColorsArgument("9;#FFFFFF;#FFFFFF", out _, out _));
        Assert.False(LevelClothingItem.TryParseColorsArgument(null, out _, out _));
    }

    /// <summary>
    /// Each species has its own handler because the throw-off rules differ; a species not listed
    /// gets the base handler. The null arguments let the rules run without a scene object or
    /// avatar.
    /// </summary>
    private static LevelAvatarClothingHandler Handler(SpineType spineType) => spineType switch
    {
        SpineType.Character => new LevelCharacterClothingHandler(spineType, null, null),
        SpineType.Cat => new LevelCatClothingHandler(spineType, null, null),
        SpineType.Dog => new LevelDogClothingHandler(spineType, null, null),
        SpineType.Horse => new LevelHorseClothingHandler(spineType, null, null),
        _ => new LevelAvatarClothingHandler(spineType, null, null),
    };

    private static void Put(LevelAvatarClothingHandler handler, SpineType spineType, string skin, bool throwExisting)
    {
        // The skin is passed as the failure text, so a broken row in the table names the piece
        // that could not be resolved.
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(spineType, skin, out var category, true, null), skin);
        handler.PutClothing(category, skin, 0, (Color.White, Color.White), throwExisting);
    }
}
