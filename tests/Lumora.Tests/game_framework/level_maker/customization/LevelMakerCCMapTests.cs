/*
 * Checks how customization tables are read from CSV text and how names are resolved through them.
 * The parser turns each named column into a table keyed by the asset's kind and the column's name.
 * The tables then yield parsed colours, tile paths or, for groups, the flattened list of other
 * tables. The lookup tests register their text under the map's resource folders before asking the
 * map, and use names of their own to stay apart from other entries.
 */
using Engine;
using Engine.Resources;
using Trov.LevelMaker.Customization;
using Trov.LevelMaker.Customization.Config;

namespace Lumora.Tests.game_framework.level_maker.customization;

public sealed class LevelMakerCCMapTests
{
    /// <summary>
    /// Joins the rows with line breaks. The asset name matters as much as the text, because its
    /// middle part selects the kind of table and becomes the prefix of the keys.
    /// </summary>
    private static TextAsset Csv(string name, params string[] rows) => new(name, string.Join("\n", rows));

    /// <summary>A name row opens one table per column; empty cells and comments are skipped and a short row reaches no further.</summary>
    [Fact]
    public void Two_palettes_side_by_side_read_down_their_columns()
    {
        using var t = TestEngine.Create();
        // MKR_Colors_T1 with the column Light becomes Colors_Light. Dark has a value only in the
        // first row: its second cell is empty, and the comment row adds nothing to either column.
        var map = LevelMakerCCCSVParser.Prase([Csv("MKR_Colors_T1", "PaletteRow,Light,Dark", ",#FFFFFF,#101010", ",#EEEEEE,", ",  // later ,")]);

        Assert.Equal(["#FFFFFF", "#EEEEEE"], ((LevelMakerCCColors)map["Colors_Light"]).colors);
        Assert.Equal(["#101010"], ((LevelMakerCCColors)map["Colors_Dark"]).colors);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_value_above_the_first_name_an_empty_name_cell_and_a_single_column_resource_read_as_the_rules_say()
    {
        using var t = TestEngine.Create();
        // Wood_01 stands above any name and is dropped. The later name row has an empty cell,
        // which leaves Woods open, so Wood_03 still joins it. The groups asset has no second
        // column and yields no table, and Other_T4 lacks the MKR_ form and is reported.
        var map = LevelMakerCCCSVParser.Prase(
        [
            Csv("MKR_Tiles_T2", "x,Tile_Floor_Wood_01", "PaletteRow,Woods", ",Tile_Floor_Wood_02", "PaletteRow,", ",Tile_Floor_Wood_03"),
            Csv("MKR_Groups_T3", "PaletteRow"),
            Csv("Other_T4", "PaletteRow,Nope"),
        ]);

        Assert.Equal(["Tiles_Woods"], map.Keys);
        Assert.Equal(["Tile_Floor_Wood_02", "Tile_Floor_Wood_03"], ((LevelMakerCCTiles)map["Tiles_Woods"]).tiles);
        Assert.Single(t.Errors, e => e.Message.EndsWith("Bad asset name! assetName[Other_T4]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_repeated_name_keeps_the_first_table_and_logs_once()
    {
        using var t = TestEngine.Create();
        // Both columns want the key Colors_Same. The second is rejected together with its value,
        // so #00FF00 is not appended to the first table.
        var map = LevelMakerCCCSVParser.Prase([Csv("MKR_Colors_T5", "PaletteRow,Same,Same", ",#FF0000,#00FF00")]);

        Assert.Equal(["#FF0000"], ((LevelMakerCCColors)map["Colors_Same"]).colors);
        Assert.Single(t.Errors, e => e.Message.Contains("Duplicated name! name[Colors_Same]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("#FFF", 1f, 1f, 1f, 1f, false)]
    [InlineData("#F008", 1f, 0f, 0f, 0x88 / 255f, false)]
    [InlineData("#336699", 0x33 / 255f, 0x66 / 255f, 0x99 / 255f, 1f, false)]
    [InlineData("#33669900", 0x33 / 255f, 0x66 / 255f, 0x99 / 255f, 0f, false)]
    [InlineData("#12345", 1f, 1f, 1f, 1f, true)]
    [InlineData("blue", 0f, 0f, 1f, 1f, false)]
    public void Colours_parse_as_html_and_a_bad_one_reads_as_white_with_one_error(string text, float r, float g, float b, float a, bool logs)
    {
        using var t = TestEngine.Create();
        var palette = new LevelMakerCCColors { name = "Colors_Test", colors = [text] };

        var color = palette.GetParsedColors()[0];
        // The second call shows that the parsed colours are kept: a bad entry is logged once, not
        // once per read. Short forms double each digit, so #F008 has alpha 0x88, while five digits
        // match no form and give white.
        palette.GetParsedColors();

        Assert.Equal(new Color(r, g, b, a), color);
        Assert.Equal(logs ? 1 : 0, t.Errors.Count(e => e.Message == $"Can't parse color! hexCoor[{text}] name[Colors_Test]"));
    }

    [Fact]
    public void Tile_names_map_to_their_folders_and_a_short_name_is_skipped()
    {
        using var t = TestEngine.Create();
        var tiles = new LevelMakerCCTiles { name = "Tiles_Test", tiles = ["Tile_Floor_Wood_07", "Tile_Bad"] };

        // The second and third parts of the name become the folders. Tile_Bad has too few parts,
        // so it is logged and left out without stopping the rest.
        Assert.Equal(["LevelMaker/Tiles/Floor/Wood/Tile_Floor_Wood_07"], tiles.GetPaths());
        Assert.Equal(["Tile Has Bad Name! tile[Tile_Bad]"], t.Errors.Select(e => e.Message));
    }

    /// <summary>A listing B and C that both list D: D's tables come once, and C's walk ends where it meets D again.</summary>
    [Fact]
    public void Groups_resolve_once_in_order_and_a_group_met_again_ends_its_walk()
    {
        using var t = TestEngine.Create();
        Resources.Register(LevelMakerCCMap.CONFIGS_FOLDER + "/MKR_Colors_GroupTest", Csv("MKR_Colors_GroupTest", "PaletteRow,GT_B,GT_C,GT_D,GT_E", ",#111111,#222222,#333333,#444444"));
        // Read downwards, A lists B and C, B lists its colours and D, C lists D and then the E
        // colours, D lists its colours, and Self lists itself and then the E colours.
        Resources.Register(LevelMakerCCMap.CONFIGS_FOLDER + "/MKR_Groups_GroupTest", Csv("MKR_Groups_GroupTest",
            "PaletteRow,GT_A,GT_B,GT_C,GT_D,GT_Self", ",Group_GT_B,Colors_GT_B,Group_GT_D,Colors_GT_D,Group_GT_Self", ",Group_GT_C,Group_GT_D,Colors_GT_E,,Colors_GT_E"));

        Assert.True(LevelMakerCCMap.TryGetData("Group_GT_A", out var a));
        var items = ((LevelMakerCCGroup)a).GetActualItems(null);
        ((LevelMakerCCGroup)a).GetActualItems(null);

        // B contributes its colours and D's. C then meets D a second time and stops, so the E
        // colours behind it are not reached. Resolving twice still leaves a single message.
        Assert.Equal(["Colors_GT_B", "Colors_GT_D"], items.Select(i => i.name));
        Assert.Single(t.Errors, e => e.Message == "LevelMakerCCGroup: Recursive call detected! name[Group_GT_D] rootName[Group_GT_C]");
        Assert.True(LevelMakerCCMap.TryGetData("Group_GT_Self", out var self));
        // The self-reference is reported, yet the colours listed after it are still returned.
        Assert.Equal(["Colors_GT_E"], ((LevelMakerCCGroup)self).GetActualItems(null).Select(i => i.name));
        Assert.Contains(t.Errors, e => e.Message == "LevelMakerCCGroup: Recursive call detected! name[Group_GT_Self] rootName[Group_GT_Self]");
    }

    [Fact]
    public void A_configuration_name_lists_the_texture_packs_the_shared_extras_then_its_own_group()
    {
        using var t = TestEngine.Create();
        LevelMakerCCTexturePacks.Set(CustomizationCategoryType.Door, "Oak");
        // Shared extras are one group per line; blank lines are skipped and surrounding spaces
        // trimmed. The category comes from the middle of the asset name, so Nope is reported and
        // its group is not used.
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Door_Test", new TextAsset("CCShared_Door_Test", "Group_SharedA\n\n  Group_SharedB \n"));
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Nope_Test", new TextAsset("CCShared_Nope_Test", "Group_X"));

        Assert.True(LevelMakerCCMap.TryGetConfig("Any_Door_Wood_Dark", out var config));
        Assert.Equal("Door", config.category);
        // Of Any_Door_Wood_Dark, the second part is the category and everything after it is joined
        // into Group_Wood_Dark. A repeated lookup returns the same instance.
        Assert.Equal(["Group_P_DoorPack_Oak", "Group_SharedA", "Group_SharedB", "Group_Wood_Dark"], config.items);
        Assert.Same(config, LevelMakerCCMap.TryGetConfig("Any_Door_Wood_Dark", out var again) ? again : null);
        Assert.False(LevelMakerCCMap.TryGetConfig("Only_Two", out _));
        // Category names are case-sensitive. With door the parse fails and is logged, but the
        // configuration is still made, holding only its own group without packs or extras.
        Assert.True(LevelMakerCCMap.TryGetConfig("X_door_Own", out var lower));
        Assert.Equal(["Group_Own"], lower.items);
        Assert.Contains(t.Errors, e => e.Message == "CCShared_Nope_Test: Failed to parse categoryName[Nope]");
        Assert.Contains(t.Errors, e => e.Message == "Failed to parse CustomizationCategoryType from categoryName[door]");
    }

    [Theory]
    [InlineData("FloorUntiled", CustomizationCategoryType.Floor, true)]
    [InlineData("WallUntiled", CustomizationCategoryType.Wall, true)]
    [InlineData("Body", CustomizationCategoryType.Body, false)]
    [InlineData("floor", CustomizationCategoryType.None, false)]
    [InlineData("7", CustomizationCategoryType.Legs, false)]
    public void Category_names_parse_exactly_and_untiled_kinds_take_their_main_category(string text, CustomizationCategoryType main, bool untiled)
    {
        // A numeric text is accepted as the enum value, so 7 gives Legs, while a name in the wrong
        // case gives None. GetMainCategory folds the untiled kinds into Floor and Wall, and
        // IsUntiled keeps them distinguishable.
        var type = CustomizationCategoryTypeExtensions.GetCategoryTypeFromString(text);
        Assert.Equal(main, type.GetMainCategory());
        Assert.Equal(untiled, type.IsUntiled());
    }
}
