using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's little ones and pets: a toddler to walk about, a baby, a high chair to seat either, a cookie, a milk
/// bottle, a pacifier for either's mouth, and a cat and a dog with their bowl.
/// </summary>
public static class Beings
{
    public const int TODDLER_ID = 259_101;
    public const int BABY_ID = 259_102;
    public const int CAT_ID = 259_103;
    public const int DOG_ID = 259_104;
    public const float SCALE = 0.5f;
    public const float TODDLER_X = 5.1f;
    public const float BABY_X = PlacePeople.BED_BABY_X;
    public const float HIGH_CHAIR_X = 9.9f;
    public const float CAT_X = 3.9f;
    public const float DOG_X = 2.7f;
    public const float BOWL_X = 1.2f;
    public const float PACIFIER_X = -6.42f;
    public const string PACIFIER_GUID = "6b8d0f2a-4c6e-4a8b-9d1f-3b5d7f9a1c24";
    public const string TODDLER_GUID = "3e5b7a90-1c2d-4f6e-8a9b-0c1d2e3f4a51";
    public const string BABY_GUID = "7a1c3e5b-9d2f-4a6c-8e0b-1d3f5a7c9e62";
    public const string HIGH_CHAIR_SEAT_GUID = "9c4e6a8b-0d2f-4b6d-8f1a-3c5e7a9b1d73";
    public const string CAT_GUID = "b2d4f6a8-1c3e-4d5f-9a7b-2c4e6a8b0d84";
    public const string DOG_GUID = "d6f8a0b2-3e5c-4f7a-8b9d-4e6a8c0b2f95";
    public const string COOKIE_GUID = "e8a0c2d4-5f7b-4a9c-8d1e-6a8c0e2b4d06";
    public const string MILK_GUID = "f0c2e4a6-7b9d-4c1e-9f3a-8c0e2a4b6f17";
    public const string BOWL_GUID = "1a3c5e7f-9b2d-4e6f-8a0c-1e3a5c7e9b28";
    public const string BABY_MOUTH_GUID = "5d7f9b1c-3e4a-4c6e-8b0d-2f4a6c8e0a39";
    public const string TODDLER_MOUTH_GUID = "8f1b3d5e-7a9c-4e0a-9c2e-4a6c8e0b2d4a";
    public const string BABY_HAT_GUID = "6c5bbfbb-06cd-402f-8987-66a4186e800c";
    public const float BABY_HAT_X = BABY_X - 0.42f;

    /// <summary>The beings are drawn above the room's things, each by its own height.</summary>
    public const int SORTING_ORDER = 30;
    private const float SEAT_HEIGHT = 1.25f;
    private const float BOWL_REACH = 1f;

    // In the toddler's own units: a hand is a square at the end of its forearm.
    private const float HAND_SIZE = 0.8f;
    private const float HAND_REACH = 0.5f;

    // World units: a toddler holds a toy by its handle or a corner, so a hand takes one as wide as its walker, a
    // block, a ball or a frisbee.
    private const float HAND_TAKES_WIDTH = 1f;

    /// <summary>Everything on the ground at <paramref name="groundTop"/>.</summary>
    private const float TODDLER_BOTTOM_WIDTH = 1f;

    // In the being's own units: the toddler's mouth is drawn this far above its head bone, and the mouth takes a
    // pacifier let go within a square this big around it.
    private const float TODDLER_MOUTH_ABOVE_HEAD = 0.25f;
    private const float MOUTH_SIZE = 0.6f;

    // Where a baby's hat sits over its head bone and how far round it a finger takes it, in the baby's own units.
    private const string HEAD_BONE = "Head";
    private const float HAT_ABOVE_HEAD = 1.05f;
    private static readonly Vector2 s_hatAreaSize = new(1.4f, 0.9f);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        HighChair(new Vector2(HIGH_CHAIR_X, groundTop));
        Toddler("Toddler", TODDLER_GUID, TODDLER_ID, new Vector2(TODDLER_X, groundTop));
        var baby = Being<BabySpineSkinsManager, LevelBaby>("Baby", SpineType.Baby, LevelBabyAnimations.General_Idle, BABY_GUID, BABY_ID,
            new Vector2(BABY_X, groundTop), new Vector2(1.3f, 2.4f));
        if (baby is not null)
        {
            baby.MouthDropArea = Mouth(baby, LevelBaby.MOUTH_BONE, 0f, BABY_MOUTH_GUID);
            // A sun hat beside it, to put on it and pull off again.
            Daycare.DaycareWardrobe.LayBabyPiece(Daycare.DaycareNursery.BABY_HAT_SKIN, BABY_HAT_GUID, new Vector2(BABY_HAT_X, groundTop));
        }

