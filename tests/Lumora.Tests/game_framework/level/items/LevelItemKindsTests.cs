using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.items;

public sealed class LevelItemKindsTests
{
    [Fact]
    public void Clearing_an_item_no_avatar_holds_raises_nothing_and_a_replayed_drop_naming_no_hand_logs_and_sorts_on_the_person()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-4f, LevelTestScene.FLOOR_TOP))]);
        var cup = scene.Item("Cup");
        var removed = 0;
        cup.OnRemovedFromAvatarAction += (_, _) => removed++;
        cup.MyItemOnAvatarType = ItemOnAvatarType.RightHand;
        cup.InAvatarSceneGuid = "someone";

        cup.ClearInAvatarData();

        Assert.Equal(ItemOnAvatarType.None, cup.MyItemOnAvatarType);
        Assert.Null(cup.InAvatarSceneGuid);
        Assert.Equal(0, removed);

        cup.Multiplayer_DropInteractWithCharacter(null!, new MPEventIdentifierData(0, "Other", "0"));
        Assert.Empty(scene.Test.Errors);
        cup.Multiplayer_DropInteractWithCharacter(null!, new MPEventIdentifierData(0, LevelItem.MULTIPLAYER_KEY, "0"));
        Assert.Contains(scene.Test.Errors, e => e.Message.EndsWith("No case found for itemOnAvatarType[Other]", StringComparison.Ordinal));
        Assert.Equal((int)LevelItem.SortingOrderType.WithCharacterParent, cup.GetSortingOrder());
    }

    [Fact]
    public void A_hand_made_touch_shape_replaces_the_small_touch_circle()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var obj = new SceneObject("Long Stick");
            var touch = new SceneObject("Stick Touch", obj.Transform);
            using (Objects.BeginBuild())
            {
                var shape = touch.AddComponent<CShape>();
                shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.2f };
                obj.AddComponent<LevelItemTouchShapeOverride>().SetCShape(shape);
                obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.2f };
                obj.AddComponent<LevelItem>();
            }
        });

        var model = scene.Item("Long Stick").GetWorldTouchGameShapeNoTransform().GetCShapeModel();

        Assert.Equal(CShapeModel.Type.Box, model.type);
        Assert.Equal(2f, model.width);
    }

    [Fact]
    public void A_thing_dropped_on_an_out_area_slides_back_over_the_floor_by_most_of_its_width_then_falls()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-4f, LevelTestScene.FLOOR_TOP))], () =>
        {
            var outArea = new SceneObject("Out");
            outArea.Transform.Position = new Vector3(-25f, 0f, 0f);
            using (Objects.BeginBuild())
            {
                outArea.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 10f, height = 10f };
                outArea.AddComponent<LevelOutArea>();
            }
        });
        var cup = scene.Item("Cup");
        // Far outside the camera's view: the pull back into view after a drop is not what is tested here.
        cup.ShouldCallFixPositionIfNeededOnEndDrag = false;
        cup.Transform.Position = new Vector3(-23f, 0f, 0f);
        cup.MyCShape!.UpdateTransformDataIfNeeded(true);

        Assert.True(Objects.Find("Out")!.GetComponent<LevelOutArea>()!.TryAffect(cup));
        scene.Test.Frames(120);

        // The floor's left edge is at -20: the cup ends 0.7 of its 0.6 width inside it, on the floor.
        Assert.Equal(-20f + 0.7f * 0.6f, cup.Transform.Position.X, 2);
        Assert.Same(scene.Floor, cup.CurrentDropArea);
    }

    [Fact]
    public void Opening_a_box_drops_what_lay_on_its_lid_and_shows_the_inside_closing_hides_it()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-4f, -1f))], () =>
        {
            var box = new SceneObject("Box");
            box.Transform.Position = new Vector3(-4f, LevelTestScene.FLOOR_TOP, 0f);
            var lid = new SceneObject("Lid", box.Transform);
            lid.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var inside = new SceneObject("Inside", box.Transform);
            inside.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            using (Objects.BeginBuild())
            {
                box.AddComponent<SpriteView>();
                box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1f, offset = new Vector2(0f, 0.5f) };
                lid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 0.1f };
                var lidArea = lid.AddComponent<LevelDropArea>();
                inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 0.8f };
                var container = inside.AddComponent<LevelContainerArea>();
                var item = box.AddComponent<LevelBoxItem>();
                item.SetUpContainer(false, null, null, container, null);
                item.SetUpLid(lidArea);
            }
        });
        var box = scene.Item("Box") as LevelBoxItem;
        var lid = Objects.Find("Lid")!;
        scene.Item("Cup").Transform.SetParent(lid.Transform, keepWorldPose: true);
        box!.SyncState();
        Assert.False(box.ContainerArea!.SceneObject.ActiveSelf);

        box.SetState(true);

        Assert.True(box.IsOpen);
        Assert.True(box.ContainerArea.SceneObject.ActiveSelf);
        Assert.False(lid.ActiveSelf);
        Assert.NotSame(lid.Transform, scene.Item("Cup").Transform.Parent);
        box.SetState(false);
        Assert.False(box.ContainerArea.SceneObject.ActiveSelf);
        Assert.True(lid.ActiveSelf);
    }
}
