/*
 * Sets out the spots along the pet shop's floor where a pet can be let go. Build makes them in
 * turn: each builder draws its piece through Furniture, then hangs one or two drop areas on it
 * with PetArea or Seat, so area positions are relative to the piece. Places differ mainly in the
 * handler types put on their areas. The bowl and the bell need more wiring, so they fetch their
 * handler back and fill in its fields. Furniture and PetArea also serve PetShopSwimmingPool.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pets' places along the shop: a food bowl with kibble in it, a box, a patch of snow, a patch of grass, a
/// carrier bag, a mirror, the cats' pool with a middle and a side seat, the dogs' pool and a bell toy on the wall.
/// </summary>
public static class PetShopPlaces
{
    /// <summary>
    /// World x of each piece's middle. The values leave the pet areas clear of one another: the
    /// snow's runs from 20.5 to 22.3 and the grass's from 22.7 to 24.5, a gap of 0.4. Before moving
    /// a piece or widening its area, work out these ends again for its neighbours.
    /// </summary>
    public const float BOWL_X = 17.6f;
    public const float BOX_X = 19.2f;
    public const float SNOW_X = 21.4f;
    public const float GRASS_X = 23.6f;
    public const float BAG_X = 25.8f;
    public const float MIRROR_X = 28f;
    public const float CAT_POOL_X = 30.8f;
    public const float DOG_POOL_X = 34.2f;
    public const float BELL_X = 36.8f;
    /// <summary>
    /// Past the robots, whose last one stands at 63.4. The puddle's area spans 64.5 to 66.3 and so
    /// ends before PetShopScene.PETS_RIGHT_END at 67.5, where the right wing starts.
    /// </summary>
    public const float PUDDLE_X = 65.4f;
    /// <summary>
    /// Local height of an area's centre for places where the pet is at floor level; it fits
    /// furniture whose own origin is on the ground.
    /// </summary>
    public const float PET_AREA_HEIGHT = 0.3f;

    /// <summary>A place takes a pet wider than its own area: the pet stands or lies there, over its edges.</summary>
    public const float PET_MAX_WIDTH = 3f;
    /// <summary>
    /// How far the bell's object is raised off the ground. Whatever hangs on the bell but belongs
    /// at the floor must subtract it again.
    /// </summary>
    public const float BELL_HEIGHT = 2.2f;
    public const string BELL_SOUND = "Dog_Bell_Toy_Ring";
    /// <summary>
    /// Each id marks one drop area or one heap of kibble, so no two may be alike, and anything that
    /// kept an old id won't match a changed one. The bowl has two: this one for the spot where the
    /// pet stands, the next for the area that holds the food.
    /// </summary>
    public const string BOWL_GUID = "0b741014-74c7-4696-8623-3b3034b2a2d1";
    public const string BOWL_FOOD_GUID = "40cbe923-f314-4dbc-905f-2478721b52dd";
    public const string BOX_GUID = "c328469e-f082-4836-99e6-59748b722228";
    public const string SNOW_GUID = "75a3949f-7b84-48a5-bd2f-7594af3147b7";
    public const string GRASS_GUID = "072bab34-6488-499a-81de-52b1cb3b86a1";
    public const string BAG_GUID = "c1b095d2-b599-4835-ac80-e3e757a03de5";
    public const string MIRROR_GUID = "ab12cd42-7a1e-4eb0-8f73-0373a9bfd2f1";
    public const string CAT_POOL_MIDDLE_GUID = "c26d94a1-b0b8-469b-ae83-13a0fe798851";
    public const string CAT_POOL_SIDE_GUID = "dd3bb010-8836-4c7f-b873-965f5cf24b53";
    public const string DOG_POOL_GUID = "9970c1f7-2169-4764-9390-435125e14284";
    public const string BELL_GUID = "758edda1-1bdd-4ce2-be92-e6c6705e554e";
    public const string KIBBLE_GUID = "e463a852-6098-467f-a635-b47849e1366c";
    public const string PUDDLE_GUID = "f843f557-633d-4688-a271-57c178247cc6";
    public const string OTHER_KIBBLE_GUID = "ff4cbe65-0d68-4ee4-a14c-5c52c2b8da41";

    public static void Build(float groundTop)
    {
        // The scope stays open until Build returns, so it covers all the pieces made below.
        using var build = Objects.BeginBuild();
        Bowl(new Vector2(BOWL_X, groundTop));
        Box(new Vector2(BOX_X, groundTop));
        // Snow and grass share one builder and differ in name, id, colour and handlers. Each gets
        // a handler for cats and another for dogs.
        Patch("Snow Patch", SNOW_GUID, new Vector2(SNOW_X, groundTop), ContentArt.Cream.Lighten(0.5f), typeof(LevelCACatInSnowDropAreaHandler), typeof(LevelCADogInSnowDropAreaHandler));
        Patch("Grass Patch", GRASS_GUID, new Vector2(GRASS_X, groundTop), ContentArt.Leaf, typeof(LevelCACatGrassAreaHandler), typeof(LevelCADogGrassAreaHandler));
        Bag(new Vector2(BAG_X, groundTop));
        Mirror(new Vector2(MIRROR_X, groundTop));
        CatPool(new Vector2(CAT_POOL_X, groundTop));
        DogPool(new Vector2(DOG_POOL_X, groundTop));
        Bell(new Vector2(BELL_X, groundTop));
        Puddle(new Vector2(PUDDLE_X, groundTop));
    }

    /// <summary>A place's area a pet is let go on, carrying the given handlers.</summary>
    internal static LevelDropArea PetArea(SceneObject furniture, string name, string guid, Vector2 localCenter, float width, params Type[] handlers)
    {
        // The area hangs on the furniture, so localCenter is measured from the furniture's origin,
        // and the width is the sole size a caller picks; the thickness is the same for all.
        var area = PlaceFurniture.Area<LevelCharactersAllowedDropArea>(name, furniture, guid, localCenter, new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        area.MaxItemsWidth = PET_MAX_WIDTH;
        foreach (var handler in handlers)
        {
            // Handlers are added by runtime type, so each type passed must be a component. They
            // sit on the area's own object, not on the furniture, and a caller that has to set
            // their fields looks them up there. With no types given, the area is left without a
            // handler.
            area.SceneObject.AddComponent(handler);
        }

        return area;
    }

    /// <summary>A place for one pet at a time.</summary>
    internal static LevelDropArea Seat(SceneObject furniture, string name, string guid, Vector2 localCenter, float width)
    {
        // Differs from PetArea in the area type, which takes a single item, and in adding no
        // handler: the caller puts its own on the returned seat.
        var seat = PlaceFurniture.Area<LevelCharactersAllowedSingleItemDropArea>(name, furniture, guid, localCenter, new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        seat.MaxItemsWidth = PET_MAX_WIDTH;
        return seat;
    }

    /// <summary>
    /// The name goes to the scene object and, behind "petshop/", to its sprite, so give each piece
    /// its own. The callback lays out shapes in pixels from the middle c.X and the lower edge
    /// bottom; heights are subtracted because y grows downward.
    /// </summary>
    internal static SceneObject Furniture(string name, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        PlaceFurniture.Furniture(name, position, PlaceFurniture.StandingSprite("petshop/" + name, width, height, shapes));

    // The dog stands at the bowl's left; the kibble lies in the bowl, where it is eaten.
    private static void Bowl(Vector2 position)
    {
        // The food's ellipse comes first in the list so that the bowl's front, painted after it,
        // covers its lower half.
        var bowl = Furniture("Food Bowl", position, 120, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 22f), new Vector2(98f, 14f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 11f), new Vector2(120f, 22f), ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        // Wide enough for two big heaps of kibble.
        var food = PlaceFurniture.Area<LevelDropArea>("Food Bowl Food", bowl, BOWL_FOOD_GUID, new Vector2(0f, 0.32f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        // The bowl component sits on the furniture and is handed the food area, which has to exist
        // by then.
        bowl.AddComponent<Trov.Avatars.LevelPetBowl>()._foodDropArea = food;
        // Centred left of the bowl, the standing area spans -1.4 to 0.4 around it, while the food
        // area spans -0.45 to 0.45. The lookup finds the handler because PetArea has just added
        // that very type; change one and the other must follow.
        var handler = PetArea(bowl, "Food Bowl Place", BOWL_GUID, new Vector2(-0.5f, PET_AREA_HEIGHT), 1.8f, typeof(LevelCAAnimalBowlItemHandler))
            .GetComponent<LevelCAAnimalBowlItemHandler>()!;
        // The sound player goes on the handler's own object, the pet's area, and not on the bowl.
        handler._soundPlayer = handler.SceneObject.AddComponent<GameSoundPlayer>();
        // The heaps lie 0.2 to either side of the food area's middle, within its half width of
        // 0.45.
        Kibble(KIBBLE_GUID, food.Transform, -0.2f);
        Kibble(OTHER_KIBBLE_GUID, food.Transform, 0.2f);
    }

    /// <summary>
    /// Makes one edible heap as a child of the bowl's food area; x is its offset from that area's
    /// middle.
    /// </summary>
    private static void Kibble(string guid, Transform bowlFood, float x)
    {
        var kibble = ModernHouse.Beings.Thing("Kibble", guid, Vector2.Zero, 62, 38, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 15f, bottom - 12f), new Vector2(28f, 22f), ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 15f, bottom - 12f), new Vector2(28f, 22f), ContentArt.Sand.Darken(0.15f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 25f), new Vector2(30f, 24f), ContentArt.Cocoa.Lighten(0.3f))),
        ]);
        kibble.SceneObject.AddComponent<LevelEatableItemHandler>();
        kibble.SceneObject.AddComponent<PDNewSceneItem>();
        // Parent first, then place: the heap is made at zero, and the local position set next
        // counts from the food area, not from the world's origin.
        kibble.Transform.SetParent(bowlFood, false);
        kibble.Transform.LocalPosition = new Vector3(x, 0f, 0f);
    }

    private static void Box(Vector2 position)
    {
        // The body is centred 35 above the lower edge and is 70 high, so it just fills the
        // picture. The dark strip near the top reads as the opening and the pale one as tape.
        var box = Furniture("Cardboard Box", position, 130, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(130f, 70f), ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(118f, 8f), ContentArt.Sand.Darken(0.3f), 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(40f, 10f), ContentArt.Sand.Lighten(0.2f), 3f) with { OutlineWidth = 0f },
        ]);
        // Higher than PET_AREA_HEIGHT, as the pet goes into the box and not on the floor before
        // it.
        PetArea(box, "Cardboard Box Inside", BOX_GUID, new Vector2(0f, 0.45f), 1.3f, typeof(LevelCAPetInABoxDropAreaHandler));
    }

    private static void Patch(string name, string guid, Vector2 position, Color color, params Type[] handlers)
    {
        // The lighter and darker ellipses reach 70 to either side, inside the 90 of the base, so
        // the patch keeps its outline.
        var patch = Furniture(name, position, 180, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(180f, 22f), color)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 40f, bottom - 16f), new Vector2(60f, 14f), color.Lighten(0.15f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 45f, bottom - 14f), new Vector2(50f, 12f), color.Darken(0.08f))),
        ]);
        // The area's name is built from the patch's, giving "Snow Patch Top" and "Grass Patch
        // Top".
        PetArea(patch, name + " Top", guid, new Vector2(0f, PET_AREA_HEIGHT), 1.8f, handlers);
    }

    private static void Bag(Vector2 position)
    {
        var bag = Furniture("Carrier Bag", position, 150, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(150f, 64f), ContentArt.Lilac, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 40f, bottom - 66f), new Vector2(c.X + 40f, bottom - 66f), 6f, ContentArt.Lilac.Darken(0.2f))),
            VectorShape.Circle(new Vector2(c.X + 45f, bottom - 32f), 16f, ContentArt.Ink.WithAlpha(0.35f)) with { OutlineWidth = 0f },
        ]);
        PetArea(bag, "Carrier Bag Inside", BAG_GUID, new Vector2(0f, 0.5f), 1.4f, typeof(LevelCACatCarrierBagDropAreaHandler), typeof(LevelCADogCarrierBagDropAreaHandler));
    }

    private static void Mirror(Vector2 position)
    {
        // The mirror stands 0.8 right of MIRROR_X to leave floor in front of it for the pet.
        var mirror = Furniture("Pet Mirror", position + new Vector2(0.8f, 0f), 80, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(80f, 170f), ContentArt.Lemon, 30f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 88f), new Vector2(60f, 146f), ContentArt.Sky.Lighten(0.45f), 24f) with { OutlineWidth = 2f },
            VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 130f), new Vector2(c.X + 4f, bottom - 150f), 4f, Color.White) with { OutlineWidth = 0f },
        ]);
        // Offset back to the left: 28 + 0.8 - 1.1 puts the area's middle at 27.7, so it spans 27
        // to 28.4 and the pet stands beside the glass.
        PetArea(mirror, "Pet Mirror Floor", MIRROR_GUID, new Vector2(-1.1f, PET_AREA_HEIGHT), 1.4f, typeof(LevelCACatMirrorAreaHandler), typeof(LevelCADogMirrorAreaHandler));
    }

    // A round bath on feet: a cat lies in the middle or sits on the rim.
    private static void CatPool(Vector2 position)
    {
        var pool = Furniture("Cat Pool", position, 260, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(260f, 60f), ContentArt.Berry, 28f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X - 20f, bottom - 56f), new Vector2(190f, 20f), ContentArt.Sky.Lighten(0.2f)) with { OutlineWidth = 2f },
            VectorShape.Circle(new Vector2(c.X - 60f, bottom - 60f), 5f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 20f, bottom - 58f), 4f, Color.White) with { OutlineWidth = 0f },
        ]);
        // Two single seats, so one cat can lie in the middle while another sits on the rim. They
        // must not overlap: the middle spans -1 to 0.6 and the side 0.85 to 1.35, a little higher
        // up.
        Seat(pool, "Cat Pool Middle", CAT_POOL_MIDDLE_GUID, new Vector2(-0.2f, 0.5f), 1.6f).SceneObject.AddComponent<LevelCACatPoolMiddleDropAreaHandler>();
        Seat(pool, "Cat Pool Side", CAT_POOL_SIDE_GUID, new Vector2(1.1f, 0.62f), 0.5f).SceneObject.AddComponent<LevelCACatPoolSideDropAreaHandler>();
    }

    private static void DogPool(Vector2 position)
    {
        var pool = Furniture("Dog Pool", position, 230, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(230f, 44f), ContentArt.Teal, 20f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(200f, 16f), ContentArt.Sky.Lighten(0.25f)) with { OutlineWidth = 2f },
        ]);
        // Unlike the cats' pool this is one PetArea, not single seats, and its only handler is for
        // dogs.
        PetArea(pool, "Dog Pool Water", DOG_POOL_GUID, new Vector2(0f, 0.35f), 2f, typeof(LevelCADogPoolDropAreaHandler));
    }

    private static void Puddle(Vector2 position)
    {
        var puddle = Furniture("Water Puddle", position, 170, 20, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom - 9f), new Vector2(170f, 18f), ContentArt.Sky.Lighten(0.25f)) with { OutlineWidth = 2f },
            VectorShape.Ellipse(new Vector2(c.X - 30f, bottom - 11f), new Vector2(50f, 6f), Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        ]);
        PetArea(puddle, "Water Puddle Water", PUDDLE_GUID, new Vector2(0f, PET_AREA_HEIGHT), 1.8f, typeof(LevelCACatPuddleDropAreaHandler), typeof(LevelCADogPuddleDropAreaHandler));
    }

    // A bell on the wall at a dog's height when it jumps; each ring drops a treat below it.
    private static void Bell(Vector2 position)
    {
        // The whole object is raised by BELL_HEIGHT, so local y = 0 is 2.2 above the ground for
        // everything hung on it below.
        var bell = Furniture("Bell Toy", position + new Vector2(0f, BELL_HEIGHT), 70, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 72f), new Vector2(70f, 14f), ContentArt.Cocoa, 6f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 66f), new Vector2(c.X, bottom - 46f), 3f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(46f, 44f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 6f), 6f, ContentArt.Lemon.Darken(0.2f))),
        ]);
        // Brings the area back down to the floor: 0.3 - 2.2 = -1.9 local, which is 0.3 above the
        // ground.
        var area = PetArea(bell, "Bell Toy Floor", BELL_GUID, new Vector2(0f, PET_AREA_HEIGHT - BELL_HEIGHT), 1.6f, typeof(LevelCADogBellToyAreaHandler));
        // Found because the line before passed this type to PetArea; without it there this would
        // be null and the field writes below would throw.
        var handler = area.GetComponent<LevelCADogBellToyAreaHandler>()!;
        var spawnPoint = new SceneObject("Bell Toy Treat Point", bell.Transform);
        // Treats appear 0.9 right of the bell and 0.05 above the ground, just outside the area's
        // half width of 0.8, so they don't land in the dog's spot.
        spawnPoint.Transform.LocalPosition = new Vector3(0.9f, 0.05f - BELL_HEIGHT, 0f);
        handler._spawnPoint = spawnPoint.Transform;
        // Refers to the treat by id alone; PetShopTemplates.Register is what registers a template
        // under it, and PetShopScene calls that before the scene can be built.
        handler._dogTreatToSpawn = new PDPrefabReference { prefabGuid = PetShopTemplates.DOG_TREAT_GUID };
        handler._soundName = BELL_SOUND;
    }
}
