/*
 * Checks a box that holds things inside and on its lid, in a fixture room built by the Box helper.
 * One test asks its inside area which items it accepts; the other taps the box open and shut,
 * follows a ball and a car through it, and leaves the scene and returns to see what was kept.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class ContainerTests
{
    private const string BOX_GUID = "2f6b8d03-7e1a-4c94-b5d2-9a0e3c7f1b65";
    private static readonly Vector2 s_box = new(-3f, -2.5f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_keeps_living_beings_out_of_its_inside_unless_it_allows_them(bool allowLivingBeings)
    {
        using var scene = FixtureRoom.Create(() => Box(allowLivingBeings, isFlipped: false));
        var inside = Objects.FindFirst<LevelBox>()!.GetDropArea()!;
        var kitten = FixtureRoom.Shaped("Kitten", Vector2.Zero, Vector2.One).AddComponent<Kitten>();
        var cup = FixtureRoom.Shaped("Cup", Vector2.Zero, Vector2.One).AddComponent<LevelItem>();

        // The row's value is also the expected answer for the kitten, while the plain cup must be
        // accepted in both rows.
        Assert.Equal(allowLivingBeings, inside.CanConsumeItem(kitten));
        Assert.True(inside.CanConsumeItem(cup));
    }

    [Fact]
    public void A_tapped_box_opens_with_a_jump_and_its_sound_dropping_what_lay_on_its_lid_and_hides_its_inside_things_when_shut()
    {
        // The box is built flipped, so its scale starts at X -1 and the opening jump must keep
        // that sign.
        using var scene = FixtureRoom.Create(() => Box(false, isFlipped: true),
            [("Ball", new Vector2(2f, LevelTestScene.FLOOR_TOP)), ("Car", new Vector2(3f, LevelTestScene.FLOOR_TOP))]);
        var box = Objects.FindFirst<LevelBox>()!;
        var lid = box._topDropArea!;
        var ball = scene.Item("Ball");
        ball.SnapToDropArea(lid, null);
        scene.Test.Frames(2);
        Assert.False(box.IsOpen);
        Assert.False(box.GetDropArea()!.SceneObject.ActiveSelf);

        scene.Tap(s_box);
        Assert.True(box.IsOpen);
        Assert.Equal(LevelBox.DEFAULT_OPEN_SOUND, FixtureRoom.Playing());
        // During the jump X passes below -1, so the box grows while staying mirrored; 90 frames
        // later it is back at exactly (-1, 1, 1).
        Assert.True(box.Transform.LocalScale.X < -1f, $"the flipped box jumped to {box.Transform.LocalScale}");
        Assert.NotSame(lid.Transform, ball.Transform.Parent);
        Assert.False(lid.SceneObject.ActiveSelf);
        scene.Test.Frames(90);

        // Lying on the lid, right over the inside, it fell in.
        Assert.Same(box.GetDropArea(), ball.CurrentDropArea);
        Assert.Equal(new Vector3(-1f, 1f, 1f), box.Transform.LocalScale);

        var car = scene.Item("Car");
        car.SnapToDropArea(box.GetDropArea()!, null);
        // This tap lands at y -2.8, lower than the inside area placed at y -2.3 where the ball and
        // car now lie, so it is meant for the box itself.
        scene.Tap(s_box + new Vector2(0f, -0.3f));
        Assert.False(box.IsOpen);
        Assert.Equal(LevelBox.DEFAULT_CLOSE_SOUND, FixtureRoom.Playing());
        Assert.False(car.SceneObject.ActiveInHierarchy);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The box is looked up again after the scene changes, since the earlier reference belongs
        // to the scene that was left.
        box = Objects.FindFirst<LevelBox>()!;
        Assert.False(box.IsOpen);
        // Opening the box shows the car again under the inside area, so its place was kept while
        // it was hidden.
        box.Open(true);
        Assert.True(scene.Item("Car").SceneObject.ActiveInHierarchy);
        Assert.Same(box.GetDropArea()!.Transform, scene.Item("Car").Transform.Parent);
        Assert.Empty(scene.Test.Errors);
    }

    // A toy chest: an inside area shown while open, a lid area on top while closed, the lid's look while closed.
    private static void Box(bool allowLivingBeings, bool isFlipped)
    {
        var obj = FixtureRoom.Shaped("Toy Chest", s_box, new Vector2(2f, 1f));
        if (isFlipped)
        {
            obj.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        var lidLook = new SceneObject("Lid Look", obj.Transform);
        using (Objects.BeginBuild())
        {
            // The guid is fixed so that a box built again on return carries the same identity as
            // the saved one.
            obj.AddComponent<PDSceneObject>().SetSceneGuid(BOX_GUID);
            obj.AddComponent<TrovSortingGroup>();
            obj.AddComponent<LevelEntity>();
            var inside = FixtureRoom.Shaped("Inside", s_box + new Vector2(0f, 0.2f), new Vector2(1.6f, 0.4f), obj);
            inside.AddComponent<PDSceneObject>().SetSceneGuid("9d1c5e7a-3b20-4f68-a4e9-0c7b2d5f8e13");
            var lid = FixtureRoom.Shaped("Lid", s_box + new Vector2(0f, 0.6f), new Vector2(2f, 0.3f), obj);
            var box = obj.AddComponent<LevelBox>();
            box._allowLivingBeings = allowLivingBeings;
            box._dropArea = inside.AddComponent<LevelDropArea>();
            box._topDropArea = lid.AddComponent<LevelDropArea>();
            box._closedGameObjects.Add(lidLook);
        }
    }

    // An animal in a level: a living being that is no person.
    private sealed class Kitten : LevelItem, ILevelLivingBeing
    {
    }
}
