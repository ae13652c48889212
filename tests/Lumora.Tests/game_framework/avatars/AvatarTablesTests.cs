/*
 * Pins down the fixed rules of the avatar model by giving the static lookups known inputs and
 * comparing the results. The cases cover id ranges and the ids of shared play, scale factors, how
 * categories are grouped, coloured and matched to clothing, skin restrictions, and the parsing of
 * the breeds table. They work on plain values, so no engine is created and the tests need no
 * order. Category numbers are written as integers, so renumbering an enum breaks these cases.
 */
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Multiplayer;

namespace Lumora.Tests.GameFramework.Avatars;

/// <summary>The avatar model's fixed tables: identifier ranges, size factors, category rules and the breeds table.</summary>
public sealed class AvatarTablesTests
{
    /// <summary>
    /// The cases sit on both sides of each boundary: maker 0 to 99,999, premade 100,000 to 199,999,
    /// temporary 900,000 to 1,799,999. What lies outside these, negative ids included, is special.
    /// </summary>
    [Theory]
    [InlineData(0, "maker")]
    [InlineData(99_999, "maker")]
    [InlineData(100_000, "premade")]
    [InlineData(199_999, "premade")]
    [InlineData(200_000, "special")]
    [InlineData(899_999, "special")]
    [InlineData(900_000, "temp")]
    [InlineData(1_799_999, "temp")]
    [InlineData(1_800_000, "special")]
    [InlineData(-1, "special")]
    public void Identifiers_fall_into_their_ranges(int id, string kind)
    {
        var actual = AvatarSpineDataManager.IsMakerID(id) ? "maker"
            : AvatarSpineDataManager.IsPremadeID(id) ? "premade"
            : AvatarSpineDataManager.IsTempID(id) ? "temp" : "special";
        Assert.Equal(kind, actual);
        // The word "special" above is only what remains when the other checks say no, so
        // IsSpecialID is compared with it separately.
        Assert.Equal(kind == "special", AvatarSpineDataManager.IsSpecialID(id));
    }

    /// <summary>
    /// An id up to 1,000,000 has the player times 1,000,000 added: 5 + 2 * 1,000,000 = 2,000,005. A
    /// larger id is taken as shared already and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2_000_005)]
    [InlineData(1_000_000, 1, 2_000_000)]
    [InlineData(1_000_001, 3, 1_000_001)]
    public void Shared_play_identifiers_carry_the_player(int id, int player, int expected)
    {
        var shared = MPUtils.GetAvatarIdForPlayerUID(id, player);
        Assert.Equal(expected, shared);
        // The player is read from the id by whole division. For 1,000,001 that gives 1, the player
        // inside the id, and not the 3 that was passed in.
        Assert.Equal(shared / 1_000_000, MPUtils.GetPlayerUIDForAvatarId(shared));
    }

    /// <summary>
    /// The local id is the remainder by 1,000,000. In C# a remainder keeps the sign of the
    /// dividend, so -2,000,007 gives -7.
    /// </summary>
    [Theory]
    [InlineData(2_100_005, 100_005)]
    [InlineData(-2_000_007, -7)]
    [InlineData(999_999, 999_999)]
    public void The_local_identifier_keeps_its_sign(int shared, int local)
    {
        Assert.Equal(local, MPUtils.GetOriginalAvatarIdFromMPAvatarId(shared));
        Assert.True(MPUtils.IsAvatarPlayerInGame(shared));
    }

    /// <summary>
    /// The breed may be null or empty. A person's factor comes out the same as for the size alone
    /// even with a breed given, while dogs and cats depend on both: a small dog of Breed_F gets
    /// 0.6, and a big cat of Breed_C gets 0.8.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, AvatarSizeType.Medium, null, 0.7f)]
    [InlineData(SpineType.Character, AvatarSizeType.Small, "Breed_A", 0.6f)]
    [InlineData(SpineType.Dog, AvatarSizeType.Small, "Breed_F", 0.6f)]
    [InlineData(SpineType.Dog, AvatarSizeType.Medium, "Breed_A", 1f)]
    [InlineData(SpineType.Dog, AvatarSizeType.Big, "", 1f)]
    [InlineData(SpineType.Cat, AvatarSizeType.None, "Breed_G", 1f)]
    [InlineData(SpineType.Cat, AvatarSizeType.Big, "Breed_C", 0.8f)]
    [InlineData(SpineType.Horse, AvatarSizeType.Small, "Breed_A", 1f)]
    [InlineData(SpineType.Baby, AvatarSizeType.Big, null, 1f)]
    public void Scale_factors_follow_species_size_and_breed(SpineType spineType, AvatarSizeType size, string? breed, float expected) =>
        Assert.Equal(expected, size.GetScaleFactor(spineType, breed), 3);

