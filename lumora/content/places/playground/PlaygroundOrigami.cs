using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// A craft table past the tripod with paper toys and a napkin, and Mira beside it: the boat is put down and watched,
/// the plane flies off, the flower is smelled, the bird's tail flaps, and the napkin folds into one of five shapes.
/// </summary>
public static class PlaygroundOrigami
{
    public const string FOLDER = "Level_Playground_LM201/Origami/";
    public const string BOAT = "Origami_Boat";
    public const string PLANE = "Origami_Plane";
    public const string FLOWER = "Origami_Flower";
    public const string BLUE_FLOWER = "Origami_Flower_Blue";
    public const string BIRD = "Origami_Bird";
    public const string NAPKIN = "Origami_Napkin";
    public const string BOAT_GUID = "2b5647a9-1db8-4dd0-8816-f54416084551";
    public const string PLANE_GUID = "488f9872-0948-4fa8-9271-68fe4ac64c2f";
    public const string FLOWER_GUID = "19cecafb-c989-4cfe-b17d-09f46103621f";
    public const string BIRD_GUID = "c5f625f2-dcd4-4674-9031-19b729c492fc";
    public const string NAPKIN_GUID = "c593528f-c7d4-4f59-9f10-2b1a0d226718";
    public const string BLUE_FLOWER_GUID = "8f4e61a3-ad2d-4187-969b-db67af958126";
    public const string PERSON_GUID = "88137d6d-4900-4ba8-b65f-2be2e0fe7dc7";
    public const string TABLE_TOP_GUID = "8b247ebc-d2e8-4586-b02f-ca93480ce800";
    public const int PERSON_ID = 2013;
    public const float TABLE_X = 13.15f;
    public const float PERSON_X = 15.2f;
    public const float TABLE_HEIGHT = 1f;

    /// <summary>Each toy's template, its scene guid on the table and its place there.</summary>
    public static readonly (string Name, string TemplateGuid, string SceneGuid, float X)[] OnTable =
    [
        (BOAT, BOAT_GUID, "b3718491-35ba-46af-a6d9-547a544e35df", -1.18f),
        (PLANE, PLANE_GUID, "d0216615-1033-4807-a6d6-90f87930b1fe", -0.52f),
        (FLOWER, FLOWER_GUID, "81ee18a9-984b-4219-9288-7b4559a5c61a", 0.08f),
        (BIRD, BIRD_GUID, "83baf585-2fac-4cb7-b2d4-770400fad0e3", 0.6f),
        (NAPKIN, NAPKIN_GUID, "a956c115-5e41-4ffe-8d71-55e470110eff", 1.2f),
    ];

    /// <summary>The shapes a napkin folds into, in the order of its five folds.</summary>
    public static readonly string[] NapkinShapes = [BOAT_GUID, PLANE_GUID, FLOWER_GUID, BIRD_GUID, BLUE_FLOWER_GUID];

    /// <summary>Every paper toy's template.</summary>
    public static readonly string[] TemplateGuids = [BOAT_GUID, PLANE_GUID, FLOWER_GUID, BLUE_FLOWER_GUID, BIRD_GUID, NAPKIN_GUID];

    private const int ORDER = 6;
    private const int NAPKIN_WIDTH = 60;
    private const int NAPKIN_HEIGHT = 40;

    // The table is wide enough for the five toys drawn big, side by side.
    private const int TABLE_WIDTH = 310;

