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
/// A round lilac bird with a big head and big eyes that comes to perch on the fountain's rim at night and flies off
/// by day, until a child lifts it off the rim; from then on it stays wherever it is put.
/// </summary>
public static class ParkNightBird
{
    public const string BIRD_GUID = "c58e0a27-4d19-4b3f-9e61-7a2f0d8c5b94";
    public const string PERCH = "Fountain Rim Perch";
    public const string SECRET_GUID = "0e7d4b91-a2c5-4f38-86d1-b93f5e20c7a6";

    /// <summary>Where the bird sits on the fountain, from the fountain's foot.</summary>
    public static readonly Vector2 PerchOffset = new(0.72f, 0.48f);

    /// <summary>Its drawn size in world units, which a finger presses.</summary>
    public const float WIDTH = 0.76f;
    public const float HEIGHT = 0.72f;

    private const string TEMPLATE_PATH = "Level_Park_L40/NightBird/NightBird";

    public static void RegisterTemplates() =>
        TemplateRegistry.Register(TEMPLATE_PATH, root =>
        {
            root.AddComponent<SpriteView>().Sprite = BirdSprite();
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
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

    // Facing right: a round body with a cream belly and a folded wing, a big head with a large eye and a lemon beak,
    // a tuft and a tail, on two short legs.
    private static Sprite? BirdSprite()
    {
        var feathers = ContentArt.Lilac;
        var dark = feathers.Darken(0.15f);
        return PlaceFurniture.StandingSprite("park/night-bird", (int)(WIDTH * ContentArt.PIXELS_PER_UNIT), (int)(HEIGHT * ContentArt.PIXELS_PER_UNIT), (c, bottom) =>
        [
            VectorShape.Capsule(new Vector2(c.X - 7f, bottom - 12f), new Vector2(c.X - 8f, bottom - 2f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 5f, bottom - 12f), new Vector2(c.X + 6f, bottom - 2f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 22f, bottom - 30f), new(c.X - 37f, bottom - 40f), new(c.X - 35f, bottom - 22f)], dark, 4f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 4f, bottom - 27f), new Vector2(50f, 38f), feathers), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 4f, bottom - 22f), new Vector2(24f, 22f), ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 11f, bottom - 29f), new Vector2(24f, 15f), dark)),
            VectorShape.Capsule(new Vector2(c.X + 8f, bottom - 62f), new Vector2(c.X + 2f, bottom - 69f), 2.5f, dark) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 11f, bottom - 50f), 16f, feathers), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([new(c.X + 25f, bottom - 53f), new(c.X + 36f, bottom - 48f), new(c.X + 25f, bottom - 44f)], ContentArt.Lemon, 2f) with { Outline = ContentArt.Lemon.Darken(0.45f), OutlineWidth = 2f },
            VectorShape.Ellipse(new Vector2(c.X + 16f, bottom - 52f), new Vector2(9f, 12f), ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 17.5f, bottom - 55f), 2.2f, Color.White) with { OutlineWidth = 0f },
        ]);
    }
}
