/*
 * Checks how an item's key is turned into its kind, its colour mark and its resource folder, and
 * how textures are then looked up in that folder. The naming rules are plain string cases that
 * need no engine. The lookup test creates an engine, registers textures under the derived paths
 * and follows the cache through a hit, a repeated miss and a clearing.
 */
using Engine.Rendering;
using Trov.AvatarMaker;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.game_framework.avatar_maker;

public class SUTUtilsPathsTests
{
    /// <summary>
    /// Only the ending counts: Item_Umbrella_Color_2 has the word in the middle and stays
    /// uncoloured.
    /// </summary>
    [Theory]
    [InlineData("Shirt_Casual_5_Color", true)]
    [InlineData("Shirt_Casual_5", false)]
    [InlineData("Hair_Flower", false)]
    [InlineData("Item_Umbrella_Color_2", false)]
    [InlineData("", false)]
    public void An_item_is_coloured_only_when_its_key_ends_in_Color(string key, bool expected) => Assert.Equal(expected, SUTUtils.IsColoredSkin(key));

    /// <summary>
    /// Folders grow with the key: Shirt_Casual_5 lies under Shirt, then Shirt_Casual, then its full
    /// key. The colour mark adds no level of its own and stays in the last folder's name. Hat has
    /// neither number nor second word, so it lies right under its species.
    /// </summary>
    [Theory]
    [InlineData("Character", "Shirt_Casual_5", "SUTSystem/Skins/Character/Shirt/Shirt_Casual/Shirt_Casual_5")]
    [InlineData("Character", "Shirt_Casual_5_Color", "SUTSystem/Skins/Character/Shirt/Shirt_Casual/Shirt_Casual_5_Color")]
    [InlineData("Baby", "Hat", "SUTSystem/Skins/Baby/Hat")]
    [InlineData("Toddler", "Bottom_2", "SUTSystem/Skins/Toddler/Bottom/Bottom_2")]
    public void A_coloured_and_a_plain_item_lie_in_sibling_folders(string species, string key, string expected) =>
        Assert.Equal(expected, SUTUtils.GetResourcesPath(species, key));

    /// <summary>
    /// The colour mark has to go first, since the number is only at the end once it is off:
    /// Shirt_Casual_5_Color, Shirt_Casual_5, Shirt_Casual.
    /// </summary>
    [Theory]
    [InlineData("Shirt_Casual_5", "Shirt_Casual")]
    [InlineData("Shirt_Casual_5_Color", "Shirt_Casual")]
    [InlineData("Hat", "Hat")]
    public void An_items_kind_drops_its_colour_mark_and_its_number(string key, string expected) =>
        Assert.Equal(expected, SUTUtils.GetSkinTypeFromClothingName(key));

    /// <summary>
    /// Exactly one trailing "-p" is cut: Hat/1-p-p keeps its first, while Hat/-pp and Hair/p do not
    /// end in a hyphen and a single p and stay whole.
    /// </summary>
    [Theory]
    [InlineData("Eyes/1-p", "Eyes/1")]
    [InlineData("Eyes/2_Color-p", "Eyes/2_Color")]
    [InlineData("Hat/-pp", "Hat/-pp")]
    [InlineData("Hat/1-p-p", "Hat/1-p")]
    [InlineData("Hair/p", "Hair/p")]
    public void A_companion_skin_stands_for_its_main_skin_by_one_trailing_p(string name, string expected) =>
        Assert.Equal(expected, AvatarMakerAvatarManagerBase.GetMainSkinName(name));

    /// <summary>
    /// An item with nothing filed takes the textures of its resource folder; a folder without textures answers false,
    /// logged, on every ask of the scene; the cache empties at a scene change, and empty keys are refused.
    /// </summary>
    [Fact]
    public void An_items_textures_come_from_its_folder_once_per_scene_and_an_empty_folder_answers_false_each_time()
    {
        using var t = TestEngine.Create();
        var folder = SUTUtils.GetResourcesPath("Character", "Shirt_Casual_77");
        EngineResources.Register(folder + "/Shirt_Casual", new Texture2D(4, 4, "Shirt_Casual"));
        EngineResources.Register(folder + "/Shirt_Arm_R", new Texture2D(4, 4, "Shirt_Arm_R"));

        Assert.True(SUTUtils.TryGetTextures("Character", "Shirt_Casual_77", out var textures));
        // Registered the other way round, so the result follows the names and not the order of
        // registration.
        Assert.Equal(["Shirt_Arm_R", "Shirt_Casual"], textures.Select(x => x.Name));

        var empty = SUTUtils.GetResourcesPath("Character", "Shirt_Casual_78");
        Assert.False(SUTUtils.TryGetTextures("Character", "Shirt_Casual_78", out _));
        EngineResources.Register(empty + "/Shirt_Casual", new Texture2D(4, 4, "Shirt_Casual"));
        // The folder has a texture by now, yet the answer is still false: the miss is remembered
        // until the cache is cleared, and each ask logs its error again, hence two.
        Assert.False(SUTUtils.TryGetTextures("Character", "Shirt_Casual_78", out _));
        Assert.Equal(2, t.Errors.Count(e => e.Message == $"No textures found for path[{empty}]!"));
        SUTUtils.ClearTexturesCache();
        Assert.True(SUTUtils.TryGetTextures("Character", "Shirt_Casual_78", out _));

        // An empty species key or item key gives false with an error of its own, so this test
        // expects errors in the log.
        Assert.False(SUTUtils.SetTextures("", "Shirt_Casual_78", []));
        Assert.False(SUTUtils.TryGetTextures("Character", "", out _));
        Assert.Contains(t.Errors, e => e.Message == "spineKey is null or empty!");
        Assert.Contains(t.Errors, e => e.Message == "itemKey is null or empty!");
    }
}
