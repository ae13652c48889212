/*
 * Hangs a treat jar on the wall and registers the pack it gives out. The jar does not choose a
 * candy itself: its spawner makes the pack by PACK_GUID, and the pack's child holds the list of
 * candies from which one is drawn. RegisterTemplate has to run before the jar is first used, and
 * Build places the jar with its picture, touch shape and spawner.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// A treat jar on the waiting room's back wall, for brave patients: a tap on it drops out one candy, a different one
/// at random each time.
/// </summary>
public static class DoctorOfficePrizeJar
{
    public const string NAME = "Treat Jar";
    public const string PACK_TEMPLATE_PATH = "Level_DoctorOffice_L17/TreatJar/Treat_Pack";
    public const string PACK_GUID = "4d2e8a61-b7c3-4f19-9e05-8a3c6d1f2b97";
    public const string JAR_GUID = "a61f3c2e-8d47-4b90-b5e2-1c9d7a4f3e08";
    /// <summary>
    /// Shares the new baby's arrival spot, so the jar hangs straight above it; moving the arrival
    /// moves the jar as well.
    /// </summary>
    public const float X = DoctorOfficeNewBaby.ARRIVAL_X;
    public const float HEIGHT_ABOVE_GROUND = 2.6f;
    public const int MAX_TREATS = 6;

    private const int JAR_PIXELS = 96;
    private const int JAR_ORDER = -15;

    public static void RegisterTemplate()
    {
        // The path is looked up first, so a second call leaves the first registration as it was.
        if (TemplateRegistry.Find(PACK_TEMPLATE_PATH) is not null)
        {
            return;
        }

        // A pack that opens as it is spawned: what it leaves is one candy of the pinata's, drawn at random.
        TemplateRegistry.Register(PACK_TEMPLATE_PATH, root =>
        {
            var sceneObject = root.AddComponent<PDSceneObject>();
            root.AddComponent<LevelSpawn>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = PACK_GUID;
            prefab.SceneObjects = [sceneObject];
            root.AddComponent<PDPrefabPack>();
            var treat = new SceneObject("Treat", root.Transform);
            // The list is read from the pinata when the pack is built, so a candy added there
            // joins the draw here too. Only guids are passed on: the candies' own templates are
            // not registered by this class and must come from elsewhere.
            treat.AddComponent<LevelPDPrefabPackSpawnRandomItem>().prefabs = [.. ParkPinata.Candies.Select(candy => new PDPrefabReference { prefabGuid = candy.PrefabGuid })];
        });
    }

    public static void Build(float groundTop)
    {
        var jar = new SceneObject(NAME);
        jar.Transform.Position = new Vector3(X, groundTop + HEIGHT_ABOVE_GROUND, 0f);
        using (Objects.BeginBuild())
        {
            jar.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("doctor/treat-jar", JAR_PIXELS, JAR_PIXELS, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(110f, 8f), ContentArt.Cocoa, 3f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(84f, 76f), ContentArt.Sky.Lighten(0.6f), 22f)) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 88f), new Vector2(60f, 14f), ContentArt.Coral, 5f)),
                VectorShape.Circle(new Vector2(c.X - 18f, bottom - 30f), 9f, ContentArt.Coral) with { OutlineWidth = 0f },
                VectorShape.Circle(new Vector2(c.X + 14f, bottom - 26f), 9f, ContentArt.Lemon) with { OutlineWidth = 0f },
                VectorShape.Circle(new Vector2(c.X - 2f, bottom - 50f), 9f, ContentArt.Sky) with { OutlineWidth = 0f },
            ]);
            jar.GetComponent<SpriteView>()!.SortingOrder = JAR_ORDER;
            // Taken from the picture's pixels so that the shape follows JAR_PIXELS. Raising it by
            // half its height makes it cover the jar from its base up, since the picture stands on
            // the origin.
            var size = new Vector2(JAR_PIXELS) / ContentArt.PIXELS_PER_UNIT;
            jar.AddComponent<CShape>().cShapeModel = PlaceFurniture.Box(size.X, size.Y, new Vector2(0f, size.Y / 2f));
            jar.AddComponent<PDSceneObject>().SetSceneGuid(JAR_GUID);
            var mouth = new SceneObject("Treat Jar Mouth", jar.Transform);
            // The origin is the jar's base, so -0.2 puts the treats just below it, 2.4 above the
            // ground.
            mouth.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
            var spawner = jar.AddComponent<LevelSimpleSpawner>();
            spawner._spawner = jar.AddComponent<LevelSpawner>();
            spawner._prefabReference = new PDPrefabReference { prefabGuid = PACK_GUID };
            spawner._spawnPoint = mouth.Transform;
            // The limit is set on the spawner, whose prefab is the pack and not the candy.
            spawner._maxInstances = MAX_TREATS;
            spawner._isPoofEffect = true;
        }
    }
}
