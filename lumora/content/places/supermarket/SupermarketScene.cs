/*
 * Register makes the templates known and hands the scene manager Build, which runs when the scene
 * is made. Build lays out the setting and level first, then the shelf, crates, till, aisles,
 * delivery game and truck, each at its fixed x. The wall decoration comes last, because it also
 * enlarges specks belonging to things that must already exist. The aisles and the toy corner
 * extend the shop to the left only.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The supermarket, entered by its building on the map: shelves of goods, the checkout with its cashier, scanner, card
/// reader and security gate, the delivery game with its drone, and a juicer.
/// </summary>
public static class SupermarketScene
{
    public static readonly string NAME = LevelType.Supermarket_Z1B4L1.GetSceneName();

    /// <summary>
    /// Half of the front hall alone. The right wall is at 12, but the left wall lies further out
    /// than -12 by the widths of the aisles and the toy corner.
    /// </summary>
    public const float HALF_WIDTH = 12f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float SHELF_X = -9.6f;
    public const float SHELF_HEIGHT = 1.2f;
    public const float TILL_X = -3.4f;
    public const float DELIVERY_X = 4.8f;
    public const float TRUCK_X = 10.4f;
    public const string CAMERA_GUID = "dfc6707f-5331-43a2-aebc-4df4bf7ab29a";
    public const string SHELF_GUID = "03006bc0-ec0d-429b-ba89-6834f8e0d803";
    public const string HINT = "Fill the drone's basket! Pay with the card!";
    public const string HINT_KEY = "level_supermarket_hint";

    /// <summary>
    /// SupermarketFurnishing holds its own list with the same five values to hang its signs by;
    /// change both together.
    /// </summary>
    private static readonly float[] s_windowXs = [-50f, -35f, -20f, -6f, 8f];

    public static void Register(SceneManager scenes)
    {
        // Templates are registered along with the scene, before Build can place anything that
        // names them by guid.
        PlacePeople.RegisterAvatarTemplate();
        SupermarketGoods.RegisterTemplates();
        SupermarketToyCorner.RegisterTemplates();
        SupermarketTruck.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - SupermarketAisles.WIDTH - SupermarketToyCorner.WIDTH, HALF_WIDTH, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            // The shelf's middle is at -8.4, so its 3 wide top reaches from -9.9 to -6.9 and holds
            // the five crates that start at SHELF_X.
            var shelf = PlaceFurniture.Furniture("Goods Shelf", new Vector2(SHELF_X + 1.2f, GROUND_TOP), PlaceFurniture.StandingSprite("supermarket/shelf", 300, 130, (c, bottom) =>
            [
                ContentArt.Styled(Engine.Imaging.VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 65f), new Vector2(300f, 130f), ContentArt.Sky.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE),
            ]));
            PlaceFurniture.Area<Trov.Level.LevelDropArea>("Goods Shelf Top", shelf, SHELF_GUID, new Vector2(0f, SHELF_HEIGHT), new Vector2(3f, PlaceFurniture.AREA_THICKNESS));
        }

        SupermarketGoods.AddCrates(SHELF_X, GROUND_TOP + SHELF_HEIGHT, 0.6f);
        SupermarketTill.Add(TILL_X, GROUND_TOP);
        // The aisles are built inside a scope opened here, whereas SupermarketDelivery.Add opens
        // its own.
        using (Objects.BeginBuild())
        {
            SupermarketAisles.Build(GROUND_TOP);
        }

        SupermarketDelivery.Add(DELIVERY_X, GROUND_TOP);
        SupermarketTruck.Add(TRUCK_X, GROUND_TOP);

        // After an update resets the shop, what the child had brought stands boxed between the till and the delivery.
        PlaceResetBox.AddLocation(new Vector2(0.7f, GROUND_TOP + 1f));
        // One distance is passed, not two edges: it equals how far the left wall is from zero, the
        // longer side of the shop.
        World.LocationWeather.AddIndoor(HALF_WIDTH + SupermarketAisles.WIDTH + SupermarketToyCorner.WIDTH, s_windowXs);
        SupermarketFurnishing.Build(-HALF_WIDTH - SupermarketAisles.WIDTH - SupermarketToyCorner.WIDTH, HALF_WIDTH, GROUND_TOP);
    }
}
