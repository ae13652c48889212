using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.items;

public sealed class HangableItemTests
{
    private static readonly Vector2 s_hook = new(1f, 1f);

    [Fact]
    public void A_towel_let_go_over_a_hook_hangs_on_it_and_a_drag_takes_it_off_again()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var hook = new SceneObject("Hook");
            hook.Transform.Position = new Vector3(s_hook, 0f);
            var towel = new SceneObject("Towel");
            towel.Transform.Position = new Vector3(-5f, LevelTestScene.FLOOR_TOP + 0.3f, 0f);
            using (Objects.BeginBuild())
            {
                hook.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.8f };
                hook.AddComponent<LevelHangArea>();
                towel.AddComponent<SpriteView>();
                towel.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f };
                towel.AddComponent<LevelHangHandler>().HangPoint = new Vector2(0f, 0.3f);
                towel.AddComponent<LevelSimpleHangableItem>();
            }
        });
        var towel = Objects.FindFirst<LevelSimpleHangableItem>()!;
        var hook = Objects.FindFirst<LevelHangArea>()!;

        scene.DragItemTo(towel, s_hook);
        scene.Release(30);
        Assert.Same(hook.Transform, towel.Transform.Parent);
        Assert.Same(hook, towel._hangHandler!.CurrentArea);
        Assert.Equal(s_hook.Y - 0.3f, towel.Transform.Position.Y, 3);

        scene.DragItemTo(towel, new Vector2(-3f, LevelTestScene.FLOOR_TOP + 1f));
        scene.Release(60);
        Assert.Null(towel._hangHandler.CurrentArea);
        Assert.Null(hook.CurrentItem);
        Assert.Same(scene.Floor, towel.CurrentDropArea);
    }
}
