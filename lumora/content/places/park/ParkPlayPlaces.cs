/*
 * Builds a row of play spots along the ground, from the coin fountain on the left to the bus stop
 * on the right. Build runs one helper per spot inside a single build scope. A spot is usually a
 * piece of furniture with a picture, a drop area on it that takes characters, and a handler on
 * that area which reacts to whoever is let go there. Ground makes all three in one call, while Mat
 * stops at the area so that its caller can attach a handler and link it to other objects. The
 * class keeps no state: once built, the links live in the components' own fields.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Tweening;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Past the snowballs, at the park's far right: a fountain a person throws coins into, a ball pit, a baby swing with a
/// baby in it, pushed by a person beside it, a snow pile that keeps footprints for a moment, a puddle, a play fountain to splash in,
/// binoculars looking at the sea, and a pole at a bus stop whose bench keeps the people waiting there.
/// </summary>
public static class ParkPlayPlaces
{
    /// <summary>
    /// Nominal middles of the spots, which some helpers shift. The fountain, for one, draws its
    /// basin at 60.6 and lays its mat at 58.5.
    /// </summary>
    public const float FOUNTAIN_X = 60f;
    public const float BALL_PIT_X = 63.2f;
    public const float SWING_X = 66f;
    public const float SNOW_X = 68.6f;
    public const float PUDDLE_X = 70.6f;
    public const float PLAY_FOUNTAIN_X = 72.4f;
    public const float BINOCULARS_X = 74.2f;
    public const float POLE_X = 77.2f;

    /// <summary>The park's right end, past the pole, its bench and the fountain show.</summary>
    public const float RIGHT_END = 86f;
    /// <summary>
    /// Little room is left to widen this. The puddle spans 69.7 to 71.5, and the play fountain
    /// starts at 71.5 and ends at 73.3, where the binoculars' mat begins.
    /// </summary>
    public const float SPOT_WIDTH = 1.8f;
    /// <summary>
    /// Height of the surface people stand on. Areas are centred half their thickness below it, so
    /// their top edge lands exactly here. Mat draws its slab 12 pixels tall to match, so change
    /// both together.
    /// </summary>
    public const float MAT_HEIGHT = 0.12f;
    /// <summary>
    /// Each guid identifies one object from one build to the next, so keep them unchanged and give
    /// a new spot one of its own.
    /// </summary>
    public const string FOUNTAIN_SPOT_GUID = "a1d3f5b7-2c4e-4a68-9b0d-1e3f5a7c9b20";
    public const string FOUNTAIN_BASIN_GUID = "b2e4a6c8-3d5f-4b79-8c1e-2f4a6b8d0c31";
    public const string BALL_PIT_GUID = "c3f5b7d9-4e6a-4c8a-9d2f-3a5b7c9e1d42";
    public const string SWING_SPOT_GUID = "d4a6c8ea-5f7b-4d9b-8e3a-4b6c8dafe253";
    public const string SWING_SEAT_GUID = "e5b7d9fb-6a8c-4eac-9f4b-5c7d9eb0f364";
    public const string SNOW_GUID = "f6c8eaac-7b9d-4fbd-8a5c-6d8eafc1a475";
    public const string PUDDLE_GUID = "07d9fbbd-8cae-40ce-9b6d-7e9fb0d2b586";
    public const string PLAY_FOUNTAIN_GUID = "18eaacce-9dbf-41df-8c7e-8fa0c1e3c697";
    public const string BINOCULARS_GUID = "29fbbddf-aec0-42e0-9d8f-90b1d2f4d7a8";
    public const string POLE_GUID = "3aaccee0-bfd1-43f1-8e90-a1c2e3a5e8b9";
    public const string BENCH_GUID = "4bbddff1-c0e2-4402-9fa1-b2d3f4b6f9ca";
    public const string BABY_NAME = "Swing Baby";
    public const string BABY_GUID = "5ccee002-d1f3-4513-8ab2-c3e405c70adb";
    public const string BABY_MOUTH_GUID = "6ddff113-e204-4624-9bc3-d4f516d81bec";
    public const int BABY_ID = 265_921;
    /// <summary>
    /// Wider than the rider area's own 0.8, so the limit has to be set by hand on that area.
    /// </summary>
    public const float BABY_WIDTH = 1.4f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Fountain(groundTop);
        BallPit(groundTop);
        BabySwing(groundTop);
        // The last number is the drawn height in pixels. It changes only the picture: people stand
        // at MAT_HEIGHT in the snow, 40 pixels high, just as in the puddle, 10 pixels high.
        Ground<LevelCASnowDropAreaHandler>("Snow Pile", SNOW_X, groundTop, SNOW_GUID, SPOT_WIDTH, ContentArt.Cream.Lighten(0.6f), 40f);
        Ground<LevelCAWaterPuddleDropAreaHandler>("Puddle", PUDDLE_X, groundTop, PUDDLE_GUID, SPOT_WIDTH, ContentArt.Sky.Lighten(0.2f), 10f);
        // Ground returns the handler it added, which lets the fountain type be set here while the
        // build scope is still open.
        Ground<LevelCAPlayFountainDropAreaHandler>("Play Fountain", PLAY_FOUNTAIN_X, groundTop, PLAY_FOUNTAIN_GUID, SPOT_WIDTH, ContentArt.Teal.Lighten(0.3f), 14f,
            JetShapes)._waterFountainType = LevelCAPlayFountainDropAreaHandler.WaterFountainType.Fountain;
        Binoculars(groundTop);
        Pole(groundTop);
    }

    // The person stands before the basin; the coin it throws lands in the water.
    private static void Fountain(float groundTop)
    {
        // Painted from back to front: basin, water strip, column, then the bowl on top. The column
        // starts 55 pixels up, inside the water strip, so it seems to rise out of the water.
        var sprite = PlaceFurniture.StandingSprite("park/fountain", 190, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(190f, 60f), ContentArt.Slate.Lighten(0.35f), 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(170f, 14f), ContentArt.Sky.Lighten(0.2f), 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(24f, 110f), ContentArt.Slate.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 170f), new Vector2(90f, 30f), ContentArt.Sky.Lighten(0.3f))),
        ]);
        var fountain = PlaceFurniture.Furniture("Fountain", new Vector2(FOUNTAIN_X + 0.6f, groundTop), sprite);
        fountain.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        // The water area spans 59.75 to 61.45 and the mat below ends at 59.4, so the thrower's
        // spot and the coin's target do not overlap.
        var basin = PlaceFurniture.Area<LevelDropArea>("Fountain Water", fountain, FOUNTAIN_BASIN_GUID, new Vector2(0f, 0.75f), new Vector2(1.7f, PlaceFurniture.AREA_THICKNESS));
        var spot = Mat("Fountain Spot", FOUNTAIN_X - 1.5f, groundTop, FOUNTAIN_SPOT_GUID, SPOT_WIDTH, ContentArt.Slate.Lighten(0.5f), null);
        // The handler sits on the mat, where the person is, and is given the basin as the separate
        // place for the coin.
        spot.SceneObject.AddComponent<LevelCAFountainDropAreaHandler>()._fountainDropArea = basin;
    }

    private static void BallPit(float groundTop)
    {
        var colors = new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Berry };
        // Fourteen balls in two rows of seven: i % 7 picks the column and i / 7 the row. Ball 9
        // falls in column 2 of the upper row, 26 pixels left of the middle and 48 up, in the fifth
        // colour. Prepend puts the tub first in the list, so the balls are painted over its rim.
        var sprite = PlaceFurniture.StandingSprite("park/ball-pit", 200, 90, (c, bottom) =>
            Enumerable.Range(0, 14).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 80f + (i % 7) * 27f, bottom - 30f - (i / 7) * 18f), 13f, colors[i % colors.Length])))
                .Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(200f, 50f), ContentArt.Teal, 10f), ContentArt.LARGE_OUTLINE)));
        var pit = PlaceFurniture.Furniture("Ball Pit", new Vector2(BALL_PIT_X, groundTop), sprite);
        // A positive order, unlike the other spots here, brings the pit in front of whatever has a
        // lower one, so a person in it appears sunk among the balls.
        pit.GetComponent<TrovSortingGroup>()!.SortingOrder = 30;
        var area = PlaceFurniture.Area<LevelBallPitDropArea>("Ball Pit Balls", pit, BALL_PIT_GUID, new Vector2(0f, 0.45f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        area.SceneObject.AddComponent<LevelCABallPitDropAreaHandler>()._dropArea = area;
        var balls = new SceneObject("Ball Pit Splash", area.Transform);
        // Five balls 16 pixels apart, from -32 to 32, with every second one 14 pixels lower. It
        // indexes colors directly, so that array must keep at least five entries.
        balls.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("park/ball-pit-splash", 90, 60, c =>
            Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-32f + i * 16f, (i % 2) * 14f - 6f), 10f, colors[i]))));
        balls.GetComponent<SpriteView>()!.SortingOrder = 35;
        // Hidden from the start. The component that receives it is put on the area, which stays
        // active, and not on the hidden object.
        balls.SetActive(false);
        area.SceneObject.AddComponent<ParkBallPitSplash>().Balls = balls;
    }

    // The swing hangs from its frame; a person beside it pushes.
    private static void BabySwing(float groundTop)
    {
        var frame = PlaceFurniture.Furniture("Baby Swing", new Vector2(SWING_X + 0.8f, groundTop), PlaceFurniture.StandingSprite("park/swing-frame", 150, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 65f, bottom), new Vector2(c.X - 50f, bottom - 250f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 65f, bottom), new Vector2(c.X + 50f, bottom - 250f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 55f, bottom - 250f), new Vector2(c.X + 55f, bottom - 250f), 6f, ContentArt.Cocoa)),
        ]));
        frame.GetComponent<TrovSortingGroup>()!.SortingOrder = -30;
        // An empty pivot at the height of the crossbar. The seat's picture hangs 1.1 below it, so
        // turning the pivot swings the seat from its top and not around its own middle.
        var hanger = new SceneObject("Baby Swing Seat", frame.Transform);
        hanger.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        var seat = new SceneObject("Baby Swing Seat Picture", hanger.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
        var seatView = seat.AddComponent<SpriteView>();
        seatView.Sprite = ContentArt.Sprite("park/swing-seat", 90, 220, c =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, c.Y - 110f), new Vector2(c.X - 30f, c.Y + 80f), 2f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, c.Y - 110f), new Vector2(c.X + 30f, c.Y + 80f), 2f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, c.Y + 90f), new Vector2(80f, 30f), ContentArt.Lemon, 10f), ContentArt.LARGE_OUTLINE),
        ]);
        seatView.SortingOrder = -28;
        var swing = frame.AddComponent<LevelBabySwingHandler>();
        // Sits 0.5 above the frame's foot, the same point where the baby is created below. Move
        // one and the other must follow.
        swing._levelBabyDropArea = PlaceFurniture.Area<LevelDropArea>("Baby Swing Rider", frame, SWING_SEAT_GUID, new Vector2(0f, 0.5f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        swing._levelBabyDropArea.SetCanConsumeCharacters(true);
        // A baby's legs hang over the seat's edge: it takes a baby wider than itself.
        swing._levelBabyDropArea.MaxItemsWidth = BABY_WIDTH;
        var baby = Beings.Being<BabySpineSkinsManager, LevelBaby>(BABY_NAME, SpineType.Baby, LevelBabyAnimations.General_Idle, BABY_GUID, BABY_ID,
            new Vector2(SWING_X + 0.8f, groundTop + 0.5f), new Vector2(1.3f, 2.4f));
        // Being can return null. The swing is then still complete, with its rider area left empty.
        if (baby is not null)
        {
            baby.MouthDropArea = Beings.Mouth(baby, LevelBaby.MOUTH_BONE, 0f, BABY_MOUTH_GUID);
            // Keeps the world pose, so the baby stays at the spot it was created at while becoming
            // the rider area's child.
            baby.Transform.SetParent(swing._levelBabyDropArea.Transform, true);
        }

        // Receives the pivot and not the picture, for the reason given where the pivot is made.
        frame.AddComponent<ParkSwingRocker>().Seat = hanger.Transform;
        var spot = Mat("Baby Swing Spot", SWING_X - 0.5f, groundTop, SWING_SPOT_GUID, SPOT_WIDTH, ContentArt.Leaf.Lighten(0.3f), null);
        // The link goes both ways: the pusher's handler knows the swing, and the swing knows the
        // pusher's area. Both assignments are needed, and both objects must exist by now.
        spot.SceneObject.AddComponent<LevelCABabySwingParentDropAreaHandler>()._swingHandler = swing;
        swing._levelSingleItemCharactersOnlyDropArea = spot;
    }

    // Binoculars on a post look out at the sea, where a dolphin jumps once someone has looked for a while.
    private static void Binoculars(float groundTop)
    {
        // The sea is a separate piece of furniture, 3.4 above the ground and 0.4 right of the mat,
        // and its low order keeps it behind the other spots.
        var sea = PlaceFurniture.Furniture("Binoculars View", new Vector2(BINOCULARS_X + 0.4f, groundTop + 3.4f), ContentArt.Sprite("park/sea", 200, 70, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(200f, 60f), ContentArt.Sky.Darken(0.1f), 24f)),
        ]));
        sea.GetComponent<TrovSortingGroup>()!.SortingOrder = -60;
        var dolphin = new SceneObject("Dolphin", sea.Transform);
        dolphin.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("park/dolphin", 60, 40, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(56f, 24f), ContentArt.Slate.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-4f, -10f), c + new Vector2(8f, -24f), c + new Vector2(10f, -8f)], ContentArt.Slate.Lighten(0.2f))),
        ]);
        // One step above the sea's -60, so the dolphin shows in front of the water.
        dolphin.GetComponent<SpriteView>()!.SortingOrder = -59;
        // Inactive until something shows it. ParkDolphin therefore goes on the sea, which stays
        // active, and holds the dolphin's transform.
        dolphin.SetActive(false);
        var background = sea.AddComponent<SpineBgTriggeredByBinoculars>();
        sea.AddComponent<ParkDolphin>().Dolphin = dolphin.Transform;
        var spot = Mat("Binoculars", BINOCULARS_X, groundTop, BINOCULARS_GUID, SPOT_WIDTH, ContentArt.Slate, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 40f, bottom), new Vector2(c.X + 40f, bottom - 130f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 140f), new Vector2(46f, 22f), ContentArt.Ink.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
        ]);
        // Ties the person on the mat to the distant view: the handler gets the component on the
        // sea, which is why the sea is built first.
        spot.SceneObject.AddComponent<LevelCABinocularsDropAreaHandler>()._bgTriggeredByBinoculars = background;
    }

    // People let go at the bus stop's pole hold it while they wait; the bench beside it keeps them across visits.
    private static void Pole(float groundTop)
    {
        // One picture holds both the pole, 70 pixels left of the middle, and the bench, right of
        // it. The two areas below are set by hand to suit it, so redrawing it means moving them
        // too.
        var post = PlaceFurniture.Furniture("Bus Stop", new Vector2(POLE_X, groundTop), PlaceFurniture.StandingSprite("park/bus-stop", 200, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 70f, bottom), new Vector2(c.X - 70f, bottom - 260f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 70f, bottom - 270f), 24f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 45f), new Vector2(130f, 16f), ContentArt.Cocoa, 6f), ContentArt.LARGE_OUTLINE),
        ]));
        post.GetComponent<TrovSortingGroup>()!.SortingOrder = -30;
        // Spans 77.55 to 78.65, just right of the pole's area, which ends at 77.4, so a person let
        // go lands in one or the other.
        var bench = PlaceFurniture.Area<LevelCrossAllLevelDropArea>("Bus Stop Bench", post, BENCH_GUID, new Vector2(0.9f, 0.5f), new Vector2(1.1f, PlaceFurniture.AREA_THICKNESS));
        bench.CanConsumeAvatars = true;
        // Shifted 0.7 left to lie under the drawn pole, with its top at MAT_HEIGHT like the other
        // standing spots.
        var hold = PlaceFurniture.Area<LevelDropArea>("Pole", post, POLE_GUID, new Vector2(-0.7f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        hold.SetCanConsumeCharacters(true);
        var handler = hold.SceneObject.AddComponent<LevelCAPoleAreaHandler>();
        handler._levelCrossAllLevelDropArea = bench;
        // A new group on the pole's own area, separate from the post's group set to -30 above, so
        // the handler can change it without moving the whole bus stop's order.
        handler._sortingGroup = hold.SceneObject.AddComponent<TrovSortingGroup>();
    }

    /// <summary>
    /// Makes a ground spot: a flat ellipse, its drop area and a handler of type T on that area. The
    /// name serves for the object, the area and the picture's key, so each spot needs a different
    /// one.
    /// </summary>
    private static T Ground<T>(string name, float x, float groundTop, string guid, float width, Color color, float height, Func<Vector2, float, IEnumerable<VectorShape>>? extra = null)
        where T : LevelCADropAreaHandlerBase, new()
    {
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT);
        // Extra shapes come first and the ellipse last, so the ellipse covers their feet; a null
        // extra becomes an empty list. Centred at half its height, the ellipse rests on the bottom
        // edge. The canvas is 200 pixels tall, the limit for extras.
        var sprite = PlaceFurniture.StandingSprite("park/" + name, pixels, 200, (c, bottom) =>
            (extra?.Invoke(c, bottom) ?? []).Append(ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - height / 2f), new Vector2(pixels, height), color), ContentArt.LARGE_OUTLINE)));
        var place = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), sprite);
        place.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelDropArea>(name + " Top", place, guid, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        return area.SceneObject.AddComponent<T>();
    }

    /// <summary>
    /// Two jets leaning outward. They start 10 pixels up, within the play fountain's 14 pixel
    /// ellipse, which is painted afterwards and hides where they begin.
    /// </summary>
    private static IEnumerable<VectorShape> JetShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 10f), new Vector2(c.X - 40f, bottom - 70f), 4f, ContentArt.Sky.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 10f), new Vector2(c.X + 40f, bottom - 70f), 4f, ContentArt.Sky.Lighten(0.4f))),
    ];

    /// <summary>
    /// Like Ground, but draws a thin slab and adds no handler. It returns the area, so the caller
    /// must add the handler through its SceneObject; without that, the mat takes people but nothing
    /// here responds to them.
    /// </summary>
    private static LevelDropArea Mat(string name, float x, float groundTop, string guid, float width, Color color, Func<Vector2, float, IEnumerable<VectorShape>>? extra)
    {
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("park/" + name, pixels, 200, (c, bottom) =>
            (extra?.Invoke(c, bottom) ?? []).Append(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), color, 6f), ContentArt.LARGE_OUTLINE)));
        var mat = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), sprite);
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelDropArea>(name + " Top", mat, guid, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        return area;
    }
}
