/*
 * Checks two tools in a small LevelTestScene: a broom that swings while it is held on the floor,
 * and a powder box that consumes a puff dropped on it. The broom test samples the angle of a child
 * transform over many frames, with Angle turning it into a signed value. The powder test uses
 * BuildPowderBox for its scene and reaches the box by two routes, a received multiplayer drop and
 * a real drag.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.locations.tools;

public sealed class CleaningToolsTests
{
    private static readonly Vector2 s_powder = new(-3f, 0f);

    [Fact]
    public void A_broom_sweeps_to_and_fro_over_the_floor_and_stands_straight_again_when_lifted_off_it()
    {
        using var scene = new LevelTestScene([("Broom", new Vector2(-2f, 2f))], () =>
        {
            var broom = Objects.Find("Broom")!;
            var stick = new SceneObject("Broom Stick", broom.Transform);
            // The sweep turns this child, so the broom's own transform stays free to follow the
            // finger.
            broom.AddComponent<LevelBroomDragActionHandler>()._parentForAnimation = stick.Transform;
        });
        var handler = Objects.FindFirst<LevelBroomDragActionHandler>()!;
        var head = handler._parentForAnimation!;
        var at = new Vector2(-2f, 2f);
        scene.Press(at);
        scene.MoveFingerTo(ref at, new Vector2(-2f, LevelTestScene.FLOOR_TOP - 0.5f));

        // One frame could catch any phase of the swing, so 40 are recorded and must include a lean
        // of more than 2 degrees to each side.
        var angles = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            scene.Test.Frames();
            angles.Add(Angle(head));
        }

        Assert.True(handler.IsSweeping);
        Assert.Contains(angles, a => a < -2f);
        Assert.Contains(angles, a => a > 2f);

        scene.MoveFingerTo(ref at, new Vector2(-2f, 2f));
        scene.Test.Frames(30);
        Assert.False(handler.IsSweeping);
        Assert.Equal(0f, Angle(head), 2);
        scene.Release(30);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_powder_box_swallows_the_puff_let_go_on_it_and_a_received_drop_of_anything_else_is_ignored()
    {
        using var scene = new LevelTestScene([("Puff", new Vector2(-1f, LevelTestScene.FLOOR_TOP)), ("Cup", new Vector2(1f, LevelTestScene.FLOOR_TOP))], BuildPowderBox);
        var box = Objects.FindFirst<LevelBabyPowderHandler>()!;
        var puff = scene.Item("Puff");
        var cup = scene.Item("Cup");

        // Takes the route of a drop received from another player, with an item the box refuses:
        // the cup survives, the lid sprite stays and one error is logged.
        box.Multiplayer_ConsumerDropInteract(cup, null);
        Assert.True(cup.IsAlive());
        Assert.Same(box._offMouthSprite, box._offMouthSpriteRenderer!.Sprite);
        Assert.Single(scene.Test.Errors);

        scene.DragItemTo(puff, s_powder);
        scene.Release(30);
        Assert.False(puff.IsAlive());
        Assert.Same(box._onMouthSprite, box._onMouthSpriteRenderer!.Sprite);
    }

    /// <summary>
    /// Maps 0 to 360 degrees onto a signed angle, so 350 becomes -10 while 10 stays 10. Without it
    /// a lean to the negative side would read as nearly a full turn.
    /// </summary>
    private static float Angle(Transform t) => t.LocalEulerAngles.Z > 180f ? t.LocalEulerAngles.Z - 360f : t.LocalEulerAngles.Z;

    private static void BuildPowderBox()
    {
        var stand = new SceneObject("Powder Stand");
        stand.Transform.Position = new Vector3(s_powder, 0f);
        var area = new SceneObject("Powder Box", stand.Transform);
        using (Objects.BeginBuild())
        {
            stand.AddComponent<TrovSortingGroup>();
            stand.AddComponent<LevelEntity>();
            area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
            var box = area.AddComponent<LevelBabyPowderHandler>();
            box._offMouthSpriteRenderer = new SceneObject("Lid", area.Transform).AddComponent<SpriteView>();
            box._onMouthSpriteRenderer = new SceneObject("Cloud", area.Transform).AddComponent<SpriteView>();
            box._offMouthSprite = Sprite.Create(new Texture2D(2, 2));
            box._onMouthSprite = Sprite.Create(new Texture2D(2, 2));
            // Just the lid gets its sprite here; the cloud's renderer starts without one, so
            // finding _onMouthSprite on it later shows that the box set it.
            box._offMouthSpriteRenderer.Sprite = box._offMouthSprite;
            // The &= can only narrow the answer: it refuses anything but the puff and never
            // overturns an earlier refusal.
            box.CanConsumeItemAction += (LevelItem item, ref bool canConsume) => canConsume &= item.SceneObject.Name == "Puff";
        }
    }
}
