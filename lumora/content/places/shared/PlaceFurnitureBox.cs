/*
 * Registers a template under a fixed path, with Build as the callback that dresses an empty root
 * as a draggable, persistent box holding a furniture spawner. RegisterTemplate has to run before
 * the path is looked up.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// The plain furniture box a place packs one piece of the child's furniture into when the piece may not stay where it
/// stood: opened, it gives the piece back.
/// </summary>
public static class PlaceFurnitureBox
{
    public const string TEMPLATE_PATH = "Places/Shared/" + LevelPackAndDestroyMakerItems.FURNITURE_BOX_TEMPLATE;
    public const string TEMPLATE_GUID = "7c3a9e52-1f6d-4b84-a0e7-5d2b8c4f9a16";
    /// <summary>
    /// World size of the 120 by 96 pixel drawing in Build, at 100 pixels to the unit; change both
    /// together or the shape no longer matches the picture.
    /// </summary>
    public const float WIDTH = 1.2f;
    public const float HEIGHT = 0.96f;

    public static void RegisterTemplate()
    {
        // A repeated call finds the path taken and keeps the existing registration.
        if (TemplateRegistry.Find(TEMPLATE_PATH) is null)
        {
            TemplateRegistry.Register(TEMPLATE_PATH, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var sprite = PlaceFurniture.StandingSprite("shared/furniture-box", 120, 96, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 48f), new Vector2(120f, 96f), ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 88f), new Vector2(120f, 12f), ContentArt.Cocoa.Lighten(0.35f), 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 44f), 18f, 8f), ContentArt.Lemon, 2f)),
        ]);
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The sprite's pivot is the middle of its base, so the shape is raised by half its height
        // and spans 0 to 0.96 above the root. The returned object is what PDPrefab lists below.
        var sceneObject = ParkScene.DressDraggable(root, 0, sprite, new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) });
        var box = root.AddComponent<LevelBoxedFurnitureSpawn>();
        box._stayOnDropArea = false;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = TEMPLATE_GUID;
        prefab.SceneObjects = [sceneObject];
        root.AddComponent<Trov.SceneObjects.LevelSpawn>();
    }
}
