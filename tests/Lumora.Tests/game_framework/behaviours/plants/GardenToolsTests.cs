/*
 * Tests a fruit tree's growth and an air pump's stroke in a small room that Build furnishes for
 * both tests. The tree is grown by direct calls and its branches are read through Fruit, while the
 * pump is tapped and watched over a number of frames. Only the pump test asks the room for a ball,
 * which Build turns into a Flat, whose counter shows when air arrives. A fruit is found by its
 * GUID through the registered path and then the template under that path, so the three
 * registrations must agree.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.behaviours.plants;

/// <summary>A tree of several fruits and an air pump with a flat ball under its nozzle, on the level fixture's floor.</summary>
public sealed class GardenToolsTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;
    private const string APPLE_GUID = "6a4d0000-0000-4000-8000-000000000001";
    private const string PEAR_GUID = "6a4d0000-0000-4000-8000-000000000002";
    private const string PUMP_GUID = "6a4d0000-0000-4000-8000-000000000003";
    private static readonly Vector2 s_pump = new(-2f, FLOOR);

    [Fact]
    public void A_tree_of_two_kinds_on_three_branches_grows_each_branch_its_own_kind_and_none_past_the_list()
    {
        using var scene = FixtureRoom.Create(Build);
        var tree = Objects.FindFirst<LevelMultipleFruitTree>()!;
        // One call for each branch. The third also returns true, although it has no fruit to grow.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(tree.TryIncrementPlant());
        }

        Assert.Equal(APPLE_GUID, Fruit(tree, 0));
        Assert.Equal(PEAR_GUID, Fruit(tree, 1));
        // Branch 2 asks for index 2 of a list of two kinds, so it stays empty and the error below
        // names both numbers.
        Assert.Equal(0, tree._spawnPoints[2].ChildCount);
        Assert.False(tree.DidGrowComplete());
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("OutOfRange index[2] Count[2]", StringComparison.Ordinal));

        // A random pick no longer depends on the branch's index, so the next call can fill the
        // branch left empty, and only then is the tree complete.
        tree._isRandomFruit = true;
        Assert.True(tree.TryIncrementPlant());
        Assert.Contains(Fruit(tree, 2), new[] { APPLE_GUID, PEAR_GUID });
        Assert.True(tree.DidGrowComplete());

        // An empty list must give null and a logged error, not an exception.
        tree._fruitPrefabs = [];
        Assert.Null(tree.GetFruitPrefab(0));
        Assert.Contains(scene.Test.Errors, e => e.Message.EndsWith(" _fruitPrefabs.Length == 0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pump_blows_into_the_ball_under_its_nozzle_only_at_the_end_of_its_stroke_and_hops_when_there_is_nothing_to_pump()
    {
        // The ball's offset of 0.5 equals the nozzle's local position in Build; move one without
        // the other and the pump may find nothing to fill.
        using var scene = FixtureRoom.Create(Build, [("Ball", s_pump + new Vector2(0.5f, 0f))]);
        var pump = Objects.FindFirst<LevelPump>()!;
        var ball = Objects.Find("Ball")!.GetComponent<Flat>()!;

        scene.Tap(s_pump + new Vector2(0f, 0.1f));
        // The pump is disabled during its stroke and enabled again at the end.
        Assert.False(pump.Enabled);
        scene.Test.Frames(30);
        // Nothing has reached the ball after 30 frames. The air arrives in the 20 that follow,
        // which is what ties it to the end of the stroke.
        Assert.Equal(0, ball.Pumps);
        scene.Test.Frames(20);
        Assert.Equal(1, ball.Pumps);
        Assert.True(pump.Enabled);
        // The handle is back at the height Build gave it.
        Assert.Equal(0.3f, pump.Top!.Transform.LocalPosition.Y, 3);

        // A ball already marked as pumped is passed over, so the second tap makes the pump hop and
        // the count stays at 1.
        ball.IsPumped = true;
        var y = pump.Transform.Position.Y;
        scene.Tap(s_pump + new Vector2(0f, 0.1f));
        scene.Test.Frames(5);
        Assert.True(pump.Transform.Position.Y > y);
        scene.Test.Frames(60);
        Assert.Equal(1, ball.Pumps);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Null when the branch has no fruit, so a missing fruit fails the comparison instead of
    /// throwing.
    /// </summary>
    private static string? Fruit(LevelFruitTree tree, int point) => tree._spawnPoints[point].SceneObject.GetComponentInChildren<PDPrefab>()?.PrefabGuid;

    private static void Build()
    {
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = APPLE_GUID, path = "level-tests/Apple", flags = LevelPDPrefabFlags.LevelItem },
                new() { guid = PEAR_GUID, path = "level-tests/Pear", flags = LevelPDPrefabFlags.LevelItem },
            ],
        });
        TemplateRegistry.Register("level-tests/Apple", root => LevelTestScene.BuildSavedItem(root, APPLE_GUID));
        TemplateRegistry.Register("level-tests/Pear", root => LevelTestScene.BuildSavedItem(root, PEAR_GUID));
        var tree = FixtureRoom.Shaped("Tree", new Vector2(2f, FLOOR + 1.5f), new Vector2(1.5f, 1.5f));
        var points = Enumerable.Range(0, 3).Select(i => new SceneObject($"Branch {i}", tree.Transform)).ToArray();
        for (var i = 0; i < points.Length; i++)
        {
            // Branches 0, 1 and 2 hang at x -0.5, 0 and 0.5 from the tree's middle.
            points[i].Transform.LocalPosition = new Vector3(-0.5f + 0.5f * i, 0.4f, 0f);
        }

        using (Objects.BeginBuild())
        {
            var fruitTree = tree.AddComponent<LevelMultipleFruitTree>();
            fruitTree._spawnPoints = points.Select(p => p.Transform).ToArray();
            // Two kinds for three branches: the first test depends on index 2 lying past the list.
            fruitTree._fruitPrefabs = [new PDPrefabReference { prefabGuid = APPLE_GUID }, new PDPrefabReference { prefabGuid = PEAR_GUID }];
        }

        var pump = LevelTestScene.CreateItem<LevelPump>("Pump", s_pump, PUMP_GUID);
        var handle = new SceneObject("Pump Handle", pump.Transform);
        handle.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var nozzle = new SceneObject("Pump Nozzle", pump.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        pump.Top = handle;
        pump.ActionPoint = nozzle.Transform;
        // The ball has to be in the room before Build runs; the tree test has none, so this step
        // is skipped there.
        if (Objects.Find("Ball") is { } ball)
        {
            using (Objects.BeginBuild())
            {
                ball.AddComponent<Flat>();
            }
        }
    }

    /// <summary>A pumpable that only counts the air it gets.</summary>
    private sealed class Flat : LevelPumpableItemHandler
    {
        public int Pumps { get; private set; }

        /// <summary>
        /// Leaves IsPumped alone, which is why the test sets it by hand before the second tap.
        /// </summary>
        public override void OnPumped() => Pumps++;
    }
}