    /// <summary>
    /// Each paper toy's look by its template: its sprite's key, its drawing's size in pixels and the drawing. They are
    /// drawn bigger than life, each with a shape and colour of its own, so a child tells them apart on the table.
    /// </summary>
    private static readonly Dictionary<string, (string Key, int Width, int Height, Func<Vector2, float, IEnumerable<VectorShape>> Shapes)> s_looks = new()
    {
        [BOAT_GUID] = ("playground/origami-boat", 60, 42, BoatShapes),
        [PLANE_GUID] = ("playground/origami-plane", 62, 38, PlaneShapes),
        [FLOWER_GUID] = ("playground/origami-flower", 40, 62, FlowerShapes(ContentArt.Berry)),
        [BLUE_FLOWER_GUID] = ("playground/origami-flower-blue", 40, 62, FlowerShapes(ContentArt.Sky)),
        [BIRD_GUID] = ("playground/origami-bird", 64, 46, BirdShapes),
        [NAPKIN_GUID] = ("playground/origami-napkin", NAPKIN_WIDTH, NAPKIN_HEIGHT, FoldedNapkinShapes),
    };

    public static void RegisterTemplates()
    {
        Template(BOAT, BOAT_GUID, 0.6f, 0.42f, root => root.AddComponent<LevelCAOrigamiBoatItemHandler>());
        Template(PLANE, PLANE_GUID, 0.62f, 0.38f, root => root.AddComponent<LevelCAOrigamiPlaneItemHandler>());
        Template(FLOWER, FLOWER_GUID, 0.4f, 0.62f, root => root.AddComponent<LevelCAOrigamiFlowerItemHandler>());
        Template(BLUE_FLOWER, BLUE_FLOWER_GUID, 0.4f, 0.62f, root => root.AddComponent<LevelCAOrigamiFlowerItemHandler>());
        Template(BIRD, BIRD_GUID, 0.62f, 0.46f, root => root.AddComponent<LevelCAOrigamiBirdItemHandler>());
        Template(NAPKIN, NAPKIN_GUID, NAPKIN_WIDTH / ContentArt.PIXELS_PER_UNIT, NAPKIN_HEIGHT / ContentArt.PIXELS_PER_UNIT, root =>
            root.AddComponent<LevelCAOrigamiNupkinItemHandler>()._origamiNapkins = [.. NapkinShapes.Select(guid => new PDPrefabReference { prefabGuid = guid })]);
        RegisterFoldPictures();
    }

    public static void Build(float groundTop)
    {
        var table = PlaceFurniture.Furniture("Craft Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("playground/craft-table", TABLE_WIDTH, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (TABLE_WIDTH / 2f) + 25f, bottom - 46f), new Vector2(14f, 92f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + (TABLE_WIDTH / 2f) - 25f, bottom - 46f), new Vector2(14f, 92f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 94f), new Vector2(TABLE_WIDTH - 4f, 14f), ContentArt.Sand, 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        var top = PlaceFurniture.Area<LevelDropArea>("Craft Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT), new Vector2((TABLE_WIDTH - 10f) / ContentArt.PIXELS_PER_UNIT, PlaceFurniture.AREA_THICKNESS));
        foreach (var (name, templateGuid, sceneGuid, x) in OnTable)
        {
            PlaceToy(name, templateGuid, sceneGuid, top.Transform, new Vector3(x, PlaceFurniture.AREA_THICKNESS / 2f, 0f));
        }

