using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.World;
using Trov;
using Trov.Shapes;
using Trov.World.Buildings;

namespace Lumora.Content.World;

/// <summary>
/// The small notices a building on the map can wear: a "new" star for a building an update brought, what the cloud
/// says of it (scaffolding while it is being built, a ribbon when it opens early, an arrow when an update waits), the
/// new-clothes sign over a shop and the truck over the street while furniture is on its way. All hidden until their
/// reason holds; pictures only, so nothing says in words what a child cannot read.
/// </summary>
public static class WorldMapBuildingSigns
{
    /// <summary>Each sign's size on the map, in world units (about 70 px at 1280x720).</summary>
    public const float SIGN_UNITS = 1f;

    private const int SIGN_ORDER = 38;
    private const int SCAFFOLD_ORDER = 30;

    /// <summary>The new-building star at the top left of a building <paramref name="size"/> across.</summary>
    public static WorldBuildingNewBadge AddNewBadge(WorldBuilding building, Vector2 size)
    {
        var star = Sign(building.Transform, "New Badge", new Vector2(-size.X * 0.5f, size.Y * 0.5f), NewStarSprite());
        using (Objects.BeginBuild())
        {
            var badge = building.SceneObject.AddComponent<WorldBuildingNewBadge>()!;
            badge.View = star;
            badge.BuildingType = building.WorldBuildingType;
            star.SetActive(false);
            return badge;
        }
    }

