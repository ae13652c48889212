using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The path just before the wedding: a bus stop, a fire truck's ladder bucket under a kitten stuck on a branch, a
/// wishing fountain that takes a tossed coin, and the wedding's guest book; the officiant's book lies at the path's end
/// by the altar. A person let go on a spot gets its animations; a person holding the book talks to the couple.
/// </summary>
public static class ParkWeddingPath
{
    public const string OFFICIANT_BOOK = "Officiant Book";
    public const string OFFICIANT_BOOK_GUID = "d8d0cb64-d925-4efd-8760-d26a39f9a639";
    public const string COIN_FOUNTAIN = "Wishing Fountain";
    public const float WATER_HEIGHT = 1f;

    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new("Bus Stop", "e2a54b58-80f9-4d5a-92c5-481df4084c8b", ContentArt.Sky, true, s => s.AddComponent<LevelCABusStationDropAreaHandler>()),
        new("Ladder Bucket", "92797013-9863-4a4f-adab-4a37fce6038d", ContentArt.Coral, true, LadderBucket),
        new(COIN_FOUNTAIN, "d0606d09-f3cc-43ca-a193-9f6e2c9fc3ad", ContentArt.Teal, true, WishingFountain),
        new("Guest Book", "7ca439c6-fdcc-43c5-a8a4-f1bc7acf64e7", ContentArt.Cream, true, s => s.AddComponent<LevelCAGuestBookDropAreaHandler>()),
    ];

    /// <summary>Room for the spots above, a gap apart, a gap at each end and the book.</summary>
    public const float WIDTH = 12f;
    public const float START = ParkScene.HALF_WIDTH - ParkScene.WEDDING_EXTENSION - WIDTH;

    private const string WATER_GUID = "83f937f4-959d-44fd-9137-379e80a57331";

    public static float SpotX(int index) => PlaceSpotRow.SpotX(START, index);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        _ = PlaceSpotRow.Build("park", START, groundTop, Spots);
        var book = PlaceKit.Thing<LevelItem>(OFFICIANT_BOOK, OFFICIANT_BOOK_GUID, new Vector2(START + WIDTH - 1.2f, groundTop), "park/officiant-book", 70, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(64f, 50f), ContentArt.Berry, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 28f), 10f, ContentArt.Lemon)),
        ]);
        book.SceneObject.AddComponent<LevelCAAlterOfficiantDropAreaHandler>();
    }

    // A kitten stuck on a branch over the bucket waits for someone up there to spot it.
    private static void LadderBucket(SceneObject spot)
    {
        spot.AddComponent<LevelCAFireTruckLadderBucketDropAreaHandler>();
        ParkLadderBucketKitten.Build(spot, ParkScene.GROUND_TOP);
    }

    // The coin tossed from the spot jumps into the water drawn up on the fountain's panel.
    private static void WishingFountain(SceneObject spot)
    {
        var fountain = spot.AddComponent<LevelCAFountainL123DropAreaHandler>()!;
        fountain._caData = new LevelCAItemHandlerData
        {
            Name = COIN_FOUNTAIN,
            FolderName = "General_Area",
            CharacterSpineType = SpineType.Character,
            Configs = [new LevelCAConfig("Toss_Coin", 1), new LevelCAConfig("Look_Up_Get_Excited_Loop", 0)],
        };
        fountain._dropArea = PlaceFurniture.Area<LevelDropArea>(COIN_FOUNTAIN + " Water", spot.Transform.Parent!.SceneObject, WATER_GUID, new Vector2(0f, WATER_HEIGHT), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        fountain._levelSpawner = spot.AddComponent<LevelSpawner>();
        fountain._coinPrefab = TemplateRegistry.Find(PlaceTraces.PathOf(PlaceTraces.COIN));
    }
}
