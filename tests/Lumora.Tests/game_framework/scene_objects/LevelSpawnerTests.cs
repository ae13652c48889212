/*
 * Checks how a spawner makes copies from templates, keeps to its limit, and restores its list from
 * saved data. Scene registers two templates and builds the spawner, with a pool or a spawner item
 * on request, and Spawn is the short way to make a copy that must succeed. Evicted copies are
 * handled during later frames, so the tests step the scene before looking at what was destroyed.
 * After a scene change the old objects are of no use, so spawner and copies are looked up again
 * and compared by guid.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class LevelSpawnerTests
{
    private const string COOKIE_GUID = "c00c1e00-5a7e-4d1b-9c2e-0000000000c1";
    private const string COOKIE_PATH = "Tests/Spawn/Cookie";
    /// <summary>
    /// Names the template that lacks a LevelSpawn component, needed for the failing case.
    /// </summary>
    private const string UNMARKED_GUID = "c00c1e00-5a7e-4d1b-9c2e-0000000000c2";
    private const string UNMARKED_PATH = "Tests/Spawn/Unmarked";
    private const string SPAWNER_GUID = "5ba3e700-1c2d-4e3f-8a4b-00000000005a";
    private const string BOX_GUID = "5ba3e700-1c2d-4e3f-8a4b-00000000000b";
    private const string WATER_GUID = "5ba3e700-1c2d-4e3f-8a4b-0000000000a0";
    /// <summary>
    /// The pool is 2 wide, so it reaches from x 3 to 5, and a point 6 to the left, at -2, is dry.
    /// </summary>
    private const float WATER_X = 4f;

    [Fact]
    public void At_its_limit_of_three_the_spawner_takes_the_oldest_away_for_the_fourth_and_finds_its_copies_in_order_after_a_reload()
    {
        using var scene = Scene();
        var spawner = Spawner();
        // ToList makes the four copies right here; a lazy sequence would spawn anew each time it
        // was read.
        var made = Enumerable.Range(0, 4).Select(i => Spawn(spawner, i, maxInstances: 3)).ToList();
        var removed = new List<LevelSpawn>();
        // Attached after the fourth copy was made and still told of the eviction, so the removal
        // is reported in the following frame, not inside TryInstantiate.
        spawner.OnSpawnRemovedAction += (_, spawn) => removed.Add(spawn);
        scene.Test.Frames(1);

        Assert.True(made[0].IsDestroyed);
        Assert.Equal(made.Skip(1), spawner.Instances);
        Assert.Equal([made[0]], removed);
        // Guids are kept because they survive the reload, while the objects themselves do not.
        var guids = spawner.Instances.Select(GuidOf).ToList();

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        spawner = Spawner();
        Assert.Equal(guids, spawner.Instances.Select(GuidOf));
        Assert.All(spawner.Instances, spawn => Assert.Same(spawner, spawn.GetSpawner()));

        // The oldest of before the reload is still the first to go.
        var oldest = spawner.Instances[0];
        // With copies 1, 2 and 3 restored, this one pushes out copy 1 and leaves 2, 3 and the new
        // one. Hence the first two entries must equal the saved guids without their first.
        Spawn(spawner, 4, maxInstances: 3);
        scene.Test.Frames(1);
        Assert.True(oldest.IsDestroyed);
        Assert.Equal(guids.Skip(1), spawner.Instances.Take(2).Select(GuidOf));
    }

    [Fact]
    public void At_the_limit_without_first_in_first_out_nothing_is_made_and_a_lowered_limit_takes_away_only_the_oldest()
    {
        using var scene = Scene();
        var spawner = Spawner();
        var made = Enumerable.Range(0, 3).Select(i => Spawn(spawner, i, maxInstances: 3)).ToList();

        // The spawner is full and may not evict, so it returns false, gives no instance and leaves
        // its list as it was.
        Assert.False(spawner.TryInstantiate(Cookie(), Vector2.Zero, null, 3, useFifo: false, out var refused));
        Assert.Null(refused);
        Assert.Equal(made, spawner.Instances);

        // Three copies are held and the limit is now 1, yet only one is evicted for the one added,
        // so the count stays at 3.
        Spawn(spawner, 3, maxInstances: 1);
        scene.Test.Frames(1);
        Assert.True(made[0].IsDestroyed);
        Assert.False(made[1].IsDestroyed);
        Assert.Equal(3, spawner.GetInstancesCount());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_evicted_copy_goes_to_the_callback_instead_and_counts_no_more_and_what_rests_on_an_evicted_box_falls_off()
    {
        using var scene = Scene();
        var spawner = Spawner();
        var first = Spawn(spawner, 0, maxInstances: 1);
        LevelSpawn? handed = null;
        // With a callback given, the spawner drops the evicted copy from its list and passes it
        // on, leaving its fate to the caller.
        Assert.True(spawner.TryInstantiate(Cookie(), new Vector2(1f, 0f), null, 1, true, out _, onFifo: spawn => handed = spawn));
        scene.Test.Frames(1);
        Assert.Same(first, handed);
        Assert.False(first.IsDestroyed);
        Assert.DoesNotContain(first, spawner.Instances);

        // A box made by the spawner with a toy on its top: the toy stays in the level when the box goes.
        var box = spawner.Instances[0].SceneObject;
        // The drop area is a child of the spawned copy, so a toy lying on it belongs to the copy's
        // hierarchy and would be destroyed with it unless detached first.
        var top = new SceneObject("Box Top", box.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        using (Objects.BeginBuild())
        {
            top.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.6f, height = 0.1f };
            top.AddComponent<PDSceneObject>().SetSceneGuid(BOX_GUID);
            top.AddComponent<LevelDropArea>();
        }

        var toy = LevelTestScene.CreateItem("Toy", new Vector2(1f, 0.5f), LevelTestScene.GuidOf(9));
        scene.Test.Frames(1);
        toy.SnapToDropArea(top.GetComponent<LevelDropArea>()!, null);
        Assert.Same(top.Transform, toy.Transform.Parent);

        // No callback this time, so the box itself is destroyed; the frames leave time for that
        // and for the toy to come off.
        Spawn(spawner, 2, maxInstances: 1);
        scene.Test.Frames(30);
        Assert.True(box.IsDestroyed);
        Assert.False(toy.IsDestroyed);
    }

    /// <summary>
    /// One case each for a missing template, a limit of zero and a template whose copy lacks the
    /// needed component.
    /// </summary>
    [Theory]
    [InlineData("none", 3, "prefab(LevelSpawn) is null!")]
    [InlineData("cookie", 0, "maxInstances[0] (Must be more than zero!)")]
    [InlineData("unmarked", 3, "instance has no LevelSpawn component!")]
    public void A_spawn_that_cannot_be_made_is_logged_and_makes_nothing(string template, int maxInstances, string message)
    {
        using var scene = Scene();
        var spawner = Spawner();
        // One copy exists beforehand, so the comparison below also shows that a failed spawn
        // evicts nothing.
        Spawn(spawner, 0, maxInstances: 1);
        var before = spawner.Instances.ToList();
        var chosen = template switch
        {
            "cookie" => Cookie(),
            "unmarked" => TemplateRegistry.Find(UNMARKED_PATH),
            _ => null,
        };

        Assert.False(spawner.TryInstantiate(chosen, Vector2.Zero, null, maxInstances, true, out var instance));
        scene.Test.Frames(1);

        Assert.Null(instance);
        Assert.Equal(before, spawner.Instances);
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_empty_list_leaves_the_copies_alone_and_saved_copies_that_are_gone_are_left_out()
    {
        using var scene = Scene();
        var spawner = Spawner();
        var made = Enumerable.Range(0, 2).Select(i => Spawn(spawner, i, maxInstances: 3)).ToList();

        // An empty saved list is not taken as an order to forget the copies already held.
        spawner.SetPersistentData(Records(new LevelSpawnerPD { spawns = [] }), PDSceneObject.All);
        Assert.Equal(made, spawner.Instances);

        // The unknown guid is skipped and the rest follow the order of the record, here the
        // reverse of the order in which they were made.
        spawner.SetPersistentData(Records(new LevelSpawnerPD { spawns = ["gone", GuidOf(made[1]), GuidOf(made[0])] }), PDSceneObject.All);
        Assert.Equal([made[1], made[0]], spawner.Instances);
    }

    [Fact]
    public void The_spawner_item_counts_its_copies_and_keeps_the_copies_of_an_older_save_that_did_not_count_them()
    {
        using var scene = Scene(spawnerItem: true);
        var item = scene.Item("Cookie Box");
        Tap(scene, item);
        Tap(scene, item);
        var copies = Copies();
        Assert.Equal(2, copies.Count);

        // An older save knew nothing of the count: the same copies, no record of the spawner.
        scene.ChangeScene(LevelTestScene.OTHER);
        // Leaving the scene has written its save file, which is now edited on disk before the
        // scene is entered again.
        var path = PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), LevelTestScene.NAME)!;
        var json = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path));
        // ToList is needed because removing properties while the tree is still being walked would
        // disturb the walk.
        var removedRecords = json.Descendants().OfType<Newtonsoft.Json.Linq.JProperty>().Where(p => p.Name == nameof(LevelSpawnerPD)).ToList();
        // Guards the test itself: without a record to remove, the file would not stand for an
        // older save.
        Assert.NotEmpty(removedRecords);
        removedRecords.ForEach(p => p.Remove());
        File.WriteAllText(path, json.ToString());
        scene.ChangeScene(LevelTestScene.NAME);

        item = scene.Item("Cookie Box");
        // Both sides are sorted, since only the set of copies matters here and not the order in
        // which they are found.
        Assert.Equal(copies.Order(), Copies().Order());
        Assert.Equal(0, ((LevelSimpleSpawnerItem)item).Spawner!.GetInstancesCount());

        // Its limit of two now counts only new copies; the old ones stay.
        Tap(scene, item);
        Tap(scene, item);
        Tap(scene, item);
        scene.Test.Frames(30);
        var now = Copies();
        Assert.Equal(4, now.Count);
        // The first argument is the larger set, so this asks that both old copies are still among
        // the present ones.
        Assert.Subset(now.ToHashSet(), copies.ToHashSet());
    }

    /// <summary>
    /// The first case starts inside the pool with no target, the second starts on dry floor but is
    /// sent into the water, and the third has neither.
    /// </summary>
    [Theory]
    [InlineData(WATER_X, false, true)]
    [InlineData(WATER_X - 6f, true, true)]
    [InlineData(WATER_X - 6f, false, false)]
    public void A_copy_made_in_water_or_into_it_floats_there_and_one_made_on_dry_floor_does_not(float x, bool intoWater, bool floats)
    {
        using var scene = Scene(water: true);
        var water = Objects.Find("Water")!.GetComponent<LevelWaterArea>()!;

        Assert.True(Spawner().TryInstantiate(Cookie(), new Vector2(x, LevelTestScene.FLOOR_TOP + 0.3f), intoWater ? water.Transform : null, 3, true, out var spawn));
        scene.Test.Frames(3);

        var item = spawn!.GetComponent<LevelItem>()!;
        var handler = item.GetComponent<LevelWaterAreaItemHandler>();
        // The pattern is false for a null handler too, so a dry copy passes whether it has no
        // handler or an idle one.
        Assert.Equal(floats, handler is { IsInWater: true, IsInWaterRoutineRunning: true });
        Assert.Equal(floats, item.Transform.Parent == water.Transform);
        Assert.Equal(floats, item.CurrentDropArea == water);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// An evicted copy can still exist for a while under the DESTROYED tag, so both the flag and
    /// the tag are checked.
    /// </summary>
    private static List<string> Copies() =>
        Objects.FindAll<LevelSpawn>().Where(s => !s.IsDestroyed && s.SceneObject.Tag != TrovConstants.Tags.DESTROYED).Select(GuidOf).ToList();

    private static void Tap(LevelTestScene scene, LevelItem item)
    {
        scene.Press(item.Position2D);
        scene.Release(40);
    }

    /// <summary>
    /// Packs a record into the keyed form that SetPersistentData reads, so a test can load it
    /// without a save file.
    /// </summary>
    private static Dictionary<string, string> Records(LevelSpawnerPD record)
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, record);
        return data;
    }

    private static string GuidOf(LevelSpawn spawn) => spawn.GetComponent<PDSceneObject>()!.SceneGuid;

    private static IObjectTemplate Cookie() => TemplateRegistry.Find(COOKIE_PATH)!;

    private static LevelSpawner Spawner() => Objects.Find("Spawner")!.GetComponent<LevelSpawner>()!;

    private static LevelSpawn Spawn(LevelSpawner spawner, int i, int maxInstances)
    {
        // The copies are set one unit apart from x -4 on, and eviction is allowed, so a full
        // spawner still succeeds.
        Assert.True(spawner.TryInstantiate(Cookie(), new Vector2(-4f + i, LevelTestScene.FLOOR_TOP), null, maxInstances, true, out var spawn));
        return spawn!;
    }

    private static LevelTestScene Scene(bool spawnerItem = false, bool water = false) => new(null, () =>
    {
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = COOKIE_GUID, path = COOKIE_PATH, flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = UNMARKED_GUID, path = UNMARKED_PATH, flags = LevelPDPrefabFlags.LevelItem },
            ],
        });
        TemplateRegistry.Register(COOKIE_PATH, root =>
        {
            LevelTestScene.BuildSavedItem(root, COOKIE_GUID);
            // This component is what sets the cookie apart from the unmarked template below.
            root.AddComponent<LevelSpawn>();
        });
        TemplateRegistry.Register(UNMARKED_PATH, root => LevelTestScene.BuildSavedItem(root, UNMARKED_GUID));
        Lumora.Content.Effects.VanishEffectContent.Register();
        var obj = new SceneObject("Spawner");
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);
            obj.AddComponent<LevelSpawner>();
        }

        if (water)
        {
            using (Objects.BeginBuild())
            {
                var pool = new SceneObject("Water");
                // The centre lies half the pool's height above the floor, so the water begins at
                // floor level and covers the 0.3 at which the copies are made.
                pool.Transform.Position = new Vector3(WATER_X, LevelTestScene.FLOOR_TOP + 0.5f, 0f);
                pool.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1f };
                pool.AddComponent<PDSceneObject>().SetSceneGuid(WATER_GUID);
                pool.AddComponent<LevelWaterArea>();
            }
        }

        if (spawnerItem)
        {
            var box = LevelTestScene.CreateItem<LevelSimpleSpawnerItem>("Cookie Box", new Vector2(-2f, LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(7));
            box.SetUpSpawner(Cookie(), null, maxInstances: 2, useFifo: true, isJump: false);
        }
    });
}
