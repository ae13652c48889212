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
    public const float TABLE_X = 13.4f;
    public const float PERSON_X = 15.2f;
    public const float TABLE_HEIGHT = 1f;

    /// <summary>Each toy's template, its scene guid on the table and its place there.</summary>
    public static readonly (string Name, string TemplateGuid, string SceneGuid, float X)[] OnTable =
    [
        (BOAT, BOAT_GUID, "b3718491-35ba-46af-a6d9-547a544e35df", -0.85f),
        (PLANE, PLANE_GUID, "d0216615-1033-4807-a6d6-90f87930b1fe", -0.3f),
        (FLOWER, FLOWER_GUID, "81ee18a9-984b-4219-9288-7b4559a5c61a", 0.2f),
        (BIRD, BIRD_GUID, "83baf585-2fac-4cb7-b2d4-770400fad0e3", 0.6f),
        (NAPKIN, NAPKIN_GUID, "a956c115-5e41-4ffe-8d71-55e470110eff", 1f),
    ];

    /// <summary>The shapes a napkin folds into, in the order of its five folds.</summary>
    public static readonly string[] NapkinShapes = [BOAT_GUID, PLANE_GUID, FLOWER_GUID, BIRD_GUID, BLUE_FLOWER_GUID];

    /// <summary>Every paper toy's template.</summary>
    public static readonly string[] TemplateGuids = [BOAT_GUID, PLANE_GUID, FLOWER_GUID, BLUE_FLOWER_GUID, BIRD_GUID, NAPKIN_GUID];

    private const int ORDER = 6;
    private const int NAPKIN_WIDTH = 40;
    private const int NAPKIN_HEIGHT = 22;

    /// <summary>Each paper toy's look by its template: its sprite's key, its drawing's size in pixels and the drawing.</summary>
    private static readonly Dictionary<string, (string Key, int Width, int Height, Func<Vector2, float, IEnumerable<VectorShape>> Shapes)> s_looks = new()
    {
        [BOAT_GUID] = ("playground/origami-boat", 50, 30, BoatShapes),
        [PLANE_GUID] = ("playground/origami-plane", 56, 20, PlaneShapes),
        [FLOWER_GUID] = ("playground/origami-flower", 30, 50, FlowerShapes(ContentArt.Berry)),
        [BLUE_FLOWER_GUID] = ("playground/origami-flower-blue", 30, 50, FlowerShapes(ContentArt.Sky)),
        [BIRD_GUID] = ("playground/origami-bird", 46, 36, BirdShapes),
        [NAPKIN_GUID] = ("playground/origami-napkin", NAPKIN_WIDTH, NAPKIN_HEIGHT, FoldedNapkinShapes),
    };

    public static void RegisterTemplates()
    {
        Template(BOAT, BOAT_GUID, 0.5f, 0.3f, root => root.AddComponent<LevelCAOrigamiBoatItemHandler>());
        Template(PLANE, PLANE_GUID, 0.55f, 0.2f, root => root.AddComponent<LevelCAOrigamiPlaneItemHandler>());
        Template(FLOWER, FLOWER_GUID, 0.3f, 0.5f, root => root.AddComponent<LevelCAOrigamiFlowerItemHandler>());
        Template(BLUE_FLOWER, BLUE_FLOWER_GUID, 0.3f, 0.5f, root => root.AddComponent<LevelCAOrigamiFlowerItemHandler>());
        Template(BIRD, BIRD_GUID, 0.45f, 0.35f, root => root.AddComponent<LevelCAOrigamiBirdItemHandler>());
        Template(NAPKIN, NAPKIN_GUID, NAPKIN_WIDTH / ContentArt.PIXELS_PER_UNIT, NAPKIN_HEIGHT / ContentArt.PIXELS_PER_UNIT, root =>
            root.AddComponent<LevelCAOrigamiNupkinItemHandler>()._origamiNapkins = [.. NapkinShapes.Select(guid => new PDPrefabReference { prefabGuid = guid })]);
        RegisterFoldPictures();
    }

    public static void Build(float groundTop)
    {
        var table = PlaceFurniture.Furniture("Craft Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("playground/craft-table", 260, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 105f, bottom - 46f), new Vector2(14f, 92f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 105f, bottom - 46f), new Vector2(14f, 92f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 94f), new Vector2(256f, 14f), ContentArt.Sand, 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        var top = PlaceFurniture.Area<LevelDropArea>("Craft Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT), new Vector2(2.5f, PlaceFurniture.AREA_THICKNESS));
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
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 24f, bottom - 12f), new(c.X + 24f, bottom - 12f), new(c.X + 14f, bottom), new(c.X - 14f, bottom)], ContentArt.Cream)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 12f, bottom - 12f), new(c.X, bottom - 29f), new(c.X + 12f, bottom - 12f)], ContentArt.Cream.Darken(0.08f))),
    ];

    private static IEnumerable<VectorShape> PlaneShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 27f, bottom - 4f), new(c.X + 27f, bottom - 12f), new(c.X - 27f, bottom - 19f)], ContentArt.Cream)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 12f), new Vector2(c.X + 24f, bottom - 12f), 1f, ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
    ];

    private static Func<Vector2, float, IEnumerable<VectorShape>> FlowerShapes(Color petals) => (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 30f), 2.5f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 13f, bottom - 44f), new(c.X - 6f, bottom - 30f), new(c.X + 6f, bottom - 30f), new(c.X + 13f, bottom - 44f), new(c.X, bottom - 36f)], petals)),
    ];

    private static IEnumerable<VectorShape> BirdShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 22f, bottom - 26f), new(c.X - 4f, bottom - 4f), new(c.X + 14f, bottom - 8f), new(c.X + 22f, bottom - 30f), new(c.X + 6f, bottom - 16f)], ContentArt.Coral)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 6f, bottom - 12f), new(c.X + 2f, bottom - 34f), new(c.X + 8f, bottom - 12f)], ContentArt.Coral.Lighten(0.2f))),
    ];

    // Lying folded, with a corner turned over: laid out flat it would be a strip a few pixels high, too thin for a
    // finger to find beyond its very middle.
    private static IEnumerable<VectorShape> FoldedNapkinShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - NAPKIN_HEIGHT / 2f), new Vector2(NAPKIN_WIDTH, NAPKIN_HEIGHT - 2f), ContentArt.Cream, 4f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 17f, bottom - 19f), new(c.X + 5f, bottom - 19f), new(c.X - 17f, bottom - 6f)], ContentArt.Cream.Darken(0.06f), 3f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 2f, bottom - 4f), new Vector2(NAPKIN_WIDTH - 8f, 2f), ContentArt.Lilac, 1f) with { OutlineWidth = 0f },
    ];
}
