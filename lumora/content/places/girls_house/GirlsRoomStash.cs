/*
 * Builds two wall pieces over the desk: the cubby with its sliding panel and star, then, through
 * DropShelf, the tipping shelf with its ball and button. In the cubby, the stash area holds the
 * star and is given the panel's slider as its cover, which links opening to revealing. On the
 * shelf, a click goes from the button to the processor, which is bound to the drop area where the
 * ball lies. View gives the fixed wall pictures their sprite, order and lighting, while the star
 * and ball take the item sorting order instead.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// High on the wall over the desk: a secret cubby behind a panel that slides aside, with a star
/// hidden in it that grows into view as the panel opens; beside it a shelf whose button tips off what lies on it.
/// </summary>
public static class GirlsRoomStash
{
    public const float STASH_X = 7.3f;
    public const float STASH_HEIGHT = 3.9f;
    /// <summary>
    /// Far enough to bare the whole hole: the panel picture is 1.18 wide, so at 1.15 its left edge
    /// is at 0.56, just past the hole's right edge at 0.54. A wider hole or panel needs a larger
    /// value.
    /// </summary>
    public const float COVER_OPEN_X = 1.15f;
    public const float SHELF_HEIGHT = 2.6f;

    /// <summary>Left of the cubby and lower, so what it tips off falls past the cubby, onto the chair or the floor.</summary>
    public const float SHELF_X = STASH_X - 1.6f;
    public const string STASH_GUID = "a7c3e91f-5b08-4d26-9e4a-1f6b8d3c7e52";
    public const string COVER_GUID = "4e2b8d6f-0a93-4c71-b5e8-3d9f1a6c2b07";
    public const string STAR_GUID = "c91f5a3e-7d24-4b8e-a0c6-5e3b9f2d1a48";
    public const string SHELF_GUID = "2f8a6c4e-9b17-4d35-8e0a-6c4f2b9d7e13";
    public const string BUTTON_GUID = "e5d07b2a-3c68-4f91-a7e4-9b2d5f8c0a36";
    public const string BALL_GUID = "7b4e2a9c-1d56-4e83-b9f0-2a7c5e3d8b64";

    /// <summary>
    /// Base for the wall pieces: hole at -60, panel at -40 and button at -35, so the panel covers
    /// the hole.
    /// </summary>
    private const int WALL_ORDER = -60;

    public static void Build(float groundTop)
    {
        var root = new SceneObject("Wall Cubby");
        root.Transform.Position = new Vector3(STASH_X, groundTop + STASH_HEIGHT, 0f);
        var hole = new SceneObject("Wall Cubby Hole", root.Transform);
        View(hole, ContentArt.Sprite("girlsroom/cubby-hole", 110, 80, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(108f, 78f), ContentArt.Cocoa.Darken(0.3f), 10f), ContentArt.LARGE_OUTLINE),
        ]), WALL_ORDER);

        // Set 0.3 below the cubby's centre, near the bottom of the hole, which ends at 0.39. The
        // star, 0.48 tall, then reaches only to about 0.18 and fits inside.
        var stash = PlaceFurniture.Area<LevelStashArea>("Wall Cubby Stash", root, STASH_GUID, new Vector2(0f, -0.3f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        var star = new SceneObject("Hidden Star", stash.Transform);
        star.Transform.LocalPosition = Vector3.Zero;

        // The panel starts shut, so the star starts hidden; it grows into view as the panel slides open.
        star.Transform.LocalScale = Vector3.Zero;
        star.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("girlsroom/hidden-star", 50, 48, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon(Star(new Vector2(c.X, bottom - 24f), 24f, 10f), ContentArt.Lemon)) with { Shadow = true },
        ]);
        star.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.WithItemParent;
        // Offset by half its height, because the star's origin is at its foot.
        star.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.48f, offset = new Vector2(0f, 0.24f) };
        star.AddComponent<PDSceneObject>().SetSceneGuid(STAR_GUID);
        star.AddComponent<LevelItem>();

        var cover = new SceneObject("Wall Cubby Panel", root.Transform);
        cover.Transform.LocalPosition = Vector3.Zero;
        View(cover, ContentArt.Sprite("girlsroom/cubby-panel", 120, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(118f, 88f), PlaceSetting.Wall.Darken(0.12f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-42f, 0f), 6f, ContentArt.Sand)),
        ]), WALL_ORDER + 20);
        // The full size of the panel's picture, so it can be grabbed anywhere and not only by the
        // little round knob.
        cover.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.9f };
        cover.AddComponent<PDSceneObject>().SetSceneGuid(COVER_GUID);
        var slider = cover.AddComponent<LevelSlider>();
        slider._sliderType = LevelSlider.SliderType.Horizontal;
        // Zero is the shut position, matching the local position given to the panel above; the
        // panel only slides to the right.
        slider._minValue = 0f;
        slider._maxValue = COVER_OPEN_X;
        // Done last because the slider is made after the stash. Without this link the stash would
        // have no cover to follow.
        stash._cover = slider;

        DropShelf(groundTop);
    }

    // A little shelf on the wall with a button: the button tips off whatever lies on the shelf.
    private static void DropShelf(float groundTop)
    {
        var shelf = PlaceFurniture.Furniture("Tipping Shelf", new Vector2(SHELF_X, groundTop + SHELF_HEIGHT), PlaceFurniture.StandingSprite("girlsroom/tipping-shelf", 130, 22, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 11f), new Vector2(130f, 20f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // Places the area's upper edge at 0.22, the height of the shelf's picture: the centre is
        // lowered by half the thickness. It is 1.2 wide on a shelf of 1.3, so items stay 0.05 in
        // from the ends.
        var top = PlaceFurniture.Area<LevelDropArea>("Tipping Shelf Top", shelf, SHELF_GUID, new Vector2(0f, 0.22f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        var processor = shelf.AddComponent<LevelProcessorDropAreaHandler>();
        // Tells the processor which area to empty when DropItems is called by the button.
        processor._dropArea = top;

        var ball = new SceneObject("Shelf Ball", top.Transform);
        // Undoes the half thickness taken off above, so the ball's foot rests at the shelf's top
        // whatever AREA_THICKNESS is.
        ball.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        ball.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("girlsroom/shelf-ball", 40, 40, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 19f, ContentArt.Berry)) with { Shadow = true }]);
        ball.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.WithItemParent;
        ball.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f, offset = new Vector2(0f, 0.2f) };
        ball.AddComponent<PDSceneObject>().SetSceneGuid(BALL_GUID);
        ball.AddComponent<LevelItem>();

        var knob = new SceneObject("Tipping Shelf Button");
        // Beside the shelf, not on it: the shelf ends at 0.65 from its centre and the button, 0.22
        // in radius, begins at 0.73. It has no parent, so moving the shelf means changing the
        // shared constants.
        knob.Transform.Position = new Vector3(SHELF_X + 0.95f, groundTop + SHELF_HEIGHT + 0.1f, 0f);
        var view = View(knob, ButtonSprite(isPressed: false), WALL_ORDER + 25);
        knob.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.22f };
        knob.AddComponent<PDSceneObject>().SetSceneGuid(BUTTON_GUID);
        var button = knob.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        // Reuses the picture already shown, so the button looks the same at the start and after it
        // is released.
        button._offSprite = view.Sprite;
        button._onSprite = ButtonSprite(isPressed: true);
        button._isPressedForDuration = true;
        button._ignorePostInit = true;
        button._onClickEvent.Bind(processor, p => p.DropItems());
    }

    /// <summary>
    /// The pressed look is 2 pixels smaller in radius and darker, under a name of its own. As
    /// picture y grows downward, the triangle's last point is its lowest, so it points down.
    /// </summary>
    private static Sprite? ButtonSprite(bool isPressed) => ContentArt.Sprite(isPressed ? "girlsroom/tip-button-pressed" : "girlsroom/tip-button", 44, 44, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, isPressed ? 19f : 21f, isPressed ? ContentArt.Coral.Darken(0.2f) : ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        VectorShape.Polygon([c + new Vector2(-8f, -4f), c + new Vector2(8f, -4f), c + new Vector2(0f, 8f)], ContentArt.Cream, 2f),
    ]);

    /// <summary>
    /// Ten corners, 36 degrees apart, clockwise from the top: even ones at the outer radius, odd
    /// ones at the inner. With 24 and 10, corner 0 is (0, -24) from the centre, straight up, and
    /// corner 1 is about (5.9, -8.1).
    /// </summary>
    private static Vector2[] Star(Vector2 center, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i => center + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? outer : inner)))];

    /// <summary>
    /// Returns the view so that a caller can go on using it, as the button does for its sprite
    /// swaps.
    /// </summary>
    private static SpriteView View(SceneObject obj, Sprite? sprite, int order)
    {
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        obj.AddComponent<LitSpriteRenderer>();
        return view;
    }
}