    /// <summary>
    /// A category that has no parent, such as 5 or 10008, returns itself rather than zero, so
    /// callers can use the result without a check.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, 35, 35)]
    [InlineData(SpineType.Character, 5, 5)]
    [InlineData(SpineType.Character, 56, 1)]
    [InlineData(SpineType.Character, 47, 45)]
    [InlineData(SpineType.Character, 31, 26)]
    [InlineData(SpineType.Baby, 17, 16)]
    [InlineData(SpineType.Toddler, 10, 8)]
    [InlineData(SpineType.Toddler, 21, 20)]
    [InlineData(SpineType.Horse, 3, 1)]
    [InlineData(SpineType.Dog, 10008, 10008)]
    public void Categories_have_their_parents(SpineType spineType, int category, int parent) =>
        Assert.Equal(parent, CategoryTypeUtils.GetParentCategoryType(spineType, category));

    [Fact]
    public void A_jobs_jacket_shares_the_jackets_colours_but_not_its_slot()
    {
        // The two lookups part ways for 35: the first returns 35 itself, the second returns 32.
        // Code that replaces one with the other would mix up slots and colours.
        Assert.Equal(35, CategoryTypeUtils.GetParentCategoryType(SpineType.Character, 35));
        Assert.Equal(32, CategoryTypeUtils.GetParentColorCategoryType(SpineType.Character, 35));
    }

    /// <summary>
    /// 46 to 49 form one group, and the flag decides whether the category asked for is in the
    /// result. A category without sisters gives an empty sequence, not null, and the order is part
    /// of the expectation.
    /// </summary>
    [Theory]
    [InlineData(46, true, new[] { 47, 48, 49 })]
    [InlineData(35, true, new int[0])]
    [InlineData(28, false, new[] { 27, 28, 29, 31 })]
    public void Sister_categories_share_one_slot(int category, bool excludeSelf, int[] expected) =>
        Assert.Equal(expected, ((CharacterCategoryType)category).GetSisterCategories(excludeSelf));

    /// <summary>
    /// The category asked for is left out: 43 lies in the group 41 to 44 and gets 41, 42 and 44.
    /// </summary>
    [Theory]
    [InlineData(13, new[] { 14, 15, 16, 17 })]
    [InlineData(43, new[] { 41, 42, 44 })]
    [InlineData(19, new int[0])]
    public void Parent_and_sister_categories_come_parent_first(int category, int[] expected) =>
        Assert.Equal(expected, ((CharacterCategoryType)category).GetParentAndSisterCategories(true));

    [Theory]
    [InlineData(SpineType.Character, 23, true)]
    [InlineData(SpineType.Character, 25, false)]
    [InlineData(SpineType.Character, 46, true)]
    [InlineData(SpineType.Character, 35, false)]
    [InlineData(SpineType.Cat, 10, true)]
    [InlineData(SpineType.Cat, 8, false)]
    [InlineData(SpineType.Horse, 5, true)]
    [InlineData(SpineType.Horse, 2, false)]
    public void Some_categories_are_tinted_at_run_time(SpineType spineType, int category, bool expected) =>
        Assert.Equal(expected, CategoryTypeUtils.ShouldUseSUTSystem(spineType, category));

    [Fact]
    public void Material_configs_follow_the_category_unless_the_skin_is_listed()
    {
        // Eyebrows/25 and Eyebrows/3 share category 18, yet the first is Multiply and the second
        // Overlay, so the skin name is looked at before the category's default applies.
        Assert.Equal(WembSpriteColorType.Multiply, ((CharacterCategoryType)18).GetMaterialConfig("Eyebrows/25", false).colorType);
        Assert.Equal(WembSpriteColorType.Overlay, ((CharacterCategoryType)18).GetMaterialConfig("Eyebrows/3", false).colorType);
        Assert.False(((CatCategoryType)11).GetMaterialConfig("Eyes_Outline/Eyes_Outline_1", false).isGradient);
        Assert.True(((CatCategoryType)11).GetMaterialConfig("Eyes_Base/Eyes_Base_1_Color", false).isGradient);
    }

