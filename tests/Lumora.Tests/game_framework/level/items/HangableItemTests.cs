/*
 * Checks hanging items: a towel dropped over a hook hangs there until it is dragged off, and a
 * towel with two states folds before certain multiplayer drops. Both tests build their objects in
 * the LevelTestScene callback and look the components up again afterwards. The first goes through
 * real drags and releases, the second calls MPUtils directly.
 */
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
                // The point lies 0.3 above the towel's center and is the part that meets the hook.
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
        // With the hook at y 1 and the hang point 0.3 above the center, the towel's center ends at
        // y 0.7.
        Assert.Equal(s_hook.Y - 0.3f, towel.Transform.Position.Y, 3);

        // Dropped in the air clear of the hook, the towel has to fall to the floor. Both sides
        // must let go: the handler forgets its area and the hook forgets its item.
        scene.DragItemTo(towel, new Vector2(-3f, LevelTestScene.FLOOR_TOP + 1f));
        scene.Release(60);
        Assert.Null(towel._hangHandler.CurrentArea);
        Assert.Null(hook.CurrentItem);
        Assert.Same(scene.Floor, towel.CurrentDropArea);
    }

    /// <summary>
    /// ItemDropArea folds the towel, while ItemDropCharacterInteraction leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData(Trov.Multiplayer.DataTypes.MPDataType.ItemDropArea, LevelTwoStateHangHandler.StateType.Folded)]
    [InlineData(Trov.Multiplayer.DataTypes.MPDataType.ItemDropCharacterInteraction, LevelTwoStateHangHandler.StateType.Hanged)]
    public void A_towel_about_to_land_on_an_area_for_another_player_folds_first_and_other_drops_leave_it(Trov.Multiplayer.DataTypes.MPDataType dataType, LevelTwoStateHangHandler.StateType expected)
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var towel = new SceneObject("Towel");
            towel.Transform.Position = new Vector3(-5f, LevelTestScene.FLOOR_TOP + 0.3f, 0f);
            var hanged = new SceneObject("Towel Hanged", towel.Transform);
            var folded = new SceneObject("Towel Folded", towel.Transform);
            using (Objects.BeginBuild())
            {
                towel.AddComponent<SpriteView>();
                var hangedShape = hanged.AddComponent<CShape>();
                hangedShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 1f };
                hanged.AddComponent<SpriteView>();
                var foldedShape = folded.AddComponent<CShape>();
                foldedShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.3f };
                folded.AddComponent<SpriteView>();
                var handler = towel.AddComponent<LevelTwoStateHangHandler>();
                // Each state has its own child with a shape and a picture, 1 high when hanged and
                // 0.3 when folded; both are assigned before the build scope ends.
                handler.Hanged = hangedShape;
                handler.Folded = foldedShape;
                towel.AddComponent<LevelSimpleHangableItem>();
            }
        });
        var towel = Objects.FindFirst<LevelSimpleHangableItem>()!;
        var handler = (LevelTwoStateHangHandler)towel._hangHandler!;
        // Starting from Hanged means that Folded can only come from the call below, and that
        // Hanged in the second row shows nothing changed.
        handler.SetState(LevelTwoStateHangHandler.StateType.Hanged, false);

        // No frame runs between this call and the check, so the towel must be folded by the time
        // the call returns.
        Trov.Multiplayer.MPUtils.PrepareItemForDrop(towel, false, new System.Numerics.Vector2(-4f, 0f), dataType);
        Assert.Equal(expected, handler.CurrentState);
    }
}