        Pacifier("Pacifier", PACIFIER_GUID, new Vector2(PACIFIER_X, groundTop));
        Pet<CatSpineSkinsManager, LevelCat>("Cat", SpineType.Cat, CAT_GUID, CAT_ID, new Vector2(CAT_X, groundTop));
        Pet<DogSpineSkinsManager, LevelDog>("Dog", SpineType.Dog, DOG_GUID, DOG_ID, new Vector2(DOG_X, groundTop));

        var cookie = Thing("Cookie", COOKIE_GUID, new Vector2(TODDLER_X + 1.1f, groundTop), 62, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 30f, ContentArt.Sand)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 10f, bottom - 36f), 4.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 9f, bottom - 20f), 4.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 11f, bottom - 40f), 4f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 8f, bottom - 16f), 4f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]);
        cookie.SceneObject.AddComponent<LevelCAEatableItemHandler>();

        var milk = Thing("Milk Bottle", MILK_GUID, new Vector2(BABY_X - 0.85f, groundTop), 40, 62, (c, bottom) =>
        [
            // A baby's bottle: a teat on a coloured ring over a milky body with its measuring lines.
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 56f), new Vector2(c.X, bottom - 50f), 6f, ContentArt.Peach)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(30f, 8f), ContentArt.Coral, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 21f), new Vector2(38f, 42f), ContentArt.Sky.Lighten(0.6f), 10f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X + 8f, bottom - 28f), new Vector2(10f, 3f), ContentArt.Sky.Darken(0.1f), 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 8f, bottom - 18f), new Vector2(10f, 3f), ContentArt.Sky.Darken(0.1f), 1f) with { OutlineWidth = 0f },
        ]);
        milk.SceneObject.AddComponent<LevelCADrinkableItemHandler>();
        Milk(milk);

        var bowl = Thing("Pet Bowl", BOWL_GUID, new Vector2(BOWL_X, groundTop), 70, 26, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(56f, 14f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(70f, 20f), ContentArt.Sky)) with { Shadow = true },
        ]);
        bowl.SceneObject.AddComponent<LevelPetBowl>();

        // A mouth anywhere just above the bowl reaches the food.
        bowl.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = BOWL_REACH, offset = new Vector2(0f, BOWL_REACH / 2f) };
    }

    private static void HighChair(Vector2 position)
    {
        const int WIDTH = 110;
        const int HEIGHT = 200;
        var wood = ContentArt.Lemon;
        var sprite = PlaceFurniture.StandingSprite("beings/high_chair", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 55f), new Vector2(12f, 110f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 55f), new Vector2(12f, 110f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 44f, bottom - 160f), new Vector2(16f, 80f), wood), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(WIDTH, 16f), wood.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]);
        var chair = PlaceFurniture.Furniture("High Chair", position, sprite);
        PlaceFurniture.Area<LevelSitArea>("High Chair Seat", chair, HIGH_CHAIR_SEAT_GUID, new Vector2(0f, SEAT_HEIGHT), new Vector2(1.1f, 0.6f));
    }

    /// <summary>A toddler with its hands and mouth at <paramref name="position"/>, dressed as the avatar <paramref name="id"/>.</summary>
    public static LevelToddler? Toddler(string name, string guid, int id, Vector2 position, string mouthGuid = TODDLER_MOUTH_GUID)
    {
        var toddler = Being<ToddlerSpineSkinsManager, LevelToddler>(name, SpineType.Toddler, LevelToddlerAnimations.General_Sit_Idle, guid, id, position, new Vector2(1.2f, 2.2f));
        if (toddler is not null)
        {
            // It rests on its feet: its touch shape's width, head and arms included, would not fit a seat or a mat.
            toddler.BottomWidth = TODDLER_BOTTOM_WIDTH;
            toddler.LeftHand = Hand(toddler, "Left Hand", "Forearm_L");
            toddler.RightHand = Hand(toddler, "Right Hand", "Forearm_R");
            toddler.MouthDropArea = Mouth(toddler, LevelToddler.MOUTH_BONE, TODDLER_MOUTH_ABOVE_HEAD, mouthGuid);
        }

        return toddler;
    }

    /// <summary>A toddler or a baby standing at <paramref name="position"/>, dressed as the avatar <paramref name="id"/> once created.</summary>
    public static TBeing? Being<TSkins, TBeing>(string name, SpineType spineType, string idle, string guid, int id, Vector2 position, Vector2 size)
        where TSkins : AvatarSpineSkinsManagerBase, new()
        where TBeing : LevelSmallAvatarBase, new()
    {
        if (AvatarSpineSkeletons.Create<TSkins>(name, spineType, idle) is not { } skins)
        {
            return null;
        }

        var being = Dress<TBeing>(skins, guid, position, size, SCALE);
        being.SceneObject.AddComponent<BeingDresser>().Dress = () => being.Init(id);
        if (being is LevelBaby baby)
        {
            HatArea(baby);
        }

        return being;
    }

    /// <summary>
    /// The baby's head as a place its hat is worn: a finger that starts a drag on the hat pulls it off, and a hat let
    /// go there is put on; a bare head is dragged as the baby itself. The hat pulled off lies about as a piece of the
    /// babies' clothing map.
    /// </summary>
    private static void HatArea(LevelBaby baby)
    {
        Daycare.DaycareWardrobe.RegisterBabyMap();
        var head = new SceneObject("Head", baby.Transform);
        var follow = head.AddComponent<BoneFollow>()!;
        follow.Player = baby.GetComponent<RigPlayer>();
        follow.BoneName = HEAD_BONE;
        var hat = new SceneObject("Hat Clothing Area", head.Transform);
        hat.Transform.LocalPosition = new Vector3(0f, HAT_ABOVE_HEAD, 0f);
        hat.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = s_hatAreaSize.X, height = s_hatAreaSize.Y };
        hat.AddComponent<LevelBabyClothingArea>()!._clothingTypes = [BabyClothingType.Hat];
    }

    /// <summary>A pet of its species' default breed, or of the named breed row, standing at <paramref name="position"/>, dressed once created.</summary>
    public static TAnimal? Pet<TSkins, TAnimal>(string name, SpineType spineType, string guid, int id, Vector2 position, string? breedRow = null)
        where TSkins : PetSpineSkinsManagerBase, new()
        where TAnimal : LevelAnimal, new() =>
        AvatarSpineSkeletons.Create<TSkins>(name, spineType, LevelAnimalAnimations.General_Standing_Idle) is { } skins
            ? DressPet<TAnimal>(skins, spineType, guid, id, position, breedRow)
            : null;

    /// <summary>The pet made on an object that has its skeleton already (a template's root); see <see cref="Pet{TSkins, TAnimal}"/>.</summary>
    public static TAnimal DressPet<TAnimal>(PetSpineSkinsManagerBase skins, SpineType spineType, string guid, int id, Vector2 position, string? breedRow = null)
        where TAnimal : LevelAnimal, new()
    {
        var animal = Dress<TAnimal>(skins, guid, position, new Vector2(1.8f, 1.5f), SCALE);
        animal._unitScale = SCALE;

        // The look is put on once per avatar by its identifier handler and saved; each visit dresses the pet from that
        // record. Without the breeds table (a bare test level) there is no look, and the pet is only dressed.
        var look = breedRow ?? (AvatarSpineUtils.TryGetDefaultBreed(spineType, out var breed) && SpineDefaultBreedDataUtils.TryGetDefaultData(spineType, breed!, out var row) ? row!.name : null);
        if (look is not null && SpineDefaultBreedDataUtils.TryGetDataByName(spineType, look, out _))
        {
            var identity = animal.SceneObject.AddComponent<LevelAnimalIDHandler>()!;
            identity._id = id;
            identity._spineType = spineType;
            identity._oldSystemName = look;
            identity._animal = animal;
        }

        animal.SceneObject.AddComponent<BeingDresser>().Dress = () =>
        {
            animal.Init(id);
            animal.PlayStandingIdle();
        };
        return animal;
    }

    /// <summary>A hand of the toddler: a drop area at the end of its forearm, following the bone as it moves.</summary>
    private static LevelDropArea Hand(LevelToddler toddler, string name, string forearm)
    {
        var hand = new SceneObject(name, toddler.Transform);
        var follow = hand.AddComponent<BoneFollow>()!;
        follow.Player = toddler.GetComponent<RigPlayer>();
        follow.BoneName = forearm;
        follow.FollowRotation = true;
        hand.AddComponent<CShape>().cShapeModel = new CShapeModel
        {
            type = CShapeModel.Type.Box,
            width = HAND_SIZE,
            height = HAND_SIZE,
            offset = new Vector2(HAND_REACH, 0f),
        };
        var area = hand.AddComponent<LevelDropArea>()!;
        area.CenterItems = true;
        area.MaxItemsWidth = HAND_TAKES_WIDTH;
        return area;
    }

    /// <summary>The bottle's milk: a picture in front of the glass that sinks away as it is drunk.</summary>
    private static void Milk(LevelItem bottle)
    {
        bottle.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var milk = new SceneObject("Milk", bottle.Transform);
        var view = milk.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("beings/milk", 30, 34, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(30f, 34f), ContentArt.Cream, 8f) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;
        milk.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        bottle.SceneObject.AddComponent<LevelFillableItemHandler>()._liquid = milk;
    }

    /// <summary>A being's mouth: a centred drop area following the bone, <paramref name="above"/> it, for a pacifier.</summary>
    // The mouth has a scene identity of its own, so a pacifier left in it is put back there on the next visit.
    internal static LevelAvatarMouthDropArea Mouth(LevelBeingBase being, string bone, float above, string guid)
    {
        var follower = new SceneObject("Mouth", being.Transform);
        var follow = follower.AddComponent<BoneFollow>()!;
        follow.Player = being.GetComponent<RigPlayer>();
        follow.BoneName = bone;
        var mouth = new SceneObject("Mouth Drop Area", follower.Transform);
        mouth.Transform.LocalPosition = new Vector3(0f, above, 0f);
        mouth.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = MOUTH_SIZE, height = MOUTH_SIZE };
        mouth.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return mouth.AddComponent<LevelAvatarMouthDropArea>()!;
    }

    /// <summary>A pacifier on the floor; in a mouth it shows its front.</summary>
    internal static LevelBabyPacifierHandler Pacifier(string name, string guid, Vector2 position)
    {
        var pacifier = Thing(name, guid, position, 26, 22, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 7f, bottom - 11f), 7f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 3f, bottom - 11f), new Vector2(6f, 20f), ContentArt.Berry, 3f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 9f, bottom - 11f), 4f, ContentArt.Cream)),
        ]);
        var handler = pacifier.SceneObject.AddComponent<LevelBabyPacifierHandler>()!;
        handler._spineTypes = [SpineType.Baby, SpineType.Toddler];
        handler._onMouthSprite = PlaceFurniture.StandingSprite("beings/Pacifier In Mouth", 22, 22, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 11f), new Vector2(22f, 14f), ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 11f), 5f, ContentArt.Sky)),
        ]);
        return handler;
    }

    // A skeleton's contour, saved object and being.
    private static T Dress<T>(AvatarSpineSkinsManagerBase skins, string guid, Vector2 position, Vector2 size, float scale)
        where T : LevelItem, new()
    {
        var obj = skins.SceneObject;
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (obj.GetComponent<RigMeshView>() is { } view)
        {
            view.SortingOrder = SORTING_ORDER;
        }

        obj.AddComponent<CShape>().cShapeModel = new CShapeModel
        {
            type = CShapeModel.Type.Box,
            width = size.X,
            height = size.Y,
            offset = new Vector2(0f, size.Y / 2f),
        };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj.AddComponent<T>()!;
    }

    /// <summary>A thing standing at <paramref name="position"/>, drawn and touched in a box of the given pixels.</summary>
    internal static LevelItem Thing(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("beings/" + name, width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj.AddComponent<LevelItem>()!;
    }

    /// <summary>
    /// Marks a placed thing as one a player can use up: once a save goes without it, later visits leave it out too,
    /// until a reset of the place brings it back.
    /// </summary>
    internal static void StaysGoneWhenUsedUp(LevelItem item, string prefabGuid)
    {
        var prefab = item.SceneObject.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = prefabGuid;
        prefab.SceneObjects = [item.SceneObject.GetComponent<PDSceneObject>()!];

        // New to places players may have saved before: kept on meeting such a save, not taken as used up.
        item.SceneObject.AddComponent<PDNewSceneItem>();
    }
}
