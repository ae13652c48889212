/*
 * Runs the firework manager for thirty simulated seconds with two burst templates and samples the
 * sky ten times a second. The manager spawns by itself through the spawner beside it, and the test
 * only watches: positions, the highest number alive at once, and how many different bursts
 * appeared in all.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Park;
using Lumora.Tests.game_framework.level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.machines_music_media;

/// <summary>The sky show spawning the park's bursts by itself.</summary>
public sealed class FireworkEffectManagerTests
{
    [Fact]
    public void Bursts_go_off_inside_the_sky_rectangle_never_more_than_twenty_at_once_and_each_clears_itself_away()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            ParkSkyShow.RegisterTemplates();
            var show = new SceneObject("Sky Show");
            var manager = show.AddComponent<FireworkEffectManager>();
            manager._spawner = show.AddComponent<LevelSpawner>();
            manager._prefabReferences = [new PDPrefabReference { prefabGuid = ParkSkyShow.RED_BURST_GUID }, new PDPrefabReference { prefabGuid = ParkSkyShow.BLUE_BURST_GUID }];
            // At one burst per 0.1 to 0.2 s, thirty seconds leave room for 150 or more, far beyond
            // the cap.
            manager._minTimePeriod = 0.1f;
            manager._maxTimePeriod = 0.2f;
            manager._minSpawnPosition = new Vector2(-3f, 1f);
            manager._maxSpawnPosition = new Vector2(3f, 2f);
        });
        var spawner = Objects.FindFirst<LevelSpawner>()!;
        var most = 0;
        var seen = new HashSet<SceneObject>();
        // One pass is six frames, a tenth of a second, so 300 passes make 30 s.
        for (var second = 0; second < 30 * 10; second++)
        {
            scene.Test.Frames(6);
            most = Math.Max(most, Objects.FindAll<FireworkEffect>().Count);
            foreach (var burst in Objects.FindAll<FireworkEffect>())
            {
                seen.Add(burst.SceneObject);
                var p = burst.Transform.Position;
                Assert.InRange(p.X, -3f, 3f);
                Assert.InRange(p.Y, 1f, 2f);
            }
        }

        // Equality checks both sides: the cap is reached and never passed in a sample.
        Assert.Equal(FireworkEffectManager.MAX_BURSTS, most);

        // Bursts that cleared themselves away made room for new ones.
        Assert.True(seen.Count > 2 * FireworkEffectManager.MAX_BURSTS, $"only {seen.Count} bursts in 30 s");
        Assert.InRange(spawner.GetInstancesCount(), 1, FireworkEffectManager.MAX_BURSTS);
        Assert.Empty(scene.Test.Errors);
    }
}
