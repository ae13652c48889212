/*
 * Builds the scene pieces of the upper floor's catalogue and registers each one under a guid.
 * Register gives MakerCatalogue a name, a guid and a builder that fills the root object it
 * receives. Table, Seat, Box, Plant and StandingLamp all end in Floor, pictures, windows and the
 * clock go through WallPiece, and Hanging makes the ceiling things. Sizes are in world units and
 * pictures are drawn at 100 pixels to the unit, with y growing downwards in a drawing but upwards
 * in the scene. In a list of shapes the later ones cover the earlier ones, so the order of a list
 * matters.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.LevelMaker;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The rest of the upper floor's catalogue: tables and seats for the kitchen corner, bedroom pieces, more lights and
/// windows, and plants. Each is a plain piece of one kind with a footprint at its feet (floor), inside the wall
/// (pictures, clocks, windows) or a point under the ceiling (hanging things).
/// </summary>
public static class MakerCataloguePieces
{
    /// <summary>
    /// Each guid is the key its piece is registered under, and the same constant goes into
    /// TemplateGuids, so the list and the registration cannot drift apart. Two pieces must not
    /// share one.
    /// </summary>
    public const string DINING_TABLE_GUID = "984dc4c9-592e-4795-9e61-f32c4e93a5f0";
    public const string ROUND_TABLE_GUID = "a44c3862-a78a-473a-afc2-266159e41aea";
    public const string COFFEE_TABLE_GUID = "193b9f35-8581-45eb-aeb3-927c0b0ff445";
    public const string CHAIR_GUID = "64e93383-ea10-421b-bc44-4b8d017bd7a6";
    public const string STOOL_GUID = "5fbf5e06-ab17-4a65-8419-48730f6cfc93";
    public const string BENCH_GUID = "6510b00d-d9c1-4f7e-931f-9c1872ddb727";
    public const string ARMCHAIR_GUID = "1a0ba958-918b-498f-8ee9-97ec08d58958";
    public const string NIGHTSTAND_GUID = "92d1762a-f0c0-4887-aa59-7d77a4b3b9eb";
    public const string WARDROBE_GUID = "28ea8a77-908e-4e42-98b7-b9dbe6fc79d4";
    public const string TOY_BOX_GUID = "caae29e4-976c-46a9-a2a3-366afd0ccd8a";
    public const string WALL_PICTURE_GUID = "f3fad8c8-590f-4952-ba7d-a736b63d6d93";
    public const string ROUND_WINDOW_GUID = "776ba917-4c97-4d2a-95cb-357980091a51";
    public const string STANDING_LAMP_GUID = "b1f3d0c9-9c85-4709-ab8a-9dea484ef30a";
    public const string HANGING_STAR_GUID = "913ac62c-10dd-44ec-8f74-240376917d14";
    public const string POTTED_PLANT_GUID = "fd82d288-68ec-434a-9f52-8ba58c74ca39";
    public const string TALL_PLANT_GUID = "18383fab-ff63-4e34-83a9-a3cb00748fa2";
    public const string CACTUS_GUID = "98c8a9cf-8c53-453a-9334-7d3abcbe38ab";
    public const string HANGING_PLANT_GUID = "03cad933-718e-4e67-b24c-ca89f3fabd16";
    public const string WALL_CLOCK_GUID = "bdd871d3-00c2-49ee-bae2-e566fea68279";
    public const string CLOCK_HANDS = "Clock Hands";
    /// <summary>
    /// Sets the dial's picture, the clock's footprint and the height of the hands together. The
    /// hands' own picture is a fixed 80 by 80 pixels, which is 0.8 units, so another size here
    /// needs new hands as well.
    /// </summary>
    public static readonly Vector2 ClockSize = new(0.8f, 0.8f);

    /// <summary>
    /// Lists the guid of each template that Register sets up, with the camera TV's last because
    /// that piece registers itself. A new piece has to be added both here and in Register.
    /// </summary>
    public static readonly string[] TemplateGuids =
    [
        DINING_TABLE_GUID, ROUND_TABLE_GUID, COFFEE_TABLE_GUID, CHAIR_GUID, STOOL_GUID, BENCH_GUID, ARMCHAIR_GUID, NIGHTSTAND_GUID, WARDROBE_GUID,
        TOY_BOX_GUID, WALL_PICTURE_GUID, ROUND_WINDOW_GUID, STANDING_LAMP_GUID, HANGING_STAR_GUID, POTTED_PLANT_GUID, TALL_PLANT_GUID, CACTUS_GUID,
        HANGING_PLANT_GUID, WALL_CLOCK_GUID, MakerCameraTv.GUID,
    ];

    /// <summary>
    /// The lambdas bind each piece's picture key, size and colour to a shared builder, so a new
    /// table or seat is one more line here. The key becomes part of the sprite's name and must
    /// differ from piece to piece.
    /// </summary>
    public static void Register()
    {
        MakerCatalogue.Template("MakerDiningTable", DINING_TABLE_GUID, root => Table(root, "dining-table", new Vector2(2.4f, 1.2f), ContentArt.Sand));
        MakerCatalogue.Template("MakerRoundTable", ROUND_TABLE_GUID, root => Table(root, "round-table", new Vector2(1.4f, 1.1f), ContentArt.Peach));
        MakerCatalogue.Template("MakerCoffeeTable", COFFEE_TABLE_GUID, root => Table(root, "coffee-table", new Vector2(1.8f, 0.6f), ContentArt.Leaf));
        MakerCatalogue.Template("MakerChair", CHAIR_GUID, root => Seat(root, "chair", new Vector2(0.8f, 1.4f), ContentArt.Coral, back: true));
        MakerCatalogue.Template("MakerStool", STOOL_GUID, root => Seat(root, "stool", new Vector2(0.7f, 0.8f), ContentArt.Lemon, back: false));
        MakerCatalogue.Template("MakerBench", BENCH_GUID, root => Seat(root, "bench", new Vector2(2.2f, 0.7f), ContentArt.Cocoa.Lighten(0.3f), back: false));
        MakerCatalogue.Template("MakerArmchair", ARMCHAIR_GUID, root => Seat(root, "armchair", new Vector2(1.5f, 1.3f), ContentArt.Lilac, back: true));
        MakerCatalogue.Template("MakerNightstand", NIGHTSTAND_GUID, root => Box(root, "nightstand", new Vector2(0.9f, 0.9f), ContentArt.Sky, drawers: 2));
        MakerCatalogue.Template("MakerWardrobe", WARDROBE_GUID, root => Box(root, "wardrobe", new Vector2(1.8f, 2.6f), ContentArt.Peach.Darken(0.1f), drawers: 0));
        MakerCatalogue.Template("MakerToyBox", TOY_BOX_GUID, root => Box(root, "toy-box", new Vector2(1.3f, 0.8f), ContentArt.Berry.Lighten(0.2f), drawers: 1));
        MakerCatalogue.Template("MakerWallPicture", WALL_PICTURE_GUID, root => WallPiece<LevelMakerWallFlatItem>(root, "wall-picture", new Vector2(1.2f, 0.9f), Picture));
        MakerCatalogue.Template("MakerWallClock", WALL_CLOCK_GUID, WallClock);
        MakerCatalogue.Template("MakerRoundWindow", ROUND_WINDOW_GUID, root => WallPiece<LevelMakerWindowItem>(root, "round-window", new Vector2(1.3f, 1.3f), RoundWindow));
        MakerCatalogue.Template("MakerStandingLamp", STANDING_LAMP_GUID, StandingLamp);
        MakerCatalogue.Template("MakerHangingStar", HANGING_STAR_GUID, root => Hanging(root, "hanging-star", 1.4f, Star));
        MakerCatalogue.Template("MakerHangingPlant", HANGING_PLANT_GUID, root => Hanging(root, "hanging-plant", 1.6f, HangingPlant));
        MakerCatalogue.Template("MakerPottedPlant", POTTED_PLANT_GUID, root => Plant(root, "potted-plant", new Vector2(0.8f, 1.1f), ContentArt.Coral, leaves: 3));
        MakerCatalogue.Template("MakerTallPlant", TALL_PLANT_GUID, root => Plant(root, "tall-plant", new Vector2(1f, 2.2f), ContentArt.Sky, leaves: 5));
        MakerCatalogue.Template("MakerCactus", CACTUS_GUID, root => Plant(root, "cactus", new Vector2(0.6f, 1f), ContentArt.Sand, leaves: 0));
        MakerCameraTv.Register();
    }

    /// <summary>
    /// Shared last step of the standing pieces. The root lies at the piece's feet, so the body
    /// rises from it and the footprint is a strip as wide as the piece but only FOOT_DEPTH high.
    /// </summary>
    private static LevelMakerFloorItem Floor(SceneObject root, Sprite? sprite, Vector2 size)
    {
        var item = MakerCatalogue.Body<LevelMakerFloorItem>(root, sprite, size);
        // An area is placed by its centre, so half of FOOT_DEPTH puts the strip's lower edge
        // exactly at the root.
        item._area = MakerCatalogue.Footprint<LevelObjectFloorArea>(root, new Vector2(0f, MakerCatalogue.FOOT_DEPTH / 2f), new Vector2(size.X, MakerCatalogue.FOOT_DEPTH));
        item._wallAngleType = LevelWallArea.WallAngleType.None;
        return item;
    }

    /// <summary>A table whose top takes cups and plates.</summary>
    private static void Table(SceneObject root, string key, Vector2 size, Color top)
    {
        // Turns units into whole pixels: a dining table of 2.4 by 1.2 is drawn 240 by 120. The
        // cast drops any fraction, so keep sizes to hundredths of a unit.
        var w = (int)(size.X * 100f);
        var h = (int)(size.Y * 100f);
        // The legs come first so that the top hides their ends. At h = 120 they reach 108 pixels
        // up, while the top covers 97 to 119, an overlap of 11.
        Floor(root, PlaceFurniture.StandingSprite("modernhouse/maker-" + key, w, h, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - w * 0.36f, bottom - h * 0.45f), new Vector2(16f, h * 0.9f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + w * 0.36f, bottom - h * 0.45f), new Vector2(16f, h * 0.9f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - h + 12f), new Vector2(w - 4f, 22f), top), ContentArt.LARGE_OUTLINE),
        ]), size);
        // Half a thickness below the full height puts the area's upper edge level with the table's
        // top. The 0.1 taken off the width keeps things 0.05 units in from either end.
        PlaceFurniture.Area<LevelDropArea>("Table Top", root, null, new Vector2(0f, size.Y - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(size.X - 0.1f, PlaceFurniture.AREA_THICKNESS));
    }

    /// <summary>A seat a person sits on; chairs and armchairs have a back.</summary>
    private static void Seat(SceneObject root, string key, Vector2 size, Color color, bool back)
    {
        var w = (int)(size.X * 100f);
        var h = (int)(size.Y * 100f);
        // Height of the seat in pixels, used both for the drawing and for the sit area, so that
        // people sit where the seat is drawn. A chair of 140 gives 63, and a stool of 80 gives 64.
        var seatY = back ? h * 0.45f : h * 0.8f;
        // With a back, the back rest spans 0.41 to 0.99 of the height and the seat block, drawn
        // after it, covers its lower edge up to 0.45. Without one, two legs carry a flat cushion.
        Floor(root, PlaceFurniture.StandingSprite("modernhouse/maker-" + key, w, h, (c, bottom) => back
            ?
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - h * 0.7f), new Vector2(w * 0.8f, h * 0.58f), color.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - seatY / 2f), new Vector2(w - 4f, seatY), color), ContentArt.LARGE_OUTLINE),
            ]
            :
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - w * 0.3f, bottom - h * 0.4f), new Vector2(14f, h * 0.8f), ContentArt.Cocoa)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + w * 0.3f, bottom - h * 0.4f), new Vector2(14f, h * 0.8f), ContentArt.Cocoa)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - seatY), new Vector2(w - 4f, 24f), color), ContentArt.LARGE_OUTLINE),
            ]), size);
        // Dividing by 100 brings the drawn seat height back to units. The width loses 0.2 at
        // either side but never falls below 0.4: a stool of 0.7 would get 0.3 and takes 0.4
        // instead, while a bench of 2.2 gets 1.8.
        PlaceFurniture.Area<LevelSitArea>("Seat", root, null, new Vector2(0f, seatY / 100f), new Vector2(MathF.Max(size.X - 0.4f, 0.4f), 0.3f));
    }

    /// <summary>A cupboard or box; its top takes small things.</summary>
    private static void Box(SceneObject root, string key, Vector2 size, Color color, int drawers)
    {
        var w = (int)(size.X * 100f);
        var h = (int)(size.Y * 100f);
        Floor(root, PlaceFurniture.StandingSprite("modernhouse/maker-" + key, w, h, (c, bottom) =>
        {
            // The body must be first in the list, or it would cover the door line and the knobs.
            var shapes = new List<VectorShape> { ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - h / 2f), new Vector2(w - 4f, h - 4f), color), ContentArt.LARGE_OUTLINE) };
            // No drawers means a cupboard with two doors, shown by one dark upright line down the
            // middle that stops 12 pixels short of the top and bottom.
            if (drawers == 0)
            {
                shapes.Add(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - h / 2f), new Vector2(6f, h - 24f), color.Darken(0.25f)) with { OutlineWidth = 0f });
            }

            // Splits the height into equal drawers and puts a knob in the middle of each. A
            // nightstand 90 high with two drawers gets knobs at 22.5 and 67.5 above the floor.
            // With zero drawers the loop does not run, so the division never sees a zero.
            for (var i = 0; i < drawers; i++)
            {
                var y = bottom - h * (i + 0.5f) / drawers;
                shapes.Add(ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, y), 8f, ContentArt.Cream)));
            }

            return shapes;
        }), size);
        PlaceFurniture.Area<LevelDropArea>("Top", root, null, new Vector2(0f, size.Y - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(size.X - 0.1f, PlaceFurniture.AREA_THICKNESS));
    }

    /// <summary>
    /// Draws a pot with a fan of leaves; zero leaves means a cactus instead.
    /// </summary>
    private static void Plant(SceneObject root, string key, Vector2 size, Color pot, int leaves)
    {
        var w = (int)(size.X * 100f);
        var h = (int)(size.Y * 100f);
        Floor(root, PlaceFurniture.StandingSprite("modernhouse/maker-" + key, w, h, (c, bottom) =>
        {
            // The pot takes 35 percent of the height, up to 45 pixels, so a tall plant grows in
            // leaf and not in pot: 110 gives 38.5, but 220 would give 77 and is held at 45.
            var potHeight = MathF.Min(h * 0.35f, 45f);
            var shapes = new List<VectorShape>();
            if (leaves == 0)
            {
                // The stem starts at 0.15 of the height, inside the pot, which hides its foot. A
                // corner radius of half the width rounds its ends fully.
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - h * 0.55f), new Vector2(w * 0.4f, h * 0.8f), ContentArt.Leaf.Darken(0.1f), w * 0.2f)));
                // The side arm's right edge lies at 0.19 of the width left of centre and the
                // stem's left edge at 0.2, so the two just meet.
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - w * 0.28f, bottom - h * 0.6f), new Vector2(w * 0.18f, h * 0.3f), ContentArt.Leaf.Darken(0.1f), w * 0.09f)));
            }

            for (var i = 0; i < leaves; i++)
            {
                // Spreads the leaves evenly from 0 (far left) to 1 (far right): three leaves give
                // 0, 0.5 and 1. A single leaf is set to the middle, since the formula would divide
                // zero by zero.
                var t = leaves == 1 ? 0.5f : i / (leaves - 1f);
                // The further a leaf leans out, the lower its tip. For the potted plant, 80 by
                // 110, the middle tip is 100 pixels above the floor and the outer ones are 32 to
                // the side and 78 up.
                var tip = new Vector2(c.X + (t - 0.5f) * w * 0.8f, bottom - h + 10f + MathF.Abs(t - 0.5f) * h * 0.4f);
                shapes.Add(ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - potHeight), tip, 10f, ContentArt.Leaf)));
            }

            // The pot goes in last so that it covers the foot of the stem and the rounded starts
            // of the leaves at its rim.
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - potHeight / 2f), new Vector2(w * 0.6f, potHeight), pot), ContentArt.LARGE_OUTLINE));
            return shapes;
        }), size);
    }

    /// <summary>
    /// The picture's 80 by 200 pixels and the size of 0.8 by 2 units are written separately and
    /// must change together. The pole reaches 165 pixels up and the shade, drawn over it, begins at
    /// 150, which hides the pole's end.
    /// </summary>
    private static void StandingLamp(SceneObject root) => Floor(root, PlaceFurniture.StandingSprite("modernhouse/maker-standing-lamp", 80, 200, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(70f, 16f), ContentArt.Ink)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(8f, 160f), ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 20f, bottom - 200f), new Vector2(c.X + 20f, bottom - 200f), new Vector2(c.X + 38f, bottom - 150f), new Vector2(c.X - 38f, bottom - 150f)], ContentArt.Teal), ContentArt.LARGE_OUTLINE),
    ]), new Vector2(0.8f, 2f));

    /// <summary>A flat piece inside the wall; its footprint is its whole picture.</summary>
    private static void WallPiece<T>(SceneObject root, string key, Vector2 size, Func<Vector2, float, float, IEnumerable<VectorShape>> shapes)
        where T : LevelMakerWallFlatItem, new()
    {
        var w = (int)(size.X * 100f);
        var h = (int)(size.Y * 100f);
        // The shape functions draw around a middle point, so the point handed to them is lifted
        // half the height from the bottom edge. The body itself still stands on the root, as the
        // floor pieces do.
        var item = MakerCatalogue.Body<T>(root, PlaceFurniture.StandingSprite("modernhouse/maker-" + key, w, h, (c, bottom) => shapes(new Vector2(c.X, bottom - h / 2f), w, h)), size);
        item._area = MakerCatalogue.Footprint<LevelObjectWallArea>(root, new Vector2(0f, size.Y / 2f), size);
    }

    /// <summary>
    /// The offsets are shares of the size, chosen to stay inside the inner sheet. At 120 by 90 that
    /// sheet reaches 48 to the side and 33 down, and the hill reaches 45.6 and 32.4.
    /// </summary>
    private static IEnumerable<VectorShape> Picture(Vector2 c, float w, float h) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(w - 4f, h - 4f), ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(w - 24f, h - 24f), ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(w * 0.2f, -h * 0.15f), 10f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(-w * 0.38f, h * 0.36f), c + new Vector2(-w * 0.05f, -h * 0.1f), c + new Vector2(w * 0.3f, h * 0.36f)], ContentArt.Leaf) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// A clock whose hands keep telling the same time when it hangs mirrored: they are a child the clock turns back.
    /// </summary>
    private static void WallClock(SceneObject root)
    {
        WallPiece<LevelMakerWallFlatItem>(root, "wall-clock", ClockSize, Dial);
        var hands = new SceneObject(CLOCK_HANDS, root.Transform);
        // The root is at the clock's lower edge, so half the height puts the hands' turning point
        // on the middle of the dial.
        hands.Transform.LocalPosition = new Vector3(0f, ClockSize.Y / 2f, 0f);
        var view = hands.AddComponent<SpriteView>();
        view.Sprite = ClockHandsSprite();
        // The hands lie in the same place as the dial, so they carry a sorting order of their own
        // to be drawn in front of it.
        view.SortingOrder = 1;
        // The handler turns back only the transform it is given, which is why the hands are a
        // separate object and not part of the dial's picture.
        root.AddComponent<Game.Level.LevelUnflipableChildOfMakerItemHandler>().childObject = hands.Transform;
    }

    /// <summary>
    /// Twelve dots stand 30 degrees apart, starting at the top because the cosine is negated. Dot 3
    /// has sine 1 and cosine 0 and so lies straight to the right. Dots 0, 3, 6 and 9 are drawn
    /// larger.
    /// </summary>
    private static IEnumerable<VectorShape> Dial(Vector2 c, float w, float h) =>
    [
        ContentArt.Styled(VectorShape.Circle(c, w / 2f - 2f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 12).Select(i => VectorShape.Circle(c + (new Vector2(MathF.Sin(i * MathF.PI / 6f), -MathF.Cos(i * MathF.PI / 6f)) * w * 0.36f), i % 3 == 0 ? 5f : 2.5f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f }),
    ];

    // Three o'clock: the short hand right, the long hand up; a mirrored face would read nine.
    private static Sprite? ClockHandsSprite() => ContentArt.Sprite("modernhouse/maker-wall-clock-hands", 80, 80, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c, c + new Vector2(18f, 0f), 4f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Capsule(c, c + new Vector2(0f, -27f), 3f, ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Circle(c, 5f, ContentArt.Berry)),
    ]);

    /// <summary>
    /// The bars are 16 pixels shorter than the picture so that they end inside the round frame: at
    /// 130 they reach 57 from the middle, and the circle's radius is 63.
    /// </summary>
    private static IEnumerable<VectorShape> RoundWindow(Vector2 c, float w, float h) =>
    [
        ContentArt.Styled(VectorShape.Circle(c, w / 2f - 2f, ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(8f, h - 16f), ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c, new Vector2(w - 16f, 8f), ContentArt.Cream) with { OutlineWidth = 0f },
    ];

    /// <summary>Hangs on a cord from a point at its top, under the ceiling.</summary>
    private static void Hanging(SceneObject root, string key, float height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        var h = (int)(height * 100f);
        // Unlike the other pieces, the root sits halfway up: the picture starts half the height
        // below it. The picture is 100 pixels wide whatever the height, which matches the width of
        // 1 unit.
        var item = MakerCatalogue.Body<LevelMakerCeilingItem>(root, ContentArt.Sprite("modernhouse/maker-" + key, 100, h, c => shapes(c, h)), new Vector2(1f, height), bottom: -height / 2f);
        var point = new SceneObject("Ceiling Point", root.Transform);
        // The point is the cord's upper end, half the height above the root: 0.7 for the star of
        // 1.4. It must match the bottom given to the body, or the cord would end away from the
        // ceiling.
        point.Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        item._ceilingPoint = point.Transform;
    }

    /// <summary>
    /// The cord runs from the top edge to the middle. At a height of 140 the star's upper tip is 12
    /// pixels above the middle, so the star covers the cord's end.
    /// </summary>
    private static IEnumerable<VectorShape> Star(Vector2 c, float h) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -h * 0.25f), new Vector2(4f, h * 0.5f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Polygon(StarPoints(c + new Vector2(0f, h * 0.2f), 40f, 18f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
    ];

    /// <summary>
    /// The cord and both leaves end behind the pot, which is therefore drawn last. The leaves hang
    /// down because a larger y is lower in the picture, and their unequal tips keep the plant from
    /// looking stiff.
    /// </summary>
    private static IEnumerable<VectorShape> HangingPlant(Vector2 c, float h) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -h * 0.2f), new Vector2(4f, h * 0.6f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-10f, h * 0.15f), c + new Vector2(-34f, h * 0.42f), 9f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(10f, h * 0.15f), c + new Vector2(36f, h * 0.38f), 9f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, h * 0.14f), new Vector2(70f, 40f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
    ];

    /// <summary>
    /// Gives the outline of a five-pointed star: ten corners, alternately on the outer and the
    /// inner radius.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Starts at -90 degrees, which is straight up in a drawing, and goes on by 36. With
            // radii 40 and 18, corner 0 lies 40 above the centre and corner 1, at -54 degrees,
            // about 10.6 right and 14.6 up.
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return points;
    }
}
