/*
 * Puts the colour, tile and group tables of the customization system into Resources as text,
 * together with the shared groups, and chooses a texture pack for five categories. The tables work
 * by name: a cell in GROUPS names a column of COLORS, of TILES or of GROUPS itself, so a renamed
 * column must be changed wherever a cell names it. Register must run before anything looks these
 * assets up. Tile pictures are computed by Tile, and only when their path is first loaded.
 */
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Trov.LevelMaker.Customization;
using Trov.LevelMaker.Customization.Config;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The colours and tiles the upper floor's furniture can take: two palette families (soft and bright) of fabric and
/// wood, floor and wall, their tiles, and the groups that offer them to a sofa's body, arms and legs, to the room's
/// floor and walls and to the curtain (colours only: a skeleton takes no tiles).
/// </summary>
public static class MakerCustomization
{
    /// <summary>
    /// The last part of each id is a column of GROUPS and the middle part is its category:
    /// MKR_Body_Sofa goes with the column Sofa, and MKR_Extra_Curtain with Curtain.
    /// </summary>
    public const string BODY_CONFIG = "MKR_Body_Sofa";
    public const string HANDLE_CONFIG = "MKR_Handle_SofaWood";
    public const string LEGS_CONFIG = "MKR_Legs_SofaWood";
    public const string FLOOR_CONFIG = "MKR_Floor_RoomFloor";
    public const string WALL_CONFIG = "MKR_Wall_RoomWall";
    public const string CURTAIN_CONFIG = "MKR_Extra_Curtain";
    public const int TILE_SIZE = 64;

    /// <summary>
    /// Each column is a palette of four colours, read downwards. Data rows begin with a comma
    /// because the PaletteRow column is left empty, and dropping that comma would shift every
    /// colour one palette to the left.
    /// </summary>
    private const string COLORS = """
        PaletteRow,Material_Fabric1,Material_Fabric2,Material_Wood1,Material_Wood2,Material_Floor1,Material_Floor2,Material_Wall1,Material_Wall2
        ,#3FB8AF,#FF7F6E,#E8C07D,#8B5E3C,#F2E6D0,#E07A5F,#FDF0E6,#FFB3C7
        ,#B58BE0,#D9486B,#F2DDB8,#6B4226,#D9C2A0,#6CC3A8,#E6F2E0,#9AD1F5
        ,#7EC8F2,#FFE066,#D4B48C,#A0522D,#C9D6E3,#F2C14E,#E8E4F7,#C7A6F2
        ,#FFC9A3,#8CD27A,#C8A27A,#5B6C8F,#E8D9E8,#8E7DBE,#FFF6CC,#FFD08A
        """;

    /// <summary>
    /// Columns may differ in length: the empty cell in the last row means wood has two tiles, and
    /// it must stay so that the floor and wall names keep their columns. Each name here needs an
    /// entry in s_tiles.
    /// </summary>
    private const string TILES = """
        PaletteRow,Fabric,Wood,FloorBoards,Wallpaper
        ,Tile_Fabric_Stripes_01,Tile_Wood_Planks_01,Tile_Floor_Boards_01,Tile_Wall_Stripes_01
        ,Tile_Fabric_Dots_01,Tile_Wood_Planks_02,Tile_Floor_Boards_02,Tile_Wall_Dots_01
        ,Tile_Fabric_Checks_01,,Tile_Floor_Checks_01,Tile_Wall_Checks_01
        """;

    /// <summary>
    /// Follow the names to find a sofa's colours: Sofa holds Group_Material_Soft_Fabric, that
    /// column holds Colors_Material_Fabric1, and the palette Material_Fabric1 starts with #3FB8AF.
    /// Header and data row must keep the same number of cells.
    /// </summary>
    private const string GROUPS = """
        PaletteRow,Material_Soft_Fabric,Material_Bright_Fabric,Material_Soft_Wood,Material_Bright_Wood,P_BodyPack_Fabric,P_HandlePack_Wood,P_LegsPack_Wood,Sofa,SofaWood,Material_Soft_Floor,Material_Bright_Floor,Material_Soft_Wall,Material_Bright_Wall,P_FloorPack_Boards,P_WallPack_Paper,RoomFloor,RoomWall,Curtain
        ,Colors_Material_Fabric1,Colors_Material_Fabric2,Colors_Material_Wood1,Colors_Material_Wood2,Tiles_Fabric,Tiles_Wood,Tiles_Wood,Group_Material_Soft_Fabric,Group_Material_Soft_Wood,Colors_Material_Floor1,Colors_Material_Floor2,Colors_Material_Wall1,Colors_Material_Wall2,Tiles_FloorBoards,Tiles_Wallpaper,Group_Material_Soft_Floor,Group_Material_Soft_Wall,Group_Material_Soft_Fabric
        """;

