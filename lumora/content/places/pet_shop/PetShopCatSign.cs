/*
 * Builds the stretch of the pet shop around the cat sign in one call and keeps no state between
 * calls. Build sets down the bench and its sit area, then the bow, and only then the sign, because
 * the sign's LevelCatEatingSign handler is given the sit area, the rig player and the bow through
 * its fields. The cookie and Nell come last and are tied to the sign here by position alone.
 * Horizontal places derive from SIGN_X and heights from groundTop, so the group moves as one.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// Past the farm corner, a bench under a sign with a painted cat, a cookie on a stool beside it and Nell to sit there:
/// whoever dozes off on the bench with food in hand loses it to the cat, which leaves the bow off its sign the first time.
/// </summary>
public static class PetShopCatSign
{
    /// <summary>
    /// Wider than the 4.6 units between Nell, 2.4 left of SIGN_X, and the cookie, 2.2 right of it.
    /// </summary>
    public const float WIDTH = 7f;
    public const float SIGN_X = PetShopRightWing.START + 27.5f;
    public const float COOKIE_X = SIGN_X + 2.2f;
    public const float PERSON_X = SIGN_X - 2.4f;
    public const string SIGN_NAME = "Cat Sign";
    public const string SEAT_NAME = "Cat Sign Bench Seat";
    public const string COOKIE_NAME = "Sign Cookie";
    public const string GIFT_NAME = "Cat Sign Bow";
    public const string PERSON_NAME = "Nell";
    public const string SKELETON = "Skeletons/CatSign/CatSign";
    public const float SEAT_HEIGHT = 0.8f;

    // The sign's post stands past the bench's right end, so a person sitting there leaves the painted cat in view while its
    // paw still reaches down to her hand.
    public const float SIGN_POST_X = SIGN_X + 1.05f;

    /// <summary>
    /// Constants rather than fresh values, so an object keeps the same identity each time the scene
    /// is built.
    /// </summary>
    private const string SIGN_GUID = "6b1e9d3a-4c7f-4e28-a5b0-2d8f6c1e9a47";
    private const string SEAT_GUID = "d2a8f4c6-1e9b-4a35-8c70-5f3b7e1d9a26";
    private const string COOKIE_GUID = "8f3c5a1e-7d2b-4f96-b4e8-1a6c9e3f5d72";
    private const string GIFT_GUID = "a9e1c7b3-5f4d-4b82-9d06-3c8e2a4f6b15";
    /// <summary>
    /// Goes to StaysGoneWhenUsedUp, while COOKIE_GUID goes to Beings.Thing: the cookie has two
    /// identities, which are not interchangeable.
    /// </summary>
    private const string COOKIE_PREFAB_GUID = "3a8f6d2c-7e1b-4b95-a2d4-9c5e1f8b6a37";
    private const string PERSON_GUID = "4e7a2c9f-8b1d-4e63-a5f0-9d2b6c8e1a34";
    private const int PERSON_ID = 250_716;
    private const int SIGN_ORDER = -20;

    public static void Build(float groundTop)
    {
        // Open until the method returns, so all the objects below are made inside this one build
        // scope.
        using var build = Objects.BeginBuild();
        var bench = PlaceFurniture.Furniture("Cat Sign Bench", new Vector2(SIGN_X, groundTop), PlaceFurniture.StandingSprite("petshop/sign-bench", 190, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 75f, bottom - 35f), new Vector2(14f, 70f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 75f, bottom - 35f), new Vector2(14f, 70f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 78f), new Vector2(190f, 20f), ContentArt.Teal, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // The area reaches 0.8 to either side of the bench's middle, which leaves 0.25 before the
        // sign's post at 1.05.
        var seat = PlaceFurniture.Area<LevelSitArea>(SEAT_NAME, bench, SEAT_GUID, new Vector2(0f, SEAT_HEIGHT), new Vector2(1.6f, 0.6f));

        var gift = Beings.Thing(GIFT_NAME, GIFT_GUID, new Vector2(SIGN_POST_X + 0.5f, groundTop + 2.9f), 44, 30, (c, bottom) => PetShopPetProps.Bow(c, bottom, 44f, ContentArt.Lilac, 7f));
        var sign = new SceneObject(SIGN_NAME);
        sign.Transform.Position = new Vector3(SIGN_POST_X, groundTop, 0f);
        var player = sign.AddComponent<RigPlayer>()!;
        // Filled in before Data, so the idle animation is already named when the rig data arrives.
        player.InitialAnimation = LevelCatEatingSign.IDLE_ANIMATION;
        player.Data = Resources.Load<RigData>(SKELETON);
        sign.AddComponent<RigMeshView>()!.SortingOrder = SIGN_ORDER;
        sign.AddComponent<PDSceneObject>().SetSceneGuid(SIGN_GUID);
        var handler = sign.AddComponent<LevelCatEatingSign>()!;
        // The handler gets the very seat and bow made above, so both have to exist by now.
        handler._sitArea = seat;
        handler._skeletonAnimation = player;
        handler._gift = gift;
        handler._soundPlayer = sign.AddComponent<GameSoundPlayer>();

        // The round, radius 19 and centred 20 above the bottom, spans 1 to 39 of the picture's 40
        // pixels.
        var cookie = Beings.Thing(COOKIE_NAME, COOKIE_GUID, new Vector2(COOKIE_X, groundTop), 40, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 19f, ContentArt.Sand)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 24f), 3.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 7f, bottom - 16f), 3.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 2f, bottom - 28f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]);
        cookie.SceneObject.AddComponent<LevelEatableItemHandler>();
        Beings.StaysGoneWhenUsedUp(cookie, COOKIE_PREFAB_GUID);
        cookie.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        PlacePeople.Person(PERSON_NAME, PERSON_GUID, PERSON_ID, new Vector2(PERSON_X, groundTop));
    }
}
