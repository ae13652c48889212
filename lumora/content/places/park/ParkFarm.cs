using System.Numerics;
using Engine;
using Engine.Imaging;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.PetShop;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Past the zipline, the park's farm corner: a horse to lead over two fences (it leaps each one, with its rider when a
/// person is let go on its saddle), a hay container
/// that hands out hay and takes it back, a poop bag, a cow and a chicken.
/// </summary>
public static class ParkFarm
{
    public const float WIDTH = 28f;
    public const float START = ParkZipline.RIGHT_TREE_X + 2.5f;
    public const float HORSE_X = START + 2f;
    public const float FIRST_FENCE_X = START + 7f;
    public const float SECOND_FENCE_X = START + 14f;
    public const float ORCHARD_TREE_X = START + 16f;
    public const float HAY_X = START + 18f;
    public const string ORCHARD_TREE_GUID = "2b8222bd-8293-45e8-be9c-4de60299589b";
    public const float BAG_X = START + 20f;
    public const float COW_X = START + 23f;
    public const float CHICKEN_X = START + 25f;
    public const int HORSE_ID = 250_711;
    public const string HORSE_GUID = "3e8b1c6a-5f2d-4a97-b0e4-7c9d2a1f6b38";
    public const string FENCE_NAME = "Horse Fence";
    public const string SADDLE_NAME = "Horse Saddle";
    public const string RIDER_NAME = "Tove";
    public const float RIDER_X = START + 0.3f;
    public const float SADDLE_HEIGHT = 1.3f;
    public const int RIDER_ID = 250_712;
    public const string RIDE_IDLE = "CA/Horse_Riding/Riding_Idle";
    public const float FENCE_HEIGHT = 0.9f;

    // The horse's box is four units wide: fences this far apart are never touched at once.

    private const string SADDLE_GUID = "c6112b66-0fa9-4e5f-8773-5e25965d6540";
    private const string RIDER_GUID = "5d858b87-39fd-4fee-8eb6-dff41a716956";
    private const string FIRST_FENCE_GUID = "9b2e4d7f-1c6a-4f38-8e05-3a7d9c1b5e24";
    private const string SECOND_FENCE_GUID = "c4a7e1d9-6b3f-4d82-9a50-2e8f7b1c4d63";
    private const string HAY_CONTAINER_GUID = "5f1d8a3c-7e2b-4c94-b6a0-9d3e5f7a1c82";
    private const string HAY_AREA_GUID = "e7c3b9a1-4d6f-4e25-8b17-1f9a3c5e7d40";
    private const string BAG_GUID = "2a6f9c4e-8b1d-4a73-9e52-6c0b8d4f2a19";
    private const string POOP_GUID = "7d4b1e8f-3a5c-4f60-a9d2-5b7e1c3a9f86";
    private const string GIFT_GUID = "b8e2f5a7-9c4d-4b31-8f6e-0a2c4e6b8d95";
    private const string COUNTER_GUID = "4c9a2e6d-1f8b-4d57-a3c0-8e6b2d4f1a73";
    private const string COW_GUID = "f3a5c7e9-2b4d-4f68-9a1c-3e5b7d9f1a24";
    private const string CHICKEN_GUID = "6e8a1c3f-5d7b-4a92-b4e6-8f0c2a4e6b51";

    private static readonly string[] s_orchardBranchGuids = ["e4efd06a-3044-4f26-835a-002b2053d388", "2aca7218-e251-4ecc-885b-300eada93794", "997dac5c-de85-4da8-9780-785859721fd1"];

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var horse = PetShopAnimals.Horse(new Vector2(HORSE_X, groundTop), HORSE_GUID, HORSE_ID);
        if (horse is not null)
        {
            horse.SceneObject.AddComponent<LevelDragActionHorseHandlerBase>();
            Saddle(horse);
        }

        ParkHorseTack.Build(groundTop, horse);

        PlacePeople.Person(RIDER_NAME, RIDER_GUID, RIDER_ID, new Vector2(RIDER_X, groundTop));
        // Let go beside the horse, or with the horse led to her, she strokes it.
        PlacingCorner.AddPairArea(RIDER_NAME);

        Fence(FIRST_FENCE_X, groundTop, FIRST_FENCE_GUID);
        Fence(SECOND_FENCE_X, groundTop, SECOND_FENCE_GUID);
        ParkGarden.FruitTree<LevelFruitTree>("Farm Apple Tree", ORCHARD_TREE_X, groundTop, ORCHARD_TREE_GUID, s_orchardBranchGuids, GirlsLivingRoomFixtures.APPLE_GUID);
        PetShopPetProps.HayContainer(new Vector2(HAY_X, groundTop), HAY_CONTAINER_GUID, HAY_AREA_GUID);
        PetShopPetProps.PoopBag(new Vector2(BAG_X, groundTop), [BAG_GUID, POOP_GUID, GIFT_GUID, COUNTER_GUID]);
        // Their menus and a holder's menu of the chicken in the arms ask for their pictures by name.
        PetMenuPictures.RegisterFor(PetShopAnimals.Animal(SpineType.Cow, new Vector2(COW_X, groundTop), COW_GUID)?.SceneObject);
        PetMenuPictures.RegisterFor(PetShopAnimals.Animal(SpineType.Chicken, new Vector2(CHICKEN_X, groundTop), CHICKEN_GUID)?.SceneObject);
    }

    // A person let go on the horse's back sits in the saddle and rides along when the horse is led.
    private static void Saddle(LevelHorse horse)
    {
        var scale = MathF.Abs(horse.Transform.LocalScale.Y) is > 0f and var s ? s : 1f;
        var saddle = PlaceFurniture.Area<LevelDropArea>(SADDLE_NAME, horse.SceneObject, SADDLE_GUID, new Vector2(0f, SADDLE_HEIGHT / scale), new Vector2(1.8f, 0.6f));
        // The rider sits under the saddle: undo the small horse's scale so she keeps her own size.
        saddle.Transform.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
        saddle.SetCanConsumeCharacters(true);
        var riding = saddle.SceneObject.AddComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>();
        riding._spineType = SpineType.Character;
        riding._animationName = RIDE_IDLE;
        riding._isLoop = true;
        riding._isAnimateOnPostInit = true;
        horse._saddleDropArea = saddle;
    }

    // A low fence of two posts and two rails; the jump area is the fence itself, so the leap starts as the horse reaches it.
    private static void Fence(float x, float groundTop, string guid)
    {
        var fence = PlaceFurniture.Furniture(FENCE_NAME, new Vector2(x, groundTop), PlaceFurniture.StandingSprite("park/horse-fence", 90, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 36f, bottom - 45f), new Vector2(14f, 90f), ContentArt.Cocoa.Lighten(0.2f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 45f), new Vector2(14f, 90f), ContentArt.Cocoa.Lighten(0.2f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 72f), new Vector2(90f, 12f), ContentArt.Coral, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(90f, 12f), ContentArt.Cream, 5f)),
        ]));
        PlaceFurniture.Area<LevelHorseObstacleItemHandler>(FENCE_NAME + " Jump", fence, guid, new Vector2(0f, FENCE_HEIGHT / 2f), new Vector2(0.9f, FENCE_HEIGHT));
    }
}
