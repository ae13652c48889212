using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;
using Trov.World;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>
/// The girls' room past the stairs: the gift box opens and shuts on a tap, the serving lid comes off its dish and goes
/// back, the paper stack and the unicorn hand out sheets and rainbows.
/// </summary>
public sealed class GirlsRoomKeepsakesTests
{
    [Fact]
    public void A_tap_opens_the_gift_box_what_lies_on_its_lid_falls_off_and_a_second_tap_shuts_it_hiding_its_inside_once_the_lid_is_down()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var box = Objects.Find(GirlsRoomKeepsakes.GIFT_BOX)!.GetComponent<LevelSpineBoxItem>()!;
        var lidTop = box._topDropArea!;
        var inside = box._containerArea!;
        t.ScrollUntilInView(box.Transform.Position.X);
        Assert.False(box.IsOpen);
        Assert.False(inside.SceneObject.ActiveSelf);

        // The unicorn is carried onto the shut lid, its middle aimed over it, and stays there.
        var unicorn = Objects.Find(GirlsRoomKeepsakes.UNICORN)!.GetComponent<LevelItem>()!;
        var onLid = new Vector2(lidTop.Transform.Position.X, lidTop.Transform.Position.Y + 0.6f);
        t.Carry(unicorn, () => onLid);
        Assert.Same(lidTop.Transform, unicorn.Transform.Parent);

        game.Tap(PointerGestures.ToScreen(new Vector2(box.Transform.Position.X - 0.35f, box.Transform.Position.Y + 0.2f)));
        Assert.True(box.IsOpen);
        Assert.True(inside.SceneObject.ActiveSelf);
        Assert.False(lidTop.SceneObject.ActiveSelf);
        game.Seconds(1f);
        Assert.NotSame(lidTop.Transform, unicorn.Transform.Parent);

        // Carried off the floor in front of the box, where it fell, so the next tap is on the box.
        t.Carry(unicorn, () => new Vector2(box.Transform.Position.X + 2.5f, box.Transform.Position.Y));

