using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A little blue bird that comes to perch on the fountain's rim at night and flies off by day, until a child lifts it
/// off the rim; from then on it stays wherever it is put.
/// </summary>
public static class ParkNightBird
{
    public const string BIRD_GUID = "c58e0a27-4d19-4b3f-9e61-7a2f0d8c5b94";
    public const string PERCH = "Fountain Rim Perch";
    public const string SECRET_GUID = "0e7d4b91-a2c5-4f38-86d1-b93f5e20c7a6";

    /// <summary>Where the bird sits on the fountain, from the fountain's foot.</summary>
    public static readonly Vector2 PerchOffset = new(0.72f, 0.48f);

    private const string TEMPLATE_PATH = "Level_Park_L40/NightBird/NightBird";

    public static void RegisterTemplates() =>
        TemplateRegistry.Register(TEMPLATE_PATH, root =>
        {
            root.AddComponent<SpriteView>().Sprite = BirdSprite();
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.36f, offset = new Vector2(0f, 0.18f) };
            root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
            root.AddComponent<LevelSpawn>();
            var saved = root.AddComponent<PDSceneObject>();
            root.AddComponent<LevelItem>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = BIRD_GUID;
            prefab.SceneObjects = [saved];
        });

    /// <summary>Puts the perch on the rim of <paramref name="fountain"/> and the watcher that brings the bird.</summary>
    public static void Build(SceneObject fountain)
    {
        var perch = PlaceFurniture.Area<LevelSingleItemDropArea>(PERCH, fountain, "5a3c8e07-1f92-4d6b-a0e4-c7b25d913f68", PerchOffset, new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
        var watcher = new SceneObject("Night Bird");
        watcher.Transform.SetParent(fountain.Transform, keepWorldPose: false);
        watcher.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);

        // The spawner takes no taps: it has no hit shape, so only the night brings the bird.
        var spawner = watcher.AddComponent<LevelSimpleSpawner>();
        spawner.SetPDRefrence(new PDPrefabReference { prefabGuid = BIRD_GUID });
        spawner._spawner = watcher.AddComponent<LevelSpawner>();
        spawner._spawnPoint = perch.Transform;
        spawner._parent = perch.Transform;
        spawner._maxInstances = 1;
        spawner._isBasicDrop = false;
        spawner._isPoofEffect = true;
        var secret = watcher.AddComponent<LevelReceptionBirdSecret>();
        secret._spawner = spawner;
        secret._dropArea = perch;
    }

    private static Sprite? BirdSprite() => PlaceFurniture.StandingSprite("park/night-bird", 40, 36, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 2f, bottom - 14f), new Vector2(30f, 22f), ContentArt.Sky), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 26f), 9f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 6f, bottom - 14f), new Vector2(14f, 9f), ContentArt.Sky.Darken(0.15f))),
        VectorShape.Polygon([new(c.X + 17f, bottom - 28f), new(c.X + 24f, bottom - 25f), new(c.X + 17f, bottom - 23f)], ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 12f, bottom - 28f), 1.8f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 2f, bottom - 3f), new Vector2(c.X - 2f, bottom), 1.2f, ContentArt.Lemon.Darken(0.2f)) with { OutlineWidth = 0f },
    ]);
}
