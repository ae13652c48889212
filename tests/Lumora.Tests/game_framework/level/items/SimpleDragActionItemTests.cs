using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Tests.game_framework.behaviours.drag_actions;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.items;

public sealed class SimpleDragActionItemTests
{
    [Theory]
    [InlineData(true, "enter Pond A,exit Pond A")]
    [InlineData(false, "")]
    public void A_mop_dragged_across_a_puddle_enters_and_leaves_it_and_one_the_mop_refuses_is_never_entered(bool isValid, string expected)
    {
        using var scene = new LevelTestScene(null, () =>
        {
            DragActionTestScene.Target("Pond A", DragActionTestScene.PondA, 2);
            BuildMop(isValid);
        });
        var mop = Objects.FindFirst<Mop>()!;
        var pointer = mop.Position2D;
        scene.Press(pointer);
        scene.MoveFingerTo(ref pointer, DragActionTestScene.OnlyA);
        scene.Test.Frames(30);
        scene.MoveFingerTo(ref pointer, DragActionTestScene.HighLeft);
        scene.Test.Frames(30);
        scene.Release(30);

        Assert.Equal(expected, string.Join(",", mop.Heard));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_mop_acting_once_without_a_drag_enters_and_leaves_what_it_touches_within_the_call()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            DragActionTestScene.Target("Pond A", DragActionTestScene.PondA, 2);
            BuildMop(true);
        });
        var mop = Objects.FindFirst<Mop>()!;
        mop.Transform.Position = new Vector3(DragActionTestScene.OnlyA, 0f);

        mop.TryActionOnce();
        Assert.Equal(["enter Pond A", "exit Pond A"], mop.Heard);
        Assert.True(mop.IsConsumerGoodTarget(DragActionTestScene.Find("Pond A")));
    }

    private static void BuildMop(bool isValid)
    {
        var obj = new SceneObject("Mop");
        obj.Transform.Position = new Vector3(-7f, LevelTestScene.FLOOR_TOP + 0.3f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>();
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(90));
            obj.AddComponent<LevelDragActionHandler>();
            obj.AddComponent<Mop>().IsValid = isValid;
        }
    }

    private sealed class Mop : LevelSimpleDragActionItemBase
    {
        public bool IsValid { get; set; } = true;

        public List<string> Heard { get; } = new();

        protected override void OnTargetEnter(ILevelConsumer target) => Heard.Add("enter " + target.GetTransform()!.SceneObject.Name);

        protected override void OnTargetExit(ILevelConsumer target) => Heard.Add("exit " + target.GetTransform()!.SceneObject.Name);

        protected override bool FilterTarget(ILevelConsumer target) => target is TestDragTarget;

        protected override bool IsValidTarget(ILevelConsumer target) => IsValid;

        protected override bool IsStrictInteractionTest() => false;
    }
}
