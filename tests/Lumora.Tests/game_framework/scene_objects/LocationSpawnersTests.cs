/*
 * Checks spawners whose results must survive leaving a scene: eggs laid at random spots, and a
 * gift held back by a wall-clock timer. Both tests hand a builder, Spots or Gift, to
 * FixtureRoom.Create, change to the OTHER scene and back, and compare what stands there with what
 * was noted before. Objects are looked up anew after the return through Eggs, Gifts and Objects.
 * The timer test also swaps the shared WallClock.Current for a clock it moves by hand.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.Park;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class LocationSpawnersTests
{
    private const string SPOTS_GUID = "5b070000-0000-4000-8000-000000000001";
    private const string GIFT_SPAWNER_GUID = "5b070000-0000-4000-8000-000000000002";

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void Eggs_placed_at_random_keep_their_places_found_ones_are_topped_up_and_no_two_share_a_place(int locations)
    {
        using var scene = FixtureRoom.Create(() => Spots(locations));
        var eggs = Eggs();
        Assert.Equal(3, eggs.Select(Place).Distinct().Count());
        var spawner = Objects.FindFirst<LevelSpawnerInRandomLocations>()!;
        // Places already used are no longer in Indexes: of 5 places 2 are left, of 9 places 6.
        Assert.Equal(locations - 3, spawner.Indexes.Count);

        var found = eggs[0];
        var foundPlace = Place(found);
        var kept = eggs.Skip(1).Select(Place).ToHashSet();
        // Read before the scene is left, because the refill is compared with the head of the order
        // as it stood then.
        var nextInOrder = spawner.Indexes[0];
        found.SetInteracted();
        scene.Test.Frames(30);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // Eggs leaves out found ones, so three distinct places here mean the found egg was
        // replaced by a new one.
        var places = Eggs().Select(Place).ToList();
        Assert.Equal(3, places.Distinct().Count());
        Assert.Subset(places.ToHashSet(), kept);
        // Single fails unless exactly one place is new. The found egg's own place counts as new
        // too, as it was left out of kept.
        var added = places.Single(p => !kept.Contains(p));
        if (locations == 9)
        {
            // Enough left in the saved order: it goes on where it stopped.
            Assert.Equal(nextInOrder, added);
        }

        var states = Objects.FindFirst<LevelSpawnerInRandomLocations>()!.LocationsStates;
        // The found place must still be marked as interacted, unless the new egg happened to land
        // there.
        Assert.True(states[foundPlace].isObjectInteracted || added == foundPlace);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_gift_on_a_one_minute_timer_comes_on_the_first_visit_not_again_within_the_minute_and_again_after_it()
    {
        // The clock is static, so it is put back in the finally block; otherwise later tests would
        // run on the fixed time.
        var previous = WallClock.Current;
        var clock = new FixedWallClock(new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        WallClock.Current = clock;
        try
        {
            using var scene = FixtureRoom.Create(Gift);
            Assert.Single(Gifts());

            // Taken away from the spot: the next visit within the minute brings none.
            Gifts()[0].Transform.SetParent(null, keepWorldPose: true);
            scene.Test.Frames(2);
            // Just short of the one-minute timer. The further 2 seconds below bring the total to
            // 61, just past it.
            clock.Advance(TimeSpan.FromSeconds(59));
            scene.ChangeScene(LevelTestScene.OTHER);
            scene.ChangeScene(LevelTestScene.NAME);
            Assert.Single(Gifts());
            // The single gift is the one detached above, since its parent is not the timed spot; a
            // newly made one would hang under it.
            Assert.Null(Gifts()[0].Transform.Parent?.SceneObject.GetComponent<LevelTimeSpawner>());

            clock.Advance(TimeSpan.FromSeconds(2));
            scene.ChangeScene(LevelTestScene.OTHER);
            scene.ChangeScene(LevelTestScene.NAME);
            // The detached gift and one new one.
            Assert.Equal(2, Gifts().Count);
            Assert.Empty(scene.Test.Errors);
        }
        finally
        {
            WallClock.Current = previous;
        }
    }

    private static List<ParkEgg> Eggs() => Objects.FindAll<ParkEgg>().Where(e => e.IsAlive() && !e.IsFound).ToList();

    private static List<LevelSpawn> Gifts() => Objects.FindAll<LevelSpawn>().Where(g => g.IsAlive()).ToList();

    /// <summary>
    /// Turns a position back into the spot's index by undoing the i - 4 of Spots: an egg at x = -1
    /// gives 3. Rounding absorbs small offsets.
    /// </summary>
    private static int Place(ParkEgg egg) => (int)MathF.Round(egg.Transform.Position.X + 4f);

    private static void Spots(int count)
    {
        ParkEggsAndGift.RegisterTemplates();
        var spots = new SceneObject("Spots");
        spots.AddComponent<PDSceneObject>().SetSceneGuid(SPOTS_GUID);
        var spawner = spots.AddComponent<LevelSpawnerInRandomLocations>();
        spawner._numberOfItemsToSpawn = 3;
        spawner._prefab = TemplateRegistry.Find(ParkEggsAndGift.EGG_PATH);
        spawner._locations = Enumerable.Range(0, count).Select(i =>
        {
            var spot = new SceneObject($"Spot {i}", spots.Transform);
            spot.Transform.LocalPosition = new Vector3(i - 4f, LevelTestScene.FLOOR_TOP, 0f);
            return spot.Transform;
        }).ToArray();
    }

    private static void Gift()
    {
        ParkEggsAndGift.RegisterTemplates();
        var spot = new SceneObject("Gift Spot");
        spot.Transform.Position = new Vector3(1f, LevelTestScene.FLOOR_TOP, 0f);
        var identity = spot.AddComponent<PDSceneObject>();
        identity.SetSceneGuid(GIFT_SPAWNER_GUID);
        var timed = spot.AddComponent<LevelTimeSpawner>();
        timed._spawner = spot.AddComponent<LevelSpawner>();
        timed._prefabReference = new PDPrefabReference { prefabGuid = ParkEggsAndGift.GIFT_PREFAB_GUID };
        timed._pdSceneObject = identity;
        timed._minutes = 1f;
        // Room for more than the two gifts the test expects, so the timer and not the limit
        // decides.
        timed._maxInstances = 3;
        timed._spawnPosition = spot.Transform;
        timed._spawnParent = spot.Transform;
    }
}
