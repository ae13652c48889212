/*
 * Builds the last stretch of the mall from code, drawing its pictures from vector shapes. Build
 * takes the height of the ground and sets a screen, a chair, a box and a person at fixed x
 * positions counted from START. RegisterTemplates is a separate entry point that registers how a
 * kettle is made; the box names that kettle by KETTLE_GUID, which is what ties the two together.
 * Bouncing and unpacking are left to the components added here, so these methods assemble the
 * parts and hand them over. The class holds constants and keeps no state between calls.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The very end of the mall, past the sports corner: a gaming chair before a big screen, whose seat bounces when
/// tapped, and a box of kitchen things that Remy, given it, looks into and takes a little kettle out of.
/// </summary>
public static class MallGamingCorner
{
    /// <summary>
    /// Counted back from the mall's right end: the half width and both right extensions add up to
    /// the end, and WIDTH takes 8 off it. With an end at 50, START would be 42, the box would stand
    /// at 46.6 and the person at 48.
    /// </summary>
    public const float START = MallScene.HALF_WIDTH + MallScene.RIGHT_EXTENSION + MallScene.FAR_RIGHT_EXTENSION - WIDTH;
    public const float SCREEN_X = START + 2f;
    public const float CHAIR_X = START + 2f;
    public const float BOX_X = START + 4.6f;
    public const float PERSON_X = START + 6f;
    public const float WIDTH = 8f;
    public const string PERSON = "Remy";
    public const int PERSON_ID = 266_104;

    public const string CHAIR_GUID = "0c2366b4-3baf-45d6-9cf6-b2ba87b984d9";
    public const string BOX_GUID = "c87c873f-444d-46e1-a0e9-0719736a572c";
    public const string PERSON_GUID = "be30795a-15c0-461e-b340-e982be8671a5";
    /// <summary>
    /// Used in two places that must agree: the template is finished under this guid, and the box's
    /// dispenser is told to hand out the same one.
    /// </summary>
    public const string KETTLE_GUID = "991a5c87-e008-45cf-b0e0-1b9a7372f91d";
    public const string KETTLE_TEMPLATE = MallSportsAndTravelCorner.FOLDER + "LittleKettle";

    private const int MAX_KETTLES = 3;

    /// <summary>
    /// Scales the kettle's size and its picture alike, so a change here keeps the two in step. The
    /// size is cut to a whole number: 40 * 1.6 gives 64, while a factor of 1.33 would give 53.
    /// </summary>
    private const float KETTLE_GROW = 1.6f;

    public static void RegisterTemplates() => TemplateRegistry.Register(KETTLE_TEMPLATE, root =>
    {
        // A little kettle drawn bigger than its shapes, so its spout and lid read in a child's hand.
        var sceneObject = MallToyCorner.Dress<LevelItem>(root, (int)(40 * KETTLE_GROW), (int)(40 * KETTLE_GROW));
        // The shapes are placed on the plain 40 by 40 canvas and the factor is passed along
        // separately. Heights are taken off the bottom, so the 30 tall body centred at bottom - 15
        // stands exactly on the canvas's lower edge. The view has to exist by this point, since
        // its absence is not checked.
        root.GetComponent<SpriteView>()!.Sprite = GrownArt.Standing("gamingcorner/kettle", 40, 40, KETTLE_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 2f, bottom - 15f), new Vector2(30f, 30f), ContentArt.Coral, 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 12f, bottom - 18f), new(c.X + 20f, bottom - 26f), new(c.X + 16f, bottom - 12f)], ContentArt.Coral, 2f)),
            VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 34f), new Vector2(c.X + 6f, bottom - 34f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        MallToyCorner.Finish(root, sceneObject, KETTLE_GUID);
    });

    public static void Build(float groundTop)
    {
        Screen(new Vector2(SCREEN_X, groundTop));
        Chair(new Vector2(CHAIR_X, groundTop));
        Box(new Vector2(BOX_X, groundTop));
        // When no person comes back, the null runs through the whole chain and the hair and shirt
        // colours are skipped.
        if (PlacePeople.Person(PERSON, PERSON_GUID, PERSON_ID, new Vector2(PERSON_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Lemon.Darken(0.3f);
            look.Shirt = ContentArt.Lilac;
        }
    }

    private static void Screen(Vector2 position)
    {
        // The frame fills the 240 by 150 canvas. The lit picture, 216 by 124 and centred at bottom
        // - 77, leaves a rim of 12 at the sides, 11 above and 15 below.
        var screen = PlaceFurniture.Furniture("Big Game Screen", position + new Vector2(0f, 1.6f), PlaceFurniture.StandingSprite("gamingcorner/screen", 240, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 75f), new Vector2(240f, 150f), ContentArt.Ink, 12f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 77f), new Vector2(216f, 124f), ContentArt.Teal.Lighten(0.2f), 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 70f), 18f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 20f, bottom - 100f), new(c.X + 60f, bottom - 70f), new(c.X + 20f, bottom - 40f)], ContentArt.Coral, 4f)),
        ]));
        // SCREEN_X and CHAIR_X are equal, so the order alone decides which is drawn in front; the
        // screen's must stay below the chair's.
        screen.GetComponent<TrovSortingGroup>()!.SortingOrder = -40;
    }

    // The chair is carried like any item; its seat, a part of its own, dips and springs back on a tap.
    private static void Chair(Vector2 position)
    {
        var obj = new SceneObject("Gaming Chair");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("gamingcorner/chair-base", 110, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 10f), new Vector2(c.X, bottom - 66f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 48f, bottom - 6f), new Vector2(c.X + 48f, bottom - 6f), 5f, ContentArt.Slate)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 48f, bottom - 5f), 5f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 48f, bottom - 5f), 5f, ContentArt.Ink)),
        ]);
        // One box covers the base and the seat, which has no shape of its own. The offset is half
        // the height, so the box runs from 0 to 1.7 above the chair's origin; change both numbers
        // together.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 1.7f, offset = new Vector2(0f, 0.85f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(CHAIR_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // A child of the chair, so it follows when the chair moves while its own local position
        // stays free for the bounce. REST_Y comes from LevelGamingChair, which keeps the starting
        // height in step with the component that moves the seat.
        var seat = new SceneObject("Gaming Chair Seat", obj.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, LevelGamingChair.REST_Y, 0f);
        var view = seat.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("gamingcorner/chair-seat", 110, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 22f, bottom - 60f), new Vector2(44f, 100f), ContentArt.Berry, 16f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X + 22f, bottom - 64f), new Vector2(12f, 70f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 12f), new Vector2(100f, 22f), ContentArt.Berry, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        // Counts inside the chair's sorting group and puts the seat in front of the base, whose
        // view is given no order of its own.
        view.SortingOrder = 1;
        obj.AddComponent<LevelGamingChair>()._topPart = seat.Transform;
    }

    // Held, the box is looked into and shaken; taking a thing out of it puts a kettle into the holder's other hand.
    private static void Box(Vector2 position)
    {
        var obj = new SceneObject("Kitchen Things Box");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("gamingcorner/appliances-box", 70, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(70f, 52f), ContentArt.Sand.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 35f, bottom - 52f), new(c.X - 20f, bottom - 56f), new(c.X - 10f, bottom - 44f)], ContentArt.Sand, 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 28f), new Vector2(26f, 20f), ContentArt.Coral, 6f)),
        ]);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.56f, offset = new Vector2(0f, 0.28f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        // BOX_GUID goes in through the dispenser here, where the chair sets its guid on a
        // PDSceneObject itself. The 0.56 repeats the height of the box's shape, so it should
        // follow when the box is resized.
        var spawner = PlaceDispenser.Make(obj, BOX_GUID, KETTLE_GUID, 0.56f, MAX_KETTLES);
        // Dragging the box has to carry it without producing a kettle; the handler added next
        // covers taking one out.
        spawner._spawnOnDrag = false;
        obj.AddComponent<LevelCAAppliancesContainerItemHandler>();
    }
}
