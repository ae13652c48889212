using Engine;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The girls' room's robot: each tap shows its next face, at random never the same one twice, and the face is kept.</summary>
public sealed class GirlsRoomToysTests
{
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

    private static LevelToggleableItemHandler Robot() => Objects.Find("Robot")!.GetComponent<LevelToggleableItemHandler>()!;

    private static SpriteView View(Component c) => c.GetComponent<SpriteView>()!;

    private static System.Numerics.Vector2 DrawnMiddle(LevelItem item)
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
