/*
 * Builds a zipline: two trees, a sagging cable and a seat that refers to the cable's move area.
 * Build places four markers that define the curve, gives them to the move area, and passes the
 * same four points to Cable, so the drawn line and the path the seat follows agree. Cable samples
 * the curve into a single picture, while Seat hangs its picture, shape and sitting area below the
 * pulley. The move area must exist before Seat runs, because the seat keeps a reference to it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Past the park's far right end, a zipline between two trees: its seat hangs from a cable that sags between them.
/// Drag the seat along the cable, or tap it, or let a person go on it, and it rides to the other tree.
/// </summary>
public static class ParkZipline
{
    public const float WIDTH = 14f;
    public const float LEFT_TREE_X = ParkPlayPlaces.RIGHT_END + 25.5f;
    /// <summary>
    /// The cable starts and ends half a unit inside the trees, so 11 between them leaves a span of
    /// 10.
    /// </summary>
    public const float RIGHT_TREE_X = LEFT_TREE_X + 11f;
    /// <summary>
    /// Both heights are measured from the ground, and the right end lies one unit lower.
    /// </summary>
    public const float START_HEIGHT = 3.6f;
    public const float END_HEIGHT = 2.6f;
    public const string SEAT_GUID = "5d7e2b1f-8c3a-4e69-b4f0-9a2c6d1e3b87";
    public const string SIT_GUID = "a14c9e6b-3d2f-4a78-9e50-7b1d5f2c8a36";

    private const int TREE_ORDER = -10;
    private const int CABLE_ORDER = -8;
    private const int SEAT_ORDER = 4;
    /// <summary>
    /// Forty strokes need 41 points; over a span of 10 each stroke covers 0.25.
    /// </summary>
    private const int CABLE_SAMPLES = 40;

    // The pulley is drawn this far above the middle of the seat's picture.
    private const float PULLEY_TO_MIDDLE = 0.85f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var tree = PlaceSetting.TreeSprite();
        // The left tree is scaled up more, so its middle is also set higher, 2.65 above the ground
        // against 2.25 for the right one.
        PlaceSetting.Place("Zipline Tree Left", new Vector3(LEFT_TREE_X, groundTop + 1.65f + 1f, 0f), TREE_ORDER, tree).Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        PlaceSetting.Place("Zipline Tree Right", new Vector3(RIGHT_TREE_X, groundTop + 1.65f + 0.6f, 0f), TREE_ORDER, tree).Transform.LocalScale = new Vector3(1.35f, 1.35f, 1f);

        var start = new Vector2(LEFT_TREE_X + 0.5f, groundTop + START_HEIGHT);
        var end = new Vector2(RIGHT_TREE_X - 0.5f, groundTop + END_HEIGHT);
        var area = new SceneObject("Zipline Cable");
        var rect = area.AddComponent<UiRect>();
        // The area is 10 wide and 3.6 - 2.6 + 1 = 2 high; the extra unit leaves room for the sag
        // around the straight line between the ends.
        rect.SizeDelta = new Vector2(end.X - start.X, START_HEIGHT - END_HEIGHT + 1f);
        rect.AnchoredPosition = (start + end) / 2f;
        var group = new SceneObject("Zipline Cable Stretch", area.Transform).AddComponent<LevelZiplineSeatBezierGroup>();
        // The area already stands in its place here. The markers are its descendants, so moving it
        // afterwards would carry them off the points used for the drawing.
        group._point1 = Marker(group.SceneObject, "Start", start);
        // The handles sit 30% and 70% along the straight line and are then lowered, to 3.3 - 1.2 =
        // 2.1 and 2.9 - 0.9 = 2 above the ground, which makes the cable sag.
        group._handle1 = Marker(group.SceneObject, "Start Handle", Vector2.Lerp(start, end, 0.3f) - new Vector2(0f, 1.2f));
        group._handle2 = Marker(group.SceneObject, "End Handle", Vector2.Lerp(start, end, 0.7f) - new Vector2(0f, 0.9f));
        group._point2 = Marker(group.SceneObject, "End", end);
        var moveArea = area.AddComponent<LevelZiplineSeatMoveArea>();
        moveArea._bezierGroups = [group];
        Cable(new LevelZiplineSeatBezierGroupData(start, group._handle1.Position.AsVector2(), group._handle2.Position.AsVector2(), end));
        Seat(moveArea, start);
    }

    /// <summary>
    /// Takes a world point and sets the world position after parenting, so the parent's own offset
    /// does not shift it.
    /// </summary>
    private static Transform Marker(SceneObject parent, string name, Vector2 world)
    {
        var marker = new SceneObject(name, parent.Transform);
        marker.Transform.Position = new Vector3(world, 0f);
        return marker.Transform;
    }

    private static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);

    // The cable drawn once as short strokes along the curve; its markers are gone by the time the level runs.
    private static void Cable(LevelZiplineSeatBezierGroupData curve)
    {
        // The first point has to be the left one: the width below is a plain difference and would
        // turn negative otherwise.
        var left = curve.point1.X;
        var width = curve.point2.X - left;
        var top = MathF.Max(curve.point1.Y, curve.point2.Y) + 0.2f;
        // The sag dips below both ends, so the lowest height is searched among the samples rather
        // than taken from an end. The 0.2 margins keep the stroke's thickness inside the picture.
        var bottom = Enumerable.Range(0, CABLE_SAMPLES + 1).Min(i => curve.EvaluateImplement(i / (float)CABLE_SAMPLES)) - 0.2f;
        var pixelsWide = (int)(width * ContentArt.PIXELS_PER_UNIT);
        var pixelsHigh = (int)((top - bottom) * ContentArt.PIXELS_PER_UNIT);
        // Measures from the middle of the curve's box and flips y, since pictures count downwards:
        // a point at top lands half the height above the centre c.
        Vector2 ToPixels(float x, float y, Vector2 c) => c + new Vector2((x - left - width / 2f) * ContentArt.PIXELS_PER_UNIT, -(y - (top + bottom) / 2f) * ContentArt.PIXELS_PER_UNIT);
        var sprite = ContentArt.Sprite("park/zipline-cable", pixelsWide, pixelsHigh, c => Enumerable.Range(0, CABLE_SAMPLES).Select(i =>
        {
            // Each stroke ends at the x where the next begins, so they join up. The values run
            // from left to left + width and stay within the curve.
            var x0 = left + width * i / CABLE_SAMPLES;
            var x1 = left + width * (i + 1) / CABLE_SAMPLES;
            curve.TryEvaluate(x0, out var y0);
            curve.TryEvaluate(x1, out var y1);
            return VectorShape.Capsule(ToPixels(x0, y0, c), ToPixels(x1, y1, c), 3f, ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f };
        }));
        // The picture goes to the middle of the box that ToPixels measured from; any other spot
        // would slide the drawn cable off the real curve.
        PlaceSetting.Place("Zipline Cable Picture", new Vector3(left + width / 2f, (top + bottom) / 2f, 0f), CABLE_ORDER, sprite);
    }

    // The seat hangs on two ropes below its pulley; the pulley sits on the cable.
    private static void Seat(LevelZiplineSeatMoveArea moveArea, Vector2 start)
    {
        var seatObject = new SceneObject("Zipline Seat");
        // The object's origin is the pulley, so it can sit right on the curve; everything else
        // hangs below it by PULLEY_TO_MIDDLE.
        seatObject.Transform.Position = new Vector3(start, 0f);
        var picture = new SceneObject("Zipline Seat Picture", seatObject.Transform);
        picture.Transform.LocalPosition = new Vector3(0f, -PULLEY_TO_MIDDLE, 0f);
        var view = picture.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("park/zipline-seat", 120, 200, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c - new Vector2(0f, 85f), 14f, ContentArt.Slate)),
            VectorShape.Capsule(c - new Vector2(0f, 80f), c + new Vector2(-40f, 70f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Capsule(c - new Vector2(0f, 80f), c + new Vector2(40f, 70f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 75f), new Vector2(110f, 22f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        view.SortingOrder = SEAT_ORDER;
        // With its centre 0.85 down and a height of 2, the box reaches from 0.15 above the pulley
        // to 1.85 below it.
        seatObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 2f, offset = new Vector2(0f, -PULLEY_TO_MIDDLE) };
        seatObject.AddComponent<PDSceneObject>().SetSceneGuid(SEAT_GUID);
        seatObject.AddComponent<TrovSortingGroup>().SortingOrder = SEAT_ORDER;
        seatObject.AddComponent<LevelEntity>();
        var seat = seatObject.AddComponent<LevelZiplineSeat>();
        seat._moveArea = moveArea;
        seat._soundPlayer = seatObject.AddComponent<GameSoundPlayer>();
        // The sitting area is centred 0.85 + 0.75 = 1.6 below the pulley, at the plank, which is
        // drawn 75 pixels under the picture's middle.
        var sit = PlaceFurniture.Area<LevelZiplineSeatArea>("Zipline Seat Place", seatObject, SIT_GUID, new Vector2(0f, -PULLEY_TO_MIDDLE - 0.75f), new Vector2(1.1f, 0.5f));
        sit._ziplineSeat = seat;
    }
}
