using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// A child's booster seat for the player's car: put on the car's back bench, it takes the back seat's place, so a person
/// let go on the car's back sits up on it; lifted out, the car's own back seat is back. A template, so that it rides
/// along wherever the car is called.
/// </summary>
public static class StreetCarBoosterSeat
{
    public const string TEMPLATE_PATH = "Level/Vehicles/BoosterSeat";
    public const string PREFAB_GUID = "b3d8f1a6-2c47-4e95-8a1d-6f0e9c3b7d52";
    public const string NAME = "Booster Seat";
    public const string SEAT_NAME = "Booster Seat Cushion";

    public const float WIDTH = 1f;
    public const float HEIGHT = 1.1f;

    private const float CUSHION_Y = 0.35f;

    public static void RegisterTemplate() => TemplateRegistry.Register(TEMPLATE_PATH, Build);

    /// <summary>The seat standing at <paramref name="position"/> in the level being built; null without its template.</summary>
    public static LevelItem? Place(string sceneGuid, string cushionGuid, Vector2 position)
    {
        return PlaceKit.PlaceTemplate(TEMPLATE_PATH, NAME, null, new Vector3(position, 0f), sceneGuid, cushionGuid)?.GetComponent<LevelItem>();
    }

    private static void Build(SceneObject root)
    {
        using var build = Objects.BeginBuild();
        root.Name = NAME;
        var sprite = Picture();
        var identity = Dress(root, sprite);

        // Its sitter is drawn on it, in front of the seat's back.
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelVehicleSitOnSitEnableItemHandler>();

        // Low in the seat, so that a child on it sits only a little higher than on the car's own back seat.
        var cushion = new SceneObject(SEAT_NAME, root.Transform);
        cushion.Transform.LocalPosition = new Vector3(0f, CUSHION_Y, 0f);
        cushion.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = 0.7f };
        var cushionIdentity = cushion.AddComponent<PDSceneObject>();
        cushion.AddComponent<LevelSitArea>();

        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = PREFAB_GUID;
        prefab.SceneObjects = [identity, cushionIdentity];
    }

    private static PDSceneObject Dress(SceneObject root, Sprite? sprite)
    {
        var view = root.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = 0;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        var identity = root.AddComponent<PDSceneObject>();
        root.AddComponent<PlaceItem>();
        return identity;
    }

    // A padded bucket seat in sky blue with a high back and a lemon buckle.
    private static Sprite? Picture()
    {
        var px = ContentArt.PIXELS_PER_UNIT;
        var (width, height) = ((int)(WIDTH * px), (int)(HEIGHT * px));
        return PlaceFurniture.StandingSprite("street/booster-seat", width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (width * 0.12f), bottom - (height * 0.58f)), new Vector2(width * 0.7f, height * 0.84f), ContentArt.Sky, 22f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (height * 0.2f)), new Vector2(width, height * 0.4f), ContentArt.Sky.Darken(0.1f), 18f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - (width * 0.12f), bottom - (height * 0.62f)), new Vector2(width * 0.42f, height * 0.5f), ContentArt.Sky.Lighten(0.35f), 14f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + (width * 0.08f), bottom - (height * 0.22f)), new Vector2(width * 0.22f, height * 0.12f), ContentArt.Lemon, 5f)),
        ]);
    }
}