    /// <summary>The cloud's view of a building: scaffolding over its front, an early ribbon and an update arrow to tap.</summary>
    public static WorldBuildingRemoteConfigView AddRemoteConfigView(WorldBuilding building, Vector2 size)
    {
        var root = new SceneObject("Remote Config View", building.Transform);
        var scaffold = PlaceSetting.Place("Under Construction", new Vector3(0f, -size.Y * 0.25f, 0f), SCAFFOLD_ORDER, ScaffoldSprite()).SceneObject;
        scaffold.Transform.SetParent(root.Transform, false);
        scaffold.Transform.LocalScale = new Vector3(size.X / 3f, size.X / 3f, 1f);
        var early = Sign(root.Transform, "Early Access", new Vector2(size.X * 0.5f, -size.Y * 0.1f), EarlyRibbonSprite());
        var update = Sign(root.Transform, "Update Available", new Vector2(size.X * 0.5f, size.Y * 0.2f), UpdateArrowSprite());
        using (Objects.BeginBuild())
        {
            // Only the update arrow takes a finger, opening the update window; the scaffolding is a picture, so the
            // building's doors still take theirs.
            update.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = SIGN_UNITS * 0.5f };
            var view = root.AddComponent<WorldBuildingRemoteConfigView>()!;
            view.WorldBuildingType = building.WorldBuildingType;
            view.UnderConstruction = scaffold;
            view.EarlyAccess = early;
            view.UpdateAvailable = update;
            foreach (var shown in new[] { scaffold, early, update })
            {
                shown.SetActive(false);
            }

            return view;
        }
    }

    /// <summary>The new-clothes sign over <paramref name="building"/>, <paramref name="height"/> units above its middle.</summary>
    public static WorldBuildingNewShopDrop AddShopDropSign(WorldBuilding building, LevelType shop, float height)
    {
        var root = new SceneObject("Shop Drop Sign", building.Transform);
        root.Transform.LocalPosition = new Vector3(0.9f, height, 0f);
        var sign = Sign(root.Transform, "New Drop", Vector2.Zero, HangerSignSprite(ContentArt.Berry, "world/sign-new-drop"));
        var lastChance = Sign(root.Transform, "Last Chance", new Vector2(0.7f, 0.4f), ClockSprite());
        using (Objects.BeginBuild())
        {
            sign.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = SIGN_UNITS * 0.5f };
            var drop = root.AddComponent<WorldBuildingNewShopDrop>()!;
            drop.LevelType = shop;
            drop.NewSignView = sign;
            drop.LastChanceSignView = lastChance;
            sign.SetActive(false);
            lastChance.SetActive(false);
            return drop;
        }
    }

    /// <summary>The delivery truck over <paramref name="parent"/>, shown while ordered furniture is on its way.</summary>
    public static WorldDeliveryNotification AddDeliverySign(SceneObject parent, Vector2 offset)
    {
        var truck = Sign(parent.Transform, "Delivery On Its Way", offset, TruckSprite());

        // As big as the other signs, however small the street corner is drawn.
        truck.Transform.LocalScale = new Vector3(1f / MathF.Max(0.01f, parent.Transform.LocalScale.X));
        using (Objects.BeginBuild())
        {
            var notice = parent.AddComponent<WorldDeliveryNotification>()!;
            notice.View = truck;
            truck.SetActive(false);
            return notice;
        }
    }

    private static SceneObject Sign(Transform parent, string name, Vector2 position, Sprite? sprite)
    {
        var view = PlaceSetting.Place(name, new Vector3(position, 0f), SIGN_ORDER, sprite).SceneObject;
        view.Transform.SetParent(parent, false);
        return view;
    }

    private static Sprite? NewStarSprite() => ContentArt.Sprite("world/sign-new-building", 100, 100, c =>
    [
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 48f, 24f), ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 2f), 10f, ContentArt.Coral)),
    ]);

    // A round sign holding a hanger, for a shop with new clothes.
    private static Sprite? HangerSignSprite(Color color, string key) => ContentArt.Sprite(key, 100, 100, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 46f, color), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, 20f), c + new Vector2(0f, -6f), c + new Vector2(30f, 20f)], ContentArt.Cream, 4f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -6f), c + new Vector2(0f, -18f), 4f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(26f, -26f), 14f, 6f), ContentArt.Lemon, 2f)),
    ]);

    private static Sprite? ClockSprite() => ContentArt.Sprite("world/sign-last-chance", 70, 70, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 32f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Capsule(c, c + new Vector2(0f, -20f), 4f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Capsule(c, c + new Vector2(14f, 0f), 4f, ContentArt.Ink)),
    ]);

    private static Sprite? ScaffoldSprite() => ContentArt.Sprite("world/sign-scaffold", 300, 180, c =>
    [
        .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-120f + i * 80f, 0f), new Vector2(14f, 170f), ContentArt.Sand, 4f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(290f, 14f), ContentArt.Sand, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 50f), new Vector2(290f, 36f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 5).Select(i => VectorShape.Polygon(
            [c + new Vector2(-130f + i * 56f, 34f), c + new Vector2(-106f + i * 56f, 34f), c + new Vector2(-122f + i * 56f, 66f), c + new Vector2(-146f + i * 56f, 66f)],
            ContentArt.Cream) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(110f, 30f), c + new Vector2(130f, 86f), c + new Vector2(90f, 86f)], ContentArt.Coral, 4f)),
    ]);

    private static Sprite? EarlyRibbonSprite() => ContentArt.Sprite("world/sign-early", 100, 100, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -12f), 34f, ContentArt.Lilac), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, 10f), c + new Vector2(-34f, 48f), c + new Vector2(-8f, 38f)], ContentArt.Lilac, 3f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(24f, 10f), c + new Vector2(34f, 48f), c + new Vector2(8f, 38f)], ContentArt.Lilac, 3f)),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(0f, -12f), 22f, 10f), ContentArt.Lemon, 2f)),
    ]);

    private static Sprite? UpdateArrowSprite() => ContentArt.Sprite("world/sign-update", 100, 100, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 46f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, 2f), c + new Vector2(24f, 2f), c + new Vector2(0f, 28f)], ContentArt.Cream, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -14f), new Vector2(18f, 34f), ContentArt.Cream, 4f)),
    ]);

    private static Sprite? TruckSprite() => ContentArt.Sprite("world/sign-delivery", 120, 120, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 56f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, -6f), new Vector2(70f, 50f), ContentArt.Sand, 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(38f, 4f), new Vector2(34f, 30f), ContentArt.Sky, 6f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(-14f, -6f), new Vector2(70f, 6f), ContentArt.Cocoa, 0f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-30f, 26f), 11f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(34f, 26f), 11f, ContentArt.Ink)),
    ]);
}
