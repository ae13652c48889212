/*
 * Builds a wall shelf with four toys and a star above it that governs one of them. Build makes the
 * shelf's drop area first, because the toys are its children and are placed relative to it.
 * Pompoms, wand and water gun share the Item helper and take their animations from data assets,
 * while the gift box is a plain tappable object. MagicWand returns its condition and its sparkle,
 * which MagicStar then hands to a MagicSwitch, so the star and the wand act on the same condition
 * object.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's toy shelf: a gift that unwraps dances for everyone, pompoms whose cheers come from a data file, a magic
/// wand that only works while the star above it shines, and a water gun that squirts drops at its animations' events.
/// </summary>
public static class ExtraAnimations
{
    public const string POMPOMS_DATA = "Level/CAData/Pompoms";
    public const string MAGIC_WAND_DATA = "Level/CAData/MagicWand";
    public const string WATER_GUN_DATA = "Level/CAData/WaterGun";

    /// <summary>The shelf hangs on the wall over the toddler's corner, out of the people's way.</summary>
    public const float SHELF_X = 4.6f;
    /// <summary>
    /// Measured from the floor's top to the middle of the board; the star hangs another 1.2 above
    /// that.
    /// </summary>
    public const float SHELF_HEIGHT = 2.9f;
    public const float SHELF_WIDTH = 2.6f;

    /// <summary>
    /// Goes to the drop area on top of the shelf, not to the board that is drawn.
    /// </summary>
    public const string SHELF_GUID = "3f6b2d8e-91c4-4a7e-b5d0-6c2e8f1a9b47";
    public const string POMPOMS_GUID = "7a1e5c9d-2b84-4f36-a0e7-d3c5b9f2e618";
    public const string MAGIC_WAND_GUID = "c8d2f4a6-5e17-4b93-9a0c-1f7e3b5d2c84";
    public const string WATER_GUN_GUID = "e4b6a8c0-3d29-4f71-8e5a-9b1c7d3f5a26";

    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var shelf = Shelf(new Vector2(SHELF_X, groundTop + SHELF_HEIGHT));
        // The x values count from the shelf's middle, and its ends are at -1.3 and 1.3. With their
        // box widths the toys cover -1.13 to -0.57, -0.4 to 0.1, 0.17 to 0.63 and 0.675 to 1.225,
        // so they neither overlap nor hang over. Check these spans when moving or adding a toy.
        GiftBox(shelf, -0.85f);
        Pompoms(shelf, -0.15f);
        var (condition, sparkle) = MagicWand(shelf, 0.4f);
        WaterGun(shelf, 0.95f);
        // The same 0.4 as the wand's place on the shelf, so the star hangs straight above it. It
        // has to come after MagicWand, which supplies the other two arguments.
        MagicStar(new Vector2(SHELF_X + 0.4f, groundTop + SHELF_HEIGHT + 1.2f), condition, sparkle);
    }

    private static LevelDropArea Shelf(Vector2 position)
    {
        var sprite = ContentArt.Sprite("extra/shelf", (int)(SHELF_WIDTH * ContentArt.PIXELS_PER_UNIT), 24, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(SHELF_WIDTH * ContentArt.PIXELS_PER_UNIT, 20f), ContentArt.Cocoa.Lighten(0.15f)), ContentArt.LARGE_OUTLINE) with { Shadow = true }]);
        var board = PlaceFurniture.Furniture("Toy Shelf", position, sprite);
        // Returns the drop area rather than the board, since the toys need it as their parent.
        return PlaceFurniture.Area<LevelDropArea>("Toy Shelf Top", board, SHELF_GUID, new Vector2(0f, 0.1f), new Vector2(SHELF_WIDTH, PlaceFurniture.AREA_THICKNESS));
    }

    /// <summary>A wrapped box standing on the shelf; not a thing to carry: a tap unwraps it.</summary>
    private static void GiftBox(LevelDropArea shelf, float x)
    {
        var sprite = PlaceFurniture.StandingSprite("extra/gift-box", 56, 52, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(50f, 40f), ContentArt.Berry)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(56f, 12f), ContentArt.Berry.Lighten(0.15f))),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(10f, 48f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 8f, bottom - 50f), 7f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 8f, bottom - 50f), 7f, ContentArt.Lemon)),
        ]);
        var box = new SceneObject("Gift Box", shelf.Transform);
        // The area's position is its middle, so half its thickness puts the box's foot on the
        // upper edge. Item does the same for the other toys.
        box.Transform.LocalPosition = new Vector3(x, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        var view = box.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = ITEM_ORDER;
        // A little higher than the 52-pixel sprite size, to take in the bow, whose loops reach 50
        // + 7 = 57 pixels above the foot.
        box.AddComponent<CShape>().cShapeModel = Box(0.56f, 0.6f);
        // GiftBox handles the tap. Which dances were given is read from the extra animation user
        // data, so the box needs no scene GUID of its own for that.
        box.AddComponent<GiftBox>();
    }

    private static void Pompoms(LevelDropArea shelf, float x)
    {
        var obj = Item("Pompoms", shelf, x, POMPOMS_GUID, 0.5f, 0.45f, PlaceFurniture.StandingSprite("extra/pompoms", 50, 45, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 10f, bottom - 24f), 16f, ContentArt.Coral)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 22f), 16f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 12f), 4f, ContentArt.Cocoa)),
        ]));
        obj.AddComponent<LevelCAItemHandlerWithData>().Data = Data(POMPOMS_DATA);
    }

    private static (LevelCAEnableOnActionConditionalFieldHandler Condition, SpriteView Sparkle) MagicWand(LevelDropArea shelf, float x)
    {
        var obj = Item("Magic Wand", shelf, x, MAGIC_WAND_GUID, 0.46f, 0.78f, PlaceFurniture.StandingSprite("extra/magic-wand", 52, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 3f), new Vector2(c.X, bottom - 52f), 5f, ContentArt.Ink.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 56f), 24f, 10f), ContentArt.Slate.Lighten(0.4f), 2f)),
        ]));
        // A child of the wand, so it stays on the tip when the wand is moved.
        var sparkle = new SceneObject("Magic Wand Sparkle", obj.Transform).AddComponent<SpriteView>();
        // Canvas, star centre and radii equal those of the grey star in the wand's sprite, so the
        // lit star covers it exactly. Change both together.
        sparkle.Sprite = PlaceFurniture.StandingSprite("extra/magic-wand-sparkle", 52, 80, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 56f), 24f, 10f), ContentArt.Lemon, 2f))]);
        sparkle.SortingOrder = 1;
        var condition = obj.AddComponent<LevelCAEnableOnActionConditionalFieldHandler>();
        var handler = obj.AddComponent<LevelCAItemHandlerWithData>();
        handler.Data = Data(MAGIC_WAND_DATA);
        // The handler holds the same condition instance that is returned for the star. A second
        // instance here would cut the star's link to the wand's tricks.
        handler._conditionalFields = [condition];
        return (condition, sparkle);
    }

    private static void WaterGun(LevelDropArea shelf, float x)
    {
        var obj = Item("Water Gun", shelf, x, WATER_GUN_GUID, 0.55f, 0.4f, PlaceFurniture.StandingSprite("extra/water-gun", 56, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 14f, bottom - 12f), new Vector2(14f, 24f), ContentArt.Teal.Darken(0.1f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 2f, bottom - 30f), new Vector2(50f, 18f), ContentArt.Teal)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 4f, bottom - 36f), 7f, ContentArt.Lemon)),
        ]));
        var splash = obj.AddComponent<WaterSplash>();
        // The barrel's mouth: the barrel is centred 30 pixels above the foot and ends 2 + 25 = 27
        // pixels right of the middle.
        splash.Nozzle = new Vector2(0.28f, 0.3f);
        // A second component on the same object, because the direction is a setting of the
        // component and the two shots differ in it.
        var upSplash = obj.AddComponent<WaterSplash>();
        upSplash.Nozzle = splash.Nozzle;
        upSplash.Up = true;
        var handler = obj.AddComponent<LevelCAEventHandlerByAnimationNameItemHandler>();
        handler.Data = Data(WATER_GUN_DATA);
        // Names and events are paired by index: entry 0 squirts straight, entry 1 squirts up. Keep
        // both arrays equally long and in the same order.
        handler._animationNames = ["Shoots_Straight", "Shoots_Up"];
        handler._animationEventHandler = [new SceneEvent(), new SceneEvent()];
        handler._animationEventHandler[0].AddListener(splash.Splash);
        handler._animationEventHandler[1].AddListener(upSplash.Splash);
    }

    /// <summary>The star above the shelf; it and the wand's tip shine while the wand's tricks are on.</summary>
    private static void MagicStar(Vector2 position, LevelCAEnableOnActionConditionalFieldHandler condition, SpriteView wandSparkle)
    {
        // Has no parent, so the position is in world space and the star stays put whatever happens
        // to the shelf's toys.
        var obj = new SceneObject("Magic Star");
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("extra/magic-star", 70, 70, c => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 32f, 14f), ContentArt.Slate.Lighten(0.45f), 3f))]);
        // The same star in a bright colour, laid over the grey one by its higher order.
        var glow = new SceneObject("Magic Star Light", obj.Transform).AddComponent<SpriteView>();
        glow.Sprite = ContentArt.Sprite("extra/magic-star-lit", 70, 70, c => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 32f, 14f), ContentArt.Lemon, 3f))]);
        glow.SortingOrder = 1;
        // Half of the 70-pixel picture, so a tap near the star's points counts too.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.35f };
        var star = obj.AddComponent<MagicSwitch>();
        star.Condition = condition;
        star.Glows.Add(glow);
        // The wand's sparkle joins the star's own light in one list, which lets a single switch
        // drive both.
        star.Glows.Add(wandSparkle);
    }

    /// <summary>
    /// A failed load gives null instead of an error here, and the callers assign it unchecked, so
    /// the toy still appears on the shelf, with its Data left null.
    /// </summary>
    private static LevelCAItemHandlerData? Data(string path) => LevelCADataAssets.TryLoad<LevelCAItemHandlerData>(path, out var data) ? data : null;

    /// <summary>
    /// The part common to the carried toys: it makes the object a LevelItem on the shelf with its
    /// picture, shape and scene GUID. Callers add the animation handlers to the returned object.
    /// Pass a different GUID for each toy.
    /// </summary>
    private static SceneObject Item(string name, LevelDropArea shelf, float x, string sceneGuid, float width, float height, Sprite? sprite)
    {
        var obj = new SceneObject(name, shelf.Transform);
        obj.Transform.LocalPosition = new Vector3(x, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = Box(width, height);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        // The group orders the toy as one unit, so a child's own order, such as the sparkle's 1,
        // counts inside the toy.
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// Raises the box by half its height so that it stands on the object's position, as the
    /// standing sprites do. For the wand, a height of 0.78 gives an offset of 0.39 and a box from 0
    /// to 0.78.
    /// </summary>
    private static CShapeModel Box(float width, float height) =>
        new() { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
}