        PlacePeople.Person("Mira", PERSON_GUID, PERSON_ID, new Vector2(PERSON_X, groundTop));
    }

    /// <summary>A paper toy made from its template under <paramref name="parent"/> (the level itself when null), at its place there.</summary>
    public static void PlaceToy(string name, string templateGuid, string sceneGuid, Transform? parent, Vector3 localPosition)
    {
        if (PDUtils.GetPrefab(templateGuid, true) is not { } template || Objects.Instantiate(template, parent) is not { } toy)
        {
            return;
        }

        toy.Name = name;
        toy.Transform.LocalPosition = localPosition;
        toy.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);

        // New to a place players may have saved before, so not taken as gone.
        toy.AddComponent<PDNewSceneItem>();
    }

    private static void Template(string name, string guid, float width, float height, Action<SceneObject> handler)
    {
        var (key, drawnWidth, drawnHeight, shapes) = s_looks[guid];
        var sprite = PlaceFurniture.StandingSprite(key, drawnWidth, drawnHeight, shapes);
        TemplateRegistry.Register(FOLDER + name, root =>
        {
            var sceneObject = ParkScene.DressDraggable(root, ORDER, sprite, new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) });
            handler(root);
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = guid;
            prefab.SceneObjects = [sceneObject];
        });
    }

    // Five rows of one fold animation tell a child nothing: each shows the paper shape it makes, on its menu tile.
    private static void RegisterFoldPictures()
    {
        var size = (int)PlaceAnimationMenu.THUMB_SIZE;
        for (var fold = 0; fold < NapkinShapes.Length; fold++)
        {
            var path = LevelCAConfig.THUMBS_PATH + SpineType.Character + "/" + LevelCAOrigamiNupkinItemHandler.FoldThumb(fold);
            if (Resources.Exists(path))
            {
                continue;
            }

            var (_, _, height, shapes) = s_looks[NapkinShapes[fold]];
            var tile = PlaceAnimationMenu.TileColour(fold);
            var picture = ContentArt.Sprite($"ui/napkin-fold-{fold}", size, size, c =>
                [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(size), tile, 20f), ContentArt.LARGE_OUTLINE), .. shapes(c, c.Y + height / 2f)]);
            if (picture is not null)
            {
                Resources.Register(path, picture);
            }
        }
    }

    // Each shape's drawing: around the middle of its foot (pixels, y down), as it stands on the floor.
    private static IEnumerable<VectorShape> BoatShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 29f, bottom - 17f), new(c.X + 29f, bottom - 17f), new(c.X + 17f, bottom), new(c.X - 17f, bottom)], ContentArt.Sky.Lighten(0.35f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 15f, bottom - 17f), new(c.X, bottom - 41f), new(c.X + 15f, bottom - 17f)], ContentArt.Sky.Lighten(0.2f))),
    ];

    private static IEnumerable<VectorShape> PlaneShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, bottom - 14f), new(c.X + 30f, bottom - 22f), new(c.X - 30f, bottom - 37f)], ContentArt.Cream)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 24f, bottom - 2f), new(c.X + 30f, bottom - 22f), new(c.X - 30f, bottom - 14f)], ContentArt.Cream.Darken(0.12f))),
    ];

    private static Func<Vector2, float, IEnumerable<VectorShape>> FlowerShapes(Color petals) => (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 3f), new Vector2(c.X, bottom - 36f), 3.5f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 4f, bottom - 12f), new(c.X - 16f, bottom - 24f), new(c.X - 2f, bottom - 22f)], ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 60f), new(c.X - 9f, bottom - 36f), new(c.X + 9f, bottom - 36f), new(c.X + 18f, bottom - 60f), new(c.X + 6f, bottom - 50f), new(c.X, bottom - 61f), new(c.X - 6f, bottom - 50f)], petals)),
    ];

    private static IEnumerable<VectorShape> BirdShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 31f, bottom - 34f), new(c.X - 7f, bottom - 4f), new(c.X + 20f, bottom - 10f), new(c.X + 31f, bottom - 40f), new(c.X + 9f, bottom - 21f)], ContentArt.Coral)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 9f, bottom - 14f), new(c.X + 3f, bottom - 45f), new(c.X + 11f, bottom - 14f)], ContentArt.Coral.Lighten(0.2f))),
    ];

    // Lying folded, with a corner turned over: laid out flat it would be a strip a few pixels high, too thin for a
    // finger to find beyond its very middle.
    private static IEnumerable<VectorShape> FoldedNapkinShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - NAPKIN_HEIGHT / 2f), new Vector2(NAPKIN_WIDTH, NAPKIN_HEIGHT - 2f), ContentArt.Cream, 4f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 26f, bottom - 35f), new(c.X + 8f, bottom - 35f), new(c.X - 26f, bottom - 11f)], ContentArt.Lilac.Lighten(0.5f), 3f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 2f, bottom - 5f), new Vector2(NAPKIN_WIDTH - 10f, 3f), ContentArt.Lilac, 1f) with { OutlineWidth = 0f },
    ];
}
