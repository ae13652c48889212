using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// Six tiles on the cafeteria's far left wall, each turning to its next colour on a tap; all back to cream, the first
/// colour, and a gift drops from the wall, once for good.
/// </summary>
public static class CafeteriaWallTiles
{
    public const string GIFT = "Gift_Box_L14";
    public const string GIFT_GUID = "5c0e7a92-3b61-4f48-8d2e-a9f4b1c6e073";
    public const string SECRET_GUID = "a81d4f03-6e92-4b57-9c0a-3f7e2b5d8c16";
    public const float X = -22.4f;
    public const float Y = 0.6f;
    public const float TILE_SIZE = 0.8f;
    public const int COLUMNS = 3;

    public static readonly string[] TileGuids =
    [
        "0b3e6a1d-7c42-4f95-8e1b-5d9a2c7f4e08", "1c4f7b2e-8d53-4a06-9f2c-6e0b3d8a5f19", "2d5a8c3f-9e64-4b17-a03d-7f1c4e9b6a2a",
        "3e6b9d4a-0f75-4c28-b14e-8a2d5f0c7b3b", "4f7c0e5b-1a86-4d39-825f-9b3e6a1d8c4c", "5a8d1f6c-2b97-4e4a-9360-0c4f7b2e9d5d",
    ];

    /// <summary>The tiles' colours in order: the first is the one every tile must show again.</summary>
    public static readonly Color[] Colours = [ContentArt.Cream, ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf];

    /// <summary>How many taps each tile starts away from cream, so the wall starts in a muddle of colours.</summary>
    public static readonly int[] StartIndexes = [1, 2, 3, 2, 1, 3];

    private const int ORDER = -18;
    private const float GIFT_GROW = 1.15f;

    // The gift is drawn a little bigger than its shapes, a whole parcel in a child's hands.
    public static void RegisterTemplates() => CafeteriaSecrets.Template(GIFT, GIFT_GUID, 56, 52, GiftSprite(), grow: GIFT_GROW);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var tiles = new LevelChangeColorOnClick[TileGuids.Length];
        var look = TileSprite();
        for (var i = 0; i < tiles.Length; i++)
        {
            var position = new Vector2(X + (i % COLUMNS - 1) * TILE_SIZE, Y + (1 - i / COLUMNS) * TILE_SIZE);
            var tile = CafeteriaSecrets.Fixture($"Wall Tile {i + 1}", position, look, ORDER);
            CafeteriaSecrets.Box(tile, TILE_SIZE * 0.95f, TILE_SIZE * 0.95f, Vector2.Zero);
            tile.AddComponent<PDSceneObject>().SetSceneGuid(TileGuids[i]);
            var changer = tile.AddComponent<LevelChangeColorOnClick>();
            changer._spriteRenderer = tile.GetComponent<SpriteView>();
            changer._colors = Colours;
            changer._colorType = WembSpriteColorType.Multiply;
            changer.SetColorByIndex(StartIndexes[i]);
            tiles[i] = changer;
        }

        var spawnPoint = new SceneObject("Wall Tiles Gift Point");
        spawnPoint.Transform.Position = new Vector3(X, groundTop + 1f, 0f);
        var secretObject = new SceneObject("Wall Tiles Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);
        var secret = secretObject.AddComponent<LevelCafetariaWallSecret>();
        secret._items = tiles;
        secret._gift = CafeteriaSecrets.Reference(GIFT_GUID);
        secret._spawnPoint = spawnPoint.Transform;
    }

    // Drawn white, so each tile's colour tints it.
    private static Sprite? TileSprite() => ContentArt.Sprite("cafeteria/wall-tile", 80, 80, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(74f, 74f), Color.White)),
        VectorShape.Circle(c, 12f, new Color(0.85f, 0.85f, 0.85f, 1f)) with { OutlineWidth = 0f },
    ]);

    private static Sprite? GiftSprite() => GrownArt.Standing("cafeteria/gift-box", 56, 52, GIFT_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(52f, 40f), ContentArt.Teal, 5f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(9f, 40f), ContentArt.Lemon) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 9f, bottom - 45f), new Vector2(18f, 11f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 9f, bottom - 45f), new Vector2(18f, 11f), ContentArt.Lemon)),
    ]);
}
