/*
 * Sets up the nursery end of the daycare: furniture with places to put a little one, the baby and
 * a toddler themselves, and a bottle. Build runs through them inside one build scope. The
 * furniture methods follow one pattern: draw a sprite, make the furniture from it, add an area
 * under it, and put the handler that reacts to the little one on that area, not on the furniture.
 * Toddler and the longer Bottle method are open to the rest of the assembly, so names, guids and
 * ids come in as arguments there.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare's nursery side: a toy car and a potty the toddler sits on, a baby gym whose hanging toy swings with each
/// of the baby's animations under it, the baby in its hat, and its bottle, which goes into its mouth.
/// </summary>
public static class DaycareNursery
{
    public const string GYM_SKELETON = "Skeletons/BabyGym/BabyGym";
    public const string GYM_TOY_ANIMATION = "swing";
    /// <summary>
    /// The toddler and the baby need ids that differ from each other, and a further toddler made
    /// through Toddler has to bring its own.
    /// </summary>
    public const int TODDLER_ID = 259_201;
    public const int BABY_ID = 259_202;
    /// <summary>
    /// Positions run from left to right, about two and a half units apart from the car to the baby.
    /// The bottle is the exception, lying 0.9 from the baby, within easy reach of its mouth.
    /// </summary>
    public const float CAR_X = -10f;
    public const float POTTY_X = -7.6f;
    public const float GYM_X = -5f;
    public const float BABY_X = -2.6f;
    public const float BOTTLE_X = -1.7f;
    public const float TODDLER_X = 2.4f;
    /// <summary>
    /// Seat and mat heights are offsets within their furniture, not heights above the world's zero,
    /// so they stay right when groundTop changes. Adjust them with the drawings they belong to.
    /// </summary>
    public const float CAR_SEAT_HEIGHT = 0.45f;
    public const float POTTY_SEAT_HEIGHT = 0.42f;
    public const float GYM_MAT_HEIGHT = 0.1f;
    public const string BABY_HAT_SKIN = "Hat/Hat_1";
    /// <summary>
    /// Each guid belongs to a single object here, and the car has one for itself and another for
    /// its seat. A copied object needs a new one.
    /// </summary>
    public const string CAR_GUID = "551a208b-c3ac-4daf-a714-93cfbf3f975f";
    public const string CAR_SEAT_GUID = "712319e8-3c25-4a85-b80a-cc3b8647cc92";
    public const string POTTY_SEAT_GUID = "69dc11e7-986a-4eac-a419-0f179bd30cc0";
    public const string GYM_MAT_GUID = "18031d7e-7f4f-4c28-97bd-6a0bb1a4dc93";
    public const string GYM_TOY_GUID = "68ae7b1e-885b-4ef3-94f8-707de4cd7b1c";
    public const string BABY_GUID = "18e83c1a-69e1-484b-b9a1-10e9e24cd1fb";
    public const string BABY_MOUTH_GUID = "832427f0-6c28-4f01-a8c9-992c95192b70";
    public const string TODDLER_GUID = "b25251dc-80ff-4f57-949b-6b5914ea3561";
    public const string TODDLER_MOUTH_GUID = "1d171b03-974d-41d1-82d8-86d3a7d70339";
    public const string BOTTLE_GUID = "7882469e-25f6-41b6-94f6-c56bc588a8ab";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    public static void Build(float groundTop)
    {
        // Stays open until Build returns, so all that is made below falls within the same scope.
        using var build = Objects.BeginBuild();
        ToyCar(new Vector2(CAR_X, groundTop));
        Potty(new Vector2(POTTY_X, groundTop));
        Gym(new Vector2(GYM_X, groundTop));

        // The baby may fail to come into being, in which case only its mouth and handlers are
        // skipped; the bottle and the toddler are still built. The mouth is made from the finished
        // baby, as it is tied to its mouth bone.
        if (Beings.Being<BabySpineSkinsManager, LevelBaby>("Baby", SpineType.Baby, LevelBabyAnimations.General_Idle, BABY_GUID, BABY_ID,
            new Vector2(BABY_X, groundTop), new Vector2(1.3f, 2.4f)) is { } baby)
        {
            baby.MouthDropArea = Beings.Mouth(baby, LevelBaby.MOUTH_BONE, 0f, BABY_MOUTH_GUID);
            baby.SceneObject.AddComponent<LevelCABabyHandler>();
            baby.SceneObject.AddComponent<LevelCABabyOnCharacterHandler>();
            baby.SceneObject.AddComponent<LevelSupportCAItemHandler>();
            // After the dresser, which gives the baby its avatar: met for the first time, it wears its hat.
            baby.SceneObject.AddComponent<FashionShop.FirstOutfit>()!.SkinName = BABY_HAT_SKIN;
        }

        Bottle(new Vector2(BOTTLE_X, groundTop));
        Toddler("Toddler", TODDLER_GUID, TODDLER_ID, new Vector2(TODDLER_X, groundTop), TODDLER_MOUTH_GUID);
    }

    /// <summary>A toddler with its own emotes standing up and sitting down, that a person can hold.</summary>
    internal static LevelToddler? Toddler(string name, string guid, int id, Vector2 position, string mouthGuid)
    {
        // Without a toddler there is nothing to attach the handlers to, so the null is passed on
        // and callers have to expect it. Build itself does not use the result.
        if (Beings.Toddler(name, guid, id, position, mouthGuid) is not { } toddler)
        {
            return null;
        }

        toddler.SceneObject.AddComponent<LevelCAToddlerOnCharacterHandler>();
        toddler.SceneObject.AddComponent<LevelCAToddlerHandler>();
        toddler.SceneObject.AddComponent<LevelCAToddlerSittingHandler>();
        toddler.SceneObject.AddComponent<LevelCAToddlerStandingHandler>();
        toddler.SceneObject.AddComponent<LevelSupportCAItemHandler>();
        return toddler;
    }

    // A low ride-on car: the toddler sits in it and drives.
    private static void ToyCar(Vector2 position)
    {
        // The wheels are drawn last, over the body. Their middles lie 12 above the ground with a
        // radius of 12, so they just touch it, while the body spans 12 to 56 and seems to ride on
        // them.
        var sprite = PlaceFurniture.StandingSprite("daycare/toy-car", 150, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(150f, 44f), ContentArt.Coral, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 60f), new Vector2(34f, 30f), ContentArt.Sky.Lighten(0.4f), 8f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 22f, bottom - 60f), new Vector2(c.X + 14f, bottom - 74f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 46f, bottom - 12f), 12f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 46f, bottom - 12f), 12f, ContentArt.Ink)),
        ]);
        var car = PlaceFurniture.Furniture("Toy Car Seat", position, sprite);
        car.AddComponent<PDSceneObject>().SetSceneGuid(CAR_GUID);
        // The seat lies 0.2 left of the car's middle, as the steering wheel and the pane are drawn
        // on the right, leaving the toddler room to face them.
        PlaceFurniture.Area<LevelSitArea>("Toy Car Seat Place", car, CAR_SEAT_GUID, new Vector2(-0.2f, CAR_SEAT_HEIGHT), new Vector2(0.9f, 0.5f))
            .SceneObject.AddComponent<LevelCACarToddlerSitAreaHandler>();
    }

    private static void Potty(Vector2 position)
    {
        // The rim covers 29 to 47 pixels above the ground and so hides the bowl's top edge at 36.
        var sprite = PlaceFurniture.StandingSprite("daycare/potty", 80, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(64f, 36f), ContentArt.Cream, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 38f), new Vector2(80f, 18f), ContentArt.Sky)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 28f, bottom - 46f), new Vector2(18f, 14f), ContentArt.Sky, 6f)),
        ]);
        var potty = PlaceFurniture.Furniture("Potty", position, sprite);
        PlaceFurniture.Area<LevelSitArea>("Potty Seat", potty, POTTY_SEAT_GUID, new Vector2(0f, POTTY_SEAT_HEIGHT), new Vector2(0.8f, 0.5f))
            .SceneObject.AddComponent<LevelCATrainingPottyToddlerSitAreaHandler>();
    }

    // A soft mat under an arch; the arch's hanging toys are a skeleton of their own that swings.
    private static void Gym(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("daycare/gym-mat", 200, 16, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(200f, 16f), ContentArt.Lilac.Lighten(0.3f)), ContentArt.SMALL_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 50f, bottom - 8f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 50f, bottom - 8f), 4f, ContentArt.Leaf) with { OutlineWidth = 0f },
        ]);
        var mat = PlaceFurniture.Furniture("Baby Gym", position, sprite);
        // The area is what takes the baby, and so it carries the handler below; the mat is only
        // the furniture under it.
        var area = PlaceFurniture.Area<LevelBabyDropArea>("Baby Gym Mat", mat, GYM_MAT_GUID, new Vector2(0f, GYM_MAT_HEIGHT), new Vector2(1.6f, 0.5f));

        // A child of the mat with no place of its own set, so moving the mat takes the arch along.
        var toy = new SceneObject("Baby Gym Toy", mat.Transform);
        var player = toy.AddComponent<RigPlayer>()!;
        // Before the data, which starts the player's tracks.
        player.InitialAnimation = "idle";
        player.Data = Resources.Load<RigData>(GYM_SKELETON);
        toy.AddComponent<RigMeshView>()!.SortingOrder = 20;
        toy.AddComponent<PDSceneObject>().SetSceneGuid(GYM_TOY_GUID);

        var gym = area.SceneObject.AddComponent<LevelCABabyGymDropAreaHandler>()!;
        // The handler sits on the area but the skeleton on the toy, so the player has to be handed
        // over. The animation is found by name: the skeleton must hold one called swing, as well
        // as the idle it starts with.
        gym._skeletonAnimation = player;
        gym._animationName = GYM_TOY_ANIMATION;
        gym._gameSoundPlayer = toy.AddComponent<GameSoundPlayer>();
        // The name is borrowed from the bite toy's handler, so a change of sound there is heard
        // here too.
        gym._soundName = LevelCABabyBiteToyItemHandler.RATTLE_SOUND;
    }

    // Held in the baby's mouth as a pacifier is, its milk showing; the baby lets it fall at the animation's cue.
    private static void Bottle(Vector2 position)
    {
        // Asks for the drinking kind, which brings the milk drops; the handler added next is for
        // this bottle only, not for those made by calling the longer method directly.
        var bottle = Bottle("Baby Bottle", BOTTLE_GUID, position, drinks: true);
        bottle.SceneObject.AddComponent<LevelCABabyBottleItemHandler>();
    }

    /// <summary>A small bottle of milk; a baby holds it in its mouth as it does a pacifier.</summary>
    internal static LevelItem Bottle(string name, string guid, Vector2 position, bool drinks = false)
    {
        // Bigger than life: a fat bottle with a teat, a ring and milk marks, so it reads as a baby's bottle.
        var bottle = Beings.Thing(name, guid, position, 40, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 54f), new Vector2(14f, 14f), ContentArt.Peach)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(28f, 8f), ContentArt.Berry, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 21f), new Vector2(38f, 40f), ContentArt.Cream, 9f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(32f, 24f), Color.White, 6f) with { OutlineWidth = 0f },
            .. new[] { 10f, 18f, 26f }.Select(y => VectorShape.RoundedRectangle(new Vector2(c.X + 8f, bottom - y), new Vector2(8f, 2f), ContentArt.Sky, 1f) with { OutlineWidth = 0f }),
        ]);
        // A bottle gets just one of two mouth handlers, which is why this branch returns early.
        // With drinks it is LevelBabyBottleHandler and a child showing milk; without, it is
        // LevelBabyPacifierHandler and no milk. Falling through would leave both on one bottle.
        if (drinks)
        {
            // A baby drinks from it, the milk going down while it does.
            var milk = new SceneObject(name + " Milk Drops", bottle.Transform);
            // Lifted towards the teat, which is drawn at the top of the bottle.
            milk.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            milk.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("beings/milk-drops", 20, 16, c =>
            [
                VectorShape.Circle(c + new Vector2(-4f, 0f), 3f, ContentArt.Cream) with { OutlineWidth = 1f },
                VectorShape.Circle(c + new Vector2(4f, -3f), 2.5f, ContentArt.Cream) with { OutlineWidth = 1f },
            ]);
            // Hidden from the start, so a bottle lying about shows no drops; the handler receives
            // the object as its _onMouth.
            milk.SetActive(false);
            var drinking = bottle.SceneObject.AddComponent<LevelBabyBottleHandler>()!;
            // Only the baby's spine type is listed, here and for the pacifier kind below, so a
            // toddler is not among those either handler is set up for.
            drinking._spineTypes = [SpineType.Baby];
            drinking._onMouth = milk;
            return bottle;
        }

        var inMouth = bottle.SceneObject.AddComponent<LevelBabyPacifierHandler>()!;
        inMouth._spineTypes = [SpineType.Baby];
        return bottle;
    }
}
