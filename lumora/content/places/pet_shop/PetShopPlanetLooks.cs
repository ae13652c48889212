/*
 * Places a pair of sunglasses and a bow on the shop floor and makes the sun or moon able to wear
 * them. Build first gives the scene's BackgroundPlanet, if there is one, a consumer area with a
 * rig drawn over the sky body, then makes the two items. Look gives each item a handler holding a
 * skin name, while the consumer holds the rig player, and the two sides share nothing else here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;
using Trov.World;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// At the wing's far end, sunglasses and a bow for the sky: either one carried up to the sun or moon is worn there
/// from then on, and is used up.
/// </summary>
public static class PetShopPlanetLooks
{
    /// <summary>
    /// Floor kept for the two items. PetShopSwimmingPool.START adds it, so a change here moves the
    /// pool and the mat as well.
    /// </summary>
    public const float WIDTH = 3f;
    /// <summary>
    /// Measured from the cat sign's right edge, its middle plus half its width, so the items move
    /// along with the sign.
    /// </summary>
    public const float SUNGLASSES_X = PetShopCatSign.SIGN_X + PetShopCatSign.WIDTH / 2f + 0.6f;
    public const float BOW_X = SUNGLASSES_X + 1.4f;
    public const string CONSUMER_NAME = "Sky Look";
    public const string SUNGLASSES_NAME = "Sky Sunglasses";
    public const string BOW_NAME = "Sky Bow";
    /// <summary>
    /// These reach the item handlers as skin names and belong to the rig loaded from SKELETON.
    /// </summary>
    public const string SUNGLASSES_SKIN = "Sunglasses";
    public const string BOW_SKIN = "Bow";
    public const string SKELETON = "Skeletons/PlanetLook/PlanetLook";

    /// <summary>
    /// Ids for the consumer area and the two items in the scene; the prefab ids further down are
    /// separate ones for the same items.
    /// </summary>
    private const string CONSUMER_GUID = "c3f8a1d6-2b9e-4c47-8e15-7a4d9b2f6c03";
    private const string SUNGLASSES_GUID = "5a2e9c7f-1d4b-4f86-a3c9-8e6b2d1f7a50";
    private const string BOW_GUID = "e8b4d1a7-6c3f-4a92-b5e0-2f9c7a4d1b68";
    private const string SUNGLASSES_PREFAB_GUID = "1b7e5c3a-8d2f-4e94-a6c1-3f9d7b5e2a80";
    private const string BOW_PREFAB_GUID = "6d9a3f1e-5b7c-4c28-9e4a-8b2f6d1c3e57";
    private const float REACH_RADIUS = 0.9f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // The planet has to be in the scene already. Without one the consumer is left out, but
        // both items are still made.
        if (Objects.FindFirst<BackgroundPlanet>() is { } planet)
        {
            Consumer(planet);
        }

        // The lenses leave a gap of 6 between them, which the 24 wide bridge spans.
        var glasses = Beings.Thing(SUNGLASSES_NAME, SUNGLASSES_GUID, new Vector2(SUNGLASSES_X, groundTop), 80, 34, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(24f, 6f), ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 20f, bottom - 16f), new Vector2(34f, 26f), ContentArt.Ink)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 20f, bottom - 16f), new Vector2(34f, 26f), ContentArt.Ink)) with { Shadow = true },
        ]);
        Look(glasses, SUNGLASSES_SKIN, SUNGLASSES_PREFAB_GUID);
        // The loops meet exactly at the middle, and the knot comes last to cover the seam.
        var bow = Beings.Thing(BOW_NAME, BOW_GUID, new Vector2(BOW_X, groundTop), 70, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 17f, bottom - 20f), new Vector2(34f, 32f), ContentArt.Berry)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 17f, bottom - 20f), new Vector2(34f, 32f), ContentArt.Berry)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 9f, ContentArt.Lemon)),
        ]);
        Look(bow, BOW_SKIN, BOW_PREFAB_GUID);
    }

    private static void Look(LevelItem item, string skin, string prefabGuid)
    {
        // Takes the item's prefab id, not the scene id it was made with.
        Beings.StaysGoneWhenUsedUp(item, prefabGuid);
        item.SceneObject.AddComponent<LevelBackgroundPlanetSkinItemHandler>()._skinName = skin;
        item.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
    }

    // The look rides on the sky body's own picture, so it pops away and back with each change of the time of day.
    private static void Consumer(BackgroundPlanet planet)
    {
        var area = new SceneObject(CONSUMER_NAME, planet.Transform);
        // A circle around the planet's own origin, since the area is given no offset.
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = REACH_RADIUS };
        area.AddComponent<PDSceneObject>().SetSceneGuid(CONSUMER_GUID);
        // Falls back to the planet itself when it has no celestial object, so the rig has a parent
        // either way.
        var rigObject = new SceneObject("Sky Look Rig", planet.CelestialObject?.Transform ?? planet.Transform);
        var player = rigObject.AddComponent<RigPlayer>()!;
        player.InitialAnimation = "Idle";
        player.Data = Resources.Load<RigData>(SKELETON);
        // One step in front of the sky body's picture, or 1 when there is none. The order is read
        // once, here, and doesn't follow later changes.
        rigObject.AddComponent<RigMeshView>()!.SortingOrder = (planet.CelestialObject?.SortingOrder ?? 0) + 1;
        // Links the reaching area to the rig, which hang on different parents.
        area.AddComponent<LevelBackgroundPlanetConsumer>()._skeletonAnimation = player;
    }
}
