using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>
/// The girls' room's toys: the robot shows its next face on each tap (at random never the same twice) and keeps it; the
/// spring toy's bobble swings while carried and settles after.
/// </summary>
public sealed class GirlsRoomToysTests
{
    private const int FRAMES_PER_SECOND = 60;

    [Fact]
    public void Taps_step_the_robots_faces_round_a_tap_while_it_still_moves_does_nothing_and_the_face_shown_returns_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        game.EnterFromMap(GirlsRoomScene.NAME);
        var robot = Robot();
        var looks = robot.Sprites;
        Assert.Equal(3, looks.Count);
        Assert.Equal(0, robot.CurrentIndex);

        TapRobot(game);
        Assert.Equal(1, robot.CurrentIndex);
        Assert.Same(looks[1], View(robot).Sprite);
        TapRobot(game);
        TapRobot(game);
        Assert.Equal(0, robot.CurrentIndex);
        TapRobot(game);

        // A tap lifts it in a little hop: a second tap before it lands is part of the first.
        var item = robot.GetComponent<LevelItem>()!;
        game.Tap(DrawnMiddle(item));
        Assert.True(item.IsMoving);
        game.Tap(DrawnMiddle(item));
        Assert.Equal(2, robot.CurrentIndex);
        game.Seconds(1f);

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != GirlsRoomScene.NAME));
        game.Seconds(0.5f);
        var next = StartupDriver.LaunchAfterKill(game);
        using var t = next.T;
        next.EnterFromMap(GirlsRoomScene.NAME);
        Assert.Equal(2, Robot().CurrentIndex);
        Assert.Same(Robot().Sprites[2], View(Robot()).Sprite);
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void At_random_every_tap_shows_another_face()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var robot = Robot();
        robot.IsRandom = true;
        for (var i = 0; i < 12; i++)
        {
            var before = robot.CurrentIndex;
            TapRobot(game);
            Assert.NotEqual(before, robot.CurrentIndex);
            Assert.InRange(robot.CurrentIndex, 0, 2);
        }
    }

    [Fact]
    public void The_bobble_swings_while_the_toy_is_carried_and_settles_five_seconds_after_the_last_release()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var jiggle = Objects.Find("Bobble Toy")!.GetComponent<LevelJigglePartItemHandler>()!;
        var toy = jiggle.GetComponent<LevelItem>()!;
        var rest = jiggle.StartingPartPosition;
        GameCamera.Current!.FocusOnXPosition(toy.Transform.Position.X + 2f);
        t.Frames(2);

        // Carried across the room and let go: the bobble lags behind.
        var from = PointerGestures.DrawnMiddle(toy);
        t.Carry(toy, from, () => from + new Vector2(2.5f, 0.4f), settleFrames: 2);
        Assert.True(jiggle.IsSwinging);
        Assert.NotEqual(rest, Local(jiggle));

        // Carried again two seconds later: the first release's five seconds do not stop it.
        t.Frames(2 * FRAMES_PER_SECOND);
        var again = PointerGestures.DrawnMiddle(toy);
        t.Carry(toy, again, () => again - new Vector2(2f, 0f), settleFrames: 2);
        t.Frames(3 * FRAMES_PER_SECOND);
        Assert.True(jiggle.IsSwinging);

        // Five seconds after the last release it is back at rest.
        t.Frames(2 * FRAMES_PER_SECOND - 40);
        Assert.True(jiggle.IsSwinging);
        t.Frames(60);
        Assert.False(jiggle.IsSwinging);
        Assert.Equal(rest.X, Local(jiggle).X, 4);
        Assert.Equal(rest.Y, Local(jiggle).Y, 4);
        Assert.Empty(game.Errors);
    }

    private static Vector2 Local(LevelJigglePartItemHandler jiggle) => new(jiggle.Part!.LocalPosition.X, jiggle.Part.LocalPosition.Y);

    private static LevelToggleableItemHandler Robot() => Objects.Find("Robot")!.GetComponent<LevelToggleableItemHandler>()!;

    private static SpriteView View(Component c) => c.GetComponent<SpriteView>()!;

    private static Vector2 DrawnMiddle(LevelItem item)
    {
        GameCamera.Current!.FocusOnXPosition(item.Transform.Position.X);
        return PointerGestures.DrawnMiddle(item) is var world ? PointerGestures.ToScreen(world) : default;
    }

    // A tap where the robot is drawn, then time for its hop to land.
    private static void TapRobot(StartupDriver game)
    {
        var item = Robot().GetComponent<LevelItem>()!;
        game.Tap(DrawnMiddle(item));
        game.Seconds(1f);
    }
}
