using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// A costume hut past the snack kiosk, for dressing up on the sand: a rail of costumes, a table of masks, hats and
/// back pieces, a stand of lockets and necklaces, rings, bracelets, an earring, shoes and casts on the sand, a magic
/// cabin that takes in what the magician's tricks make vanish, and a skeleton asleep in a frame on the hut's wall
/// that a costume's scare wakes. Juno and Kit try them on; Juno stands where a scare she jumps at her left reaches
/// both Kit and the frame.
/// </summary>
public static class BeachCostumeHut
{
    public const float START = BeachWhaleAndSnacks.RIGHT_END;
    public const float WIDTH = 21f;
    public const float RIGHT_END = START + WIDTH;
    public const float PERSON_X = START + 4f;
    // Kit stands just right of the framed skeleton, so it wakes beside his head and not over it.
    public const float FRIEND_X = START + 2.75f;
    public const float RAIL_X = START + 7.4f;
    public const float RAIL_HEIGHT = 2.4f;
    public const float TABLE_X = START + 13f;
    public const float TABLE_HEIGHT = 0.9f;
    public const float STAND_X = START + 17.8f;
    public const float CABIN_X = START + 19.8f;
    public const float SAND_PIECES_X = START + 5f;

    /// <summary>How far apart the pieces lying side by side are: enough for each to show its middle to a finger.</summary>
    public const float PIECE_SPACING = 0.75f;
    public const float FRAME_X = START + 1.55f;
    public const float FRAME_HEIGHT = 3.2f;
    public const float CABIN_HEIGHT = 2.8f;
    public const int PERSON_ID = 250_586;
    public const int FRIEND_ID = 250_587;

    private const string PERSON_GUID = "54f7db49-d194-4762-84ba-6043aa63e6c0";
    private const string FRIEND_GUID = "6a9edf41-b8bf-4d0b-9950-90030b69bd0d";
    private const string FRAME_GUID = "aed9cb4f-381a-410e-b96b-43976cd3ae38";
    private const string SKELETON_GUID = "56d85a33-7df4-42c6-bd64-a4d17b59e551";
    private const string CABIN_GUID = "9f1f1017-6401-4948-9cde-2b7fa3697233";
    private const string CABIN_INSIDE_GUID = "db99b3d6-f0fa-40ba-9a7c-476277701921";
    private const string TABLE_GUID = "c4206cf8-4dba-4f75-ae42-36c01622c0bf";

    // Behind the people and the pieces, and behind the framed skeleton: the hut, then the rail, stand and cabin.
    private const int HUT_ORDER = -70;

    /// <summary>The costumes on the rail, one a hook, with the hooks' identities and the pieces'.</summary>
    public static readonly (string Skin, string HookGuid, string Guid)[] RailPieces =
    [
        ("Shirt_Special/197", "dd39330d-b3cf-4507-a2d8-6938d64f9582", "b098cf7e-ca87-4ce5-ac06-a1eb44ac7ffb"),
        ("Onepiece_Special/152", "8f3c69a6-75b5-4d86-8d07-d1769db719d1", "354d1527-dff7-4f17-92b7-5d04b063b12f"),
        ("Onepiece_Special/157", "46f51e6f-d5c4-47c6-a9de-3ca43fef669e", "3b5457d0-26aa-4207-8d68-1997f9ee3d61"),
        ("Onepiece_Special/196", "08734d5b-b753-4929-be5e-0fd91c535909", "ca5a0413-9b41-48cc-bd42-4d12ad7e90fb"),
    ];

    /// <summary>The masks, hats, gloves and back pieces lying on the table.</summary>
    public static readonly (string Skin, string Guid)[] TablePieces =
    [
        ("Hat_A/240", "95b6e088-2d9f-4a5a-954f-18ee967008af"),
        ("Hat_A/235", "4b8e5cf5-723f-4366-9b21-af0f5a032933"),
        ("Hat_A/244", "a890f7a0-082f-4a46-9f60-473f60cf776f"),
        ("Hat_A/234", "a18d3c0b-11de-4638-95cc-1e9a63ccdd54"),
        ("Accessories_Face_Glasses/84", "b35a9e60-3a5a-4645-803d-2f176ffd5e5f"),
        ("Accessories_Body_Gloves/12", "66fb58d2-58aa-49cb-b0c4-517171a6be57"),
        ("Back_A/17", "68043384-0fef-40ad-897a-982d2700ec10"),
        ("Back_B/18", "d383f1c9-911e-4883-a77f-c859b7a22d31"),
        ("Hat_A/352", "0bdcc7e8-0765-425e-9773-b230f472ec41"),
        ("Hat_A/308", "865cb012-3f85-4b74-a10d-28ca3dd65b8b"),
    ];

