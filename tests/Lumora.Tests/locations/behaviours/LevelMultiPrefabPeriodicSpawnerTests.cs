/*
 * Runs LevelMultiPrefabPeriodicSpawner in a small built scene and checks what it spawns, where,
 * when and under which scene GUID. Scene() registers three templates and builds a spawner with
 * three places; a test then steps frames and reads the newest spawn through Last(), which turns
 * the prefab GUID back into a name. Spawner() looks the component up afresh, so one scene must be
 * disposed before the next is built. The shared-play tests change static MPManager state and
 * switch the multiplayer flag off again in a finally block.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.behaviours;

public sealed class LevelMultiPrefabPeriodicSpawnerTests
{
    private const string SPAWNER_GUID = "5b0a1e00-0000-4000-8000-0000000000b0";
    /// <summary>
    /// Frames that cover one spawn period, since Scene() sets both time bounds to 1.
    /// </summary>
    private const int FRAMES_A_SECOND = 60;
    /// <summary>
    /// The index ties a name to its GuidOf value, its registered template and its position in the
    /// spawner's list, so reordering changes the expected sequence.
    /// </summary>
    private static readonly string[] s_names = ["A", "B", "C"];
    /// <summary>
    /// The values differ from one another, so a spawn's X alone tells which place was used.
    /// </summary>
    private static readonly float[] s_placeXs = [-4f, -1f, 2f];

    /// <summary>
    /// The two lists advance side by side but start apart: templates at index 1 (B, C, A), places
    /// at index 0 (-4, -1, 2). With three entries in both, the fourth spawn repeats the first pair.
    /// </summary>
    [Fact]
    public void In_list_order_the_spawns_start_at_the_second_template_and_the_places_go_round_one_a_pause()
    {
        using var scene = Scene(isRandom: false, maxInstances: 10);
        var spawned = new List<(string Name, float X)>();

        // Equal bounds: one spawn a second, the first one pause after the post-init; looked at half-way between spawns.
        scene.Test.Frames(FRAMES_A_SECOND / 2);
        Assert.Equal(0, Spawner()._spawner!.GetInstancesCount());
        for (var pause = 1; pause <= 4; pause++)
        {
            scene.Test.Frames(FRAMES_A_SECOND);
            Assert.Equal(pause, Spawner()._spawner!.GetInstancesCount());
            spawned.Add(Last());
        }

        Assert.Equal([("B", -4f), ("C", -1f), ("A", 2f), ("B", -4f)], spawned);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The limit must hold back a spawn without ending the timer. After 5.5 periods five attempts
    /// were due but two copies exist.
    /// </summary>
    [Fact]
    public void At_the_limit_it_keeps_trying_and_spawns_again_once_a_copy_is_taken_away()
    {
        using var scene = Scene(isRandom: false, maxInstances: 2);
        scene.Test.Frames(5 * FRAMES_A_SECOND + FRAMES_A_SECOND / 2);
        var spawner = Spawner()._spawner!;
        Assert.Equal(2, spawner.GetInstancesCount());

        LevelUtils.DestroyLevelItem(spawner.Instances[0].GetComponent<LevelItem>()!, shouldAddRestoreData: true);
        // Two frames let the destroyed copy leave the count. They end at frame 332, before the
        // next attempt is due at about 360, so the count of 1 is seen first; the 60 frames after
        // that take in the attempt.
        scene.Test.Frames(2);
        Assert.Equal(1, spawner.GetInstancesCount());
        scene.Test.Frames(FRAMES_A_SECOND);
        Assert.Equal(2, spawner.GetInstancesCount());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Two_devices_in_shared_play_draw_the_same_templates_places_and_scene_guids_from_the_seed_0()
    {
        var runs = new List<List<(string Name, float X, string Guid)>>();
        try
        {
            for (var device = 0; device < 2; device++)
            {
                // Declared inside the loop body, so the first device's scene is disposed before
                // the second is built and Spawner() cannot find the wrong one.
                using var scene = Scene(isRandom: true, maxInstances: 10, isShared: true);
                var spawns = new List<(string, float, string)>();
                scene.Test.Frames(FRAMES_A_SECOND / 2);
                for (var pause = 0; pause < 6; pause++)
                {
                    scene.Test.Frames(FRAMES_A_SECOND);
                    var (name, x) = Last();
                    spawns.Add((name, x, Spawner()._spawner!.Instances[^1].GetComponent<PDSceneObject>()!.SceneGuid));
                }

                runs.Add(spawns);
            }
        }
        finally
        {
            // The flag is static and outlives the scene, so it is reset even when an assertion
            // fails; otherwise later tests would run in shared play.
            MPManager.SetMultiplayerGameForTests(false);
        }

        Assert.Equal(runs[0], runs[1]);
        // The GUID is the host changes counter, the infix and a running number from 1, so six
        // spawns end in 1 to 6.
        Assert.Equal(
            [.. Enumerable.Range(1, 6).Select(n => MPManager.HostChangesCounter + LevelMultiPrefabPeriodicSpawner.GUID_INFIX + n)],
            runs[0].Select(s => s.Guid));
        // Two runs that kept picking one template would also be equal; this makes sure the draw
        // varies.
        Assert.True(runs[0].Select(s => s.Name).Distinct().Count() > 1, "random templates drew one template only");
    }

    /// <summary>
    /// A guest joins a park whose tree already let apples fall on the host: the host's tree starts again with the
    /// session's new seed, so the apples that fall from then on are the same ones, by scene GUID and place, on the
    /// host and on the guest, whose tree starts with its scene.
    /// </summary>
    [Fact]
    public void A_guest_joining_a_place_whose_tree_already_runs_gets_the_hosts_next_apples()
    {
        const int JOINED_COUNTER = 1;
        var runs = new List<List<(string Name, float X, string Guid)>>();
        try
        {
            // A block rather than a using declaration: the host scene has to be gone before the
            // guest's is built further down.
            using (var host = Scene(isRandom: true, maxInstances: 20, isShared: true))
            {
                // 195 frames, or 3.25 periods: three apples have fallen and the fourth is not yet
                // due when the session changes.
                host.Test.Frames((3 * FRAMES_A_SECOND) + (FRAMES_A_SECOND / 4));
                Assert.Equal(3, Spawner()._spawner!.GetInstancesCount());
                // Host and guest make these two calls in the same order and with the same values,
                // which is what makes their later draws comparable. The host does it under a
                // running spawner, the guest before its spawner exists.
                MPManager.SetHostChangesCounter(JOINED_COUNTER);
                MPDataGenerator.Init([1, 2], 77, "1_1_1_");
                // The three earlier apples stay in the spawner's count, so the host's checks run
                // from 4 to 8 while the guest's run from 1 to 5.
                runs.Add(NextSpawns(host, count: 5, already: 3));
            }

            using var guest = Scene(isRandom: true, maxInstances: 20, isShared: true, beforeBuild: () =>
            {
                MPManager.SetHostChangesCounter(JOINED_COUNTER);
                MPDataGenerator.Init([1, 2], 77, "1_1_1_");
            });
            runs.Add(NextSpawns(guest, count: 5, already: 0));
        }
        finally
        {
            MPManager.SetMultiplayerGameForTests(false);
        }

        Assert.Equal(runs[0], runs[1]);
        // Equal lists alone would not show that the new counter was taken up; the prefix, 1
        // followed by the infix, does.
        Assert.StartsWith(JOINED_COUNTER + LevelMultiPrefabPeriodicSpawner.GUID_INFIX, runs[0][0].Guid, StringComparison.Ordinal);
    }

    // The spawns that follow, looked at half-way between two: one a second from the start (or the restart).
    private static List<(string Name, float X, string Guid)> NextSpawns(LevelTestScene scene, int count, int already)
    {
        var spawns = new List<(string, float, string)>();
        // Half a period of offset keeps later looks away from the moment of a spawn, where one
        // frame more or less would change the count.
        scene.Test.Frames(FRAMES_A_SECOND / 2);
        for (var pause = 1; pause <= count; pause++)
        {
            scene.Test.Frames(FRAMES_A_SECOND);
            // Exactly one new copy a period means that reading the last instance below misses
            // none.
            Assert.Equal(already + pause, Spawner()._spawner!.GetInstancesCount());
            var (name, x) = Last();
            spawns.Add((name, x, Spawner()._spawner!.Instances[^1].GetComponent<PDSceneObject>()!.SceneGuid));
        }

        Assert.Empty(scene.Test.Errors);
        return spawns;
    }

    /// <summary>
    /// Spawn() is called directly, with no frames stepped, so the two errors come from the two
    /// calls: first with no templates, then with no places either. Both return null and leave the
    /// count at 0.
    /// </summary>
    [Fact]
    public void Without_places_or_templates_it_logs_and_spawns_nothing()
    {
        using var scene = Scene(isRandom: false, maxInstances: 10);
        var spawner = Spawner();
        spawner._templateReferences = [];
        Assert.Null(spawner.Spawn());
        spawner._spawnPoints = [];
        Assert.Null(spawner.Spawn());
        Assert.Equal(2, scene.Test.Errors.Count());
        Assert.Equal(0, spawner._spawner!.GetInstancesCount());
    }

    private static LevelMultiPrefabPeriodicSpawner Spawner() => Objects.FindFirst<LevelMultiPrefabPeriodicSpawner>()!;

    /// <summary>
    /// Reads the newest instance, taking the list to be in spawn order. At least one spawn must
    /// exist, and its GUID must belong to one of s_names, or Single() throws.
    /// </summary>
    private static (string Name, float X) Last()
    {
        var instance = Spawner()._spawner!.Instances[^1];
        var guid = instance.GetComponent<PDPrefab>()!.PrefabGuid;
        return (s_names.Where((_, i) => GuidOf(i) == guid).Single(), instance.Transform.Position.X);
    }

    /// <summary>
    /// Two digits keep the last group at twelve characters for indexes 0 to 99: index 1 ends in
    /// 0201.
    /// </summary>
    private static string GuidOf(int index) => $"5b0a1e00-0000-4000-8000-0000000002{index:D2}";

    /// <summary>
    /// Builds the scene for one device. The multiplayer flag comes first, then beforeBuild, then
    /// the spawner, so the spawner starts with the session state already in place.
    /// </summary>
    private static LevelTestScene Scene(bool isRandom, int maxInstances, bool isShared = false, Action? beforeBuild = null) => new(null, () =>
    {
        // Each device's engine starts alone; the session begins before the place is built, as on a joined device.
        if (isShared)
        {
            MPManager.SetMultiplayerGameForTests(true);
        }

        beforeBuild?.Invoke();

        // The spawner's references hold GUIDs alone. This table leads from GUID to path, and the
        // registry below from path to template, so both need the same GuidOf(i) and name.
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. s_names.Select((name, i) => new PrefabGuidPaths.PrefabGuidPath { guid = GuidOf(i), path = "Tests/Periodic/" + name, flags = LevelPDPrefabFlags.LevelItem })],
        });
        for (var i = 0; i < s_names.Length; i++)
        {
            // A fresh variable for the lambda to capture. Capturing i would give the templates the
            // loop's final value, GuidOf(3), which matches no name.
            var guid = GuidOf(i);
            TemplateRegistry.Register("Tests/Periodic/" + s_names[i], root =>
            {
                LevelTestScene.BuildSavedItem(root, guid);
                root.AddComponent<LevelSpawn>();
            });
        }

        var obj = new SceneObject("Apple Tree");
        obj.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);
        var spawner = obj.AddComponent<LevelMultiPrefabPeriodicSpawner>();
        spawner._spawner = obj.AddComponent<LevelSpawner>();
        spawner._isRandomPrefabs = isRandom;
        spawner._isRandomSpawnPoints = isRandom;
        spawner._minTimePeriod = 1f;
        spawner._maxTimePeriod = 1f;
        spawner._maxInstances = maxInstances;
        spawner._templateReferences = [.. Enumerable.Range(0, s_names.Length).Select(i => new PDPrefabReference { prefabGuid = GuidOf(i) })];
        spawner._spawnPoints = [.. s_placeXs.Select(x =>
        {
            var place = new SceneObject("Branch " + x);
            place.Transform.Position = new Vector3(x, 2f, 0f);
            return place.Transform;
        })];
    });
}
