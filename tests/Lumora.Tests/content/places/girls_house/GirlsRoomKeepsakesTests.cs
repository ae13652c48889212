using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;
using Trov.Sorting;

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

        var floor = new Vector2(lid.Transform.Position.X - 2.5f, Lumora.Content.Places.Park.ParkScene.GROUND_TOP + 0.3f);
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
        var at = PointerGestures.ToScreen(new Vector2(stack.Transform.Position.X, stack.Transform.Position.Y + 0.15f));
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
}
