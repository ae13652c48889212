/*
 * Registers two templates for the attendant's meal: the tray itself, which can be dragged, and a
 * pack that creates a tray inside itself when it is instantiated. The two are linked only by path,
 * so the pack finds its tray through the registry at that moment. Both carry fixed ids of their
 * own.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Airplane;

/// <summary>
/// The meal tray the attendant takes out of the food trolley: a plate, a cup and a bun, carried flat on one hand, big
/// enough to read the meal at a glance.
/// </summary>
public static class AirplaneTray
{
    public const string FOLDER = "Level_Airplane_L51/Trolley/";
    public const string TRAY_PATH = FOLDER + "Tray_L51";

    /// <summary>The trolley hands out the pack by this name: the tray inside it is what the hand takes.</summary>
    public const string PACK_PATH = FOLDER + Game.Level.ContextualAnimation.LevelCAFoodCartDropAreaHandler.TRAY_TEMPLATE;
    public const string TRAY_GUID = "f7aa775c-ec75-4d1a-b053-9863db2bd1a7";
    public const string PACK_GUID = "12f49bb9-e222-474e-9582-c46fc95ce6bb";
    /// <summary>
    /// Width and height of the touch box in world units. They match the 150 by 64 picture at 100
    /// pixels to the unit, so the picture and these two have to change together.
    /// </summary>
    public const float WIDTH = 1.5f;
    public const float HEIGHT = 0.64f;

    public static void RegisterTemplates()
    {
        // The pack is registered last, so finding it means the tray is there too. This makes a
        // repeated call do nothing.
        if (TemplateRegistry.Find(PACK_PATH) is not null)
        {
            return;
        }

        TemplateRegistry.Register(TRAY_PATH, Tray);
        TemplateRegistry.Register(PACK_PATH, root =>
        {
            var sceneObject = root.AddComponent<PDSceneObject>()!;
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = PACK_GUID;
            prefab.SceneObjects = [sceneObject];
            root.AddComponent<PDPrefabPack>();
            // Looked up when a pack is made, not when it is registered. Without a tray template
            // the pack still appears, only empty.
            if (TemplateRegistry.Find(TRAY_PATH) is { } tray)
            {
                Objects.Instantiate(tray, root.Transform);
            }
        });
    }

    private static void Tray(SceneObject root)
    {
        // The picture stands on its lower edge, so the box is raised by half its height, 0.32, to
        // span 0 to 0.64 above the origin.
        var sceneObject = ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, Sprite(),
            new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) });
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = TRAY_GUID;
        // The list holds only the object that DressDraggable returned for this root.
        prefab.SceneObjects = [sceneObject];
    }

    /// <summary>
    /// Heights are measured up from the lower edge. Later shapes cover earlier ones, so the bun
    /// lies on the plate and the plate on the tray.
    /// </summary>
    private static Sprite? Sprite() => PlaceFurniture.StandingSprite("airplane/meal-tray", 150, 64, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(146f, 18f), ContentArt.Slate.Lighten(0.3f), 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 24f, bottom - 25f), new Vector2(72f, 17f), ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 36f), 18f, ContentArt.Sand)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 43f, bottom - 36f), new Vector2(30f, 38f), ContentArt.Sky, 5f)),
    ]);
}
