/*
 * Tests the bin, a LevelKillArea that takes items in, holds them inactive and gives them back when
 * tapped. A swallow starts with an event, continues as a jump over several frames and ends with
 * the item switched off and listed in ItemsToDestroy. Taps take items from the end of that list,
 * while leaving the scene destroys those still in it. BinScene builds the bin and three items, and
 * one theory feeds the bin messages as if from another player.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.areas;

public sealed class LevelKillAreaTests
{
    private static readonly Vector2 s_bin = new(-4f, -2.5f);

    [Fact]
    public void The_bin_swallows_what_is_dropped_in_and_taps_bring_items_back_newest_first()
    {
        using var scene = BinScene();
        var bin = Bin();
        var started = new List<string>();
        bin.OnKillItemAction += item => started.Add(item.SceneObject.Name);
        // The touch shape follows the contents: off while the bin is empty, on once it holds
        // something, and off again after the last item is tapped out.
        Assert.False(bin.TouchShape!.Enabled);

        var items = ((string[])["A", "B", "C"]).ToDictionary(name => name, scene.Item);
        foreach (var name in items.Keys)
        {
            scene.DragItemTo(items[name], s_bin);
            // Released by hand with a single frame, so the checks below see the jump at its start,
            // when the event has been raised but the item is still active.
            scene.Test.Backend.PointerUp();
            scene.Test.Frames();
            Assert.Equal(name, started[^1]);
            Assert.True(items[name].SceneObject.ActiveSelf, "the jump has only begun");
            scene.Test.Frames(30);
            Assert.False(items[name].SceneObject.ActiveSelf);
            Assert.True(bin.TouchShape.Enabled);
        }

        Assert.Equal(["A", "B", "C"], bin.ItemsToDestroy.Select(i => i.SceneObject.Name));
        // The reverse of the order they went in, so each tap must return the item swallowed last.
        foreach (var name in (string[])["C", "B", "A"])
        {
            Tap(scene, s_bin);
            // Long enough for the item to come out, fall and settle; only then is the floor its
            // drop area.
            scene.Test.Frames(90);
            var item = items[name];
            Assert.True(item.SceneObject.ActiveSelf);
            Assert.Null(item.Transform.Parent);
            Assert.Same(scene.Floor, item.CurrentDropArea);
        }

        Assert.False(bin.TouchShape.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void What_is_left_in_the_bin_is_destroyed_when_the_player_leaves_and_the_bin_is_empty_next_time()
    {
        using var scene = BinScene();
        var destroyed = new List<string>();
        LevelUtils.OnBeforeDestroyLevelItemAction += Hear;
        try
        {
            scene.DragItemTo(scene.Item("A"), s_bin);
            scene.Release(40);
            Assert.Single(Bin().ItemsToDestroy);

            // A is still held at this point, and leaving must announce its destruction to
            // listeners as for any destroyed item.
            scene.ChangeScene(LevelTestScene.OTHER);
            Assert.Equal(["A"], destroyed);
            scene.ChangeScene(LevelTestScene.NAME);

            Assert.Empty(Bin().ItemsToDestroy);
            // Checked besides the list, since an item could be gone from the list and still come
            // back as a child of the bin.
            Assert.Empty(Bin().GetImmediateChildrenItems());
        }
        finally
        {
            LevelUtils.OnBeforeDestroyLevelItemAction -= Hear;
        }

        void Hear(LevelItem item) => destroyed.Add(item.SceneObject.Name);
    }

    [Fact]
    public void A_person_or_something_only_dropped_by_code_is_never_swallowed()
    {
        using var scene = BinScene();
        var item = scene.Item("A");
        Assert.True(Bin().CanConsumeItem(item));
        // The same item was accepted a moment before, so this flag alone turns the answer round.
        item.AllowBasicDropOnly = true;
        Assert.False(Bin().CanConsumeItem(item));
    }

    /// <summary>
    /// Only the first row is valid. The others each spoil one thing: the item is outside the scene,
    /// the position is not a number, or it lies far beyond the level.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, float.NaN, false)]
    [InlineData(true, 500f, false)]
    public void A_peers_swallow_is_taken_only_for_an_item_of_this_scene_from_inside_the_level(bool sameScene, float x, bool swallowed)
    {
        using var scene = BinScene();
        var item = scene.Item("A");
        if (!sameScene)
        {
            // Takes the item out of the active scene while it stays alive, so its guid still
            // belongs to an existing object but not to one of this scene.
            item.SceneObject.KeepAlive();
        }

        Bin().Multiplayer_ReceiveMessage(new LevelKillArea.Multiplayer_Data
        {
            sceneGuid = item.GetPDSceneObjectGuid(),
            fromPosition = new Trov.Json.YelvVector2(x, 0f),
        });
        scene.Test.Frames(30);

        Assert.Equal(swallowed, Bin().ItemsToDestroy.Contains(item));
        // A refused message must also log an error, and an accepted one must log none.
        Assert.Equal(!swallowed, scene.Test.Errors.Any());
    }

    /// <summary>
    /// The items start at x -8 to -6 and the bin spans -4.6 to -3.4, so nothing lies in it until a
    /// test drags it there.
    /// </summary>
    private static LevelTestScene BinScene() => new(
        [("A", new Vector2(-8f, LevelTestScene.FLOOR_TOP)), ("B", new Vector2(-7f, LevelTestScene.FLOOR_TOP)), ("C", new Vector2(-6f, LevelTestScene.FLOOR_TOP))],
        () =>
        {
            var bin = new SceneObject("Bin");
            bin.Transform.Position = new Vector3(s_bin, 0f);
            var touch = new SceneObject("Bin Touch", bin.Transform);
            using (Objects.BeginBuild())
            {
                bin.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1f };
                // A separate shape on a child for taps, so it can be switched off without touching
                // the bin's own shape, which takes the drops.
                var shape = touch.AddComponent<CShape>();
                shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1f };
                bin.AddComponent<LevelKillArea>().SetUp(null, shape, null);
            }
        });

    private static LevelKillArea Bin() => Objects.Find("Bin")!.GetComponent<LevelKillArea>()!;

    private static void Tap(LevelTestScene scene, Vector2 world)
    {
        scene.Press(world);
        scene.Release();
    }
}
