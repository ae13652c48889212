/*
 * Builds the cart, a wearable monster head and a helper along one floor line, then wires the cart
 * so a scare handler can reach its hatch and its toy. Build takes the floor height and derives
 * each vertical position from it. Cart assembles the body first, hangs the hatch under it with a
 * shut and an open look, and hands both looks to a door component. The handler on the cart then
 * receives that door and the hidden toy made by Gift, so both must exist before it is wired.
 */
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

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// A little ice-cream cart in the shop's free right half, a monster head on the floor and a shop helper to wear it:
/// the monster's jump scare near the cart startles it into opening its hatch and giving the toy hidden behind it, once.
/// </summary>
public static class IcecreamShopScareStand
{
    public const string CART = "Ice Cream Cart";
    public const string GIFT = "Ice Cream Toy";
    public const string HELPER = "Shop Helper";
    public const string MONSTER_HEAD_SKIN = "Hat_A/240";
    /// <summary>
    /// The cart's box is 2.2 wide, so it covers x 3.5 to 5.7. The helper at 8 and the head at 9.6
    /// stand clear of it, inside the shop's half width of 11.
    /// </summary>
    public const float CART_X = 4.6f;
    public const float HELPER_X = 8f;
    public const float MONSTER_HEAD_X = 9.6f;
    public const int HELPER_ID = 2201;
    /// <summary>
    /// Fixed guids give each object the same identity on every build. Keep them distinct, also from
    /// the hatch's guid, which is a literal in Cart.
    /// </summary>
    public const string CART_GUID = "3b7e91c4-05d2-4f6a-9e18-c2a47d0b6f35";
    public const string GIFT_GUID = "e9142c6d-7a3b-4f05-b8d1-6f20c5a93e47";
    public const string HELPER_GUID = "71c05e2a-94bd-4e3f-a6c8-0d5b19e7f284";
    public const string MONSTER_HEAD_GUID = "a4d8f0b3-6e21-4c97-85a0-3b9e2d71c6f8";

    // The toy pops out on the floor in front of the cart, beside its hatch.
    private const float GIFT_OFFSET_X = 0.8f;
    private const int CART_ORDER = -40;

    /// <summary>
    /// Called while the scene's Objects.BeginBuild scope is open, with the same ground height as
    /// the other corners.
    /// </summary>
    public static void Build(float groundTop)
    {
        Cart(new Vector2(CART_X, groundTop));
        // The head lies 0.6 below the line the cart and helper stand on, which puts it out on the
        // floor.
        PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, MONSTER_HEAD_SKIN, MONSTER_HEAD_GUID, new Vector2(MONSTER_HEAD_X, groundTop - 0.6f), null);
        // Person may return null; the pattern then fails and only the colours are skipped.
        if (PlacePeople.Person(HELPER, HELPER_GUID, HELPER_ID, new Vector2(HELPER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Cocoa;
            look.Shirt = ContentArt.Teal.Lighten(0.35f);
        }
    }

    private static void Cart(Vector2 position)
    {
        // Drawing y grows downward, so subtracting from bottom moves up. The wheels come before
        // the body because it overlaps them: their tops reach bottom - 44 and its lower edge is at
        // bottom - 35.
        var cart = PlaceFurniture.Furniture(CART, position, PlaceFurniture.StandingSprite("icecream/cart", 220, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 70f, bottom - 22f), 22f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 70f, bottom - 22f), 22f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(220f, 120f), ContentArt.Teal.Lighten(0.35f), 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 100f, bottom - 155f), new Vector2(c.X - 100f, bottom - 215f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 100f, bottom - 155f), new Vector2(c.X + 100f, bottom - 215f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 118f, bottom - 205f), new(c.X + 118f, bottom - 205f), new(c.X + 96f, bottom - 230f), new(c.X - 96f, bottom - 230f)], ContentArt.Berry.Lighten(0.25f), 6f), ContentArt.LARGE_OUTLINE),
        ]));
        // Relies on Furniture having attached a sorting group; without one this line throws.
        cart.GetComponent<TrovSortingGroup>()!.SortingOrder = CART_ORDER;
        // The offset is half the height, so the box rises from the floor to 1.6. That takes in the
        // wheels and body, whose top is drawn at 155 pixels, but not the awning.
        cart.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.2f, height = 1.6f, offset = new Vector2(0f, 0.8f) };
        cart.AddComponent<PDSceneObject>().SetSceneGuid(CART_GUID);

        // The hatch in the cart's front: shut it shows a cone sign, open the dark inside.
        var hatch = new SceneObject("Ice Cream Cart Hatch", cart.Transform);
        // Matches the body's centre, drawn 95 pixels above the bottom, at 100 pixels to a unit.
        hatch.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        hatch.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.8f };
        var closed = HatchLook(hatch, "Ice Cream Cart Hatch Shut", ContentArt.Sprite("icecream/cart-hatch-shut", 110, 80, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 80f), ContentArt.Cream, 10f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-12f, -4f), c + new Vector2(12f, -4f), c + new Vector2(0f, 30f)], ContentArt.Peach, 2f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -14f), 13f, ContentArt.Berry.Lighten(0.3f))),
        ], margin: 2));
        var opened = HatchLook(hatch, "Ice Cream Cart Hatch Open", ContentArt.Sprite("icecream/cart-hatch-open", 110, 80, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 80f), ContentArt.Ink.Lighten(0.2f), 10f)),
        ], margin: 2));
        // The shut look stays active, so the hatch starts closed.
        opened.SetActive(false);
        var door = hatch.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        hatch.AddComponent<PDSceneObject>().SetSceneGuid("58af2d91-c30e-4b76-9d24-e17b6a05f3c2");

        var stand = cart.AddComponent<LevelAOScareIceCreamHandler>();
        stand._door = door;
        // The toy is not a child of the cart, so its place is worked out in world space: 4.6 + 0.8
        // gives x 5.4.
        stand._gift = Gift(new Vector2(position.X + GIFT_OFFSET_X, position.Y - 0.3f));
    }

    // Either look is drawn over the cart's body; only one shows at a time.
    private static SceneObject HatchLook(SceneObject hatch, string name, Sprite? sprite)
    {
        var look = new SceneObject(name, hatch.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = 1;
        return look;
    }

    // A toy ice cream on a stick, waiting hidden until a scare.
    private static LevelItem Gift(Vector2 position)
    {
        var gift = new SceneObject(GIFT);
        gift.Transform.Position = new Vector3(position, 0f);
        gift.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("icecream/toy-ice-cream", 50, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 30f), 4f, ContentArt.Peach)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(44f, 52f), ContentArt.Berry.Lighten(0.3f), 20f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 66f), new Vector2(c.X - 10f, bottom - 44f), 3f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        ]);
        gift.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.8f, offset = new Vector2(0f, 0.4f) };
        gift.AddComponent<PDSceneObject>().SetSceneGuid(GIFT_GUID);
        gift.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var item = gift.AddComponent<LevelItem>();
        // Hidden only after its components are added; the returned item still refers to it, which
        // lets the handler hold a toy that is not yet showing.
        gift.SetActive(false);
        return item;
    }
}
