using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.dragdrop;

public sealed class DragDropItemBaseTests
{
    [Fact]
    public void A_dragged_item_follows_the_finger_with_its_grab_offset_and_smoothing_and_stays_where_dropped()
    {
        using var scene = new TouchScene();
        scene.GameCamera.SetBounds(new Engine.Rendering.Bounds(Vector3.Zero, new Vector3(40f, 10f, 0f)));
        var item = scene.AddThing<TestDragItem>("Item", Vector2.Zero, new Vector2(4f, 2f), i =>
        {
            i.SetUseDragPositionOffset(true);
            i.UseSmoothOffset = true;
        });

        // A tap is a click.
        scene.PressAt(new Vector2(1f, 0f));
        scene.Release();
        Assert.Equal(["click"], item.Log);
        item.Log.Clear();

        // Grabbed 1 unit right of its centre; the travel before the drag threshold counts, so it heads for the finger
        // minus 1, a quarter of the way per frame at 60 fps.
        scene.PressAt(new Vector2(1f, 0f));
        scene.MoveTo(new Vector2(1.5f, 0f));
        Assert.Equal(0.125f, item.Transform.Position.X, 4);
        scene.MoveTo(new Vector2(1.5f, 0f), 60);
        AssertNear(new Vector2(0.5f, 0f), item);

        // Off its outline and far away, the item still follows: the pointer stays locked to it, and the ground stays put.
        scene.MoveTo(new Vector2(6f, 3f), 60);
        AssertNear(new Vector2(5f, 3f), item);
        Assert.Equal([item.MyCShape!], CShape.LockEventsToTheseShapes);
        Assert.Equal(0f, scene.CameraX);

        scene.Release(30);
        AssertNear(new Vector2(5f, 3f), item);
        Assert.False(item.IsDragging);
        Assert.Empty(CShape.LockEventsToTheseShapes);
        Assert.Equal(["begin", "end"], item.Log.Where(e => e != "drag"));
        Assert.Contains("drag", item.Log);
        Assert.Empty(scene.Test.Errors);
    }

    // One finger carries the left item. A second finger that lands on it is refused, so the item stays with the first
    // finger and is not let go when the second lifts; a second finger on the right item carries that one. Two fingers
    // landing in the same frame: only the first press acts.
    [Theory]
    [InlineData("second finger on the carried item", false, -3f, "begin", "")]
    [InlineData("second finger on another item", false, 3f, "begin", "begin,end")]
    [InlineData("both fingers land together", true, 3f, "begin", "")]
    public void A_second_finger_never_takes_over_a_carried_item(string name, bool together, float secondX, string left, string right)
    {
        using var scene = new TouchScene();
        var leftItem = scene.AddThing<TestDragItem>("Left", new Vector2(-3f, 0f), new Vector2(2f, 2f));
        var rightItem = scene.AddThing<TestDragItem>("Right", new Vector2(3f, 0f), new Vector2(2f, 2f));

        scene.Backend.TouchBegin(0, scene.Screen(new Vector2(-3f, 0f)));
        if (!together)
        {
            scene.Test.Frames();
        }

        scene.Backend.TouchBegin(1, scene.Screen(new Vector2(secondX, 0.2f)));
        scene.Test.Frames();
        for (var step = 1; step <= 10; step++)
        {
            scene.Backend.TouchMove(0, scene.Screen(new Vector2(-3f, -0.2f * step)));
            scene.Backend.TouchMove(1, scene.Screen(new Vector2(secondX + (0.1f * step), 0.2f)));
            scene.Test.Frames();
        }

        scene.Backend.TouchEnd(1);
        scene.Test.Frames(2);
        Assert.True(leftItem.IsDragging, name);
        scene.Backend.TouchEnd(0);
        scene.Test.Frames(2);

        Assert.Equal(left + ",end", string.Join(",", leftItem.Log.Where(e => e is "begin" or "end")));
        Assert.Equal(right, string.Join(",", rightItem.Log.Where(e => e is "begin" or "end")));
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData("pulled back onto the clamp circle", 2f, false, false, 5f, 0f, 2f, 0f)]
    [InlineData("inside the clamp circle, unchanged", 2f, false, false, 1f, 1f, 1f, 1f)]
    [InlineData("x frozen", -1f, true, false, 3f, 2f, 0f, 2f)]
    [InlineData("y frozen", -1f, false, true, 3f, 2f, 3f, 0f)]
    public void Clamping_and_axis_freezes_shape_where_the_item_goes(string name, float clamp, bool freezeX, bool freezeY, float toX, float toY, float expectedX, float expectedY)
    {
        using var scene = new TouchScene();
        var item = scene.AddThing<TestDragItem>("Item", Vector2.Zero, new Vector2(1f, 1f), i =>
        {
            i.ClampPositionDistance = clamp;
            i.FreezeX = freezeX;
            i.FreezeY = freezeY;
        });
        item.Transform.Position = new Vector3(0f, 0f, 3f);

        scene.PressAt(Vector2.Zero);
        scene.MoveTo(new Vector2(toX, toY), 2);

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), new Vector2(item.Transform.Position.X, item.Transform.Position.Y)) < 0.001f, $"{name}: {item.Transform.Position}");
        Assert.Equal(0f, item.Transform.Position.Z);
    }

    private static void AssertNear(Vector2 expected, Component item)
    {
        var position = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        Assert.True(Vector2.Distance(expected, position) < 0.001f, $"expected {expected}, got {position}");
    }
}
