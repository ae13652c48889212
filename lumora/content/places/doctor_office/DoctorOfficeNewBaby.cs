/*
 * Prepares the cot a new baby lies in and the spot in the waiting room where it arrives.
 * RegisterTemplate puts the baby's and the cot's templates in place; Build then sets down an
 * arrival point whose manager holds only the cot's prefab guid. Cot is the template's builder and
 * stamps that same guid on what it makes, so the two meet through COT_GUID and not through the
 * path. Register before anything asks the manager for a cot.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// A baby just made in the avatar maker is born here: it arrives at the waiting room's far end, lying in a new cot the
/// child may carry anywhere.
/// </summary>
public static class DoctorOfficeNewBaby
{
    public const string COT_TEMPLATE_PATH = "Level_DoctorOffice_L17/NewBaby/Cot";
    public const string COT_GUID = "5b1f7c3e-9a2d-4e64-8c0b-2d7e91a4f6c3";
    /// <summary>
    /// Measured back from the room's right end: a cot 1.4 wide centred here reaches 0.7 further,
    /// which leaves 0.15 before the end.
    /// </summary>
    public const float ARRIVAL_X = DoctorOfficeWaitingRoom.LEFT_X + DoctorOfficeWaitingRoom.WIDTH - 0.85f;
    public const float COT_WIDTH = 1.4f;
    public const float COT_HEIGHT = 0.9f;
    public const float MATTRESS_HEIGHT = 0.5f;

    /// <summary>
    /// A hundred pixels to each unit of COT_WIDTH and COT_HEIGHT (1.4 gives 140), so change them
    /// together or picture and box part ways.
    /// </summary>
    private const int COT_PIXELS_WIDTH = 140;
    private const int COT_PIXELS_HEIGHT = 90;

    public static void RegisterTemplate()
    {
        PlaceBabyTemplate.Register();
        if (TemplateRegistry.Find(COT_TEMPLATE_PATH) is null)
        {
            TemplateRegistry.Register(COT_TEMPLATE_PATH, Cot);
        }
    }

    public static void Build(float groundTop)
    {
        var arrival = new SceneObject("New Baby Arrival");
        arrival.Transform.Position = new Vector3(ARRIVAL_X, groundTop, 0f);
        using (Objects.BeginBuild())
        {
            var manager = arrival.AddComponent<LevelNewBabyManager>();
            manager.SpineType = SpineType.Baby;
            manager.PrefabReference = new PDPrefabReference { prefabGuid = COT_GUID };
        }
    }

    private static void Cot(SceneObject root)
    {
        root.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("doctor/new-baby-cot", COT_PIXELS_WIDTH, COT_PIXELS_HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(140f, 44f), ContentArt.Sky, 14f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 62f, bottom - 45f), new Vector2(14f, 90f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 62f, bottom - 45f), new Vector2(14f, 90f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(112f, 12f), Color.White, 6f)),
            VectorShape.Circle(new Vector2(c.X - 30f, bottom - 28f), 7f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 30f, bottom - 28f), 7f, ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        root.AddComponent<CShape>().cShapeModel = PlaceFurniture.Box(COT_WIDTH, COT_HEIGHT, new Vector2(0f, COT_HEIGHT / 2f));
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<PlaceItem>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The area lies at 0.5, within the white mattress drawn from 46 to 58 pixels up, and is
        // 1.1 wide so that it stays between the two end posts.
        var mattress = PlaceFurniture.Area<LevelBabyDropArea>("Cot Mattress", root, null, new Vector2(0f, MATTRESS_HEIGHT), new Vector2(COT_WIDTH - 0.3f, PlaceFurniture.AREA_THICKNESS));
        var mattressObject = mattress.SceneObject.AddComponent<PDSceneObject>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = COT_GUID;
        // The mattress has a PDSceneObject of its own, so the prefab lists it beside the root's.
        prefab.SceneObjects = [sceneObject, mattressObject];
    }
}
