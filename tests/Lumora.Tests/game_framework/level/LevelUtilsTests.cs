/*
 * Checks three static helpers of LevelUtils against a live LevelTestScene: announcing a spawn
 * during play, destroying an item with what it carries, and spreading items over a drop area. The
 * LevelUtils events are static and outlive a scene, so a test that subscribes removes its handler
 * in a finally block; otherwise a later test would still feed the old list. SpawnRecorder
 * components write object names to a shared list, which lets a test check both who was called and
 * in what order.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelUtilsTests
{
    [Fact]
    public void A_thing_spawned_during_play_starts_every_part_of_it_inactive_ones_included()
    {
        using var scene = new LevelTestScene();
        var log = new List<string>();
        var spawnedItems = new List<LevelItem>();
        LevelUtils.OnSpawnLevelItemDuringGameplayAction += spawnedItems.Add;
        try
        {
            var root = LevelTestScene.CreateItem("Crate", new Vector2(0f, 2f), null).SceneObject;
            root.AddComponent<SpawnRecorder>().log = log;
            var hidden = new SceneObject("Hidden", root.Transform);
            // Switched off before its recorder is added, so "Hidden" can reach the log only if the
            // call looks through inactive children too.
            hidden.SetActive(false);
            hidden.AddComponent<SpawnRecorder>().log = log;

            LevelUtils.CallSpawnDuringGameplay(root);

            Assert.Equal(["Crate", "Hidden"], log);
            // The event is expected once, for the root's LevelItem; the hidden child has only a
            // recorder and is not reported.
            Assert.Equal([root.GetComponent<LevelItem>()!], spawnedItems);
        }
        finally
        {
            // This builds a new delegate, but delegates compare by target and method, so it still
            // removes the one added above.
            LevelUtils.OnSpawnLevelItemDuringGameplayAction -= spawnedItems.Add;
        }
    }

    [Fact]
    public void Destroying_an_item_tells_listeners_about_it_then_about_what_it_carries_and_asks_each_for_restore_data()
    {
        using var scene = new LevelTestScene([("Tray", new Vector2(-4f, LevelTestScene.FLOOR_TOP)), ("Cup", new Vector2(-4f, -2.6f))]);
        var tray = scene.Item("Tray");
        var cup = scene.Item("Cup");
        cup.Transform.SetParent(tray.Transform, keepWorldPose: true);
        // Without this component the cup can give no restore data, so the logged error about it
        // shows that the carried item was asked as well as the tray.
        Objects.DestroyImmediate(cup.GetComponent<Trov.PersistentData.PDSceneObject>()!);
        var heard = new List<string>();
        LevelUtils.OnBeforeDestroyLevelItemAction += Hear;
        try
        {
            LevelUtils.DestroyLevelItem(tray, true);
            Assert.Equal(["Tray", "Cup"], heard);
            Assert.True(TrovUtils.IsDestroyed(tray));
            // The cup carries the destroyed tag as soon as the call returns, while its real
            // removal is checked only after a frame has run.
            Assert.Equal(TrovConstants.Tags.DESTROYED, cup.SceneObject.Tag);
            Assert.Contains(scene.Test.Errors, e => e.Message.EndsWith("No PDSceneObject found on levelItem[Cup]", StringComparison.Ordinal));

            LevelUtils.DestroyLevelItem(null, true);
            Assert.Contains(scene.Test.Errors, e => e.Message == "levelItem is null!");
            scene.Test.Frames();
            Assert.False(cup.IsAlive());
            Assert.DoesNotContain(tray, LevelItem.LevelItemListIncludeInactive);
        }
        finally
        {
            LevelUtils.OnBeforeDestroyLevelItemAction -= Hear;
        }

        void Hear(LevelItem item) => heard.Add(item.SceneObject.Name);
    }

    [Fact]
    public void Items_put_into_a_drop_area_step_sideways_by_their_share_of_the_count()
    {
        using var scene = new LevelTestScene(
        [
            ("A", new Vector2(-8f, LevelTestScene.FLOOR_TOP)),
            ("B", new Vector2(-7f, LevelTestScene.FLOOR_TOP)),
            ("C", new Vector2(-6f, LevelTestScene.FLOOR_TOP)),
        ], () =>
        {
            var box = new SceneObject("Box");
            box.Transform.Position = new Vector3(0f, 2f, 0f);
            using (Objects.BeginBuild())
            {
                box.AddComponent<LevelEntity>();
                box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 4f, height = 1f };
                box.AddComponent<LevelDropArea>();
            }
        });
        var area = Objects.Find("Box")!.GetComponent<LevelDropArea>()!;

        // The null keeps its slot in both index and count. A is index 0 and stays at the centre; C
        // is index 2 of 3 and moves 2/3 = 0.667 to the left. Skipping the null would give 1/2
        // instead.
        LevelUtils.PutItemsInDropAreaInRandomPositions(area, [scene.Item("A"), null, scene.Item("C")]);

        Assert.Equal(0f, scene.Item("A").Transform.Position.X, 3);
        Assert.Equal(-0.667f, scene.Item("C").Transform.Position.X, 3);
        Assert.Same(area.Transform, scene.Item("C").Transform.Parent);
        Assert.Same(area, scene.Item("C").CurrentDropArea);
        // The height is random, so only the box's own span can be checked: centre 2, height 1,
        // hence 1.5 to 2.5.
        Assert.InRange(scene.Item("C").Transform.Position.Y, 1.5f, 2.5f);
        Assert.Null(scene.Item("B").Transform.Parent);
    }
}