    /// <summary>The lockets and necklaces on the stand's pegs, with the pegs' identities and the pieces'.</summary>
    public static readonly (string Skin, string PegGuid, string Guid)[] StandPieces =
    [
        ("Accessories_Body_Neck/231", "ccf0405c-0a88-4f32-8020-ccad7e710d24", "cc64a336-c8b5-463a-945a-0bead862b818"),
        ("Accessories_Body_Neck/232", "1835b93c-9a4d-4af0-8d80-6845c30aac28", "eb2147f7-d576-4ce1-915a-bee41d89d136"),
        ("Accessories_Body_Neck/233", "6a6dad3d-ad2a-4e6e-b942-6a0a3f9f28af", "c875d1c7-970c-46a1-897a-8309002a1d52"),
        ("Accessories_Body_Neck/26", "6ecd9d74-8768-4408-866c-56c3db6150bf", "61befebe-da2b-422a-8f55-2c31fff2638a"),
    ];

    /// <summary>The small pieces lying on the sand before the rail.</summary>
    public static readonly (string Skin, string Guid)[] SandPieces =
    [
        ("Accessories_Body_Rings/2_Color", "6d790ca5-1135-44ad-82c8-57bc214c0683"),
        ("Accessories_Body_Rings/7", "a9ba4ea8-56ef-4cf3-bd65-f2cdfc0418ce"),
        ("Accessories_Body_Bracelets/1", "94c1c593-a77d-4842-adf2-efbed7f5a63b"),
        ("Accessories_Body_Bracelets/123", "c7977f5d-b76a-471d-9e50-c1ea46db2183"),
        ("Accessories_Face_Piercing/1", "71a4f52f-8be1-478e-8e5f-3c839965d856"),
        ("Legs_Shoes/3", "3202774b-4e40-4f61-b193-48224dbf0aa8"),
        ("Legs_Shoes/874", "bda506e4-02ec-4588-b177-19c2fc1c511b"),
        ("Jacket_Special/407", "528f25ff-41dc-494e-8be1-18fee1c19e95"),
    ];

    /// <summary>The garments with two looks (buttoned or open, sleeves rolled or down, glasses on the nose or pushed up), folded on the sand.</summary>
    public static readonly (string Skin, string Guid)[] TwoLookPieces =
    [
        (TwoLookGarments.BUTTONED_JACKET_SKIN, "1f6b45f1-3cbb-4efa-b91e-71f382807122"),
        (TwoLookGarments.ROLLED_SHIRT_SKIN, "c63535f0-dece-4c4c-ace8-f07048a23828"),
        (TwoLookGarments.GLASSES_SKIN, "65547221-6576-402a-af79-f1d4784debfc"),
    ];

    public static void Build(float groundTop)
    {
        Hut(groundTop);
        PlaceWedding.People(
        [
            ("Juno", PERSON_GUID, PERSON_ID, PERSON_X, ContentArt.Berry, ContentArt.Cream),
            ("Kit", FRIEND_GUID, FRIEND_ID, FRIEND_X, ContentArt.Cocoa, ContentArt.Teal),
        ], groundTop);

        var hooks = Rail(new Vector2(RAIL_X, groundTop));
        for (var i = 0; i < RailPieces.Length; i++)
        {
            PlaceClothes.Place(RailPieces[i].Skin, RailPieces[i].Guid, Vector2.Zero, hooks[i], null);
        }

        Table(new Vector2(TABLE_X, groundTop));
        for (var i = 0; i < TablePieces.Length; i++)
        {
            var x = TABLE_X + ((i - ((TablePieces.Length - 1) / 2f)) * PIECE_SPACING);
            PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, TablePieces[i].Skin, TablePieces[i].Guid, new Vector2(x, groundTop + TABLE_HEIGHT), null);
        }

        var pegs = Stand(new Vector2(STAND_X, groundTop));
        for (var i = 0; i < StandPieces.Length; i++)
        {
            PlaceClothes.PlaceOneLook(PlaceClothes.SINGLE_STATE_TEMPLATE_PATH, StandPieces[i].Skin, StandPieces[i].Guid, Vector2.Zero, pegs[i]);
        }

