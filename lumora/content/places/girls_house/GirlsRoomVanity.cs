/*
 * Puts a vanity into the girls' room and lays three make-up tools along its top. The tools come
 * ready-made from FashionShopMakeupTable; Build then gives the brush and the puff drawings and
 * touch boxes of their own through Redraw, and leaves the lipstick as it was made. The brush is
 * redrawn through the reference its call returns, but the puff is looked up by its guid, so that
 * search has to follow the placing.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.FashionShop;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A little vanity past the fire pole with a lipstick, a make-up brush and a powder puff: carried over a girl's
/// face, they paint her lips, powder her cheeks and wipe the powder off again, and she keeps her make-up. The vanity is
/// wide enough for the brush and the puff to be drawn big, a fluffy round brush and a puff with a ribbon.
/// </summary>
public static class GirlsRoomVanity
{
    public const float VANITY_X = 13.85f;
    public const float VANITY_HEIGHT = 0.9f;
    public const float VANITY_WIDTH = 1.6f;
    /// <summary>
    /// The tools stand at 13.35, 13.85 and 14.35, and the vanity runs from 13.05 to 14.65. The
    /// puff's touch box is 0.6 wide and ends right at 14.65, so wider spacing would push it past
    /// the edge.
    /// </summary>
    public const float FIRST_THING_X = VANITY_X - 0.5f;
    public const float SPACING = 0.5f;

    // The brush's powder sits in the middle of its round head.
    private const float BRUSH_HEAD_HEIGHT = 0.46f;
    public const string TOP_GUID = "7393d227-712b-4580-a5b0-ec7c5671d8ea";
    public const string LIPSTICK_GUID = "fab5206b-fb48-450b-9fb9-030e65231790";
    public const string BRUSH_GUID = "2a179d66-ef4b-4bd5-9f9f-1f9d34fc3dc1";
    public const string PUFF_GUID = "27fe5cad-3a98-4ad7-a9e5-8c68be32411b";

    public static void Build(float groundTop)
    {
        Vanity(new Vector2(VANITY_X, groundTop));
        var top = groundTop + VANITY_HEIGHT;
        FashionShopMakeupTable.Lipstick(new Vector2(FIRST_THING_X, top), LIPSTICK_GUID);
        var brush = FashionShopMakeupTable.Brush(new Vector2(FIRST_THING_X + SPACING, top), BRUSH_GUID);
        Redraw(brush.SceneObject, BrushSprite(), new Vector2(0.42f, 0.66f));
        // BrushSprite draws the head 46 pixels up, which is 0.46 at 100 pixels per unit. If the
        // head moves in the drawing, BRUSH_HEAD_HEIGHT has to follow, or the powder no longer sits
        // on it.
        brush._powder!.Transform.LocalPosition = new Vector3(0f, BRUSH_HEAD_HEIGHT, 0f);
        FashionShopMakeupTable.Puff(new Vector2(FIRST_THING_X + (2f * SPACING), top), PUFF_GUID);
        // The guid picks out this puff among any others in the scene. If none matches, the puff
        // keeps the look and touch box it was made with, and nothing is logged.
        if (Objects.FindAll<LevelMakeupRemoverItemHandler>().FirstOrDefault(p => p.GetComponent<PDSceneObject>()?.SceneGuid == PUFF_GUID) is { } puff)
        {
            Redraw(puff.SceneObject, PuffSprite(), new Vector2(0.6f, 0.4f));
        }
    }

    private static void Redraw(SceneObject thing, Sprite? sprite, Vector2 touch)
    {
        thing.GetComponent<SpriteView>()!.Sprite = sprite;
        // The sprite stands on the object's origin, so the box is lifted by half its height: a
        // touch height of 0.66 covers 0 to 0.66. The SpriteView and the CShape must already be
        // there, or Redraw throws.
        thing.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = touch.X, height = touch.Y, offset = new Vector2(0f, touch.Y / 2f) };
    }

    /// <summary>
    /// The head is drawn last and hides the top of the handle and most of the band. It reaches from
    /// 26 to 66 up, the very top of the canvas, so a bigger head needs a taller canvas.
    /// </summary>
    private static Sprite? BrushSprite() => PlaceFurniture.StandingSprite("girlsroom/makeup-brush", 42, 66, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 5f), new Vector2(c.X, bottom - 30f), 5f, ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(16f, 8f), ContentArt.Lemon.Darken(0.1f), 2f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 46f), 20f, ContentArt.Cream)),
    ]);

    /// <summary>
    /// The body fills the canvas's whole width of 62; the ribbon and then its knot are painted over
    /// it.
    /// </summary>
    private static Sprite? PuffSprite() => PlaceFurniture.StandingSprite("girlsroom/powder-puff", 62, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(62f, 34f), ContentArt.Cream)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(40f, 8f), ContentArt.Berry.Lighten(0.3f), 3f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 24f), 6f, ContentArt.Berry.Lighten(0.1f))),
    ]);

    // A low chest of drawers with a round mirror on top.
    private static void Vanity(Vector2 position)
    {
        // Taken from the vanity's size in units, so the drawing and the drop area below change
        // together. The casts drop any fraction of a pixel.
        const int WIDTH = (int)(VANITY_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int HEIGHT = (int)(VANITY_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        const int MIRROR = 80;
        var wood = ContentArt.Berry.Lighten(0.35f);
        // The mirror comes first so that the cabinet covers its lower outline, and the 10 extra
        // pixels leave room above it. The glass, radius 30 in a frame of 40, sits 4 left and 4 up,
        // which leaves a rim of 6 at the left and top and 14 at the right and bottom. The drawers
        // take 0.5 to 0.8 and 0.13 to 0.43 of the height.
        var sprite = PlaceFurniture.StandingSprite("girlsroom/vanity", WIDTH, HEIGHT + MIRROR + 10, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - HEIGHT - MIRROR / 2f), MIRROR / 2f, ContentArt.Lemon.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X + 8f, bottom - HEIGHT - MIRROR / 2f - 4f), MIRROR / 2f - 10f, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), wood, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT * 0.65f), new Vector2(WIDTH - 24f, HEIGHT * 0.3f), wood.Lighten(0.15f), 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT * 0.28f), new Vector2(WIDTH - 24f, HEIGHT * 0.3f), wood.Lighten(0.15f), 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - HEIGHT * 0.65f), 6f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - HEIGHT * 0.28f), 6f, ContentArt.Lemon)),
        ]);
        var vanity = PlaceFurniture.Furniture("Vanity", position, sprite);
        var thickness = PlaceFurniture.AREA_THICKNESS;
        // The offset names the area's centre, so taking off half the thickness puts its upper edge
        // at VANITY_HEIGHT, where Build sets the tools.
        PlaceFurniture.Area<LevelDropArea>("Vanity Top", vanity, TOP_GUID, new Vector2(0f, VANITY_HEIGHT - thickness / 2f), new Vector2(VANITY_WIDTH, thickness));
    }
}
