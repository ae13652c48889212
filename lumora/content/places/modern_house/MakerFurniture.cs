/*
 * Builds the bedroom's movable pieces out of scene objects that carry sprites, box shapes,
 * persistent-data guids and behaviour components. The table, shelf and lamp start from Item and
 * then gain a child: an area that holds things, or a glow. The bed goes another way:
 * RegisterTemplates describes it as a template, and Bed loads and instantiates that template and
 * then gives the copy its own guids, so registration has to come first. Callers supply the guids,
 * with a second one for the area of a table, shelf or bed. The private methods at the end draw the
 * pictures.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Furniture a child arranges in the upper floor's bedroom: a bed to lie on, a table and a wall shelf that hold things,
/// and a lamp that lights when tapped. In edit mode each follows the finger and turns to face the way it goes.
/// </summary>
public static class MakerFurniture
{
    /// <summary>
    /// Sizes are in scene units and agree with the sprite canvases below at 100 pixels to a unit:
    /// 3.4 goes with the 340-pixel bed, 2.2 with the 220-pixel table. Change a size and its drawing
    /// together, or the contour and the picture part ways.
    /// </summary>
    public const float BED_WIDTH = 3.4f;
    public const float TABLE_WIDTH = 2.2f;
    public const float SHELF_WIDTH = 2f;
    public const float LAMP_HEIGHT = 2.2f;

    /// <summary>
    /// Joins the two halves of the bed: RegisterTemplates registers under this name and Bed loads
    /// the same name below the catalogue's folder.
    /// </summary>
    public const string BED_TEMPLATE_NAME = "MakerBed";
    public const string BED_PREFAB_GUID = "5e0c7a93-1d4b-4f62-8a37-c9b1e2d4f605";
    public const string BED_COVER_NAME = "Maker Bed Cover";

    /// <summary>
    /// Height of the thin strips on which things rest. Table and WallShelf lower a strip's centre
    /// by half of it, so that the upper edge lies at the wanted height.
    /// </summary>
    private const float AREA_THICKNESS = 0.1f;

    /// <summary>A maker item standing at <paramref name="position"/>, its contour a box of <paramref name="size"/> over its base.</summary>
    public static LevelMakerItem Item(string name, Vector2 position, Sprite? sprite, Vector2 size, string guid)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<TrovSortingGroup>();
        // The object's origin is at the base, so the box is raised by half its height: a 1.2 high
        // table gets an offset of 0.6 and its contour runs from 0 to 1.2.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<LevelEntity>();
        return obj.AddComponent<LevelMakerItem>();
    }

    /// <summary>The bed is made from a template, so that carried into a warehouse it can be made there again at the next visit.</summary>
    public static void RegisterTemplates() => MakerCatalogue.Template(BED_TEMPLATE_NAME, BED_PREFAB_GUID, root =>
    {
        MakerCatalogue.Body<LevelMakerItem>(root, BedSprite(), new Vector2(BED_WIDTH, 1.5f));
        // The lying area is 0.4 narrower than the bed, 0.2 at each side, and three strips thick.
        // Centred at 0.95, it covers heights 0.8 to 1.1, around the top of the drawn cover. It is
        // made without a guid, because each bed made from the template needs its own; Bed sets it.
        var mattress = PlaceFurniture.Area<LevelSleepArea>("Maker Bed Mattress", root, null, new Vector2(0f, 0.95f), new Vector2(BED_WIDTH - 0.4f, AREA_THICKNESS * 3f));
        mattress.SceneObject.AddComponent<PDSceneObject>();

        // The place to lie is part of the template, so a bed made again from its saved record finds its place's guid.
        var place = new SceneObject("Place", mattress.Transform);
        // The place has a persistent object of its own; Bed reaches it as the mattress's first
        // child, so nothing may be put in front of it.
        place.AddComponent<PDSceneObject>();
        place.AddComponent<Trov.ContextualAnimation.LevelCADefaultSleepAreaHandler>();
        mattress._places.Add(place.Transform);

        // The frame and the cover each take their own colour or tile; the pillow stays white.
        var frame = root.AddComponent<LevelMakerCustomizationSpriteRenderer>();
        frame._configName = MakerCustomization.HANDLE_CONFIG;
        frame._defaultColor = ContentArt.Sky;
        var cover = new SceneObject(BED_COVER_NAME, root.Transform);
        // Cover and pillow have no local position: their sprites are drawn on the same 340 by 150
        // canvas as the frame, so the layers line up at the shared origin. The sorting orders 1
        // and 2 put the cover over the frame and the pillow over the cover.
        var coverView = cover.AddComponent<SpriteView>();
        coverView.Sprite = BedCoverSprite();
        coverView.SortingOrder = 1;
        cover.AddComponent<PDSceneObject>();
        var coverLook = cover.AddComponent<LevelMakerCustomizationSpriteRenderer>();
        coverLook._spriteRenderer = coverView;
        coverLook._configName = MakerCustomization.BODY_CONFIG;
        coverLook._defaultColor = ContentArt.Sky.Lighten(0.4f);
        var pillow = new SceneObject("Maker Bed Pillow", root.Transform);
        var pillowView = pillow.AddComponent<SpriteView>();
        pillowView.Sprite = BedPillowSprite();
        pillowView.SortingOrder = 2;
        // Only the cover and the frame are listed here, so a customization handled through this
        // component reaches those two and leaves the pillow as drawn.
        root.AddComponent<LevelMakerCustomizationItemHandler>()._handlers = [coverLook, frame];
    });

    public static LevelMakerItem Bed(Vector2 position, string guid, string mattressGuid)
    {
        // The null-forgiving marks check nothing at run time: if the template was not registered
        // under this path, the bed fails here with a null reference.
        var bed = KelmCore.Utils.LoadFromResources<IObjectTemplate>(MakerCatalogue.FOLDER + BED_TEMPLATE_NAME)!.Instantiate(null)!;
        bed.Name = "Maker Bed";
        bed.Transform.Position = new Vector3(position, 0f);
        bed.GetComponent<PDSceneObject>()!.SetSceneGuid(guid);
        // Children are found by name, and Single throws when there is no match or more than one.
        // The names must therefore stay equal to those given in RegisterTemplates.
        var mattress = bed.Transform.Children.Single(child => child.SceneObject.Name == "Maker Bed Mattress");
        mattress.SceneObject.GetComponent<PDSceneObject>()!.SetSceneGuid(mattressGuid);
        // The guids of the inner parts are derived from the two that are passed in, so they come
        // out the same whenever the caller passes the same ones: "m" as the mattress guid gives
        // "m_Place0". Altering a suffix changes the identity under which that part is known.
        mattress.GetChild(0).SceneObject.GetComponent<PDSceneObject>()!.SetSceneGuid(mattressGuid + "_Place0");
        bed.Transform.Children.Single(child => child.SceneObject.Name == BED_COVER_NAME).SceneObject.GetComponent<PDSceneObject>()!.SetSceneGuid(guid + "_Cover");
        return bed.GetComponent<LevelMakerItem>()!;
    }

    public static LevelMakerItem Table(Vector2 position, string guid, string topGuid)
    {
        var table = Item("Maker Table", position, TableSprite(), new Vector2(TABLE_WIDTH, 1.2f), guid);
        // With a thickness of 0.1 the strip's centre is at 1.15 and its upper edge at 1.2, level
        // with the top of the drawn board.
        PlaceFurniture.Area<LevelDropArea>("Maker Table Top", table.SceneObject, topGuid, new Vector2(0f, 1.2f - AREA_THICKNESS / 2f), new Vector2(TABLE_WIDTH, AREA_THICKNESS));
        return table;
    }

    /// <summary>A cup standing on <paramref name="top"/>; it moves with the table and falls when the table is covered.</summary>
    public static LevelItem Cup(LevelDropArea top, float localX, string guid)
    {
        var cup = new SceneObject("Maker Table Cup", top.Transform);
        // Half a thickness above the strip's centre is its upper edge, so the cup's base rests
        // there: 1.15 + 0.05 = 1.2 above the table's base.
        cup.Transform.LocalPosition = new Vector3(localX, AREA_THICKNESS / 2f, 0f);
        cup.AddComponent<SpriteView>().Sprite = CupSprite();
        cup.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.42f, height = 0.48f, offset = new Vector2(0f, 0.24f) };
        cup.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return cup.AddComponent<LevelItem>();
    }

    public static LevelMakerItem WallShelf(Vector2 position, string guid, string boardGuid)
    {
        var shelf = Item("Maker Wall Shelf", position, ShelfSprite(), new Vector2(SHELF_WIDTH, 0.5f), guid);
        // The board's strip has its upper edge at 0.3. Unlike the table's, this area also sets a
        // limit of 1 on the height of its items.
        PlaceFurniture.Area<LevelDropArea>("Maker Wall Shelf Board", shelf.SceneObject, boardGuid, new Vector2(0f, 0.3f - AREA_THICKNESS / 2f), new Vector2(SHELF_WIDTH, AREA_THICKNESS)).MaxItemsHeight = 1f;
        return shelf;
    }

    /// <summary>A standing lamp: its glow shows while it is on; a tap switches it, except in edit mode.</summary>
    public static LevelMakerItem Lamp(Vector2 position, string guid)
    {
        var lamp = Item("Maker Lamp", position, LampSprite(), new Vector2(0.9f, LAMP_HEIGHT), guid);
        var glow = new SceneObject("Maker Lamp Glow", lamp.Transform);
        // The glow is centred 0.35 below the lamp's top, at 1.85, which is inside the drawn shade
        // that spans 1.65 to 2.2.
        glow.Transform.LocalPosition = new Vector3(0f, LAMP_HEIGHT - 0.35f, 0f);
        var view = glow.AddComponent<SpriteView>();
        view.Sprite = GlowSprite();
        view.SortingOrder = 2;
        var light = lamp.SceneObject.AddComponent<LevelLight>();
        // The light knows the glow only through this list; a further object meant to follow the
        // switch has to be added to it as well.
        light._lightOnObjects.Add(glow);
        return lamp;
    }

    // Drawn in grey: the chosen colour is laid over it.
    private static readonly Color s_partGrey = new(0.62f, 0.62f, 0.62f, 1f);

    /// <summary>
    /// Head and foot posts only. Heights are measured up from the canvas's bottom by subtracting,
    /// so the 150-pixel head post centred at bottom - 75 fills the whole height, and the 90-pixel
    /// foot post stands on the same floor line.
    /// </summary>
    private static Sprite? BedSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-bed-frame", 340, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 152f, bottom - 75f), new Vector2(36f, 150f), s_partGrey), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 152f, bottom - 45f), new Vector2(36f, 90f), s_partGrey), ContentArt.LARGE_OUTLINE),
    ]);

    private static Sprite? BedCoverSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-bed-cover", 340, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(300f, 46f), s_partGrey.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 72f), new Vector2(220f, 22f), s_partGrey)),
    ]);

    private static Sprite? BedPillowSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-bed-pillow", 340, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 100f, bottom - 84f), new Vector2(70f, 28f), Color.White)),
    ]);

    private static Sprite? TableSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-table", 220, 120, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 50f), new Vector2(20f, 100f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 50f), new Vector2(20f, 100f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 108f), new Vector2(220f, 24f), ContentArt.Leaf.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
    ]);

    private static Sprite? CupSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-cup", 48, 48, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 16f, bottom - 26f), 9f, ContentArt.Berry)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 3f, bottom - 22f), new Vector2(34f, 42f), ContentArt.Berry, 8f)) with { Shadow = true },
    ]);

    private static Sprite? ShelfSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-shelf", 200, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 12f), new Vector2(18f, 24f), ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 12f), new Vector2(18f, 24f), ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(200f, 20f), ContentArt.Peach), ContentArt.LARGE_OUTLINE),
    ]);

    private static Sprite? LampSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-lamp", 90, 220, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(80f, 16f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(10f, 170f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 24f, bottom - 220f), new Vector2(c.X + 24f, bottom - 220f), new Vector2(c.X + 42f, bottom - 165f), new Vector2(c.X - 42f, bottom - 165f)], ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// Two translucent discs without outline make a soft falloff: the rim has an alpha of 0.25, and
    /// where both overlap they blend to about 0.51 (1 - 0.75 × 0.65).
    /// </summary>
    private static Sprite? GlowSprite() => ContentArt.Sprite("modernhouse/maker-lamp-glow", 260, 260, c =>
    [
        VectorShape.Circle(c, 125f, ContentArt.Lemon.WithAlpha(0.25f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 70f, ContentArt.Lemon.WithAlpha(0.35f)) with { OutlineWidth = 0f },
    ]);
}
