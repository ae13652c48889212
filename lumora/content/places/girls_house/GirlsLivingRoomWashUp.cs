/*
 * Builds a stretch of the living room out of drop areas and the items that stand on them. Build
 * runs inside one build scope and starts with Counter, which returns the rack and the worktop
 * because the mug, plate and kettle are parented to them; the remaining pieces are placed on their
 * own by the X constants. What may go where is settled by components and the Kitchen tag: the mug
 * and plate carry it, the rack asks for it, and the kettle and the basket refuse it. LetGoAbove
 * widens the catch of several areas.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The wash-up corner past the party corner: a sink whose basin empties a full cup let go in it, a water tap with a
/// spot under it where only a cup or a glass stands, a dish rack that takes dishes only, a kettle too hot for a little
/// one's hand and no dish for the rack, a tray that drops what is on it when lifted, a tea trolley whose shelves let
/// go of their load while it rolls, and a laundry basket people may sit in but no dish goes into. The radiator under
/// the window keeps things off its top, and what is let go out of the open window slides back in.
/// </summary>
public static class GirlsLivingRoomWashUp
{
    /// <summary>
    /// The last piece, the basket, is centred at 11.4 and its inside is 1.3 wide, so it ends at
    /// 12.05 and stays within these 13 units.
    /// </summary>
    public const float WIDTH = 13f;
    /// <summary>
    /// The corner begins where the party corner ends. The X positions below are offsets from here,
    /// so the whole corner moves along when that one is moved or widened.
    /// </summary>
    public const float START = GirlsLivingRoomPartyCorner.START + GirlsLivingRoomPartyCorner.WIDTH;
    public const float SINK_X = START + 1.8f;
    public const float TAP_X = START + 3.4f;
    public const float RACK_X = START + 4.9f;
    /// <summary>
    /// The window shares the sink's X and so stays above the basin when the sink is moved.
    /// </summary>
    public const float WINDOW_X = SINK_X;
    public const float WINDOW_Y = 3.1f;
    public const float TRAY_X = START + 6.6f;
    public const float TROLLEY_X = START + 8.2f;
    public const float RADIATOR_X = START + 9.9f;
    public const float BASKET_X = START + 11.4f;
    /// <summary>
    /// Height of the worktop over the floor. The counter's picture and the areas on it are both
    /// worked out from this, so they move together.
    /// </summary>
    public const float COUNTER_HEIGHT = 1.2f;
    public const float TAP_SPOT_WIDTH = 0.9f;
    /// <summary>
    /// Half of the tray top's width of 1.1, which gives room for two things side by side.
    /// </summary>
    public const float TRAY_ITEM_WIDTH = 0.55f;
    public static readonly Color Water = new(0.55f, 0.8f, 1f, 1f);

    /// <summary>
    /// Each id below is given to one object in this class; reusing a value would leave two objects
    /// with the same scene guid. The sink unit's front and the worktop have none and pass null.
    /// </summary>
    public const string SINK_GUID = "4e8a1c6f-3b2d-4f97-a0e5-9c7d1b3f5a26";
    public const string TAP_SPOT_GUID = "b1d7f3a9-6c2e-4b85-9e40-2a8c5f1d7b63";
    public const string RACK_GUID = "7c3e9a5d-1f6b-4d28-b3a7-e0c4f8d2a915";
    public const string MUG_GUID = "2a6f8d4b-9e1c-4a73-b5d0-6f3e1c9a7b48";
    public const string MUG_LIQUID_GUID = "e5b1c7a3-4d9f-4e62-8a16-0b7d3f5c9e21";
    public const string PLATE_GUID = "9d4b2f6e-7a3c-4185-b9e2-5c1a8d6f3b70";
    public const string KETTLE_GUID = "c8e2a6f4-1b5d-4f39-a7c0-3e9b5d1f7a84";
    public const string TRAY_GUID = "6f1c3e8a-5d7b-4a29-9c64-b2e0a4f8d153";
    public const string TRAY_TOP_GUID = "0b5d9f3c-2e8a-4c71-b6f4-8d2a6e0c4f97";
    public const string TROLLEY_GUID = "3a9e5c1f-8b4d-4f60-a2e7-7c1f3b9d5e08";
    public const string TROLLEY_TOP_GUID = "d6f2b8e4-0c3a-4e95-b1d8-4a7e2c6f0b39";
    public const string TROLLEY_BOTTOM_GUID = "1e7c3a9f-6d2b-4b58-8f03-c5a9e1d7b264";
    public const string BASKET_GUID = "8b3f7d1a-4e6c-4a92-b0e5-1d9c3f7a5e86";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;

    public static void Build()
    {
        using var build = Objects.BeginBuild();
        // Must run before the mug, the plate and the kettle are made, since they need these two
        // areas as parents.
        var (rack, worktop) = Counter();
        Window();
        Radiator();
        // The rack's centre lies half a thickness under the counter's top, so adding that half
        // again sets the mug's foot exactly at COUNTER_HEIGHT. The plate and the kettle are placed
        // by the same sum.
        Mug(rack.Transform, new Vector2(0.3f, THICKNESS / 2f));
        Plate(rack.Transform, new Vector2(-0.35f, THICKNESS / 2f));
        Kettle(worktop.Transform, new Vector2(0f, THICKNESS / 2f));
        Tray(new Vector2(TRAY_X, GROUND_TOP));
        Trolley(new Vector2(TROLLEY_X, GROUND_TOP));
        Basket(new Vector2(BASKET_X, GROUND_TOP));
    }

    // The sink unit: its basin, the tap and its spot, and the dish rack, all on one worktop.
    private static (LevelDropArea Rack, LevelDropArea Worktop) Counter()
    {
        const float LENGTH = 5.6f;
        // The picture's size in pixels comes from the same length and height as the areas, so a
        // change to either constant carries over to the drawing.
        const int W = (int)(LENGTH * ContentArt.PIXELS_PER_UNIT);
        const int H = (int)(COUNTER_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        // Centre of the unit: with a length of 5.6 it runs from START + 0.2 to START + 5.8.
        // Positions of the unit's parts are written as a world X minus MIDDLE, which turns them
        // into offsets from the counter.
        const float MIDDLE = START + 3f;
        // The picture is 60 pixels taller than the unit, which leaves room above the worktop's
        // edge. Shapes later in the list are drawn over earlier ones, so the doors come after the
        // body.
        var counter = PlaceFurniture.Furniture("Sink Unit", new Vector2(SINK_X, GROUND_TOP), PlaceFurniture.StandingSprite("washup/counter", W, H + 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H / 2f), new Vector2(W - 4f, H), ContentArt.Teal.Lighten(0.35f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 100f, bottom - (H / 2f) + 6f), new Vector2(170f, H - 40f), ContentArt.Teal.Lighten(0.5f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 100f, bottom - (H / 2f) + 6f), new Vector2(170f, H - 40f), ContentArt.Teal.Lighten(0.5f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H + 6f), new Vector2(W, 14f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - (W / 2f) + 120f, bottom - H + 4f), new Vector2(130f, 10f), ContentArt.Slate.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
        ]));
        // The unit was created at SINK_X, but its children are measured from MIDDLE, so it is
        // moved here before they are added. Without this step they would stand 1.2 too far left.
        counter.Transform.Position = new Vector3(MIDDLE, GROUND_TOP, 0f);
        // Relies on Furniture having added a sorting group; if there were none, this line would
        // throw.
        counter.GetComponent<TrovSortingGroup>()!.SortingOrder = PlaceDecor.STANDING_ORDER + 2;

        // Its doors take nothing: a thing let go over them falls to the floor, while a person may stand in front.
        PlaceFurniture.Area<LevelNonCharacterUndroppableArea>("Sink Unit Front", counter, null, new Vector2(0f, 0.45f), new Vector2(LENGTH, 0.7f));

        // The basin sits at -1.2 from the middle and is 1.2 wide, so it covers -1.8 to -0.6. That
        // leaves 0.15 free between it and the worktop, which ends at -1.95.
        var basin = PlaceFurniture.Area<LevelDropArea>("Sink Basin", counter, SINK_GUID, new Vector2(SINK_X - MIDDLE, COUNTER_HEIGHT - 0.05f), new Vector2(1.2f, THICKNESS));
        basin.SceneObject.AddComponent<LevelForceEmptyLiquidOnDropAreaHandler>();
        // Uses the same width as the area itself, so the taller let-go shape doesn't reach
        // sideways over the neighbouring worktop or the tap's spot.
        LetGoAbove(basin, 1.2f);

        var tap = new SceneObject("Water Tap", counter.Transform);
        tap.Transform.LocalPosition = new Vector3(TAP_X - MIDDLE, COUNTER_HEIGHT, 0f);
        var tapView = tap.AddComponent<SpriteView>();
        tapView.Sprite = PlaceFurniture.StandingSprite("washup/tap", 90, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 80f), new Vector2(16f, 160f), ContentArt.Slate.Lighten(0.4f), 6f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 158f), new Vector2(c.X - 16f, bottom - 158f), 8f, ContentArt.Slate.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 16f, bottom - 146f), new Vector2(14f, 18f), ContentArt.Slate.Lighten(0.3f), 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 120f), 10f, ContentArt.Sky)),
        ]);
        // A negative order keeps the tap behind the parts of the unit that are drawn at 0 or
        // above.
        tapView.SortingOrder = -1;
        var spout = new SceneObject("Water Tap Spout", tap.Transform);
        // The offset of -0.16 matches the nozzle, drawn 16 pixels left of the tap's centre, and
        // the spot below is shifted by the same amount. The three have to be changed together or a
        // cup would stand beside the water.
        spout.Transform.LocalPosition = new Vector3(-0.16f, 1.4f, 0f);
        spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.4f };
        spout.AddComponent<LevelDrinkDispenserLiquid>()._color = Water;
        // This kind of area takes only things that can be filled, so the mug is accepted through
        // its LevelFillableItemHandler and not through its tag.
        var spot = PlaceFurniture.Area<LevelFillableOnlyDropArea>("Water Tap Spot", counter, TAP_SPOT_GUID, new Vector2(TAP_X - 0.16f - MIDDLE, COUNTER_HEIGHT - (THICKNESS / 2f)), new Vector2(TAP_SPOT_WIDTH, THICKNESS));
        // Lower than the spout, which is 1.4 above the counter, so that whatever stands here fits
        // beneath it.
        spot.MaxItemsHeight = 1f;

        // A spot for one thing counts its children: its let-go shape hangs on the counter instead.
        spot.LetGoShape = PlaceFurniture.PictureLetGoShape(counter, new Vector2(TAP_SPOT_WIDTH, 0.8f));
        // The shape and the spot are both children of the counter, so their local positions mean
        // the same thing and can be copied. If the spot is moved later, the shape doesn't follow.
        spot.LetGoShape.Transform.LocalPosition = spot.Transform.LocalPosition;

        var rack = PlaceFurniture.Area<LevelDropArea>("Dish Rack", counter, RACK_GUID, new Vector2(RACK_X - MIDDLE, COUNTER_HEIGHT - (THICKNESS / 2f)), new Vector2(1.4f, THICKNESS));
        // The rack bears the tag itself, apart from the condition on the next line. The condition
        // sorts what comes in, while the tag is there to be found by tests such as the kettle's,
        // which refuses Kitchen.
        rack.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Kitchen];
        rack.SceneObject.AddComponent<LevelConsumerAreaTagConditionHandler>().Tags = [LevelTagType.Kitchen];
        // Fetches the component added on the line before. Contain lets in things that have the
        // Kitchen tag, so the mug and plate pass and the untagged kettle doesn't.
        rack.SceneObject.GetComponent<LevelConsumerAreaTagConditionHandler>()!.TestType = LevelTagTestType.Contain;
        LetGoAbove(rack, 1.4f);
        var rackView = new SceneObject("Dish Rack Picture", rack.Transform).AddComponent<SpriteView>();
        // Six bars, 24 pixels apart, centred on the picture: the first is at -60 + 0 * 24 = -60
        // and the last at -60 + 5 * 24 = 60.
        rackView.Sprite = ContentArt.Sprite("washup/rack", 150, 40, c => Enumerable.Range(0, 6).Select(i =>
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-60f + (i * 24f), 2f), new Vector2(6f, 34f), ContentArt.Slate.Lighten(0.5f), 3f))));
        // A high order brings the bars forward, well ahead of the tap's -1, so that they can show
        // in front of what stands in the rack.
        rackView.SortingOrder = 20;

        // Left of the basin, a bit of worktop for the kettle.
        var worktop = PlaceFurniture.Area<LevelDropArea>("Sink Worktop", counter, null, new Vector2(START + 0.65f - MIDDLE, COUNTER_HEIGHT - (THICKNESS / 2f)), new Vector2(0.8f, THICKNESS));
        // The worktop is centred 0.65 from START and is 0.8 wide, so it ends at START + 1.05, just
        // short of the basin's edge at START + 1.2.
        LetGoAbove(worktop, 0.8f);
        // Only these two are handed back, since Build puts its starting items on them; the basin
        // and the tap's spot begin empty.
        return (rack, worktop);
    }

    // The window over the sink stands open: a thing let go out of it slides back in and falls.
    private static void Window()
    {
        var window = new SceneObject("Wash-up Window");
        // The position is the window's centre. With a box 1.2 high it spans 2.5 to 3.7 above the
        // floor, clear of the worktop at 1.2.
        window.Transform.Position = new Vector3(WINDOW_X, GROUND_TOP + WINDOW_Y, 0f);
        var view = window.AddComponent<SpriteView>();
        // Positive Y points down in these drawings, so the sun at (38, -30) is in the upper right
        // of the pane. The narrow strip at -86 is the opened wing at the window's left side.
        view.Sprite = ContentArt.Sprite("washup/window", 170, 150, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(166f, 146f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.VerticalGradient(c, new Vector2(140f, 120f), ContentArt.Sky, ContentArt.Sky.Lighten(0.5f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(38f, -30f), 14f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-86f, 0f), new Vector2(20f, 140f), ContentArt.Cream.Darken(0.05f), 4f)),
        ]);
        view.SortingOrder = PlaceDecor.WALL_ORDER + 5;
        // Sized like the pane of 140 by 120 pixels and not like the frame around it, so a thing
        // let go over the frame alone is not taken as being out of the window.
        window.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 1.2f };
        window.AddComponent<LevelOutArea>();
    }

    // The radiator is too warm to put things on: what is let go on its top slides off to its left.
    private static void Radiator()
    {
        var radiator = new SceneObject("Radiator");
        radiator.Transform.Position = new Vector3(RADIATOR_X, GROUND_TOP, 0f);
        var radiatorView = radiator.AddComponent<SpriteView>();
        // Five ribs, 16 wide and 20 apart, run from -40 to 40 and leave gaps of 4 pixels between
        // them.
        radiatorView.Sprite = PlaceFurniture.StandingSprite("washup/radiator", 110, 80, (c, bottom) => Enumerable.Range(0, 5).Select(i =>
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f + (i * 20f), bottom - 40f), new Vector2(16f, 74f), Color.White, 7f))));
        radiatorView.SortingOrder = PlaceDecor.WALL_ORDER + 6;
        var top = new SceneObject("Radiator Top", radiator.Transform);
        // Centred on the upper edge with a height of 0.2, so the blocked strip reaches from 0.7 to
        // 0.9 and leaves the front of the radiator free.
        top.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.2f };
        var blocked = top.AddComponent<LevelNonCharacterBlockedArea>();
        var escape = new SceneObject("Radiator Escape", radiator.Transform);
        // The escape box covers -1.05 to -0.75, outside the blocked strip that ends at -0.55, so a
        // thing sent there isn't caught by the strip again. With a centre of 0.4 and a height of
        // 0.8 it reaches down to the floor.
        escape.Transform.LocalPosition = new Vector3(-0.9f, 0.4f, 0f);
        blocked.EscapeArea = escape.AddComponent<CShape>();
        blocked.EscapeArea.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.8f };
    }

    /// <summary>
    /// The mug fits both special places of the unit: the fillable handler suits it for the tap's
    /// spot and the Kitchen tag for the rack, where it starts.
    /// </summary>
    private static void Mug(Transform parent, Vector2 position)
    {
        var mug = GirlsLivingRoomKitchenThings.Thing<LevelItem>("Blue Mug", MUG_GUID, parent, position, 66, 66, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 22f, bottom - 44f), new Vector2(c.X + 22f, bottom - 20f), 10f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 5f, bottom - 31f), new Vector2(48f, 62f), ContentArt.Sky, 9f), ContentArt.LARGE_OUTLINE),
        ]);
        // Shifted left by 0.04 because the mug's body is drawn 5 pixels left of centre to make
        // room for the handle.
        var liquid = GirlsLivingRoomKitchenThings.Liquid(mug.SceneObject, MUG_LIQUID_GUID, new Vector2(-0.04f, 0.06f), 30, 38, 5f);
        var fillable = mug.SceneObject.AddComponent<LevelFillableItemHandler>();
        fillable._liquid = liquid;
        // The mug starts empty, so it has to be filled, for instance at the tap, before there is
        // anything to drink or to pour into the basin.
        fillable._startFull = false;
        mug.SceneObject.AddComponent<LevelDrinkableItemHandler>();
        // This tag lets the mug into the rack and keeps it out of the laundry basket; without it
        // both rules would turn around for this item.
        mug.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Kitchen];
    }

    // A flat plate is hard to catch: its touch shape stands taller than its picture.
    private static void Plate(Transform parent, Vector2 position)
    {
        var plate = GirlsLivingRoomKitchenThings.Thing<LevelItem>("Flowered Plate", PLATE_GUID, parent, position, 74, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(70f, 36f), Color.White), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 19f), 7f, ContentArt.Berry)),
        ]);
        plate.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Kitchen];
        // The touch shape sits on a child object of its own, so it is kept apart from the plate's
        // other components and moves along with the plate.
        var touch = new SceneObject("Flowered Plate Touch", plate.Transform);
        var shape = touch.AddComponent<CShape>();
        // With a height of 0.6 and a centre at 0.2 the box runs from -0.1 to 0.5, so a finger
        // slightly under or over the plate still catches it.
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.75f, height = 0.6f, offset = new Vector2(0f, 0.2f) };
        plate.SceneObject.AddComponent<LevelItemTouchShapeOverride>().SetCShape(shape);
    }

    private static void Kettle(Transform parent, Vector2 position)
    {
        // The kettle is given no Kitchen tag, which is why the rack's Contain test fails for it.
        var kettle = GirlsLivingRoomKitchenThings.Thing<LevelItem>("Kettle", KETTLE_GUID, parent, position, 74, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 40f), new Vector2(c.X - 34f, bottom - 58f), 5f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 26f), new Vector2(54f, 50f), ContentArt.Coral, 18f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 8f, bottom - 62f), new Vector2(c.X + 16f, bottom - 62f), 5f, ContentArt.Ink)),
        ]);
        kettle.SceneObject.AddComponent<LevelItemPreventPutInToddlerHand>();
        // The kettle's own side of the rule: it accepts only places without the Kitchen tag. Since
        // the rack bears that tag, the two are kept apart from both ends.
        kettle.SceneObject.AddComponent<LevelItemDropTagConditionHandler>().SetTest(LevelTagTestType.NotContain, LevelTagType.Kitchen);
    }

    // Things laid on the tray line up one tray-slot apart; lifting the tray lets them fall where they are.
    private static void Tray(Vector2 position)
    {
        // Parent is null here, so position is taken in the world and the tray stands on the floor.
        // The mug, by contrast, passes an offset from the rack.
        var tray = GirlsLivingRoomKitchenThings.Thing<LevelItem>("Tea Tray", TRAY_GUID, null, position, 130, 42, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(126f, 26f), ContentArt.Berry.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 55f, bottom - 28f), new Vector2(16f, 22f), ContentArt.Berry, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 55f, bottom - 28f), new Vector2(16f, 22f), ContentArt.Berry, 6f)),
        ]);
        var top = PlaceFurniture.Area<LevelDropArea>("Tea Tray Top", tray.SceneObject, TRAY_TOP_GUID, new Vector2(0f, 0.2f), new Vector2(1.1f, THICKNESS));
        // Goes on the area and not on the tray, because it is the area that holds the things to be
        // released when the drag begins.
        top.SceneObject.AddComponent<LevelReleaseItemsOnBeginDragDropAreaHandler>();
        LetGoAbove(top, 1.1f);
        // Things are spaced by this fixed width instead of their own, so a narrow cup and a wide
        // plate take up the same room: 1.1 / 0.55 gives two slots.
        top.SceneObject.AddComponent<LevelCustomItemWidthForXPositionDropAreaHandler>()._customItemWidthForXPosition = TRAY_ITEM_WIDTH;
    }

    // A trolley on wheels, two shelves: rolled away, it drops its load; what falls onto the low shelf falls in front of the frame.
    private static void Trolley(Vector2 position)
    {
        // The boards are drawn with centres at 140 and 50 and are 12 thick, so their upper faces
        // are at 146 and 56. The two areas below, at 1.45 and 0.55, follow those faces and must be
        // moved with them.
        var trolley = GirlsLivingRoomKitchenThings.Thing<LevelItem>("Tea Trolley", TROLLEY_GUID, null, position, 140, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 78f), new Vector2(10f, 130f), ContentArt.Slate.Lighten(0.3f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 78f), new Vector2(10f, 130f), ContentArt.Slate.Lighten(0.3f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(136f, 12f), ContentArt.Leaf, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(136f, 12f), ContentArt.Leaf, 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 56f, bottom - 10f), 9f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 56f, bottom - 10f), 9f, ContentArt.Ink)),
        ]);
        // The upper shelf has nothing over it and can use the usual let-go height of 0.8 from
        // LetGoAbove.
        LetGoAbove(PlaceFurniture.Area<LevelDropArea>("Tea Trolley Top", trolley.SceneObject, TROLLEY_TOP_GUID, new Vector2(0f, 1.45f), new Vector2(1.3f, THICKNESS)), 1.3f);
        var bottomShelf = PlaceFurniture.Area<LevelDropArea>("Tea Trolley Bottom", trolley.SceneObject, TROLLEY_BOTTOM_GUID, new Vector2(0f, 0.55f), new Vector2(1.3f, THICKNESS));
        bottomShelf.SceneObject.AddComponent<LevelDropAreaKeepOnTopWhileFalling>();
        // Set by hand and not through LetGoAbove, to be a little lower: 0.75 is less than the 0.9
        // between the shelves, which leaves the upper shelf's own space free.
        bottomShelf.LetGoShape = PlaceFurniture.PictureLetGoShape(bottomShelf.SceneObject, new Vector2(1.3f, 0.75f));
        // One handler on the trolley serves both shelves, since it looks to the drop areas among
        // the children. The tray, with a single area, has its handler on the area itself.
        trolley.SceneObject.AddComponent<LevelReleaseItemsChildrenDropAreaOnBeginDragHandler>();
    }

    // A big basket: people may sit in it among the washing; dishes, or anyone holding one, stay out.
    private static void Basket(Vector2 position)
    {
        // Made as furniture and not as an item, so unlike the tray and the trolley it has no
        // LevelItem added here.
        var basket = PlaceFurniture.Furniture("Laundry Basket", position, PlaceFurniture.StandingSprite("washup/basket", 150, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 72f, bottom - 86f), new Vector2(c.X + 72f, bottom - 86f), new Vector2(c.X + 60f, bottom - 2f), new Vector2(c.X - 60f, bottom - 2f)], ContentArt.Sand, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 62f, bottom - 56f), new Vector2(c.X + 62f, bottom - 56f), 3f, ContentArt.Sand.Darken(0.15f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 60f, bottom - 28f), new Vector2(c.X + 60f, bottom - 28f), 3f, ContentArt.Sand.Darken(0.15f))),
        ]));
        // Replaces the order that Furniture gave it. The high value brings the basket's front
        // forward, so that someone sitting inside can appear behind it.
        basket.GetComponent<TrovSortingGroup>()!.SortingOrder = 30;
        // The area covers 0.05 to 0.85 above the floor and is 1.3 wide, which keeps it just inside
        // the basket's outline.
        var inside = PlaceFurniture.Area<LevelCharactersAllowedContainerArea>("Laundry Basket Inside", basket, BASKET_GUID, new Vector2(0f, 0.45f), new Vector2(1.3f, 0.8f));
        // The test goes through the whole hierarchy of what is let go, so a person with the mug in
        // hand is refused because of the mug's tag. The kettle has no such tag and isn't stopped
        // by this rule.
        inside.SceneObject.AddComponent<LevelConsumerAreaDisallowTagInHirarchyConditionHandler>().Tags = [LevelTagType.Kitchen];
    }

    // A let-go anywhere over the spot's things takes the spot, not only one at its very top.
    private static void LetGoAbove(LevelDropArea area, float width) => area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, new Vector2(width, 0.8f));
}