    /// <summary>
    /// A is the ground colour and B the drawn one. Pattern picks the drawing in Tile: 0 stripes, 1
    /// dots, 2 checks, 3 boards.
    /// </summary>
    private static readonly (string Name, Color A, Color B, int Pattern)[] s_tiles =
    [
        ("Tile_Fabric_Stripes_01", ContentArt.Cream, ContentArt.Sky, 0),
        ("Tile_Fabric_Dots_01", ContentArt.Peach, ContentArt.Berry, 1),
        ("Tile_Fabric_Checks_01", ContentArt.Cream, ContentArt.Leaf, 2),
        ("Tile_Wood_Planks_01", ContentArt.Sand, ContentArt.Sand.Darken(0.25f), 3),
        ("Tile_Wood_Planks_02", ContentArt.Cocoa.Lighten(0.2f), ContentArt.Cocoa.Darken(0.2f), 3),
        ("Tile_Floor_Boards_01", ContentArt.Sand.Lighten(0.15f), ContentArt.Sand.Darken(0.2f), 3),
        ("Tile_Floor_Boards_02", ContentArt.Cocoa.Lighten(0.35f), ContentArt.Cocoa.Darken(0.05f), 3),
        ("Tile_Floor_Checks_01", ContentArt.Cream, ContentArt.Sky.Lighten(0.2f), 2),
        ("Tile_Wall_Stripes_01", ContentArt.Cream, ContentArt.Peach.Lighten(0.3f), 0),
        ("Tile_Wall_Dots_01", ContentArt.Cream, ContentArt.Lilac.Lighten(0.2f), 1),
        ("Tile_Wall_Checks_01", ContentArt.Cream, ContentArt.Leaf.Lighten(0.35f), 2),
    ];

    public static void Register()
    {
        Table("MKR_Colors_ModernHouse", COLORS);
        Table("MKR_Tiles_ModernHouse", TILES);
        Table("MKR_Groups_ModernHouse", GROUPS);
        // These assets add the bright palettes beside the soft ones that the GROUPS columns name.
        // The asset's name carries the category and its text is the group offered.
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Body_Bright", new TextAsset("CCShared_Body_Bright", "Group_Material_Bright_Fabric"));
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Handle_Bright", new TextAsset("CCShared_Handle_Bright", "Group_Material_Bright_Wood"));
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Legs_Bright", new TextAsset("CCShared_Legs_Bright", "Group_Material_Bright_Wood"));
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Floor_Bright", new TextAsset("CCShared_Floor_Bright", "Group_Material_Bright_Floor"));
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Wall_Bright", new TextAsset("CCShared_Wall_Bright", "Group_Material_Bright_Wall"));
        Resources.Register(LevelMakerCCMap.SHARED_GROUPS_FOLDER + "/CCShared_Extra_Bright", new TextAsset("CCShared_Extra_Bright", "Group_Material_Bright_Fabric"));
        // The second word is the ending of a pack column in GROUPS: Body with Fabric matches
        // P_BodyPack_Fabric. Extra gets no pack, so the curtain is offered colours only.
        LevelMakerCCTexturePacks.Set(CustomizationCategoryType.Body, "Fabric");
        LevelMakerCCTexturePacks.Set(CustomizationCategoryType.Handle, "Wood");
        LevelMakerCCTexturePacks.Set(CustomizationCategoryType.Legs, "Wood");
        LevelMakerCCTexturePacks.Set(CustomizationCategoryType.Floor, "Boards");
        LevelMakerCCTexturePacks.Set(CustomizationCategoryType.Wall, "Paper");
        foreach (var (name, a, b, pattern) in s_tiles)
        {
            // A name without a path is passed over without an error, so a tile that does not
            // appear may have a name GetPath does not know.
            if (LevelMakerCCTiles.GetPath(name) is { } path)
            {
                // The loop variables are new in each round, so each stored function keeps its own
                // tile's name, colours and pattern.
                Resources.RegisterLazy(path, () => Tile(name, a, b, pattern));
            }
        }
    }

    /// <summary>
    /// The raw strings take their line ends from the source file, so a carriage return could cling
    /// to the last cell of a row and spoil that name. Removing it keeps lookups exact.
    /// </summary>
    private static void Table(string name, string text) =>
        Resources.Register(LevelMakerCCMap.CONFIGS_FOLDER + "/" + name, new TextAsset(name, text.Replace("\r", string.Empty)));

    // Patterns repeat inside the tile, so a tile laid side by side shows no seam.
    private static Texture2D Tile(string name, Color a, Color b, int pattern)
    {
        // Four bytes for each pixel, red, green, blue and alpha, row by row: pixel x = 1, y = 1
        // starts at (64 + 1) * 4 = 260.
        var pixels = new byte[TILE_SIZE * TILE_SIZE * 4];
        for (var y = 0; y < TILE_SIZE; y++)
        {
            for (var x = 0; x < TILE_SIZE; x++)
            {
                // Decides whether the pixel takes colour B. Stripes are 8 wide, checks 16, and
                // dots sit in the middle of cells of 16, where an offset of 3 and 2 gives 13 and
                // is inside, but 3 and 3 gives 18 and is not. Boards are 16 high, and each row's
                // upright joint is shifted: x = 0, 43, 22 and 1.
                var useB = pattern switch
                {
                    0 => (x / 8) % 2 == 0,
                    1 => (((x % 16) - 8) * ((x % 16) - 8)) + (((y % 16) - 8) * ((y % 16) - 8)) < 14,
                    2 => ((x / 16) + (y / 16)) % 2 == 0,
                    _ => y % 16 == 0 || (y % 16 == 8 && x % 24 < 14) || (x + (y / 16 * 21)) % 64 == 0,
                };
                var c = (useB ? b : a).ToColor32();
                var i = ((y * TILE_SIZE) + x) * 4;
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                pixels[i + 3] = 255;
            }
        }

        // Floors and walls lay a tile side by side across their mesh.
        return new Texture2D(TILE_SIZE, TILE_SIZE, pixels, name) { Name = name, Wrap = TextureWrap.Repeat };
    }
}