        game.Tap(PointerGestures.ToScreen(new Vector2(box.Transform.Position.X - 0.35f, box.Transform.Position.Y + 0.2f)));
        Assert.False(box.IsOpen);
        Assert.True(inside.SceneObject.ActiveSelf);
        game.Seconds(1.5f);
        Assert.False(inside.SceneObject.ActiveSelf);
        Assert.True(lidTop.SceneObject.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_gift_box_opened_for_the_first_time_shows_a_teddy_inside_that_a_child_carries_out_onto_the_floor()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var box = Objects.Find(GirlsRoomKeepsakes.GIFT_BOX)!.GetComponent<LevelSpineBoxItem>()!;
        t.ScrollUntilInView(box.Transform.Position.X);
        var teddy = Objects.FindAll<LevelItem>(includeInactive: true).Single(i => i.SceneObject.Name == GirlsRoomKeepsakes.GIFT_TEDDY);
        Assert.False(teddy.SceneObject.ActiveInHierarchy);

        game.Tap(PointerGestures.ToScreen(new Vector2(box.Transform.Position.X - 0.35f, box.Transform.Position.Y + 0.2f)));
        game.Seconds(1f);
        Assert.True(box.IsOpen);
        Assert.True(teddy.SceneObject.ActiveInHierarchy);
        Assert.Same(box._containerArea!.Transform, teddy.Transform.Parent);
        Assert.Equal(Vector3.One, teddy.Transform.LocalScale);

        var floor = new Vector2(box.Transform.Position.X - 2f, box.Transform.Position.Y);
        t.Carry(teddy, () => floor);
        Assert.IsType<LevelFloorArea>(teddy.CurrentDropArea);
        Assert.InRange(teddy.Position2D.X, floor.X - 0.5f, floor.X + 0.5f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_serving_lid_lifted_off_is_drawn_on_its_own_and_put_back_on_its_dish_sorts_with_it()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var lid = Objects.Find(GirlsRoomKeepsakes.LID)!.GetComponent<LevelSalverLid>()!;
        var dishTop = Objects.FindFirst<LevelSalverLidArea>()!;
        t.ScrollUntilInView(lid.Transform.Position.X);
        var group = lid.GetComponent<TrovSortingGroup>()!;
        Assert.False(group.Enabled);

        // The floor between the vanity and the side table.
        var floor = new Vector2(lid.Transform.Position.X - 1.8f, Lumora.Content.Places.Park.ParkScene.GROUND_TOP + 0.3f);
        t.Carry(lid, () => floor);
        Assert.True(group.Enabled);
        Assert.NotSame(dishTop.Transform, lid.Transform.Parent);

        // The lid's middle aimed over the dish, as a child holds it.
        var onDish = new Vector2(dishTop.Transform.Position.X, dishTop.Transform.Position.Y + 0.5f);
        t.Carry(lid, () => onDish);
        Assert.Same(dishTop.Transform, lid.Transform.Parent);
        Assert.False(group.Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Taps_on_the_paper_stack_lay_sheets_at_most_ten_and_a_drag_from_it_carries_a_new_sheet_away()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var stack = Objects.Find(GirlsRoomKeepsakes.PAPER_STACK)!.GetComponent<LevelPaperStack>()!;
        t.ScrollUntilInView(stack.Transform.Position.X);
        // Tapped where the stack is drawn, on the table: each sheet is laid on the floor before it, so every tap finds the
        // stack again.
        var drawn = stack.Transform.Position + new Vector3(stack.GetComponent<CShape>()!.cShapeModel!.offset, 0f);
        var at = PointerGestures.ToScreen(new Vector2(drawn.X, drawn.Y - 0.05f));
        for (var tap = 0; tap < LevelPaperStack.MAX_SHEETS + 1; tap++)
        {
            game.Tap(at);
            game.Seconds(0.2f);
        }

        Assert.Equal(LevelPaperStack.MAX_SHEETS, stack._spawner!.GetInstancesCount());

        var away = PointerGestures.ToScreen(new Vector2(stack.Transform.Position.X - 3f, Lumora.Content.Places.Park.ParkScene.GROUND_TOP + 0.3f));
        t.Drag(at, away, settleFrames: 60);
        var newest = stack._spawner.Instances[^1];
        Assert.InRange(newest.Transform.Position.X, stack.Transform.Position.X - 3.5f, stack.Transform.Position.X - 2.5f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tap_on_the_unicorn_drops_a_rainbow_and_six_lie_about_at_most()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var unicorn = Objects.Find(GirlsRoomKeepsakes.UNICORN)!.GetComponent<LevelUnicorn>()!;
        t.ScrollUntilInView(unicorn.Transform.Position.X);
        for (var tap = 0; tap < GirlsRoomKeepsakes.MAX_RAINBOWS + 2; tap++)
        {
            game.Tap(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(unicorn)));
            game.Seconds(0.6f);
        }

        Assert.Equal(GirlsRoomKeepsakes.MAX_RAINBOWS, unicorn.Spawner!.GetInstancesCount());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The sun and moon ride in the view's top corner: at every scroll, in a wide and in a tall window and at every time
    /// of day, neither its picture nor its tap circle lies over the wall clock, and where it passes closest a tap on
    /// the clock's long hand turns it while a tap on the sun still changes the time of day.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, TimeOfDay.Day)]
    [InlineData(1280, 720, TimeOfDay.Sunset)]
    [InlineData(720, 1280, TimeOfDay.Day)]
    [InlineData(720, 1280, TimeOfDay.Sunset)]
    [InlineData(720, 1280, TimeOfDay.Night)]
    public void The_sun_and_moon_never_covers_the_wall_clock_and_both_take_their_taps(int width, int height, TimeOfDay timeOfDay)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        try
        {
            BackgroundPlanet.SetIsDayData(timeOfDay);
            game.Tap("Play");
            Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME && LevelManager.IsManagerPostInit(), 5f));
            game.Seconds(0.5f);
            var clock = Objects.Find(GirlsRoomKeepsakes.WALL_CLOCK)!;
            var sun = BackgroundPlanet.Instance!;
            var camera = GameCamera.Current!;
            var closest = float.MaxValue;
            var closestAt = camera.WidthLimit.X;
            for (var x = camera.WidthLimit.X; x <= camera.WidthLimit.Y; x += 0.25f)
            {
                camera.FocusOnXPosition(x);
                t.Frames(1);
                var clockDrawn = clock.GetComponentsInChildren<SpriteView>().Select(v => v.Bounds).ToList();
                var sunDrawn = sun.CelestialObject!.Bounds;
                var tap = sun.MyCShape!.cShapeModel!;
                var tapCentre = new Vector2(sun.Transform.Position.X, sun.Transform.Position.Y) + tap.offset;
                Assert.All(clockDrawn, b =>
                {
                    Assert.False(TestKit.Overlap(b, sunDrawn), $"the sun drawn at {sunDrawn.Center} lies over the clock's {b.Center} with the view at {x}");
                    Assert.False(Inside(b, tapCentre, tap.radius), $"the sun's tap circle at {tapCentre} takes the clock's {b.Center} with the view at {x}");
                });
                var apart = MathF.Abs(sun.Transform.Position.X - clock.Transform.Position.X);
                if (apart < closest)
                {
                    closest = apart;
                    closestAt = x;
                }
            }

            camera.FocusOnXPosition(closestAt);
            game.Seconds(0.3f);
            var wallClock = clock.GetComponent<LevelWallClock>()!;
            // Past the short hand's tip, on the long one: both stand at twelve.
            var minuteHand = clock.Transform.Position + new Vector3(0f, 0.35f, 0f);
            game.Tap(PointerGestures.ToScreen(new Vector2(minuteHand.X, minuteHand.Y)));
            game.Seconds(0.5f);
            Assert.Equal(1, wallClock.CurrentMinute);
            Assert.Equal(timeOfDay, BackgroundPlanet.CurrentTimeOfDay);

            game.Tap(PointerGestures.ToScreen(new Vector2(sun.Transform.Position.X, sun.Transform.Position.Y)));
            Assert.Equal(BackgroundPlanet.GetNextTimeOfDay(timeOfDay), BackgroundPlanet.CurrentTimeOfDay);
            Assert.Empty(game.Errors);
        }
        finally
        {
            BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        }
    }

    // Whether a circle reaches into the box: its centre is nearer the box's nearest point than its radius.
    private static bool Inside(Bounds box, Vector2 centre, float radius)
    {
        var nearest = new Vector2(Math.Clamp(centre.X, box.Min.X, box.Max.X), Math.Clamp(centre.Y, box.Min.Y, box.Max.Y));
        return Vector2.Distance(nearest, centre) < radius;
    }
}
