/*
 * Builds the slide, the trampoline and the tripod with its telescope, each standing on the given
 * ground height at its own fixed X. Build hands each private method a foot position; the method
 * makes a piece of furniture with a drawn picture, then hangs child objects on it that carry a hit
 * box or area, a scene guid and the component that gives the ride its behaviour. Child positions
 * are local to the furniture, so a ride moves as a whole when its X constant changes. Nothing is
 * kept between calls, and PlaygroundScene calls Build inside its own object build scope.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// The playground's rides: a slide whose top takes a person or a toy and lets it go at its foot, and a trampoline
/// on which people jump and toys bounce.
/// </summary>
public static class PlaygroundRides
{
    public const float SLIDE_X = 7f;
    public const float SLIDE_TOP_HEIGHT = 2.5f;
    /// <summary>
    /// Matches the slide's picture, 360 pixels wide at 100 pixels to a unit. The height of 3.4
    /// reaches 0.6 above the 280 pixel picture, so a person held a little over the ladder still
    /// counts.
    /// </summary>
    public const float SLIDE_LET_GO_WIDTH = 3.6f;
    public const float SLIDE_LET_GO_HEIGHT = 3.4f;
    public const float TRAMPOLINE_X = -10.4f;
    public const string SLIDE_GUID = "f6a2c8e1-3b97-4d54-a0e6-9c1d7b4f2e38";
    public const string TRAMPOLINE_GUID = "0d9e4b7a-c25f-4e81-b3a6-8f2c1e5d9b47";
    public const float TRIPOD_X = 10.9f;
    public const string TRIPOD_HEAD_GUID = "7e3a9c51-b4d2-4f86-a1e7-2c9d5b8f3a04";
    public const string TELESCOPE_GUID = "c8b1f6d3-2a7e-4c95-9d40-e5a3b7c1f2d8";

    /// <summary>
    /// Meant for one call per scene: the guids are constants, so a second call would give two
    /// objects the same one.
    /// </summary>
    public static void Build(float groundTop)
    {
        Slide(new Vector2(SLIDE_X, groundTop));
        Trampoline(new Vector2(TRAMPOLINE_X, groundTop));
        Tripod(new Vector2(TRIPOD_X, groundTop));
    }

    // A tripod whose head holds only the telescope; a person given the telescope looks through it.
    private static void Tripod(Vector2 foot)
    {
        // Picture heights are measured up from the bottom edge, so bottom - 160 is where the three
        // legs meet and bottom - 4 is where they stand. The middle leg is lighter to tell it from
        // the outer two.
        var tripod = PlaceFurniture.Furniture("Tripod", foot, PlaceFurniture.StandingSprite("playground/tripod", 100, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 160f), new Vector2(c.X - 40f, bottom - 4f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 160f), new Vector2(c.X + 40f, bottom - 4f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 160f), new Vector2(c.X, bottom - 4f), 5f, ContentArt.Slate.Lighten(0.2f))),
        ]));
        // At 1.65 the head sits just over the point where the drawn legs meet, 160 pixels up.
        var head = PlaceFurniture.Area<LevelTripodTelescopeArea>("Tripod Head", tripod, TRIPOD_HEAD_GUID, new Vector2(0f, 1.65f), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));
        // Parented to the head area rather than to the tripod, so the telescope starts out as the
        // thing the head holds.
        var telescope = new SceneObject("Telescope", head.Transform);
        telescope.Transform.LocalPosition = Vector3.Zero;
        telescope.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("playground/telescope", 120, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(100f, 26f), ContentArt.Cocoa, 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 52f, bottom - 20f), new Vector2(16f, 36f), ContentArt.Lemon, 6f)),
        ]);
        // The offset is half the height, so the box runs from the telescope's origin up to 0.4 and
        // matches the 120 by 40 picture.
        telescope.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
        telescope.AddComponent<PDSceneObject>().SetSceneGuid(TELESCOPE_GUID);
        telescope.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        telescope.AddComponent<Game.Level.LevelTelescope>();
    }

    // The ladder on the left, the slope down to the right; its foot lets go beyond the slope, on the ground.
    private static void Slide(Vector2 foot)
    {
        var frame = PlaceFurniture.Furniture("Slide", foot, PlaceFurniture.StandingSprite("playground/slide", 360, 280, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 150f, bottom - 130f), new Vector2(16f, 260f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 100f, bottom - 130f), new Vector2(16f, 260f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 125f, bottom - 60f), new Vector2(50f, 10f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 125f, bottom - 130f), new Vector2(50f, 10f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 125f, bottom - 200f), new Vector2(50f, 10f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 110f, bottom - 262f), new(c.X - 80f, bottom - 262f), new(c.X + 175f, bottom - 14f), new(c.X + 145f, bottom)], ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));

        var top = new SceneObject("Slide Top", frame.Transform);
        // Deep below the ladder's top, so a person let go anywhere near it lands on it; what lands sits a little down in it.
        top.Transform.LocalPosition = new Vector3(-1f, SLIDE_TOP_HEIGHT - 0.5f, 0f);
        // With its centre at 2.0 and a height of 1, the box spans 1.5 to 2.5, so its upper edge is
        // SLIDE_TOP_HEIGHT. Across, it runs from -1.9 to -0.1, over the ladder and the start of
        // the slope.
        top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.8f, height = 1f };
        top.AddComponent<PDSceneObject>().SetSceneGuid(SLIDE_GUID);
        var slide = top.AddComponent<LevelSlideArea>();
        slide._slideSpeed = 5f;
        // Both points hang on the frame, not on the slide top, so they are measured from the
        // slide's foot. Moving the top leaves them where they are.
        slide._slopeEndPoint = Point("Slide Slope End", frame.Transform, new Vector2(1.5f, 0.25f));
        // The slope is drawn as far as 1.75 to the right, so 2.3 lies about half a unit past it:
        // with SLIDE_X at 7 that is world X 9.3.
        slide._dropPoint = Point("Slide Drop Point", frame.Transform, new Vector2(2.3f, 0.1f));
        slide.SortPriority = 1;
        // Let go anywhere over the ladder or the slope, a child means the slide, whichever part of the person is held.
        slide.LetGoShape = PlaceFurniture.PictureLetGoShape(frame, new Vector2(SLIDE_LET_GO_WIDTH, SLIDE_LET_GO_HEIGHT));
    }

    private static void Trampoline(Vector2 position)
    {
        var trampoline = PlaceFurniture.Furniture("Trampoline", position, PlaceFurniture.StandingSprite("playground/trampoline", 260, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 100f, bottom - 30f), new Vector2(14f, 60f), ContentArt.Slate, 5f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 100f, bottom - 30f), new Vector2(14f, 60f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 62f), new Vector2(256f, 34f), ContentArt.Lilac), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 64f), new Vector2(210f, 18f), ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        ]));
        var bed = new SceneObject("Trampoline Bed", trampoline.Transform);
        // The mat is drawn with its centre 62 to 64 pixels up and its far rim at 79. At 0.66 a
        // jumper lands in the middle of the mat, not on the rim.
        bed.Transform.LocalPosition = new Vector3(0f, 0.66f, 0f);
        // Slightly narrower than the 256 pixel mat, so the bed ends 0.08 inside the drawn edge on
        // both sides.
        bed.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.4f, height = PlaceFurniture.AREA_THICKNESS };
        bed.AddComponent<PDSceneObject>().SetSceneGuid(TRAMPOLINE_GUID);
        bed.AddComponent<LevelBounceArea>();
    }

    /// <summary>
    /// Makes an empty marker object and returns its transform. The position is local, so the marker
    /// follows its parent.
    /// </summary>
    private static Transform Point(string name, Transform parent, Vector2 local)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }
}
