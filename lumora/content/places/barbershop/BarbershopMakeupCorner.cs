/*
 * Builds the makeup table, the makeup box with its powder, and the glitter stool, and wires each
 * to the game component that runs it. Build makes the table first, because the box and the brush
 * become children of the drop area on its top. The code here sets only the starting state and the
 * links: sprites for open and closed, side shelves, lights, skins and colours are handed over
 * through fields and setup calls. The stool's two buttons call straight into the skin handler that
 * sits on the stool. Scene GUIDs identify the persistent objects, so each must stay unique and
 * unchanged.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Barbershop;

/// <summary>
/// The barbershop's makeup corner: a table that lights up and folds out its side shelves when tapped open, a makeup
/// box whose window opens on a tap, with a blue eye shadow inside for the brush beside it, and a glitter stool whose
/// star button puts glitter on the cheeks of whoever sits on it and whose puff button wipes it off.
/// </summary>
public static class BarbershopMakeupCorner
{
    /// <summary>
    /// With its shelves folded out the table reaches 1.6 to each side, from 0.8 to 4.0. The stool's
    /// seat area starts at 4.4, which leaves a gap of 0.4 to keep when either is moved.
    /// </summary>
    public const float TABLE_X = 2.4f;
    public const float TABLE_HEIGHT = 1f;
    public const float TABLE_WIDTH = 1.8f;
    public const float STOOL_X = 4.9f;
    public const string TABLE = "Barbershop Makeup Table";
    public const string BOX = "Barbershop Makeup Box";
    public const string STOOL_SEAT = "Glitter Stool Seat";
    /// <summary>
    /// This name does three jobs in Button: it names the object, forms the sprite key and selects
    /// the star picture. Button compares against this constant, so pass the constant and not a copy
    /// of its text.
    /// </summary>
    public const string STAR_BUTTON = "Glitter Star Button";
    public const string PUFF_BUTTON = "Glitter Wipe Button";
    public const string GLITTER_SKIN = "2_Color";
    public const string BRUSH_GUID = "a1c7e3f9-5b2d-4d86-9e04-8f3b6a2c7d15";

    public static readonly Color GlitterColor = ContentArt.Lemon.Lighten(0.2f);
    public static readonly Color ShadowColor = ContentArt.Teal.Lighten(0.1f);

    private const string TABLE_GUID = "7e4b1d8a-3f6c-4a29-b5e0-2d9c8f1a6e73";
    private const string TABLE_TOP_GUID = "f3a9c5e1-8d2b-4f47-a6c0-1e7b4d9f3a58";
    private const string BOX_GUID = "5c2e8a4f-1b9d-4e63-8f07-d4a1c6e9b382";
    private const string STOOL_GUID = "b9d4f2a6-7c1e-4b85-9a03-6e8f2c5d1a47";
    /// <summary>
    /// Indexed by side in Table: the first belongs to the left shelf, the second to the right.
    /// Swapping them would swap the identities of the two shelves.
    /// </summary>
    private static readonly string[] s_shelfGuids = ["1f8c3a6e-4d2b-4a95-b7e0-9c5f1e3d8a24", "8d2f6b9c-3a1e-4c57-9e04-a7b3c1f5e962"];

    /// <summary>
    /// Positions here are in world units, with the box and brush standing at groundTop plus
    /// TABLE_HEIGHT. The box is placed 0.35 left of the table's middle and the brush 0.45 right of
    /// it, both inside the half width of 0.9.
    /// </summary>
    public static void Build(float groundTop)
    {
        var top = Table(new Vector2(TABLE_X, groundTop));
        Box(new Vector2(TABLE_X - 0.35f, groundTop + TABLE_HEIGHT), top);
        FashionShopMakeupTable.Brush(new Vector2(TABLE_X + 0.45f, groundTop + TABLE_HEIGHT), BRUSH_GUID).Transform.SetParent(top.Transform, true);
        GlitterStool(new Vector2(STOOL_X, groundTop));
    }

    /// <summary>
    /// Returns the drop area on the table top rather than the table itself, since that is what the
    /// box and brush are attached to.
    /// </summary>
    private static LevelDropArea Table(Vector2 position)
    {
        // Pixel sizes are derived from the unit sizes, so the picture, the press shape and the top
        // area all change together when TABLE_WIDTH or TABLE_HEIGHT does.
        const int W = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        const int H = (int)(TABLE_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        const int MIRROR = 110;
        var wood = ContentArt.Lilac.Lighten(0.25f);
        // Draws either state at the same size, so switching sprites does not shift the table. Only
        // the mirror and the front board get lighter when open. The mirror starts 4 pixels above
        // the table height and is 110 high, which leaves 6 of the extra 120 pixels free at the
        // top. Each state needs its own key.
        Sprite? Drawing(string key, bool open) => PlaceFurniture.StandingSprite(key, W, H + MIRROR + 10, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H - MIRROR / 2f - 4f), new Vector2(MIRROR, MIRROR), open ? ContentArt.Sky.Lighten(0.5f) : ContentArt.Sky.Lighten(0.2f), 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - W / 2f + 14f, bottom - H / 2f), new Vector2(16f, H), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + W / 2f - 14f, bottom - H / 2f), new Vector2(16f, H), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H + 24f), new Vector2(W - 20f, 34f), open ? wood.Lighten(0.3f) : wood), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H + 6f), new Vector2(W, 14f), wood.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
        ]);
        var obj = new SceneObject(TABLE);
        obj.Transform.Position = new Vector3(position, 0f);
        var closed = Drawing("barbershop/makeup-table", false);
        // The same closed sprite is shown now and given to the container below, so the first
        // picture agrees with the closed state.
        obj.AddComponent<SpriteView>()!.Sprite = closed;
        // The whole picture takes a press; what stands on its top sorts above it and is picked up on its own.
        const float PRESS_HEIGHT = TABLE_HEIGHT + ((MIRROR + 10) / ContentArt.PIXELS_PER_UNIT);
        // The object's origin is at the floor, so the shape is raised by half its height to cover
        // the picture from the feet to above the mirror.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TABLE_WIDTH, height = PRESS_HEIGHT, offset = new Vector2(0f, PRESS_HEIGHT / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TABLE_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var table = obj.AddComponent<LevelMakeupTable>()!;
        // The open sprite goes before the closed one; swapped, the table would show the wrong
        // picture in each state.
        table.SetUpContainer(false, Drawing("barbershop/makeup-table-open", true), closed, null, null);
        table.SetSounds(string.Empty, string.Empty);

        // The bulbs round the mirror, lit while the table is open.
        var lights = new SceneObject("Makeup Table Lights", obj.Transform);
        var bulbs = lights.AddComponent<SpriteView>()!;
        bulbs.Sprite = PlaceFurniture.StandingSprite("barbershop/makeup-lights", MIRROR + 30, MIRROR + 30, (c, bottom) =>
            Enumerable.Range(0, 8).Select(i =>
            {
                // Dividing by 7 spreads eight bulbs over the full half circle: bulb 0 is at the
                // left end, bulb 7 at the right. The radius is 55 + 6 = 61 pixels, so with a bulb
                // radius of 8 the arc reaches 69 from the middle, just inside the picture's half
                // width of 70.
                var angle = MathF.PI * i / 7f;
                var at = new Vector2(c.X - MathF.Cos(angle) * (MIRROR / 2f + 6f), bottom - MIRROR / 2f - 10f - MathF.Sin(angle) * (MIRROR / 2f + 6f));
                return ContentArt.Styled(VectorShape.Circle(at, 8f, ContentArt.Lemon.Lighten(0.3f)));
            }));
        bulbs.SortingOrder = 2;
        lights.Transform.LocalPosition = new Vector3(0f, TABLE_HEIGHT - 0.2f, 0f);
        table._lights = lights;
        for (var side = 0; side < 2; side++)
        {
            // Side 0 becomes -1 for the left and side 1 becomes 1 for the right. The table gets
            // both areas here, while their objects are still inactive.
            table._sideContainerAreas.Add(SideShelf(obj, side == 0 ? -1 : 1, s_shelfGuids[side]));
        }

        // Lowered by half the thickness so that the upper face of the area, rather than its
        // middle, is level with TABLE_HEIGHT, where the box and brush stand.
        var thickness = PlaceFurniture.AREA_THICKNESS;
        return PlaceFurniture.Area<LevelDropArea>("Makeup Table Top", obj, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - thickness / 2f), new Vector2(TABLE_WIDTH, thickness));
    }

    /// <summary>
    /// Takes -1 or 1 as side and uses it as a factor for the x offset, so no other value fits.
    /// </summary>
    private static LevelContainerArea SideShelf(SceneObject table, int side, string guid)
    {
        var shelf = new SceneObject(side < 0 ? "Makeup Table Left Shelf" : "Makeup Table Right Shelf", table.Transform);
        // The shelf's middle is 0.9 + 0.35 = 1.25 from the table's middle. As 0.35 is half the
        // shelf's width of 0.7, its inner edge meets the table's edge.
        shelf.Transform.LocalPosition = new Vector3(side * (TABLE_WIDTH / 2f + 0.35f), 0.7f, 0f);
        var view = shelf.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("barbershop/makeup-side-shelf", 70, 20, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(70f, 16f), ContentArt.Lilac.Darken(0.05f), 5f), ContentArt.LARGE_OUTLINE)]);
        shelf.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        shelf.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = PlaceFurniture.AREA_THICKNESS, offset = new Vector2(0f, 0.2f) };
        var area = shelf.AddComponent<LevelContainerArea>()!;
        // Folded away from the start, once all its components and its GUID are in place. The
        // returned area is the table's link to the hidden shelf.
        shelf.SetActive(false);
        return area;
    }

    private static void Box(Vector2 position, LevelDropArea top)
    {
        // Bigger than life, its two powders showing, so it reads as a make-up box beside the brush.
        const float WIDTH = 0.64f;
        const float HEIGHT = 0.4f;
        var obj = new SceneObject(BOX, top.Transform);
        // Sets the world position after the parent is given; a local position would be measured
        // from the top area instead.
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>()!.Sprite = PlaceFurniture.StandingSprite("barbershop/makeup-box", 64, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(64f, 38f), ContentArt.Berry.Lighten(0.2f), 8f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 13f, bottom - 18f), 9f, ShadowColor) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 13f, bottom - 18f), 9f, ContentArt.Peach) with { OutlineWidth = 0f },
        ]);
        // The shape is 0.1 higher than the box, 0.5 in all, and its middle is at 0.25, so the
        // extra is at the top and the foot stays on the table.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT + 0.1f, offset = new Vector2(0f, (HEIGHT + 0.1f) / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BOX_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;

        // The window over the powders: a clear pane when open, a frosted one when shut.
        var front = new SceneObject("Makeup Box Window", obj.Transform);
        var frontView = front.AddComponent<SpriteView>()!;
        frontView.SortingOrder = 1;
        var box = obj.AddComponent<LevelMakeupBox>()!;
        // The window's view gets no sprite here. It is handed to the box component along with the
        // two pictures it switches between.
        box._frontSpriteRenderer = frontView;
        box._openedState = Window("barbershop/makeup-box-open", open: true);
        box._closedState = Window("barbershop/makeup-box-closed", open: false);

        // The blue powder the brush takes a dose from; off the pointer's list so a press takes the box.
        var powder = new SceneObject("Makeup Box Eye Shadow", obj.Transform);
        // The same spot as the left powder in the box's picture, drawn 13 pixels left of the
        // middle and 18 above the foot. Move both together, or the dose will not lie where the
        // powder is seen.
        powder.Transform.LocalPosition = new Vector3(-0.13f, 0.18f, 0f);
        var shape = powder.AddComponent<CShape>()!;
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.12f };
        shape.Enabled = false;
        var data = powder.AddComponent<LevelMakeupDataItemHandler>()!;
        data._categoryType = CharacterCategoryType.Eyebrows;
        // The skin name is shared with the fashion shop's makeup table, so a change there reaches
        // this powder too. The colour is the one the picture uses.
        data._skinName = FashionShopMakeupTable.COLOR_SKIN;
        data._color = ShadowColor;
    }

    /// <summary>
    /// Open, it is just a bar about 40 pixels up, clear of the powders, which end at 27. Closed, a
    /// pane from 4 to 36 lies over them, and at 0.85 opacity they show through faintly.
    /// </summary>
    private static Sprite? Window(string key, bool open) => PlaceFurniture.StandingSprite(key, 64, 44, (c, bottom) => open
        ? [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(64f, 9f), ContentArt.Berry, 4f))]
        : [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(58f, 32f), ContentArt.Cream.WithAlpha(0.85f), 6f))]);

    private static void GlitterStool(Vector2 position)
    {
        const int W = 110;
        const int H = 70;
        var stool = PlaceFurniture.Furniture("Glitter Stool", position, PlaceFurniture.StandingSprite("barbershop/glitter-stool", W, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H / 2f), new Vector2(20f, H), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - H + 10f), new Vector2(W / 2f, 12f), ContentArt.Lemon)),
        ]));
        var seat = PlaceFurniture.Area<LevelSitArea>(STOOL_SEAT, stool, STOOL_GUID, new Vector2(0f, 0.6f), new Vector2(1f, 0.5f));
        // The handler sits on the stool, not on the seat, so the drop area has to be linked by
        // hand for it to find the sitter.
        var glitter = stool.AddComponent<LevelSkinDataDropAreaHandler>()!;
        glitter._dropArea = seat;
        glitter._categoryType = CharacterCategoryType.Face_Cheeks;
        glitter._skinName = GLITTER_SKIN;
        glitter._color = GlitterColor;
        glitter._secondColor = ContentArt.Berry.Lighten(0.4f);
        glitter._isGradient = true;
        // The same category that the glitter is put on in; if one changes, the other must follow,
        // or the puff no longer wipes what the star adds.
        glitter._removedCategoryTypes = [CharacterCategoryType.Face_Cheeks];

        // Beside the stool: a star that adds the glitter, a puff that wipes it.
        Button(STAR_BUTTON, stool, new Vector2(0.85f, 1.1f), ContentArt.Lemon, glitter.AddSkin);
        Button(PUFF_BUTTON, stool, new Vector2(0.85f, 0.5f), ContentArt.Cream, glitter.RemoveSkin);
    }

    /// <summary>
    /// Places the button relative to the stool and calls onClick when it is clicked. Any name other
    /// than STAR_BUTTON gets the puff picture, and color fills only the inner shape, not the round
    /// plate behind it.
    /// </summary>
    private static void Button(string name, SceneObject stool, Vector2 at, Color color, Action onClick)
    {
        var obj = new SceneObject(name, stool.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("barbershop/" + name.Replace(' ', '-').ToLowerInvariant(), 48, 48, c => name == STAR_BUTTON
            ? [ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Berry.Lighten(0.2f)), ContentArt.LARGE_OUTLINE), ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 14f, 6f), color))]
            : [ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE), ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(26f, 16f), color))]);
        view.SortingOrder = 12;
        // The two buttons stand 0.6 apart in height, so circles of radius 0.3 just touch. A larger
        // radius would make them overlap and leave a press between them unclear.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f };
        obj.AddComponent<LevelButton>()!._onClickEvent.AddListener(onClick);
    }
}
