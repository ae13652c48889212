/*
 * Checks the two reports of a LevelDropActionArea: one for a single item that comes to rest within
 * it, and one for the items around its owner when the owner itself lands. The first test drags and
 * releases items in a scene with a free-standing watcher. The second calls OnEndLand on a mat
 * whose child is the watch area. Both collect names from the area's events and compare the whole
 * list, so an extra report fails too.
 */
using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.areas;

public sealed class LevelDropActionAreaTests
{
    [Fact]
    public void An_item_coming_to_rest_in_reach_is_reported_unless_the_filter_refuses_it()
    {
        using var scene = new LevelTestScene([("A", new Vector2(-8f, LevelTestScene.FLOOR_TOP)), ("B", new Vector2(-7f, LevelTestScene.FLOOR_TOP))], BuildWatcher);
        var area = Watcher();
        var reported = new List<string>();
        area.OnItemEndLandAction += (_, item) => reported.Add(item.SceneObject.Name);
        area.SetFilter(item => item.SceneObject.Name != "B");
        Assert.True(area.IsPointOnlyInteractionTest);

        scene.DragItemTo(scene.Item("A"), new Vector2(-2f, LevelTestScene.FLOOR_TOP + 1f));
        scene.Release(90);
        // The watcher spans x -3.5 to -0.5, so B at -2.5 lands in reach just as A does at -2, and
        // only the filter can keep it out of the list.
        scene.DragItemTo(scene.Item("B"), new Vector2(-2.5f, LevelTestScene.FLOOR_TOP + 1f));
        scene.Release(90);

        Assert.Equal(["A"], reported);
    }

    [Fact]
    public void When_the_owner_lands_only_items_strictly_inside_its_width_are_reported()
    {
        using var scene = new LevelTestScene([("Inside", new Vector2(0.5f, LevelTestScene.FLOOR_TOP)), ("Edge", new Vector2(1f, LevelTestScene.FLOOR_TOP))], BuildOwnedWatcher);
        var area = Objects.Find("Mat Watch")!.GetComponent<LevelDropActionArea>()!;
        var reported = new List<string>();
        area.OnOwnerItemEndLandAction += (_, items) => reported.AddRange(items.Select(i => i.SceneObject.Name));

        // Calls the landing directly, so nothing is moved and both items keep the exact positions
        // they were given.
        scene.Item("Mat").OnEndLand();

        Assert.Equal(["Inside"], reported);
    }

    private static LevelDropActionArea Watcher() => Objects.Find("Watcher")!.GetComponent<LevelDropActionArea>()!;

    private static void BuildWatcher()
    {
        var obj = new SceneObject("Watcher");
        // Centred 0.5 above the floor with a height of 1.2, the box reaches from 0.1 below the
        // floor top to 1.1 above it and so includes items resting there.
        obj.Transform.Position = new Vector3(-2f, LevelTestScene.FLOOR_TOP + 0.5f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 1.2f };
            obj.AddComponent<LevelDropActionArea>();
        }
    }

    // A mat two units wide whose watch area spans x -1 to 1: an item exactly at 1 is on the edge, not inside.
    private static void BuildOwnedWatcher()
    {
        var mat = LevelTestScene.CreateItem("Mat", new Vector2(0f, LevelTestScene.FLOOR_TOP), null);
        // Being a child of the mat is what ties this area to an owner; the free-standing watcher
        // has none.
        var watch = new SceneObject("Mat Watch", mat.Transform);
        // With a height of 2 the box runs from 0.5 below the mat's position to 1.5 above it.
        watch.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        using (Objects.BeginBuild())
        {
            watch.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 2f };
            watch.AddComponent<LevelDropActionArea>();
        }
    }
}
