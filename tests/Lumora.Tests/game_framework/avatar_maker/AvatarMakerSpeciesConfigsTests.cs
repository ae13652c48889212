/*
 * Runs one round trip for each of six species: the config components are added to a menu object by
 * type, filled through their shared base classes, then read back. The checks cover the order of
 * the entries and whether changing what was read can reach what is stored.
 */
using Engine;
using Trov.AvatarMaker;

namespace Lumora.Tests.game_framework.avatar_maker;

/// <summary>
/// Each species keeps its menu's categories, subcategories and palettes in records of its own; what the menu reads
/// back is a fresh copy in the order the builder set, by category number.
/// </summary>
public sealed class AvatarMakerSpeciesConfigsTests
{
    [Theory]
    [InlineData(typeof(AvatarMakerBabyCategoriesConfig), typeof(AvatarMakerBabySubcategoriesConfig), typeof(AvatarMakerBabyColorsConfig))]
    [InlineData(typeof(AvatarMakerCatCategoriesConfig), typeof(AvatarMakerCatSubcategoriesConfig), typeof(AvatarMakerCatColorsConfig))]
    [InlineData(typeof(AvatarMakerCharacterCategoriesConfig), typeof(AvatarMakerCharacterSubcategoriesConfig), typeof(AvatarMakerCharacterColorsConfig))]
    [InlineData(typeof(AvatarMakerDogCategoriesConfig), typeof(AvatarMakerDogSubcategoriesConfig), typeof(AvatarMakerDogColorsConfig))]
    [InlineData(typeof(AvatarMakerHorseCategoriesConfig), typeof(AvatarMakerHorseSubcategoriesConfig), typeof(AvatarMakerHorseColorsConfig))]
    [InlineData(typeof(AvatarMakerToddlerCategoriesConfig), typeof(AvatarMakerToddlerSubcategoriesConfig), typeof(AvatarMakerToddlerColorsConfig))]
    public void A_species_config_gives_back_what_was_set_in_order_as_fresh_copies(Type categoriesType, Type subcategoriesType, Type colorsType)
    {
        using var t = TestEngine.Create();
        var menu = new SceneObject("Menu");
        var categories = (AvatarMakerCategoriesConfigBase)menu.AddComponent(categoriesType)!;
        var subcategories = (AvatarMakerSubcategoriesConfigBase)menu.AddComponent(subcategoriesType)!;
        var colors = (AvatarMakerColorsConfigBase)menu.AddComponent(colorsType)!;

        // The numbers are deliberately out of numeric order, so a config that sorted them would
        // give 2, 5, 8 and fail. The null arguments do not matter here, as only the category
        // number is compared.
        categories.SetCategoriesData([new CategoryData(8, null, null), new CategoryData(2, null, null), new CategoryData(5, null, null)]);
        subcategories.SetSubcategoriesData(8, [new SubcategoryData(9, null), new SubcategoryData(3, null)]);
        subcategories.SetSubcategoriesData(2, [new SubcategoryData(4, null)]);
        var palette = new ZankSpineColorsList();
        colors.SetColorList(5, palette);
        colors.SetColorList(2, new ZankSpineColorsList());

        var read = categories.GetCategoriesData();
        Assert.Equal([8, 2, 5], read.Select(c => c.categoryType));
        // Emptying the list that was read must not touch the stored one: handing out the stored
        // list would leave 0 instead of 3 on the next read.
        read.Clear();
        Assert.Equal(3, categories.GetCategoriesData().Count);

        var opened = subcategories.GetSubcategoriesData();
        Assert.Equal([8, 2], opened.Keys);
        Assert.Equal([9, 3], opened[8].subcategoriesData.Select(s => s.categoryType));
        // The copy has to reach the inner lists too; a new dictionary around the stored lists
        // would lose category 8's two entries here.
        opened[8].subcategoriesData.Clear();
        Assert.Equal(2, subcategories.GetSubcategoriesData()[8].subcategoriesData.Count);

        var palettes = colors.GetColorLists();
        Assert.Equal([5, 2], palettes.Keys);
        // Copying stops at the palette: the dictionary is new on each read, but the palette in it
        // is the very object that was set, so a change made to it is seen by all who hold it.
        Assert.Same(palette, palettes[5]);
        Assert.NotSame(palettes, colors.GetColorLists());
    }
}
