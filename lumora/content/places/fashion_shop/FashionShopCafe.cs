/*
 * Furnishes a café and hands its places, guests and outfits to a LevelCharactersRandomizer, which
 * is set up here but does its work elsewhere. Register puts the guest list, the outfits and the
 * animation data for two clothing skins under resource paths. Build loads the first two by the
 * same paths, so Register has to run before it. Build also makes sure each guest has saved
 * character data, then places the furniture and collects one transform per entry of Points.
 * FashionShopBand later finds the seats by the names given here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The dressing room's corner café: a counter, a table and seats where a changing crowd of dressed-up guests sits;
/// every while a new crowd comes in new outfits. Also the animations the room's hat and scarf bring their wearer.
/// </summary>
public static class FashionShopCafe
{
    /// <summary>
    /// The café's middle in world x; the table stands on it and the places in Points are offsets
    /// from it. The stools come out at 10.3, 11.9, 15.1 and 16.7, the standing spot at 18.5.
    /// </summary>
    public const float CAFE_X = 13.5f;
    public const float ROOM_RIGHT_EDGE = 20f;
    public const float SEAT_HEIGHT = 0.75f;
    /// <summary>
    /// 600 seconds are ten minutes.
    /// </summary>
    public const int INTERVAL_SECONDS = 600;
    /// <summary>
    /// Used as both the smallest and the largest count, so the crowd's size does not vary. It has
    /// to stay within the five entries of GuestIds and of Points for everyone to be a different
    /// guest with a place.
    /// </summary>
    public const int GUESTS = 3;
    public const string CHARACTERS_PATH = "Level/Cafe/Characters";
    public const string CLOTHES_PATH = "Level/Cafe/Clothes";
    public const string RANDOMIZER_GUID = "f4a8c2e6-9b1d-4f37-a5c9-2e6b8d0f4a13";

    /// <summary>The café's guests: made characters of the game's own.</summary>
    public static readonly int[] GuestIds = [250_311, 250_312, 250_313, 250_314, 250_315];

    /// <summary>The places a guest may take: x from the café's middle, and whether it is a seat.</summary>
    public static readonly (string Guid, float X, bool IsSeat)[] Points =
    [
        ("0c4e8a2f-6b1d-4d93-8e57-a3f1c9b5d260", -3.2f, true),
        ("7d1f5b9a-3e2c-4a86-b0f4-c6e8a2d4f171", -1.6f, true),
        ("a2c6e0f4-8b3d-4e17-9a5c-d1f3b7e9c382", 1.6f, true),
        ("e9b3d7f1-5a2c-4c68-b4e0-f2a6c8e0b493", 3.2f, true),
        ("4f8a2c6e-1d5b-4b79-a3c7-e5f9b1d3a504", 5f, false),
    ];

    /// <summary>What a guest may wear, one outfit each.</summary>
    public const string CLOTHES_JSON = """
        {"sets":[
          {"items":["Shirt_Casual/2_Color","Bottom_Casual/1"]},
          {"items":["Onepiece_Casual/19_Color","Hat_A/1"]},
          {"items":["Shirt_Casual/1","Jacket/1","Bottom_Casual/2_Color"]},
          {"items":["Shirt_Casual/2_Color","Accessories_Body_Neck/1","Bottom_Casual/2_Color"]}
        ]}
        """;

    /// <summary>What the hat and the scarf let their wearer do, under the clothing animation data.</summary>
    public static readonly (string Skin, string[] Animations)[] SkinAnimations =
    [
        (PlaceClothes.HAT_SKIN, ["Look_Around_Love"]),
        (PlaceClothes.SCARF_SKIN, ["Wave_For_Attention"]),
    ];

    /// <summary>
    /// Needs to run before Build, which loads the character and clothes files from the paths filled
    /// here.
    /// </summary>
    public static void Register()
    {
        // Built from GuestIds so that the file and the characters saved in Build cannot drift
        // apart. The text comes out as {"ids":[250311,250312,250313,250314,250315]}.
        Resources.Register(CHARACTERS_PATH, new TextAsset(CHARACTERS_PATH, "{\"ids\":[" + string.Join(',', GuestIds) + "]}"));
        Resources.Register(CLOTHES_PATH, new TextAsset(CLOTHES_PATH, CLOTHES_JSON));
        foreach (var (skin, animations) in SkinAnimations)
        {
            // The path is the prefix, the skeleton type and the skin, joined by slashes. The skin
            // appears both in the path and in SkinName, so both come from the same variable. Each
            // animation name becomes one config.
            Resources.Register(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}/{2}", TrovConstants.CA.LEVEL_CLOTHING_CA_DATAS_PREFIX, SpineType.Character, skin), new LevelCAItemHandlerData
            {
                Name = skin,
                SkinName = skin,
                FolderName = "General",
                Configs = [.. animations.Select(name => new LevelCAConfig(name, 1))],
            });
        }
    }

    /// <summary>The café on the ground at <paramref name="groundTop"/>; the room grows to the right to hold it.</summary>
    public static LevelCharactersRandomizer Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        foreach (var id in GuestIds)
        {
            // The guests exist before the café first opens, as the game's own made characters do.
            if (!AvatarSpineDataManager.TryLoadAvatarSpineData(id, out _))
            {
                // Reached only when no data can be loaded for the id, so a guest saved earlier is
                // not overwritten. A new guest starts with an empty skin list and is kept out of
                // the phone's display by the flag.
                AvatarSpineDataManager.SaveCharacter(id, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = false }, SpineType.Character);
            }
        }

        Counter(new Vector2(CAFE_X + 5.2f, groundTop));
        Table(new Vector2(CAFE_X, groundTop));
        // Runs parallel to Points: the same length and the same order, with every slot filled by
        // the loop below.
        var points = new Transform?[Points.Length];
        for (var i = 0; i < Points.Length; i++)
        {
            var (guid, x, isSeat) = Points[i];
            // Stool names count from the array index, and FashionShopBand looks for "Cafe Seat 1"
            // up to the number of seats. The seats must therefore come first in Points: with the
            // standing spot at index 0 they would be named 2 to 5, the band would look for 1 to 4,
            // and the last would get no clapping data.
            points[i] = isSeat ? Seat(guid, new Vector2(CAFE_X + x, groundTop), i) : Spot(guid, new Vector2(CAFE_X + x, groundTop));
        }

        var randomizer = new SceneObject("Cafe Guests");
        randomizer.Transform.Position = new Vector3(CAFE_X, groundTop, 0f);
        randomizer.AddComponent<PDSceneObject>().SetSceneGuid(RANDOMIZER_GUID);
        var guests = randomizer.AddComponent<LevelCharactersRandomizer>()!;
        guests.Interval = INTERVAL_SECONDS;
        guests.MinCount = GUESTS;
        guests.MaxCount = GUESTS;
        // Loaded by path, not passed along, so these two lines depend on Register having run.
        guests.CharactersFile = Resources.Load<TextAsset>(CHARACTERS_PATH);
        guests.ClothesFile = Resources.Load<TextAsset>(CLOTHES_PATH);
        guests.Points = points;
        return guests;
    }

    private static Transform Seat(string guid, Vector2 position, int index)
    {
        const int WIDTH = 80;
        const int HEIGHT = 100;
        var color = index % 2 == 0 ? ContentArt.Teal : ContentArt.Coral;
        // The remainder is taken before the text is joined, so the keys are "cafe/stool0" for teal
        // and "cafe/stool1" for coral. Two colours need two keys; a third colour would need the
        // divisor changed here and in the colour choice.
        var sprite = PlaceFurniture.StandingSprite("cafe/stool" + index % 2, WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(12f, 52f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(54f, 8f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 58f), new Vector2(WIDTH, 16f), color), ContentArt.LARGE_OUTLINE),
        ]);
        var stool = PlaceFurniture.Furniture($"Cafe Stool {index + 1}", position, sprite);
        // The name is a contract with FashionShopBand, which finds the seat by it and silently
        // skips one it cannot find. The café must be built before the band for the same reason.
        // The returned transform is the seat area's, not the stool's, so a guest's place is 0.75
        // above the ground.
        var seat = PlaceFurniture.Area<LevelSitArea>($"Cafe Seat {index + 1}", stool, guid, new Vector2(0f, SEAT_HEIGHT), new Vector2(0.9f, 0.4f));
        return seat.Transform;
    }

    // A plain place to stand, by the counter.
    private static Transform Spot(string guid, Vector2 position)
    {
        var spot = new SceneObject("Cafe Standing Spot");
        spot.Transform.Position = new Vector3(position, 0f);
        return spot.Transform;
    }

    private static void Table(Vector2 position)
    {
        const int WIDTH = 150;
        const int HEIGHT = 90;
        // Heights are subtracted from bottom, so a larger number is higher up. The 16 px slab is
        // centred 8 px below HEIGHT, which puts its upper edge exactly at HEIGHT. The two small
        // boxes are 26 px tall and centred 14 px above that edge, so they start 1 px over the
        // slab.
        var sprite = PlaceFurniture.StandingSprite("cafe/table", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(70f, 8f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 8f), new Vector2(WIDTH, 16f), ContentArt.Cocoa.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - HEIGHT - 14f), new Vector2(22f, 26f), ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 34f, bottom - HEIGHT - 14f), new Vector2(22f, 26f), ContentArt.Lemon)),
        ]);
        PlaceFurniture.Furniture("Cafe Table", position, sprite);
    }

    private static void Counter(Vector2 position)
    {
        const int WIDTH = 200;
        const int HEIGHT = 150;
        // The cream top is 16 px wider than the body and so overhangs it by 8 px on each side. The
        // circles have a radius of 18 and sit 20 px above the top, leaving a 2 px gap.
        var sprite = PlaceFurniture.StandingSprite("cafe/counter", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), ContentArt.Berry), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 8f), new Vector2(WIDTH + 16f, 16f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 50f, bottom - HEIGHT - 20f), 18f, ContentArt.Peach)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - HEIGHT - 20f), 18f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 50f, bottom - HEIGHT - 20f), 18f, ContentArt.Leaf)),
        ]);
        PlaceFurniture.Furniture("Cafe Counter", position, sprite);
    }
}
