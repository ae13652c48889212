/*
 * Builds the shop's aquarium: Build draws the tank, hangs drop areas for the water, the bottom and
 * the food on it, then adds the fish, the coral niche and the food shaker. Children of the tank
 * are placed from its base, while the shaker and the niche's gifts stand in world coordinates and
 * add X and groundTop themselves. Play is left to the level components, which are created here and
 * have their fields filled in. The water area comes first, because the food container and both
 * floating fish refer to it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// An aquarium on a stand with two fish floating in its water and a striped fish swimming to and fro for show; the food
/// shaker beside it, held over the water, sprinkles food that the fish come down to eat. The coral niche at its
/// bottom hides a pearl and a shell in its branches, which fall to the aquarium's bottom the first time something is put into it.
/// </summary>
public static class PetShopAquarium
{
    /// <summary>
    /// World x of the tank's middle; the shaker and the gifts add their own offsets to it.
    /// </summary>
    public const float X = -3.2f;
    /// <summary>
    /// Height of the aquarium's floor above the tank's base. The stand is drawn 90 pixels tall to
    /// match this 0.9, so the picture has to change along with it.
    /// </summary>
    public const float STAND_HEIGHT = 0.9f;
    public const float WIDTH = 2.2f;
    public const float HEIGHT = 1.3f;

    /// <summary>The fish float here, above the aquarium's floor, so they have room to come down to the food.</summary>
    public const float WATER_HEIGHT = 1.4f;

    /// <summary>The food's area; the fish eat <see cref="LevelAquariumContainer.EATING_DEPTH"/> below its middle, on the floor.</summary>
    public const float FOOD_MIDDLE = STAND_HEIGHT + LevelAquariumContainer.EATING_DEPTH;
    /// <summary>
    /// Counted from the water area, not from the ground: 1.4 + 0.1 puts a fish 1.5 above the tank's
    /// base, which is 0.6 above the floor at 0.9.
    /// </summary>
    public const float FISH_HEIGHT = 0.1f;
    public const float SHAKER_X = X + 1.7f;
    public const int MAX_FOOD = 8;
    /// <summary>
    /// The GUIDs from here on are scene identities. Each has to differ from the others, and a
    /// changed one no longer matches anything stored under the old value.
    /// </summary>
    public const string WATER_GUID = "0de4cf6a-8b9c-4ddb-9ef5-d09bbcd35e08";
    public const string FISH_GUID = "1ef5d07b-9cad-4eec-8f06-e1acbde46f19";
    public const string SECOND_FISH_GUID = "4b8e2c6a-0d3f-4a71-9c5e-7f1b3d5a9c31";
    public const string FOOD_GUID = "5c9f3d7b-1e4a-4b82-8d6f-8a2c4e6b0d42";
    public const string SHAKER_GUID = "6da04e8c-2f5b-4c93-9e7a-9b3d5f7c1e53";
    public const string NICHE_GUID = "7eb15f9d-3a6c-4da4-8f8b-ac4e6a8d2f64";
    public const string BOTTOM_GUID = "b2f59d3e-7eaf-4be8-8dcf-e08cae1c6da8";
    public const string NICHE_HOLE_GUID = "a1e48c2d-6d9f-4ad7-9cbe-df7b9db05c97";
    public const string PEARL_GUID = "8fc26a0e-4b7d-4eb5-9a9c-bd5f7b9e3a75";
    public const string SHELL_GUID = "90d37b1f-5c8e-4fc6-8bad-ce6a8caf4b86";
    public const string SHAKER_NAME = "Fish Food Shaker";
    public const string NICHE_NAME = "Coral Niche";
    /// <summary>
    /// Drawing order of the coral. The gifts take two less, 34, which is still above the floating
    /// fish at 30, so they show in front of the fish and behind the coral.
    /// </summary>
    private const int TANK_FRONT_ORDER = 36;

    /// <summary>
    /// Build names the food by its GUID and does not call this, so the caller has to make both
    /// calls.
    /// </summary>
    public static void Register() => PetShopFishFood.Register();

    public static void Build(float groundTop)
    {
        // Stays open until Build returns, so the fields set below, after their components are
        // added, are filled in before it closes.
        using var build = Objects.BeginBuild();
        // In these pictures y grows downwards and bottom is the lower edge, so the 90-tall stand
        // has its middle at bottom - 45 and rests on the ground.
        var sprite = PlaceFurniture.StandingSprite("petshop/aquarium", 230, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(200f, 90f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 155f), new Vector2(226f, 136f), ContentArt.Sky.Lighten(0.2f).WithAlpha(0.6f), 14f) with { OutlineWidth = 3f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 60f, bottom - 96f), new Vector2(40f, 12f), ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 76f, bottom - 92f), new Vector2(c.X + 82f, bottom - 150f), 5f, ContentArt.Leaf)),
        ]);
        var tank = PlaceFurniture.Furniture("Aquarium", new Vector2(X, groundTop), sprite);
        var water = PlaceFurniture.Area<LevelDropArea>("Aquarium Water", tank, WATER_GUID, new Vector2(0f, WATER_HEIGHT), new Vector2(WIDTH, PlaceFurniture.AREA_THICKNESS));
        // The text comes from LevelCAFishHandler, the emote handler PetShopAnimals puts on a fish,
        // so the water and the fish share one constant.
        water.SceneObject.AddComponent<LevelLabelHandler>()!.Label = LevelCAFishHandler.AQUARIUM_LABEL;
        // Where what falls in the water comes to rest.
        PlaceFurniture.Area<LevelDropArea>("Aquarium Bottom", tank, BOTTOM_GUID, new Vector2(0f, STAND_HEIGHT), new Vector2(WIDTH - 0.2f, PlaceFurniture.AREA_THICKNESS));
        // 0.3 narrower than the water, so the food's area ends 0.15 short of it on either side.
        var food = PlaceFurniture.Area<LevelAquariumContainer>("Aquarium Food", tank, FOOD_GUID, new Vector2(0f, FOOD_MIDDLE), new Vector2(WIDTH - 0.3f, 0.9f));
        food._fishFoodPrefabRef = new PDPrefabReference { prefabGuid = PetShopFishFood.GUID };
        food._maxFilling = MAX_FOOD;
        // The container's own area is a separate one, so it has to be told which water the fish
        // are in.
        food._aquariumDropArea = water;

        // The fish float off-centre, so that a happy turn shows.
        Fish(water, FISH_GUID, -0.6f);
        // With the first fish at -0.6 the two are 1.05 apart, and both lie within the water's half
        // width of 1.1.
        Fish(water, SECOND_FISH_GUID, 0.45f);
        MovingFish(tank);
        CoralNiche(tank, groundTop);
        var shaker = Beings.Thing(SHAKER_NAME, SHAKER_GUID, new Vector2(X + 1.5f, groundTop), 34, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(34f, 48f), ContentArt.Berry, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 54f), new Vector2(30f, 14f), ContentArt.Lemon, 5f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(18f, 12f), ContentArt.Cream)),
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 59f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 6f, bottom - 59f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        // The filler is on the item itself and not on the tank, so it goes along when the shaker
        // is dragged.
        shaker.SceneObject.AddComponent<LevelFishFoodFillerOnDragItemHandler>()!._color = ContentArt.Coral;
    }

    private static void Fish(LevelDropArea water, string guid, float x)
    {
        // Animal logs the failure and gives null when the skeleton cannot be loaded; the tank is
        // then built without this fish.
        if (PetShopAnimals.Animal(SpineType.Fish, Vector2.Zero, guid, water.Transform) is { } fish)
        {
            // Animal sets a world position, here zero, even on an object with a parent. The local
            // position has to be set after it, or the fish would stay at the world's origin.
            fish.Transform.LocalPosition = new Vector3(x, FISH_HEIGHT, 0f);
            // PetShopAnimals.Build registers menu pictures only for the animals it makes itself,
            // so this fish needs its own call.
            PetMenuPictures.RegisterFor(fish.SceneObject);
        }
    }

    /// <summary>
    /// A picture with a mover, not an animal: it gets no skeleton, no emotes and no scene identity.
    /// </summary>
    private static void MovingFish(SceneObject tank)
    {
        // The outer object holds the place in the tank and carries the mover; the body inside it
        // is the part handed over to be moved.
        var swimmer = new SceneObject("Striped Fish", tank.Transform);
        swimmer.Transform.LocalPosition = new Vector3(-0.8f, STAND_HEIGHT + 0.3f, 0f);
        var body = new SceneObject("Striped Fish Body", swimmer.Transform);
        var view = body.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("petshop/striped-fish", 44, 26, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-22f, -10f), c + new Vector2(-10f, 0f), c + new Vector2(-22f, 10f)], ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(4f, 0f), new Vector2(34f, 22f), ContentArt.Lemon)),
            VectorShape.Capsule(c + new Vector2(0f, -9f), c + new Vector2(0f, 9f), 2.5f, ContentArt.Coral) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(13f, -2f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        // One below the food, so sprinkled food is drawn in front of this fish.
        view.SortingOrder = PetShopFishFood.ORDER - 1;
        var moving = swimmer.AddComponent<LevelMovingFish>()!;
        moving._fish = body.Transform;
        moving._heightLoop = 0.12f;
        moving._timeLoop = 1.6f;
        moving._horizontalLoop = 1.2f;
        moving._horizontalLoopTime = 4f;
    }

    // The coral stands in front of what it hides.
    private static void CoralNiche(SceneObject tank, float groundTop)
    {
        var coral = new SceneObject(NICHE_NAME, tank.Transform);
        // Gift repeats this 0.55 in world coordinates, so the coral and its gifts have to be moved
        // together.
        coral.Transform.LocalPosition = new Vector3(0.55f, STAND_HEIGHT, 0f);
        var view = coral.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("petshop/coral", 60, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 6f), new Vector2(c.X - 22f, bottom - 46f), 6f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 18f, bottom - 6f), new Vector2(c.X + 22f, bottom - 50f), 6f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(60f, 16f), ContentArt.Coral, 6f)),
        ]);
        view.SortingOrder = TANK_FRONT_ORDER;
        // A child of the coral, so its height counts from the coral's foot: 0.9 + 0.38 = 1.28
        // above the tank's base.
        var niche = PlaceFurniture.Area<LevelDropArea>(NICHE_NAME + " Hole", coral, NICHE_HOLE_GUID, new Vector2(0f, 0.38f), new Vector2(0.3f, PlaceFurniture.AREA_THICKNESS));
        var gifts = new[]
        {
            // The pearl lies in its open oyster, both big enough to tell from the sea shell beside it.
            Gift("Pearl", PEARL_GUID, -0.36f, groundTop, 62, 40, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(60f, 26f), ContentArt.Slate.Lighten(0.35f))) with { Shadow = true },
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 22f), 14f, ContentArt.Cream.Lighten(0.3f))),
                VectorShape.Circle(new Vector2(c.X - 5f, bottom - 27f), 4f, Color.White) with { OutlineWidth = 0f },
            ]),
            Gift("Sea Shell", SHELL_GUID, 0.36f, groundTop, 60, 44, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 8f, bottom - 2f), new Vector2(c.X + 8f, bottom - 2f), new Vector2(c.X + 29f, bottom - 30f), new Vector2(c.X, bottom - 43f), new Vector2(c.X - 29f, bottom - 30f)], ContentArt.Peach, 10f)) with { Shadow = true },
                VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 38f), 2f, ContentArt.Coral) with { OutlineWidth = 0f },
                VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X - 18f, bottom - 30f), 2f, ContentArt.Coral) with { OutlineWidth = 0f },
                VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X + 18f, bottom - 30f), 2f, ContentArt.Coral) with { OutlineWidth = 0f },
            ]),
        };
        var coralNiche = coral.AddComponent<LevelCoralNiche>()!;
        coralNiche._coralNicheDropArea = niche;
        coralNiche._gifts = gifts;
        // A bare SceneObject has no identity of its own, unlike the areas, which are given their
        // GUID when they are made.
        coral.AddComponent<PDSceneObject>().SetSceneGuid(NICHE_GUID);
    }

    // Tucked in the coral's branches, either side of the niche, held there until they fall out.
    private static LevelItem Gift(string name, string guid, float x, float groundTop, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        // In world coordinates, with x counted from the coral's middle: the pearl lands at -3.2 +
        // 0.55 - 0.36 = -3.01 and the shell at -2.29, both 1.02 above the ground.
        var gift = Beings.Thing(name, guid, new Vector2(X + 0.55f + x, groundTop + STAND_HEIGHT + 0.12f), width, height, shapes);
        gift.SceneObject.GetComponent<SpriteView>()!.SortingOrder = TANK_FRONT_ORDER - 2;
        return gift;
    }
}