        for (var i = 0; i < SandPieces.Length; i++)
        {
            PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, SandPieces[i].Skin, SandPieces[i].Guid, new Vector2(SAND_PIECES_X + (i * PIECE_SPACING), groundTop - 0.6f), null);
        }

        for (var i = 0; i < TwoLookPieces.Length; i++)
        {
            var position = new Vector2(SAND_PIECES_X + ((SandPieces.Length + i) * PIECE_SPACING), groundTop - 0.6f);
            if (TwoLookPieces[i].Skin == TwoLookGarments.GLASSES_SKIN)
            {
                PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, TwoLookPieces[i].Skin, TwoLookPieces[i].Guid, position, null);
            }
            else
            {
                PlaceClothes.Place(TwoLookPieces[i].Skin, TwoLookPieces[i].Guid, position, null, null);
            }
        }

        FashionShopScares.Frame(new Vector2(FRAME_X, groundTop + FRAME_HEIGHT), FRAME_GUID, SKELETON_GUID);
        Cabin(new Vector2(CABIN_X, groundTop));
    }

    // A wooden hut with a striped roof, behind everything of the corner.
    private static void Hut(float groundTop)
    {
        const int W = 1960;
        const int H = 460;
        var sprite = PlaceFurniture.StandingSprite("beach/costume-hut", W, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 190f), new Vector2(W - 60f, 380f), ContentArt.Sand.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 13).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - W / 2f + 75f + (i * 150.8f), bottom - H + 50f), new Vector2(150f, 60f), i % 2 == 0 ? ContentArt.Coral : ContentArt.Cream, 4f))),
        ]);
        var hut = PlaceFurniture.Furniture("Costume Hut", new Vector2(START + (WIDTH / 2f) - 0.5f, groundTop), sprite);
        hut.GetComponent<TrovSortingGroup>()!.SortingOrder = HUT_ORDER;
    }

    // A bamboo rail on two posts, a hook for each costume along its bar.
    private static LevelHangArea[] Rail(Vector2 position)
    {
        const int W = 500;
        var height = (int)(RAIL_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("beach/costume-rail", W, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - W / 2f + 14f, bottom), new Vector2(c.X - W / 2f + 14f, bottom - height + 8f), 9f, ContentArt.Leaf.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + W / 2f - 14f, bottom), new Vector2(c.X + W / 2f - 14f, bottom - height + 8f), 9f, ContentArt.Leaf.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - W / 2f + 4f, bottom - height + 10f), new Vector2(c.X + W / 2f - 4f, bottom - height + 10f), 8f, ContentArt.Lemon.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
        ]);
        var rail = PlaceFurniture.Furniture("Costume Rail", position, sprite);
        rail.GetComponent<TrovSortingGroup>()!.SortingOrder = HUT_ORDER + 1;
        return RailPieces.Select((piece, i) => PlaceFurniture.Area<LevelHangArea>($"Costume Rail Hook {i + 1}", rail, piece.HookGuid,
            new Vector2(-1.8f + (i * 1.2f), RAIL_HEIGHT - 0.1f), new Vector2(1.2f, 0.9f))).ToArray();
    }

    // A low table whose top things put down stay on.
    private static void Table(Vector2 position)
    {
        const int W = 780;
        var height = (int)(TABLE_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("beach/costume-table", W, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - W / 2f + 30f, bottom - height / 2f), new Vector2(16f, height), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + W / 2f - 30f, bottom - height / 2f), new Vector2(16f, height), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 8f), new Vector2(W, 16f), ContentArt.Cocoa.Lighten(0.2f), 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var table = PlaceFurniture.Furniture("Costume Table", position, sprite);
        PlaceFurniture.Area<LevelDropArea>("Costume Table Top", table, TABLE_GUID, new Vector2(0f, TABLE_HEIGHT - (PlaceFurniture.AREA_THICKNESS / 2f)), new Vector2(7.6f, PlaceFurniture.AREA_THICKNESS));
    }

    // A jewellery stand: a post with two arms, a peg at each end of each.
    private static LevelHangArea[] Stand(Vector2 position)
    {
        const int W = 240;
        const int H = 330;
        var sprite = PlaceFurniture.StandingSprite("beach/locket-stand", W, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(120f, 12f), ContentArt.Cocoa, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H / 2f), new Vector2(14f, H), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 110f, bottom - H + 10f), new Vector2(c.X + 110f, bottom - H + 10f), 6f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 110f, bottom - 175f), new Vector2(c.X + 110f, bottom - 175f), 6f, ContentArt.Cocoa.Lighten(0.2f))),
        ]);
        var stand = PlaceFurniture.Furniture("Locket Stand", position, sprite);
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = HUT_ORDER + 1;
        return StandPieces.Select((piece, i) => PlaceFurniture.Area<LevelHangArea>($"Locket Stand Peg {i + 1}", stand, piece.PegGuid,
            new Vector2(i % 2 == 0 ? -0.9f : 0.9f, i < 2 ? (H / ContentArt.PIXELS_PER_UNIT) - 0.15f : 1.6f), new Vector2(0.9f, 0.7f))).ToArray();
    }

    // A changing cabin with a star on its door: what the magician's tricks make vanish waits inside.
    private static void Cabin(Vector2 position)
    {
        const int W = 160;
        var height = (int)(CABIN_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var cabin = PlaceFurniture.Furniture("Magic Cabin", position, PlaceFurniture.StandingSprite("beach/magic-cabin", W, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(W, height), ContentArt.Lilac, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (height / 2f) + 10f), new Vector2(W - 40f, height - 50f), ContentArt.Lilac.Darken(0.2f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - height + 60f), 26f, 11f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 40f, bottom - (height / 2f)), 6f, ContentArt.Lemon)),
        ]));
        cabin.GetComponent<TrovSortingGroup>()!.SortingOrder = HUT_ORDER + 2;
        cabin.AddComponent<PDSceneObject>().SetSceneGuid(CABIN_GUID);
        var inside = new SceneObject("Magic Cabin Inside", cabin.Transform);
        inside.Transform.LocalPosition = new Vector3(0f, CABIN_HEIGHT / 2f, 0f);
        inside.AddComponent<PDSceneObject>().SetSceneGuid(CABIN_INSIDE_GUID);
        inside.AddComponent<LevelAOMagicianClosetHandler>();
    }
}
