/*
 * Registers the saved templates for a coin, a snowball and five kinds of snow footprints, each
 * under a path made from its name. RegisterTemplates hands each name and a build callback to
 * Register, which gives the root its name, guid and saved-object component before the callback
 * adds the picture and any further components. Pictures go through Draw, which hangs a standing
 * sprite on the root. The guid comes from the Templates table by name, so a template needs its
 * entry there as well as its registration.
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

namespace Lumora.Content;

/// <summary>
/// What the ground and coin places leave behind, as saved templates spawned by name: a coin, footprints in the snow
/// for each kind of being, a snowball, and the shared small splash of water.
/// </summary>
internal static class PlaceTraces
{
    public const string FOLDER = "Places/Traces/";
    public const string COIN = "Coin_Z2B1L1";
    public const string SNOWBALL = "Xmas_Snow_Ball_01";
    // A coin is drawn bigger than life, a golden round a child sees in the hand.
    public const float COIN_SIZE = 0.6f;
    /// <summary>
    /// In world units; the picture's pixel size and the touch contour both derive from it, so they
    /// change together.
    /// </summary>
    public const float SNOWBALL_SIZE = 0.34f;

    /// <summary>Every template with its guid, as the template table lists them.</summary>
    public static readonly (string Name, string Guid)[] Templates =
    [
        (COIN, "0c7e5a31-94b2-4d8f-a6e1-3b9f2d7c5e40"),
        ("Particle_Snowy_Footprints_01", "1d8f6b42-a5c3-4e90-b7f2-4c0a3e8d6f51"),
        ("Particle_Snowy_Footprints_02", "2e907c53-b6d4-4fa1-88a3-5d1b4f9e7062"),
        ("Particle_Snowy_Footprints_03", "3fa18d64-c7e5-40b2-99b4-6e2c5a0f8173"),
        ("Particle_Snowy_Footprints_04", "40b29e75-d8f6-41c3-aac5-7f3d6b1a9284"),
        ("Particle_Snowy_Footprints_05", "51c3af86-e907-42d4-bbd6-804e7c2ba395"),
        (SNOWBALL, "62d4b097-fa18-43e5-8ce7-915f8d3cb4a6"),
    ];

    public static string PathOf(string name) => FOLDER + name;

    public static void RegisterTemplates()
    {
        Register(COIN, root =>
        {
            // Picture y grows downward, so the centre lies half a width above the bottom. The
            // rim's radius is one pixel short of half the canvas, and the inner disc has half the
            // canvas's radius.
            Draw(root, "traces/coin", (int)(COIN_SIZE * ContentArt.PIXELS_PER_UNIT), (int)(COIN_SIZE * ContentArt.PIXELS_PER_UNIT), (c, bottom, w, _) =>
            [
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - w / 2f), w / 2f - 1f, ContentArt.Lemon)),
                VectorShape.Circle(new Vector2(c.X, bottom - w / 2f), w / 4f, ContentArt.Lemon.Darken(0.2f)) with { OutlineWidth = 0f },
            ]);
            // Raising the circle by its own radius rests it on the object's position: at size 0.6
            // the radius is 0.3 and the centre 0.3 up, matching the drawn coin.
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = COIN_SIZE / 2f, offset = new Vector2(0f, COIN_SIZE / 2f) };
            root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            root.AddComponent<LevelSpawn>();
            root.AddComponent<LevelItem>();
        });
        Register(SNOWBALL, root =>
        {
            var pixels = (int)(SNOWBALL_SIZE * ContentArt.PIXELS_PER_UNIT);
            Draw(root, "traces/snowball", pixels, pixels, (c, bottom, w, _) =>
            [
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - w / 2f), w / 2f - 1f, ContentArt.Cream.Lighten(0.5f))) with { Shadow = true },
            ]);
            root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = SNOWBALL_SIZE / 2f, offset = new Vector2(0f, SNOWBALL_SIZE / 2f) };
            root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
            root.AddComponent<LevelItem>();
            root.AddComponent<LevelCASnowBallItemHandler>();
        });
        // The numbers run to 5 because the names built here must match the five footprint entries
        // in Templates.
        for (var kind = 1; kind <= 5; kind++)
        {
            var (width, print) = Footprint(kind);
            // Prints get only a picture on top of what Register adds: no contour, sorting group or
            // LevelItem.
            Register($"Particle_Snowy_Footprints_0{kind}", root => Draw(root, "traces/footprints-" + kind, width, 30, (c, bottom, _, _) => print(c, bottom)));
        }

        // The splash is the one every water place shares.
        PlayFountainSplash.RegisterTemplate();
    }

    // Big shoes, small shoes, a cat's and a dog's paws, and the little round marks of a crawling baby.
    private static (int Width, Func<Vector2, float, IEnumerable<VectorShape>> Print) Footprint(int kind)
    {
        var mark = ContentArt.Slate.Lighten(0.55f);
        var size = kind switch { 1 => new Vector2(18f, 10f), 2 => new Vector2(13f, 8f), 3 => new Vector2(7f, 7f), 4 => new Vector2(9f, 9f), _ => new Vector2(8f, 8f) };
        const int WIDTH = 90;
        // Four marks, 22 pixels apart, centred on the canvas: x offsets are -33, -11, 11 and 33.
        // Even ones sit 8 pixels above the bottom and odd ones 18, giving a left-right stride.
        return (WIDTH, (c, bottom) => Enumerable.Range(0, 4).Select(i =>
            VectorShape.Ellipse(new Vector2(c.X - WIDTH / 2f + 12f + i * 22f, bottom - (i % 2 == 0 ? 8f : 18f)), size, mark) with { OutlineWidth = 0f }));
    }

    private static void Register(string name, Action<SceneObject> build) => TemplateRegistry.Register(PathOf(name), root =>
    {
        root.Name = name;
        var prefab = root.AddComponent<PDPrefab>()!;
        // First throws when the name has no entry in Templates, so a template can't be built
        // without a guid.
        prefab.PrefabGuid = Templates.First(t => t.Name == name).Guid;
        prefab.SceneObjects = [root.AddComponent<PDSceneObject>()];
        build(root);
    });

    /// <summary>
    /// Passes the canvas size back to the shape callback, so a drawing can scale with it.
    /// </summary>
    private static void Draw(SceneObject root, string key, int width, int height, Func<Vector2, float, int, int, IEnumerable<VectorShape>> shapes)
    {
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite(key, width, height, (c, bottom) => shapes(c, bottom, width, height));
        view.SortingOrder = (int)LevelItem.SortingOrderType.Default;
    }
}
