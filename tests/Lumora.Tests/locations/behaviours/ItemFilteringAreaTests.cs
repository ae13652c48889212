using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.locations.behaviours;

public sealed class ItemFilteringAreaTests
{
    private static readonly Vector2 s_holder = new(-3f, 0f);

    [Fact]
    public void A_cone_holder_takes_one_cone_and_refuses_a_second_cone_and_anything_else()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var stand = new SceneObject("Cone Stand");
            stand.Transform.Position = new Vector3(s_holder, 0f);
            var holder = new SceneObject("Cone Holder", stand.Transform);
            using (Objects.BeginBuild())
            {
                stand.AddComponent<TrovSortingGroup>();
                stand.AddComponent<LevelEntity>();
                holder.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.3f };
                holder.AddComponent<LevelConeConsumerArea>();
            }

            LevelTestScene.CreateItem<LevelIceCreamCone>("Cone A", new Vector2(-1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(1));
            LevelTestScene.CreateItem<LevelIceCreamCone>("Cone B", new Vector2(0f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(2));
            LevelTestScene.CreateItem("Cup", new Vector2(1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(3));
        });
        var holder = Objects.FindFirst<LevelConeConsumerArea>()!;

        scene.DragItemTo(scene.Item("Cup"), s_holder);
        scene.Release(60);
        Assert.NotSame(holder.Transform, scene.Item("Cup").Transform.Parent);

        scene.DragItemTo(scene.Item("Cone A"), s_holder);
        scene.Release(60);
        Assert.Same(holder.Transform, scene.Item("Cone A").Transform.Parent);

        scene.DragItemTo(scene.Item("Cone B"), s_holder);
        scene.Release(60);
        Assert.NotSame(holder.Transform, scene.Item("Cone B").Transform.Parent);
        Assert.Empty(scene.Test.Errors);
    }
}
