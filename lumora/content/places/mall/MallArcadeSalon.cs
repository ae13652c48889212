/*
 * Builds the salon corner and links its parts to the handlers that play the washing animations.
 * Build first makes the basin with its tap, then the chair's seat and the hairdresser's mat, and
 * only then adds a handler to each of the two places, because each handler needs the other's place
 * and both need the one tap. The sink is separate: it has its own tap, its own mat and a single
 * handler. Basin and sink both get their water from Tap, which ties a stream's visibility to its
 * dispenser's state.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Sound;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade's salon corner at its right end: a reclining shampoo chair under a basin with the hairdresser's spot
/// beside it, and a sink to wash hands or hair at; each tap runs while its washing lasts.
/// </summary>
public static class MallArcadeSalon
{
    /// <summary>
    /// The four positions run from left to right as basin, chair, hairdresser, sink. The chair's
    /// raised back end is drawn on its left, so the basin has to stay on that side.
    /// </summary>
    public const float BASIN_X = 22.6f;
    public const float CHAIR_X = 23.7f;
    public const float HAIRDRESSER_X = 25.4f;
    public const float SINK_X = 27.4f;
    /// <summary>
    /// Height of the seat's upper face above the chair's base, not of the middle of the drop area.
    /// </summary>
    public const float SEAT_HEIGHT = 0.75f;
    public const float SEAT_WIDTH = 1.8f;
    public const float TAP_HEIGHT = 1.55f;
    /// <summary>
    /// The two folders are used with the same wash names, so a name added to WASHES needs an
    /// animation in both of them.
    /// </summary>
    public const string CHAIR_FOLDER = "Shampoo_Chair_Reactions";
    public const string HAIRDRESSER_FOLDER = "Shampoo_Chair";

    /// <summary>Between washes the customer sits back in the chair rather than standing up on it.</summary>
    public const string SITTING_IDLE = "CA/Bed_Sitting_Up/Sitting_On_Bed_Idle";

    /// <summary>
    /// The washes the two sides share: the customer's pick makes the hairdresser wash that way, the hairdresser's the
    /// customer react to it, each from its own folder.
    /// </summary>
    public static readonly string[] WASHES = ["Washing_Hair", "Scrubbing_Foam", "Rinsing_Water"];

    public const string CHAIR_GUID = "61b2d4f9-a380-45c7-84d1-90f273b48e4a";
    public const string HAIRDRESSER_GUID = "72c3e50a-b491-46d8-95e2-a10384c59f5b";
    public const string BASIN_TAP_GUID = "83d4f61b-c5a2-47e9-a6f3-b21495d6a06c";
    public const string SINK_SPOT_GUID = "94e5072c-d6b3-48fa-b704-c325a6e7b17d";
    public const string SINK_TAP_GUID = "a5f6183d-e7c4-490b-8815-d436b7f8c28e";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // One dispenser is handed to both handlers, so customer and hairdresser act on the same
        // water and not on a stream each.
        var basinTap = Basin(groundTop);
        var chair = Chair(groundTop);
        var hairdresser = MallArcadeGames.Mat("Hairdresser Spot", HAIRDRESSER_X, groundTop, HAIRDRESSER_GUID, ContentArt.Lilac.Lighten(0.4f));
        // The handler goes on the seat's drop area, which is what Chair returns, and not on the
        // chair furniture that carries it.
        var customerSide = chair.SceneObject.AddComponent<LevelCAShampooChairClientDropAreaHandler>();
        customerSide._caData = Data("ShampooChairClient", CHAIR_FOLDER, isSitting: true);
        customerSide._hairDresserDropArea = hairdresser;
        customerSide._dispenser = basinTap;
        // The mirror image of the customer's side: each handler holds the other's drop area, which
        // is why both areas are made before either handler is filled.
        var hairdresserSide = hairdresser.SceneObject.AddComponent<LevelCAShampooChairDropAreaHandler>();
        hairdresserSide._caData = Data("ShampooChair", HAIRDRESSER_FOLDER, isSitting: false);
        hairdresserSide._clientDropArea = chair;
        hairdresserSide._dispenser = basinTap;
        Sink(groundTop);
    }

    /// <summary>
    /// Describes one side of the shared wash. Each call builds its own list of three configs in the
    /// order of WASHES, so the sides match by name and position but share no list. Only the sitting
    /// side gets SITTING_IDLE as its locked animation.
    /// </summary>
    private static LevelCAItemHandlerData Data(string name, string folder, bool isSitting) => new()
    {
        Name = name,
        FolderName = folder,
        IsSittingCA = isSitting,
        LockedAnimation = isSitting ? SITTING_IDLE : string.Empty,
        Configs = WASHES.Select(wash => new LevelCAConfig(wash, 1)).ToList(),
    };

    // The basin on its stand at the chair's head, its tap over the bowl.
    private static LevelDrinkDispenser Basin(float groundTop)
    {
        // Pixel y grows downwards, so the larger the number taken from bottom, the higher the
        // piece: the stand reaches up to 110, the bowl is centred at 118 and the pipe climbs to
        // 165.
        var basin = PlaceFurniture.Furniture("Shampoo Basin", new Vector2(BASIN_X, groundTop), PlaceFurniture.StandingSprite("arcade/shampoo-basin", 110, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(22f, 110f), ContentArt.Slate.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 118f), new Vector2(110f, 36f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 130f), new Vector2(c.X + 30f, bottom - 165f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 165f), new Vector2(c.X + 8f, bottom - 165f), 5f, ContentArt.Slate)),
        ]));
        basin.GetComponent<TrovSortingGroup>()!.SortingOrder = -22;
        // The offset 0.08 goes with the pipe's end, drawn 8 pixels right of the centre. Move both
        // if the pipe moves, or the water will fall beside it.
        return Tap(basin, "Shampoo Basin Tap", BASIN_TAP_GUID, new Vector2(0.08f, TAP_HEIGHT));
    }

    // The chair leans back towards the basin; the customer sits in it.
    private static LevelDropArea Chair(float groundTop)
    {
        var chair = PlaceFurniture.Furniture("Shampoo Chair", new Vector2(CHAIR_X, groundTop), PlaceFurniture.StandingSprite("arcade/shampoo-chair", 190, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(24f, 60f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 80f, bottom - 110f), new Vector2(c.X - 40f, bottom - 66f), 16f, ContentArt.Berry.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 64f), new Vector2(170f, 26f), ContentArt.Berry.Lighten(0.1f), 12f), ContentArt.LARGE_OUTLINE),
        ]));
        // Higher than the basin's -22, which puts the chair in front where the two pictures meet.
        chair.GetComponent<TrovSortingGroup>()!.SortingOrder = -18;
        // Lowering the centre by half the thickness keeps the area's upper face at SEAT_HEIGHT
        // whatever AREA_THICKNESS is. With an offset of 0.1 and a width of 1.8 the seat spans x
        // 22.9 to 24.7.
        var seat = PlaceFurniture.Area<LevelSingleItemCharactersOnlyDropArea>("Shampoo Chair Seat", chair, CHAIR_GUID, new Vector2(0.1f, SEAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SEAT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        return seat;
    }

    // A sink on a cabinet against the wall, a spot before it where a person washes.
    private static void Sink(float groundTop)
    {
        var cabinet = PlaceFurniture.Furniture("Salon Sink", new Vector2(SINK_X, groundTop), PlaceFurniture.StandingSprite("arcade/salon-sink", 150, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(140f, 110f), ContentArt.Teal.Lighten(0.3f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 116f), new Vector2(150f, 16f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 36f, bottom - 124f), new Vector2(c.X + 36f, bottom - 165f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 36f, bottom - 165f), new Vector2(c.X + 14f, bottom - 165f), 5f, ContentArt.Slate)),
        ]));
        cabinet.GetComponent<TrovSortingGroup>()!.SortingOrder = -24;
        // As at the basin, 0.14 goes with the pipe's end, drawn 14 pixels right of the centre.
        var tap = Tap(cabinet, "Salon Sink Tap", SINK_TAP_GUID, new Vector2(0.14f, TAP_HEIGHT));
        // The mat shares the cabinet's x, so the person washes directly in front of it. Its
        // handler needs only the tap, with no second person involved.
        var spot = MallArcadeGames.Mat("Sink Spot", SINK_X, groundTop, SINK_SPOT_GUID, ContentArt.Teal.Lighten(0.5f));
        spot.SceneObject.AddComponent<LevelCASinkDropAreaHandler>()._sink = tap;
    }

    // A tap whose stream shows while it runs; a tap on it runs it too.
    private static LevelDrinkDispenser Tap(SceneObject owner, string name, string guid, Vector2 local)
    {
        // The id is set on the tap and not on its water: the stream is only a picture that follows
        // the tap's state.
        var tap = new SceneObject(name, owner.Transform);
        tap.Transform.LocalPosition = new Vector3(local, 0f);
        tap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.25f };
        tap.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var stream = new SceneObject(name + " Water", tap.Transform);
        stream.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
        var streamView = stream.AddComponent<SpriteView>();
        streamView.Sprite = ContentArt.Sprite("arcade/tap-water", 14, 44, c => [VectorShape.RoundedRectangle(c, new Vector2(10f, 44f), ContentArt.Sky.WithAlpha(0.8f), 4f) with { OutlineWidth = 0f }]);
        streamView.SortingOrder = 3;
        // Hidden from the start, since the view is otherwise switched only when the dispenser
        // reports a state.
        streamView.Enabled = false;
        var dispenser = tap.AddComponent<LevelDrinkDispenser>();
        dispenser._onSound = MachineSounds.SHOWER_OPEN;
        dispenser._offSound = MachineSounds.SHOWER_CLOSE;
        dispenser._loopSound = MachineSounds.SHOWER_LOOP;
        dispenser._soundPlayer = tap.AddComponent<GameSoundPlayer>();
        // This subscription is the sole link between the dispenser and the picture; without it the
        // sounds would be set up but no water would appear. Each call captures its own view, so
        // the basin's tap can't show the sink's stream.
        dispenser.OnSyncStateAction += isOpen => streamView.Enabled = isOpen;
        return dispenser;
    }
}
