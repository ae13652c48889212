/*
 * Follows an item through being picked up, carried and let go: its size and sorting while held,
 * where it lands, how it is brought back into the view and when a carry scrolls the room. Each
 * test builds a small level with one cup and steers it with a simulated finger, through DragItemTo
 * or through Press and MoveFingerTo, then Release. Frames have to run between a gesture and its
 * checks, because growing, falling and scrolling take time. Several tests end by asserting that no
 * errors were logged.
 */
using System.Numerics;
using Trov;
using Trov.Level;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelItemDragDropTests
{
    private static readonly Vector2 s_cupStart = new(-2f, LevelTestScene.FLOOR_TOP);

    [Fact]
    public void A_picked_up_item_grows_comes_to_the_front_and_follows_the_finger()
    {
        using var scene = new LevelTestScene([("Cup", s_cupStart)]);
        var cup = scene.Item("Cup");

        scene.Press(cup.Position2D);
        var pointer = cup.Position2D;
        // The pointer goes in by reference and holds the finger's new place afterwards, so a later
        // move starts where this one ended.
        scene.MoveFingerTo(ref pointer, pointer + new Vector2(0f, 0.3f));
        scene.Test.Frames(20);
        Assert.True(cup.IsDragging);
        Assert.True(cup.IsMoving);
        // Height is measured because flipping an item turns its X scale negative.
        Assert.Equal(LevelItem.SCALE_WHILE_DRAGGING, cup.Transform.LocalScale.Y, 3);
        Assert.Equal((int)LevelItem.SortingOrderType.Dragging, cup.GetSortingOrder());
        Assert.Same(cup, Assert.Single(LevelItem.CurrentlyDraggingItems));

        // Taken once the cup has grown and caught up, so the check below compares the finger's
        // second move alone with the cup's.
        var before = cup.Position2D;
        scene.MoveFingerTo(ref pointer, pointer + new Vector2(-1.5f, 2f));
        scene.Test.Frames(40);
        Assert.True(Vector2.Distance(before + new Vector2(-1.5f, 2f), cup.Position2D) < 0.01f, $"at {cup.Position2D}");
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_item_let_go_over_the_table_top_lands_on_it_as_its_child()
    {
        using var scene = new LevelTestScene([("Cup", s_cupStart)]);
        var cup = scene.Item("Cup");
        // Half a unit off the table's middle, to show that the cup stays where it was let go and
        // is not centred.
        var target = new Vector2(LevelTestScene.TABLE_X + 0.5f, LevelTestScene.TABLE_TOP_Y);
        scene.DragItemTo(cup, target);

        scene.Release(30);

        Assert.Same(scene.TableTop.Transform, cup.Transform.Parent);
        Assert.Same(scene.TableTop, cup.CurrentDropArea);
        Assert.False(cup.IsMoving);
        Assert.True(Vector2.Distance(target, cup.Position2D) < 0.01f, $"at {cup.Position2D}");
        Assert.Equal(1f, cup.Transform.LocalScale.Y, 3);
        // The table draws what lies on it as one group: the cup sorts inside it, above the table.
        Assert.Equal((int)LevelItem.SortingOrderType.WithItemParent, cup.GetSortingOrder());
        // Holds for an empty list and also for one whose first entry is null.
        Assert.Null(LevelItem.CurrentlyDraggingItems.FirstOrDefault());
        Assert.Same(cup, LevelItem.LastDraggedItem);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_item_let_go_over_the_undroppable_front_falls_below_it_onto_the_floor()
    {
        using var scene = new LevelTestScene([("Cup", s_cupStart)]);
        var cup = scene.Item("Cup");
        scene.DragItemTo(cup, new Vector2(LevelTestScene.TABLE_X, LevelTestScene.TABLE_FRONT_Y));

        scene.Release(120);

        var frontBottom = scene.TableFront.GetWorldBounds().Min.Y;
        // The cup lands 0.1 under the lowest edge of the front, with its x unchanged, so it seems
        // to stand on the floor before the table.
        Assert.Equal(frontBottom - 0.1f, cup.Transform.Position.Y, 3);
        Assert.Equal(LevelTestScene.TABLE_X, cup.Transform.Position.X, 3);
        // Unlike the table top, the floor does not become the parent; only CurrentDropArea tells
        // that the cup lies on it.
        Assert.Null(cup.Transform.Parent);
        Assert.Same(scene.Floor, cup.CurrentDropArea);
        Assert.Equal((int)LevelItem.SortingOrderType.Default, cup.GetSortingOrder());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_item_let_go_in_the_air_falls_to_the_floor_and_bounces()
    {
        using var scene = new LevelTestScene([("Cup", s_cupStart)]);
        var cup = scene.Item("Cup");
        var landings = 0;
        // Counts landings while the frames run. The bounce touches the floor again, yet the action
        // must come only once.
        cup.OnFallToPositionFirstLandAction += area =>
        {
            Assert.Same(scene.Floor, area);
            landings++;
        };
        scene.DragItemTo(cup, new Vector2(-3f, 2f));

        // No settling frames here: the loop below steps one frame at a time to record the whole
        // fall.
        scene.Release();
        var heights = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            scene.Test.Frames();
            heights.Add(cup.Transform.Position.Y);
        }

        var firstContact = heights.FindIndex(y => y <= LevelTestScene.FLOOR_TOP + 0.0001f);
        // Rules out both -1, never touched the floor, and 0, already there on the first frame.
        Assert.True(firstContact > 0);
        // A height clearly above the floor after the first contact is what counts as a bounce.
        Assert.Contains(heights.Skip(firstContact), y => y > LevelTestScene.FLOOR_TOP + 0.05f);
        Assert.Equal(1, landings);
        Assert.Equal(LevelTestScene.FLOOR_TOP, cup.Transform.Position.Y, 4);
        // Measured from the release height of 2 down to the floor, the bounce not included.
        Assert.Equal(5f, cup.LastFallDistance, 1);
        Assert.False(cup.IsMoving);
        Assert.Same(scene.Floor, cup.CurrentDropArea);
        Assert.Null(cup.SortingTransform);
    }

    [Theory]
    [InlineData("left", -1f)]
    [InlineData("right", 1f)]
    public void An_item_let_go_beside_the_view_is_pulled_back_in_by_half_its_width(string side, float direction)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(6f * direction, LevelTestScene.FLOOR_TOP))]);
        var cup = scene.Item("Cup");
        var view = TrovUtils.GetCameraBounds(scene.Camera);

        // Held by its inner edge, the cup's centre leaves the view when the finger reaches the screen's edge.
        var pointer = cup.Position2D - new Vector2(direction * 0.28f, 0f);
        scene.Press(pointer);
        // The finger stops 0.01 inside the edge and the cup's centre is about 0.28 further out, so
        // the centre ends some 0.27 outside the view.
        scene.MoveFingerTo(ref pointer, new Vector2(direction * (view.Extents.X - 0.01f), 0f));
        scene.Test.Frames(40);
        var released = cup.Transform.Position.X;
        // Guards the set-up: with the centre still inside the view there would be nothing to pull
        // back.
        Assert.True(MathF.Abs(released) > view.Extents.X, side);

        scene.Release(90);

        // Still at its grown size when let go.
        var halfWidth = LevelTestScene.ITEM_SIZE * LevelItem.SCALE_WHILE_DRAGGING / 2f;
        // The shift is counted from where the cup was let go, not from the edge of the view: half
        // the grown width plus 0.1, towards the middle.
        Assert.Equal(released - direction * (halfWidth + 0.1f), cup.Transform.Position.X, 3);
        Assert.Equal(LevelTestScene.FLOOR_TOP, cup.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData("inside, unchanged", 1f, 1f, false, 1f, 1f)]
    [InlineData("below the bottom", 1f, -6f, true, 1f, -5.02f)]
    [InlineData("left of the view", -9.5f, 0f, true, -9.1f, 0f)]
    [InlineData("right of the view", 9.5f, 0f, true, 9.1f, 0f)]
    public void A_released_position_outside_the_view_is_pulled_in(string name, float x, float y, bool changed, float expectedX, float expectedY)
    {
        // The sides clamp right to the view's half width, 9.1, while the bottom clamps 0.1 inside
        // its half height: -5.12 becomes -5.02.
        using var scene = new LevelTestScene([("Cup", s_cupStart)]);
        var position = new Vector2(x, y);

        // The return value tells whether the position was changed; the corrected one comes back
        // through the reference.
        Assert.Equal(changed, scene.Item("Cup").FixPositionIfNeeded(ref position));

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), position) < 0.01f, $"{name}: {position}");
    }

    // The view is 18.2 wide at 1280x720: the outer 6% of the screen begins 1.09 inside its side (at 8.01 right of the
    // centre); the finger moves 0.2 a frame.
    [Theory]
    [InlineData("held still at the side: the room follows", 8.6f, 40, 0f, true)]
    [InlineData("only passing through the side", 8.6f, 5, 0f, false)]
    [InlineData("held a fifth of the screen in: the room stays", 6.5f, 60, 0f, false)]
    [InlineData("held at the side, then moved inwards: the scroll stops", 8.6f, 40, 7f, true)]
    public void A_carry_scrolls_the_room_only_while_the_finger_rests_at_the_screens_side(string name, float sideX, int restFrames, float thenX, bool scrolls)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(2f, LevelTestScene.FLOOR_TOP))]);
        var camera = scene.Manager.LevelCamera!;
        // Wider than the view, so that the camera has somewhere to scroll.
        camera.SetBounds(new Engine.Rendering.Bounds(Vector3.Zero, new Vector3(30f, 5.12f, 0f)));
        camera.FocusOnXPosition(0f);
        var cup = scene.Item("Cup");

        scene.Press(cup.Position2D);
        var pointer = cup.Position2D;
        scene.MoveFingerTo(ref pointer, new Vector2(sideX, -2f));
        // At 0.2 a frame the finger spends only about three frames in the outer strip on its way
        // from 8.01 to 8.6, too few to start a scroll.
        Assert.True(camera.Transform.Position.X < 0.01f, $"{name}: the room ran off while the finger was on its way, at {camera.Transform.Position.X}");
        // Kept as a screen point before the wait, since a scrolling room changes the world point
        // under a resting finger.
        var screen = scene.Screen(pointer);
        scene.Test.Frames(restFrames);
        var atRest = camera.Transform.Position.X;
        // The comparison binds before the equality: moved more than 0.5 must match what the case
        // expects.
        Assert.True(atRest > 0.5f == scrolls, $"{name}: camera at {atRest}");
        // Zero stands for no second move.
        if (thenX != 0f)
        {
            // The finger keeps its place on the screen while the room moves under it.
            var world = scene.Camera.ScreenToWorldPoint(screen);
            pointer = new Vector2(world.X, world.Y);
            // Moves in by 8.6 - 7 = 1.6, which leaves the finger at 7 from the view's centre,
            // short of the strip that begins at 8.01.
            scene.MoveFingerTo(ref pointer, pointer with { X = pointer.X - (sideX - thenX) });
            // Read after the move is over, so any scrolling during the move itself does not count
            // against the stop.
            var inwards = camera.Transform.Position.X;
            scene.Test.Frames(30);
            Assert.True(MathF.Abs(camera.Transform.Position.X - inwards) < 0.01f, $"{name}: still scrolling, {inwards} to {camera.Transform.Position.X}");
        }

        scene.Release(90);
        Assert.Empty(scene.Test.Errors);
    }
}
