/*
 * Checks the pack box in a fixture room: a tap opens it, what lay on its lid loses that drop area,
 * and the open state outlasts a change of scene. A second test follows the box's scale frame by
 * frame, because a jump animation could overwrite the sign that mirrors it.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.game_framework.level;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class PackBoxTests
{
    private const float BOX_X = -1f;

    [Fact]
    public void A_shut_box_opens_on_a_tap_dropping_what_lies_on_its_lid_and_stays_as_it_was_left()
    {
        using var scene = FixtureRoom.Create(Box, [("Toy", new Vector2(2f, LevelTestScene.FLOOR_TOP))]);
        var box = Objects.FindFirst<LevelPackBox>()!;
        Assert.False(box.IsOpen);
        var toy = scene.Item("Toy");
        scene.DragItemTo(toy, new Vector2(BOX_X, LevelTestScene.FLOOR_TOP + 0.85f));
        scene.Release(60);
        Assert.Same(box._topDropArea, toy.CurrentDropArea);

        // Aims at the body of the box, lower than the 0.85 at which the toy was let go and to the
        // side of it.
        scene.Tap(new Vector2(BOX_X + 0.4f, LevelTestScene.FLOOR_TOP + 0.3f));
        Assert.True(box.IsOpen);
        Assert.True(box._open!.ActiveSelf);
        Assert.False(box._topDropArea!.SceneObject.ActiveSelf);
        // Gives the toy time to leave the lid, whose drop area has just been switched off.
        scene.Test.Frames(90);
        Assert.NotSame(box._topDropArea, toy.CurrentDropArea);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // Looked up again, because the earlier reference belongs to the scene that was left.
        Assert.True(Objects.FindFirst<LevelPackBox>()!.IsOpen);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_mirrored_box_stays_mirrored_while_it_jumps()
    {
        using var scene = FixtureRoom.Create(() => Objects.FindFirst<LevelPackBox>());
        var box = GirlsLivingRoomPackBox.Build(LevelTestScene.FLOOR_TOP);
        box.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        box.ToggleState(false);
        // Looks after each single frame, since a flip in mid-jump could be undone by the time the
        // jump ends.
        for (var i = 0; i < 8; i++)
        {
            scene.Test.Frames();
            Assert.True(box.Transform.LocalScale.X < 0f);
        }
    }

    private static void Box()
    {
        var box = GirlsLivingRoomPackBox.Build(LevelTestScene.FLOOR_TOP);
        box.Transform.Position = new Vector3(BOX_X, LevelTestScene.FLOOR_TOP, 0f);
    }
}
