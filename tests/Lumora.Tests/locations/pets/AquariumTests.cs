using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.multiplayer;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.locations.pets;

public sealed class AquariumTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;

    /// <summary>
    /// The shaker held over the water sprinkles a flake of its colour every 0.2 s until the aquarium holds its most,
    /// and then adds nothing however long it stays; taken away it stops at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3)]
    [InlineData(2f, PetShopAquarium.MAX_FOOD)]
    public void The_shaker_over_the_water_adds_a_flake_every_fifth_of_a_second_up_to_the_most(float heldSeconds, int flakes)
    {
        using var scene = Load();
        var aquarium = Objects.FindFirst<LevelAquariumContainer>()!;
        var shaker = scene.Item(PetShopAquarium.SHAKER_NAME);
        var pointer = PointerGestures.DrawnMiddle(shaker);
        scene.Press(pointer);
        var water = aquarium.GetWorldBounds().Center;
        var over = new Vector2(water.X, water.Y + 0.2f);
        scene.MoveFingerTo(ref pointer, over);
        var frames = 0;
        while (aquarium.FishFood.Count == 0 && frames++ < 120)
        {
            scene.Test.Frames();
        }

        Assert.Single(aquarium.FishFood);
        scene.Test.Frames((int)MathF.Round(heldSeconds * 60f) - 1);
        Assert.Equal(flakes, aquarium.FishFood.Count);
        Assert.All(aquarium.FishFood, flake => Assert.Equal(ContentArt.Coral, flake.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor()));
        Assert.All(aquarium.FishFood, flake => Assert.True(aquarium.GetWorldBounds().Contains(flake.Transform.Position with { Z = 0f })));

        scene.MoveFingerTo(ref pointer, pointer + new Vector2(3f, 0f));
        var left = aquarium.FishFood.Count;
        scene.Test.Frames(60);
        Assert.Equal(left, aquarium.FishFood.Count);
        scene.Release();
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// With food in the water, within the longest wait all fish swim down, one eats and the food is gone, and they
    /// swim back up to where they float; a fish taken out on its way down does not keep the others from finishing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fish_come_down_to_eat_the_food_and_swim_back_up(bool takeOneOut)
    {
        using var scene = Load();
        var aquarium = Objects.FindFirst<LevelAquariumContainer>()!;
        var fish = aquarium.FishInAquarium.ToList();
        Assert.Equal(2, fish.Count);
        var floating = fish[1].Transform.Position.Y;
        for (var i = 0; i < 3; i++)
        {
            aquarium.AddFishFood(ContentArt.Leaf);
        }

        Assert.True(TestKit.RunUntil(scene.Test, () => aquarium.IsFishEating, 60 * 8));
        if (takeOneOut)
        {
            scene.Test.Frames(5);
            scene.DragItemTo(fish[0], new Vector2(0f, FLOOR + 0.5f));
            scene.Release(30);
            Assert.DoesNotContain(fish[0], aquarium.FishInAquarium);
        }

        var eatingDepth = aquarium.Transform.Position.Y - LevelAquariumContainer.EATING_DEPTH;
        Assert.True(TestKit.RunUntil(scene.Test, () => fish[1].GetCurrentAnimationName() == LevelAquariumContainer.EATING_ANIMATION, 60 * 4));
        Assert.Equal(eatingDepth, fish[1].Transform.Position.Y, 2);
        scene.Test.Frames(45);
        Assert.Empty(aquarium.FishFood);
        Assert.DoesNotContain(Objects.FindAll<Trov.PersistentData.PDPrefab>(), p => p.PrefabGuid == PetShopFishFood.GUID);

        Assert.True(TestKit.RunUntil(scene.Test, () => !aquarium.IsFishEating, 60 * 6));
        Assert.Equal(floating - PetShopAquarium.FISH_HEIGHT, fish[1].Transform.Position.Y, 2);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Two devices whose aquariums the session seeds alike put the same flakes in the same places, a guest's as the
    /// host's; another seed puts them elsewhere.
    /// </summary>
    [Fact]
    public void Aquariums_seeded_alike_by_the_session_place_the_same_food()
    {
        var host = FlakesInSession(guest: false, ReplaySession.SEED);
        var guest = FlakesInSession(guest: true, ReplaySession.SEED);
        var other = FlakesInSession(guest: true, ReplaySession.SEED + 1);
        Assert.Equal(5, host.Count);
        Assert.Equal(host, guest);
        Assert.NotEqual(host, other);
    }

    /// <summary>
    /// A guest's scene is seeded before it loads, so its aquarium, made after the seed, still takes it; and an aquarium
    /// whose eating waits ran longer on one device (each wait draws from its generator) places the same food all the same.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 8f)]
    public void A_guests_aquarium_seeded_before_it_was_made_or_that_waited_longer_places_the_hosts_food(bool seededBeforeMade, float secondsBefore)
    {
        var host = FlakesInSession(guest: false, ReplaySession.SEED);
        var guest = FlakesInSession(guest: true, ReplaySession.SEED, seededBeforeMade, secondsBefore);
        Assert.Equal(host, guest);
    }

    /// <summary>The first thing put into the coral niche lets its pearl and shell go; the niche stays opened after a reload.</summary>
    [Fact]
    public void The_coral_niche_lets_its_gifts_fall_the_first_time_only()
    {
        using var scene = Load();
        var niche = Objects.Find(PetShopAquarium.NICHE_NAME)!.GetComponent<LevelCoralNiche>()!;
        var hole = Objects.Find(PetShopAquarium.NICHE_NAME + " Hole")!.GetComponent<LevelDropArea>()!;
        var pearl = scene.Item("Pearl");
        Assert.Null(pearl.CurrentDropArea);
        var pebble = scene.Item("Pebble");

        var aim = hole.GetWorldBounds().Center;
        scene.DragItemTo(pebble, new Vector2(aim.X, aim.Y + 0.05f));
        scene.Release(120);
        Assert.True(hole == pebble.CurrentDropArea, $"pebble at {pebble.Position2D} on {pebble.CurrentDropArea?.Name}, hole at {aim}");
        Assert.True(niche.IsGiftTaken);
        Assert.NotNull(pearl.CurrentDropArea);
        Assert.NotNull(scene.Item("Sea Shell").CurrentDropArea);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        niche = Objects.Find(PetShopAquarium.NICHE_NAME)!.GetComponent<LevelCoralNiche>()!;
        Assert.True(niche.IsGiftTaken);
        Assert.Empty(scene.Test.Errors);
    }

    private static List<Vector2> FlakesInSession(bool guest, int seed, bool seededBeforeMade = false, float secondsBefore = 0f)
    {
        using var t = TestEngine.Create();
        using var session = guest ? ReplaySession.Enter(ReplaySession.SENDER_UID) : ReplaySession.EnterAsHost();
        PetShopAquarium.Register();
        t.Engine.Scenes.Register("AquariumSession", _ => PlaceFurnitureTrial());
        if (seededBeforeMade)
        {
            Trov.Multiplayer.MPDataGenerator.Init([ReplaySession.RECEIVER_UID, ReplaySession.SENDER_UID], seed, ReplaySession.GUID_PREFIX);
        }

        t.Engine.Scenes.LoadImmediate("AquariumSession");
        t.Frames(2);
        var aquarium = Objects.FindFirst<LevelAquariumContainer>()!;
        if (!seededBeforeMade)
        {
            Trov.Multiplayer.MPDataGenerator.Init([ReplaySession.RECEIVER_UID, ReplaySession.SENDER_UID], seed, ReplaySession.GUID_PREFIX);
        }

        t.Frames((int)MathF.Round(secondsBefore * 60f));
        for (var i = 0; i < 5; i++)
        {
            aquarium.AddFishFood(ContentArt.Coral);
        }

        return [.. aquarium.FishFood.Select(flake => new Vector2(flake.Transform.Position.X, flake.Transform.Position.Y))];
    }

    private static void PlaceFurnitureTrial()
    {
        content.places.shared.PlaceFurnitureTests.BuildTrial();
        PetShopAquarium.Build(Lumora.Content.Places.Park.ParkScene.GROUND_TOP);
    }

    private static LevelTestScene Load() => FixtureRoom.Create(() =>
    {
        PetShopAquarium.Register();
        PetShopAquarium.Build(FLOOR);
        Beings.Thing("Pebble", LevelTestScene.GuidOf(71), new Vector2(1f, FLOOR), 20, 16, (c, bottom) => [VectorShape.Circle(new Vector2(c.X, bottom - 8f), 8f, ContentArt.Slate)]);
    });
}
