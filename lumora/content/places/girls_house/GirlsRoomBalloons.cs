/*
 * Provides balloon kits and a magician's hat, along with the templates for what they produce.
 * RegisterTemplates files the five animals and the bouquet, each with a GUID in its PDPrefab.
 * Build then places the kits and the hat, which refer to those templates by GUID alone. The kits
 * share one spawner, while each has its own colour handler and balloon type. Dress gives templates
 * and placed things the same basic components; only the placed ones get a fixed scene GUID,
 * through Thing.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// Three balloon modelling kits in their colours and a magician's hat on the front of the girls' room floor, right of
/// Maya and clear of her feet, where they are drawn big enough to tell apart: a girl twists a kit
/// into the balloon animal picked in the menu, in the kit's colour (five animals at most, the oldest going first),
/// and pulls a bouquet out of the hat.
/// </summary>
public static class GirlsRoomBalloons
{
    /// <summary>
    /// Joined with a name by TemplatePath to make the path a template is registered under.
    /// </summary>
    public const string TEMPLATES_FOLDER = "Level_GirlsRoom_Z1B1L2/Balloons/";
    public const string HAT = "Magician Hat";
    public const string SPAWNER = "Balloon Animals";
    public const string SPAWNER_GUID = "1a3c5e7b-9d0f-4a2c-8e4b-6d8f0a2c4e19";
    public const string HAT_SCENE_GUID = "2b4d6f8c-0e1a-4b3d-9f5c-7e9a1b3d5f20";
    public const string BOUQUET_GUID = "3c5e7a9d-1f2b-4c4e-8a6d-8f0b2c4e6a31";

    /// <summary>The five balloon animals the kits twist, by menu index.</summary>
    public static readonly (string Name, string Guid)[] Animals =
    [
        ("Balloon Dog", "4d6f8b0e-2a3c-4d5f-9b7e-9a1c3d5f7b42"),
        ("Balloon Elephant", "5e7a9c1f-3b4d-4e6a-8c8f-0b2d4e6a8c53"),
        ("Balloon Butterfly", "6f8b0d2a-4c5e-4f7b-9d9a-1c3e5f7b9d64"),
        ("Balloon Dolphin", "7a9c1e3b-5d6f-4a8c-8e0b-2d4f6a8c0e75"),
        ("Balloon Turtle", "8b0d2f4c-6e7a-4b9d-9f1c-3e5a7b9d1f86"),
    ];

    /// <summary>The kits: name, scene guid, type and colour.</summary>
    public static readonly (string Name, string Guid, LevelCALongBalloonAnimalShapingItemHandler.BalloonType Type, Color Color)[] Kits =
    [
        ("Birthday Balloon Kit", "9c1e3a5d-7f8b-4c0e-8a2d-4f6b8c0e2a97", LevelCALongBalloonAnimalShapingItemHandler.BalloonType.Birthday, ContentArt.Coral),
        ("Princess Balloon Kit", "0d2f4b6e-8a9c-4d1f-9b3e-5a7c9d1f3ba8", LevelCALongBalloonAnimalShapingItemHandler.BalloonType.Princess, ContentArt.Lilac),
        ("Dinosaur Balloon Kit", "1e3a5c7f-9b0d-4e2a-8c4f-6b8d0e2a4cb9", LevelCALongBalloonAnimalShapingItemHandler.BalloonType.Dinosaur, ContentArt.Leaf),
    ];

    /// <summary>The room's rows of the template table.</summary>
    public static IEnumerable<string> TemplateGuids => Animals.Select(a => a.Guid).Append(BOUQUET_GUID);

    /// <summary>
    /// The kits stand at -1, -0.3 and 0.4. Each is 0.4 wide, so 0.3 stays free between neighbours,
    /// and the last ends at 0.6, well short of the hat's left edge at 0.975.
    /// </summary>
    public const float FIRST_KIT_X = -1f;
    public const float KIT_SPACING = 0.7f;
    public const float HAT_X = 1.2f;
    /// <summary>
    /// Taken off the ground's top in Build, so kits and hat stand lower down, towards the front of
    /// the floor.
    /// </summary>
    public const float FLOOR_DEPTH = 0.6f;

    // What the kit twists and the hat gives are drawn bigger than the shapes they are laid out in, so a child tells a
    // dog from a turtle at a glance.
    private const float ANIMAL_GROW = 1.5f;
    /// <summary>
    /// Scales both the picture and the collision box, so they grow together: 0.35 by 0.5 becomes
    /// 0.455 by 0.65.
    /// </summary>
    private const float BOUQUET_GROW = 1.3f;

    public static void RegisterTemplates()
    {
        for (var i = 0; i < Animals.Length; i++)
        {
            // A for loop has one variable for all its rounds, and the callback captures variables,
            // not values. Without this copy, a callback run after the loop would see 5 and fall to
            // AnimalSprite's default case, turning every animal into a dog.
            var index = i;
            RegisterTemplate(Animals[i].Name, Animals[i].Guid, obj =>
            {
                // Dress comes first because it adds the SpriteView that the colour handler looks
                // up below. The box is 0.5 times 1.5, so 0.75 each way.
                var sceneObject = Dress(obj, AnimalSprite(index), 0.5f * ANIMAL_GROW, 0.5f * ANIMAL_GROW);
                obj.AddComponent<LevelItem>();
                obj.AddComponent<LevelSpawn>();
                // Points the colour handler at the animal's own picture. The sprite is white, so a
                // multiplied colour shows unchanged.
                obj.AddComponent<LevelRuntimeColoredSpriteHandler>()!._spriteRenderer = obj.GetComponent<SpriteView>();
                return sceneObject;
            });
        }

        // Unlike the animals, the bouquet gets no LevelSpawn and no colour handler, as its flowers
        // are drawn in their own colours.
        RegisterTemplate("Bouquet", BOUQUET_GUID, obj =>
        {
            var sceneObject = Dress(obj, BouquetSprite(), 0.35f * BOUQUET_GROW, 0.5f * BOUQUET_GROW);
            obj.AddComponent<LevelItem>();
            return sceneObject;
        });
    }

    /// <summary>
    /// Expects the height of the floor's top edge. The templates named here by GUID come from
    /// RegisterTemplates, which this method does not call.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var floor = groundTop - FLOOR_DEPTH;
        var spawnerObject = new SceneObject(SPAWNER);
        spawnerObject.AddComponent<PDSceneObject>()!.SetSceneGuid(SPAWNER_GUID);
        // One spawner is made before the loop and handed to all the kits, so animals from
        // different kits go through the same one. A spawner for each kit would split any count it
        // keeps.
        var spawner = spawnerObject.AddComponent<LevelSpawner>()!;
        for (var i = 0; i < Kits.Length; i++)
        {
            var (name, guid, type, color) = Kits[i];
            var kit = Thing(name, guid, new Vector2(FIRST_KIT_X + i * KIT_SPACING, floor), KitSprite(), 0.4f, 0.3f);
            var colored = kit.AddComponent<LevelRuntimeColoredSpriteHandler>()!;
            // The view is assigned before the colour is set, so that the tint has a picture to
            // work on.
            colored._spriteRenderer = kit.GetComponent<SpriteView>();
            colored.SetMultiplyColor(color);
            var handler = kit.AddComponent<LevelCALongBalloonAnimalShapingItemHandler>()!;
            handler._balloonType = type;
            handler._spawner = spawner;
            handler._levelRuntimeColoredSprite = colored;
            // Keeps the order of Animals, which AnimalSprite also follows by index: entry 0 is the
            // dog and entry 4 the turtle. Reordering Animals alone would give names and GUIDs the
            // wrong pictures.
            handler._balloons = [.. Animals.Select(a => new PDPrefabReference { prefabGuid = a.Guid })];
        }

        var hat = Thing(HAT, HAT_SCENE_GUID, new Vector2(HAT_X, floor), HatSprite(), 0.45f, 0.4f);
        // The hat holds a single prefab reference and needs neither the spawner nor the colour
        // handler.
        hat.AddComponent<LevelCAMagicianHatItemHandler>()!._bouquet = new PDPrefabReference { prefabGuid = BOUQUET_GUID };
    }

    /// <summary>
    /// Takes the spaces out of the name, so "Balloon Dog" becomes
    /// "Level_GirlsRoom_Z1B1L2/Balloons/BalloonDog". Names that differ only in their spaces would
    /// end up with the same path.
    /// </summary>
    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal);

    private static SceneObject Thing(string name, string sceneGuid, Vector2 position, Sprite? sprite, float width, float height)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        // Dress returns the PDSceneObject it added, which lets the fixed GUID be set at once. Each
        // placed thing needs a GUID of its own.
        Dress(obj, sprite, width, height).SetSceneGuid(sceneGuid);
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// Wraps a dressing callback with what all these templates need. The callback has to return the
    /// root's PDSceneObject, as that becomes the only entry in the prefab's list.
    /// </summary>
    private static void RegisterTemplate(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress)
    {
        TemplateRegistry.Register(TemplatePath(name), root =>
        {
            // The root is dressed before the prefab is filled in, because the list needs the
            // component that dressing creates.
            var sceneObject = dress(root);
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = prefabGuid;
            prefab.SceneObjects = [sceneObject];
        });
    }

    /// <summary>
    /// Adds what placed things and templates have in common, but leaves the scene GUID and
    /// LevelItem to the caller. A fixed GUID set here would be repeated on everything dressed.
    /// </summary>
    private static PDSceneObject Dress(SceneObject obj, Sprite? sprite, float width, float height)
    {
        obj.AddComponent<SpriteView>()!.Sprite = sprite;
        // Lifted by half the height, so the box rests on the object's origin just as the standing
        // sprite does.
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        return obj.AddComponent<PDSceneObject>()!;
    }

    // Drawn pale, so that a tint gives the kit's colour.
    private static Sprite? KitSprite() => PlaceFurniture.StandingSprite("balloons/kit", 40, 30, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(38f, 24f), Color.White, 5f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 26f), new Vector2(c.X + 12f, bottom - 29f), 3f, Color.White)),
    ]);

    // Each animal of round balloon pieces, pale for the kit's colour.
    private static Sprite? AnimalSprite(int index) => GrownArt.Standing("balloons/animal-" + index, 50, 50, ANIMAL_GROW, (c, bottom) => index switch
    {
        1 => [Blob(c.X - 6f, bottom - 20f, 30f, 22f), Blob(c.X + 14f, bottom - 26f, 14f, 14f), Blob(c.X + 18f, bottom - 12f, 6f, 18f), Blob(c.X - 12f, bottom - 6f, 8f, 12f)],
        2 => [Blob(c.X - 11f, bottom - 26f, 20f, 30f), Blob(c.X + 11f, bottom - 26f, 20f, 30f), Blob(c.X, bottom - 24f, 6f, 34f)],
        3 => [Blob(c.X, bottom - 18f, 40f, 16f), Blob(c.X + 4f, bottom - 30f, 10f, 12f), Blob(c.X - 20f, bottom - 22f, 10f, 10f)],
        4 => [Blob(c.X, bottom - 14f, 34f, 20f), Blob(c.X + 20f, bottom - 14f, 10f, 10f), Blob(c.X - 10f, bottom - 3f, 8f, 6f), Blob(c.X + 10f, bottom - 3f, 8f, 6f)],
        _ => [Blob(c.X - 4f, bottom - 18f, 26f, 12f), Blob(c.X + 14f, bottom - 28f, 14f, 12f), Blob(c.X - 12f, bottom - 6f, 6f, 14f), Blob(c.X + 6f, bottom - 6f, 6f, 14f)],
    });

    /// <summary>
    /// Takes the centre of the ellipse and its full width and height, in pixels. White keeps the
    /// pieces ready for a kit's tint.
    /// </summary>
    private static VectorShape Blob(float x, float y, float width, float height) => ContentArt.Styled(VectorShape.Ellipse(new Vector2(x, y), new Vector2(width, height), Color.White));

    private static Sprite? HatSprite() => PlaceFurniture.StandingSprite("balloons/magician-hat", 46, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(44f, 10f), ContentArt.Ink)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(28f, 30f), ContentArt.Ink, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(28f, 6f), ContentArt.Berry, 1f)),
    ]);

    /// <summary>
    /// Laid out on a canvas of 36 by 50 and enlarged by BOUQUET_GROW, so the coordinates here stay
    /// in the small size. The stem is listed first and the flowers are painted over its upper end.
    /// </summary>
    private static Sprite? BouquetSprite() => GrownArt.Standing("balloons/bouquet", 36, 50, BOUQUET_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 26f), 3f, ContentArt.Leaf)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 8f, bottom - 34f), 8f, ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 8f, bottom - 34f), 8f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 42f), 8f, ContentArt.Sky)),
    ]);
}
