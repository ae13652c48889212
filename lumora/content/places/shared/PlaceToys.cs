using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// The toys of the places: how each kind looks and where it is touched, and the toys that are saved templates
/// (balls and stars), which can be spawned anywhere by their template guid and so can go through a door.
/// </summary>
internal static class PlaceToys
{
    public const string TEMPLATES_FOLDER = "Level/Toys/";

    /// <summary>The toy templates, as the template table lists them: name, template guid, colour, kind and sorting order.</summary>
    public static readonly (string Name, string PrefabGuid, Color Color, PlaceToyKind Kind, int Order)[] Templates =
    [
        ("Coral Ball", "809f79f6-83dc-49ad-a028-4c420dcb8b5c", ContentArt.Coral, PlaceToyKind.Ball, 1),
        ("Lemon Star", "4452a40f-f5de-4f4b-9fac-a5c5f6c99d97", ContentArt.Lemon, PlaceToyKind.Star, 3),
        ("Berry Star", "9e632fd6-9be3-4d70-beaf-e7c2559f38cc", ContentArt.Berry, PlaceToyKind.Star, 7),
        ("Lemon Ball", "7916b467-3592-4500-a11c-b6a769be4ba6", ContentArt.Lemon, PlaceToyKind.Ball, 8),
        ("Sky Ball", "1f5c9072-aa95-4f74-8fa7-701853a67315", ContentArt.Sky, PlaceToyKind.Ball, 12),
    ];

    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>Registers every toy template at its path; registering again replaces them.</summary>
    public static void RegisterTemplates()
    {
        foreach (var (name, prefabGuid, color, kind, order) in Templates)
        {
            TemplateRegistry.Register(TemplatePath(name), root =>
            {
                var sceneObject = Dress(root, name, order, color, kind);
                var prefab = root.AddComponent<PDPrefab>()!;
                prefab.PrefabGuid = prefabGuid;
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    /// <summary>A toy placed by the level's authors: a template's instance when the toy is one, else a plain saved toy.</summary>
    public static SceneObject Place(string name, float x, string sceneGuid, int order, Color color, PlaceToyKind kind)
    {
        SceneObject obj;
        if (Templates.Any(t => t.Name == name) && TemplateRegistry.Find(TemplatePath(name)) is { } template && Objects.Instantiate(template) is { } instance)
        {
            obj = instance;
            obj.Name = name;
        }
        else
        {
            obj = new SceneObject(name);
            using (Objects.BeginBuild())
            {
                Dress(obj, name, order, color, kind);
            }
        }

        obj.Transform.LocalPosition = new Vector3(x, ParkScene.GROUND_TOP, 0f);
        obj.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        return obj;
    }

    /// <summary>Gives the object a toy's look, contour and drag; returns its saved-object component.</summary>
    public static PDSceneObject Dress(SceneObject obj, string name, int order, Color color, PlaceToyKind kind)
    {
        // A toy stands on its base: its position is the middle of its bottom, as every level item's.
        var key = $"place/{name}";
        var height = HeightOf(kind);
        var up = new Vector2(0f, height / 2f);
        var (sprite, model) = kind switch
        {
            PlaceToyKind.Ball => (ToySprite(key, 90, 90, c => ContentArt.Styled(VectorShape.Circle(c, 45f, color))),
                new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.45f, offset = up }),
            PlaceToyKind.Block => (ToySprite(key, 90, 90, c => ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 90f), color))),
                new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.9f, offset = up }),
            PlaceToyKind.Box => (ToySprite(key, 120, 80, c => ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(120f, 80f), color))),
                new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.8f, offset = up }),
            PlaceToyKind.Drum => (ToySprite(key, 80, 100, c => ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(80f, 100f), color))),
                new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 1f, offset = up }),
            PlaceToyKind.Capsule => (ToySprite(key, 150, 56, c => ContentArt.Styled(VectorShape.Capsule(c - new Vector2(47f, 0f), c + new Vector2(47f, 0f), 28f, color))),
                new CShapeModel { type = CShapeModel.Type.Capsule, height = 0.94f, radius = 0.28f, rotation = 90f, offset = up }),
            _ => (ToySprite(key, 110, 110, c => ContentArt.Styled(VectorShape.Polygon(StarPoints(c, 55f, 26f), color, 4f))), StarModel(0.55f, 0.26f, up)),
        };

        return ParkScene.DressDraggable(obj, order, sprite, model);
    }

    public static float HeightOf(PlaceToyKind kind) => kind switch
    {
        PlaceToyKind.Ball or PlaceToyKind.Block => 0.9f,
        PlaceToyKind.Box => 0.8f,
        PlaceToyKind.Drum => 1f,
        PlaceToyKind.Capsule => 0.56f,
        _ => 1.05f,
    };

    /// <summary>A toy's sprite with its soft floor shadow, standing on the middle of the shape's base.</summary>
    private static Sprite? ToySprite(string key, int width, int height, Func<Vector2, VectorShape> shape) =>
        PlaceFurniture.StandingSprite(key, width, height, (c, _) => [shape(c) with { Shadow = true }]);

    private static CShapeModel StarModel(float outer, float inner, Vector2 offset)
    {
        var points = StarPoints(Vector2.Zero, outer, inner).Select(p => new Vector2(p.X, -p.Y) + offset).ToArray();
        var model = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        model.SetCustomPolygon([points]);
        return model;
    }

    /// <summary>A five-pointed star around <paramref name="center"/>, y down, from the top point.</summary>
    internal static Vector2[] StarPoints(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }
}
