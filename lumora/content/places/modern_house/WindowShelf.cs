using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A little shelf high on the wall, in a stretch where only windows may go: it holds a little window that can be
/// taken down and put back, and takes nothing else.
/// </summary>
public static class WindowShelf
{
    public const float SHELF_X = 14.6f;
    public const float SHELF_HEIGHT = 3.1f;
    public const string SHELF_GUID = "5e7a9c1b-3d5f-4a7c-9e1b-2c4d6f8a0b64";
    public const string PANE_GUID = "8b0d2f4a-6c8e-4a1c-8e3b-5d7f9b1d3f75";

    private const int WIDTH = 140;
    private const int HEIGHT = 34;
    private const int PANE_SIZE = 80;
    private const float PIXELS_PER_UNIT = ContentArt.PIXELS_PER_UNIT;
    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var sprite = PlaceFurniture.StandingSprite("window_shelf/shelf", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 45f, bottom - HEIGHT / 2f + 6f), new Vector2(14f, HEIGHT - 12f), ContentArt.Cocoa.Darken(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 45f, bottom - HEIGHT / 2f + 6f), new Vector2(14f, HEIGHT - 12f), ContentArt.Cocoa.Darken(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 7f), new Vector2(WIDTH, 14f), ContentArt.Sky), ContentArt.LARGE_OUTLINE),
        ]);

        // The shelf hangs on the wall: its board is at the given height, the brackets under it.
        var shelf = PlaceFurniture.Furniture("Window Shelf", new Vector2(SHELF_X, groundTop + SHELF_HEIGHT - HEIGHT / PIXELS_PER_UNIT), sprite);
        var boardTop = HEIGHT / PIXELS_PER_UNIT;
        var top = PlaceFurniture.Area<LevelSingleItemDropArea>("Window Shelf Top", shelf, SHELF_GUID, new Vector2(0f, boardTop - THICKNESS / 2f), new Vector2(WIDTH / PIXELS_PER_UNIT, THICKNESS));
        top.SceneObject.AddComponent<WindowOnlyShelf>();

        // The stretch of wall above the board that only a window may fill.
        var wall = new SceneObject("Window Shelf Wall", shelf.Transform);
        wall.Transform.LocalPosition = new Vector3(0f, boardTop + PANE_SIZE / PIXELS_PER_UNIT / 2f, 0f);
        wall.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH / PIXELS_PER_UNIT, height = PANE_SIZE / PIXELS_PER_UNIT };
        wall.AddComponent<LevelWindowOnlyObjectWallArea>();

        Pane(top.Transform);
    }

    /// <summary>A little window: a cream frame round sky glass, with a cross of bars and a lemon sill.</summary>
    private static void Pane(Transform parent)
    {
        var sprite = PlaceFurniture.StandingSprite("window_shelf/pane", PANE_SIZE, PANE_SIZE, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - PANE_SIZE / 2f), new Vector2(PANE_SIZE, PANE_SIZE), ContentArt.Cream)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - PANE_SIZE / 2f - 3f), new Vector2(PANE_SIZE - 20f, PANE_SIZE - 26f), ContentArt.Sky, 8f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - PANE_SIZE / 2f - 3f), new Vector2(6f, PANE_SIZE - 26f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - PANE_SIZE / 2f - 3f), new Vector2(PANE_SIZE - 20f, 6f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(PANE_SIZE + 6f, 12f), ContentArt.Lemon, 4f)),
        ]);
        var pane = new SceneObject("Little Window", parent);
        pane.Transform.LocalPosition = new Vector3(0f, THICKNESS / 2f, 0f);
        pane.AddComponent<SpriteView>().Sprite = sprite;
        var size = PANE_SIZE / PIXELS_PER_UNIT;
        pane.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size, height = size, offset = new Vector2(0f, size / 2f) };
        pane.AddComponent<PDSceneObject>().SetSceneGuid(PANE_GUID);
        pane.AddComponent<LoosePane>();
        pane.AddComponent<LevelItem>();
    }
}