    /// <summary>
    /// The slash turns into an underscore for the shirt, the folder is dropped for the hat, whose
    /// name already carries it, and a name without a slash stays as it is.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, "Shirt_Casual/1", "Shirt_Casual_1")]
    [InlineData(SpineType.Cat, "Hat/Hat_1", "Hat_1")]
    [InlineData(SpineType.Dog, "Shoes", "Shoes")]
    public void Run_time_skins_are_filed_under_their_item_key(SpineType spineType, string skinName, string key) =>
        Assert.Equal(key, SUTUtils.GetSkinNameForSUTSkin(spineType, skinName));

    [Fact]
    public void Some_clothes_are_only_for_big_persons()
    {
        Assert.True(AvatarSpineSkinsRestrictionsManager.IsSkinAllowed(SpineType.Character, AvatarSizeType.Big, "Onepiece_Special/139"));
        Assert.True(AvatarSpineSkinsRestrictionsManager.IsSkinNotAllowed(SpineType.Character, AvatarSizeType.Medium, "Onepiece_Special/139"));
        Assert.True(AvatarSpineSkinsRestrictionsManager.IsSkinAllowed(SpineType.Character, AvatarSizeType.Small, "Shirt_Casual/1"));
        // The same skin name is allowed for a small cat, so the restriction is bound to the
        // species as well as to the name.
        Assert.True(AvatarSpineSkinsRestrictionsManager.IsSkinAllowed(SpineType.Cat, AvatarSizeType.Small, "Onepiece_Special/139"));
    }

    /// <summary>
    /// The second table shuffles the columns, pads two headers with spaces, adds an unknown column,
    /// writes the dog as the number 4 and ends in a blank line. Together with the mixed line
    /// endings of the first, none of this may change the result.
    /// </summary>
    [Theory]
    [InlineData("SpineType,Name,Is_Default,Breed_Name,Body_Color,Size\nDog,Dog_A,Yes,Breed_A,#FF0000,0.9\r\nDog,Dog_B,yes,Breed_B,red,x\n")]
    [InlineData("Size , Breed_Name,Body_Color,Is_Default,Name,SpineType,Unknown\n0.9,Breed_A,#FF0000,Yes,Dog_A,Dog,?\nx,Breed_B,red,yes,Dog_B,4,?\n\n")]
    public void The_breeds_table_reads_the_same_in_any_column_order(string table)
    {
        // Read apart from the shipped table, which other tests read at the same time.
        var breeds = SpineDefaultBreedDataUtils.Parse(table);

        Assert.True(breeds.TryGetDefaultData(SpineType.Dog, "Breed_A", out var a));
        Assert.Equal("Dog_A", a!.name);
        Assert.Equal(0.9f, a.scaleFactor, 3);
        // The hex text has no alpha digits, so alpha must come out as 1.
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 1f), a.bodyColor);
        // Dog_B is marked "yes" in lower case and is not a default; only the exact "Yes" counts.
        Assert.False(breeds.TryGetDefaultData(SpineType.Dog, "Breed_B", out _));
        Assert.True(breeds.TryGetDataByName(SpineType.Dog, "Dog_B", out var b));
        // A size that is not a number, here "x", reads as 0 and the row is still kept.
        Assert.Equal(0f, b!.scaleFactor);
        Assert.True(breeds.TryGetSpineTypeData(SpineType.Dog, out var rows));
        // Rows keep the order of the table, and blank lines add none.
        Assert.Equal(["Dog_A", "Dog_B"], rows!.Select(r => r.name));
    }

    /// <summary>
    /// Clothing types are numbered per species: 17 is category 4 for a person, while 8 is category
    /// 23 for a dog. Type 0 and a number the species does not know, such as 9 for a horse, both
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, 1, 45)]
    [InlineData(SpineType.Character, 12, 55)]
    [InlineData(SpineType.Character, 17, 4)]
    [InlineData(SpineType.Baby, 4, 16)]
    [InlineData(SpineType.Toddler, 7, 19)]
    [InlineData(SpineType.Cat, 6, 20)]
    [InlineData(SpineType.Dog, 8, 23)]
    [InlineData(SpineType.Horse, 2, 6)]
    [InlineData(SpineType.Dog, 0, 0)]
    [InlineData(SpineType.Horse, 9, 0)]
    public void Level_clothing_is_worn_in_its_category(SpineType spineType, int clothingType, int category) =>
        Assert.Equal(category, CategoryTypeUtils.GetCategoryTypeFromClothingType(spineType, clothingType));
}
