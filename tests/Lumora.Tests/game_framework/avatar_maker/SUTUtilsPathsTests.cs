using Trov.AvatarMaker;

namespace Lumora.Tests.game_framework.avatar_maker;

public class SUTUtilsPathsTests
{
    [Theory]
    [InlineData("Shirt_Casual_5_Color", true)]
    [InlineData("Shirt_Casual_5", false)]
    [InlineData("Hair_Flower", false)]
    [InlineData("Item_Umbrella_Color_2", false)]
    [InlineData("", false)]
    public void An_item_is_coloured_only_when_its_key_ends_in_Color(string key, bool expected) => Assert.Equal(expected, SUTUtils.IsColoredSkin(key));

    [Theory]
    [InlineData("Character", "Shirt_Casual_5", "SUTSystem/Skins/Character/Shirt/Shirt_Casual/Shirt_Casual_5")]
    [InlineData("Character", "Shirt_Casual_5_Color", "SUTSystem/Skins/Character/Shirt/Shirt_Casual/Shirt_Casual_5_Color")]
    [InlineData("Baby", "Hat", "SUTSystem/Skins/Baby/Hat")]
    [InlineData("Toddler", "Bottom_2", "SUTSystem/Skins/Toddler/Bottom/Bottom_2")]
    public void A_coloured_and_a_plain_item_lie_in_sibling_folders(string species, string key, string expected) =>
        Assert.Equal(expected, SUTUtils.GetResourcesPath(species, key));

    [Theory]
    [InlineData("Shirt_Casual_5", "Shirt_Casual")]
    [InlineData("Shirt_Casual_5_Color", "Shirt_Casual")]
    [InlineData("Hat", "Hat")]
    public void An_items_kind_drops_its_colour_mark_and_its_number(string key, string expected) =>
        Assert.Equal(expected, SUTUtils.GetSkinTypeFromClothingName(key));

    [Theory]
    [InlineData("Eyes/1-p", "Eyes/1")]
    [InlineData("Eyes/2_Color-p", "Eyes/2_Color")]
    [InlineData("Hat/-pp", "Hat/-pp")]
    [InlineData("Hat/1-p-p", "Hat/1-p")]
    [InlineData("Hair/p", "Hair/p")]
    public void A_companion_skin_stands_for_its_main_skin_by_one_trailing_p(string name, string expected) =>
        Assert.Equal(expected, AvatarMakerAvatarManagerBase.GetMainSkinName(name));
}
