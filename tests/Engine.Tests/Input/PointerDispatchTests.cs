/*
 * Feeds scripted mouse, touch and key input into a headless scene and checks which events reach
 * which objects, and in what order. PointerScene.Run turns script steps into backend input and
 * frames, the receivers append name:event entries to the scene's shared log, and scene.Events
 * joins them for the comparison, which therefore also fails on an extra or misplaced event. Input
 * state carries over between Run calls on one scene, so a test can act in the middle of a press.
 */
using System.Numerics;
using Engine.Input;
using InputState = Engine.Input.Input;

namespace Engine.Tests.Input;

public sealed class PointerDispatchTests
{
    // A (all receivers) at 100-200, B (all receivers) at 300-400, C (down, up and click only) at 500-600; y 100-200.
    [Theory]
    [InlineData("tap", "down 150 150|up", "A:down A:potential A:up A:click1")]
    [InlineData("move under the threshold", "down 150 150|move 159 150|up", "A:down A:potential A:up A:click1")]
    [InlineData("move of exactly the threshold drags; release on the object clicks with Dragging",
        "down 150 150|move 160 150|up", "A:down A:potential A:begin A:drag A:up A:click1+dragging A:drop A:end")]
    [InlineData("each move of a drag drags; a still frame does not",
        "down 150 150|move 170 150|move 180 150|move 180 150|up",
        "A:down A:potential A:begin A:drag A:drag A:up A:click1+dragging A:drop A:end")]
    [InlineData("drag released over nothing", "down 150 150|move 250 150|up", "A:down A:potential A:begin A:drag A:up A:end")]
    [InlineData("drag dropped on another object", "down 150 150|move 350 150|up", "A:down A:potential A:begin A:drag A:up B:drop A:end")]
    [InlineData("release off a button", "down 550 150|move 700 150|up", "C:down C:up")]
    [InlineData("press on nothing, release on an object", "down 250 150|move 150 150|up", "")]
    [InlineData("double click within 0.3 s", "down 150 150|up|down 150 150|up",
        "A:down A:potential A:up A:click1 A:down A:potential A:up A:click2")]
    [InlineData("second click after 0.3 s", "down 150 150|up|wait|down 150 150|up",
        "A:down A:potential A:up A:click1 A:down A:potential A:up A:click1")]
    [InlineData("clicks on two objects do not add up", "down 150 150|up|down 350 150|up",
        "A:down A:potential A:up A:click1 B:down B:potential B:up B:click1")]
    public void Script_delivers_the_expected_events(string name, string script, string expected)
    {
        // The drag threshold is 10 pixels: 150 to 159 is 9, so the press stays a click, while 160
        // begins a drag and sends its first drag event in the same frame. At 160 the pointer is
        // still inside A, so the release also gives a click and a drop on A; at 250 only up and
        // end follow.
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);
        scene.Target("B", 300, 100, 400, 200);
        var c = scene.Rect("C", 500, 100, 600, 200).AddComponent<PressReceivers>();
        c.Log = scene.Log;

        // Without a wait, the second press comes two frames after the first, within 0.3 s. The
        // wait step adds 30 frames, half a second, and the count starts at click1 again.
        scene.Run(script);

        Assert.True(expected == scene.Events, $"{name}: expected[{expected}] got[{scene.Events}]");
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Begin_drag_can_hand_the_rest_of_the_drag_to_another_object()
    {
        using var scene = new PointerScene();
        var a = scene.Target("A", 100, 100, 200, 200);
        var b = scene.Target("B", 300, 100, 400, 200);
        // Runs inside A's OnBeginDrag, after begin is logged and before the first drag is sent, so
        // the drag of that same frame already goes to B. The release at 250 is over nothing, hence
        // an end for B but no drop.
        a.BeginDragAction = e => e.DraggedObject = b.SceneObject;

        scene.Run("down 150 150|move 170 150|move 250 150|up");

        // The press ends on A as soon as the drag leaves it, so A cannot click any more.
        Assert.Equal("A:down A:potential A:begin A:up B:drag B:drag B:end", scene.Events);
    }

    [Fact]
    public void Press_and_click_go_up_the_hierarchy_from_the_hit()
    {
        using var scene = new PointerScene();
        var parent = new SceneObject("P");
        var receivers = parent.AddComponent<PointerReceivers>();
        receivers.Log = scene.Log;
        var middle = new SceneObject("Q", parent.Transform);
        var leaf = scene.Rect("R", 100, 100, 200, 200, middle);

        scene.Run("down 150 150|up");
        Assert.Equal("P:down P:potential P:up P:click1", scene.Events);

        scene.Log.Clear();
        var e = new PointerEvent(scene.System);
        Assert.Same(parent, PointerDispatch.FindReceiver(PointerEventKind.PointerClick, leaf));
        Assert.Empty(scene.Log);
        Assert.Same(parent, PointerDispatch.ExecuteUpHierarchy(leaf, PointerEventKind.PointerClick, e));
        Assert.Equal("P:click0", scene.Events);
        // Execute addresses just the object it is given. R has no receiver of its own, so the
        // result is false and P logs nothing.
        Assert.False(PointerDispatch.Execute(leaf, PointerEventKind.PointerClick, e));

        // A disabled component does not count as a receiver, so the climb from R finds nothing and
        // returns null.
        receivers.Enabled = false;
        Assert.Null(PointerDispatch.FindReceiver(PointerEventKind.PointerClick, leaf));
        Assert.Null(PointerDispatch.ExecuteUpHierarchy(leaf, PointerEventKind.PointerClick, e));
        Assert.Equal("P:click0", scene.Events);
    }

    [Fact]
    public void Execute_reaches_every_receiver_of_one_object_in_order_and_contains_a_failing_one()
    {
        using var scene = new PointerScene();
        var obj = new SceneObject("X");
        // The throwing receiver goes on first: if its exception ended the delivery, neither
        // PressReceivers would log its line.
        obj.AddComponent<ThrowingReceiver>();
        var first = obj.AddComponent<PressReceivers>();
        first.Log = scene.Log;
        var second = obj.AddComponent<PressReceivers>();
        second.Log = scene.Log;
        var e = new PointerEvent(scene.System);

        Assert.True(PointerDispatch.Execute(obj, PointerEventKind.PointerDown, e));
        Assert.Equal("X:down X:down", scene.Events);
        Assert.Single(scene.Test.Errors);

        Objects.DestroyImmediate(obj);
        Assert.False(PointerDispatch.Execute(obj, PointerEventKind.PointerDown, e));
        Assert.Null(PointerDispatch.ExecuteUpHierarchy(obj, PointerEventKind.PointerDown, e));
        Assert.Equal("X:down X:down", scene.Events);
    }

    [Fact]
    public void A_target_destroyed_during_a_drag_is_skipped()
    {
        using var scene = new PointerScene();
        var a = scene.Target("A", 100, 100, 200, 200);

        scene.Run("down 150 150|move 170 150");
        // A is being dragged here, so the next move and the release would otherwise bring it drag,
        // up and end.
        Objects.DestroyImmediate(a.SceneObject);
        scene.Run("move 180 150|up");

        Assert.Equal("A:down A:potential A:begin A:drag", scene.Events);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Two_fingers_drag_two_objects_at_once()
    {
        using var scene = new PointerScene();
        var a = scene.Target("A", 100, 100, 200, 200);
        var b = scene.Target("B", 300, 100, 400, 200);
        var module = Assert.IsType<TouchMouseInputModule>(scene.System.SceneObject.GetComponent<InputModule>());

        scene.Backend.TouchBegin(0, new Vector2(150, 150));
        scene.Backend.TouchBegin(1, new Vector2(350, 150));
        scene.Test.Frames(1);
        // Each finger moves 30 pixels in y, past the drag threshold but still inside its
        // rectangle, so both releases also give a click flagged as dragging and a drop on the same
        // object.
        scene.Backend.TouchMove(0, new Vector2(150, 180));
        scene.Backend.TouchMove(1, new Vector2(350, 120));
        scene.Test.Frames(1);

        Assert.True(module.TryGetPointer(0, out var first) && first.Dragging && first.DraggedObject == a.SceneObject);
        Assert.True(module.TryGetPointer(1, out var second) && second.Dragging && second.DraggedObject == b.SceneObject);

        scene.Backend.TouchEnd(0);
        scene.Backend.TouchEnd(1);
        scene.Test.Frames(2);

        const string EACH = "down potential begin drag up click1+dragging drop end";
        Assert.Equal(EACH, string.Join(" ", scene.Log.Where(l => l.StartsWith("A:")).Select(l => l[2..])));
        Assert.Equal(EACH, string.Join(" ", scene.Log.Where(l => l.StartsWith("B:")).Select(l => l[2..])));
        Assert.All(a.PointerIds, id => Assert.Equal(0, id));
        Assert.All(b.PointerIds, id => Assert.Equal(1, id));
        Assert.False(first.Dragging || second.Dragging);
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_counts()
    {
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);
        scene.Target("B", 300, 100, 400, 200);
        // Set before the fingers go down. The alias InputState is needed because plain Input would
        // mean the Engine.Tests.Input namespace here.
        InputState.MultiTouchEnabled = false;

        scene.Backend.TouchBegin(0, new Vector2(150, 150));
        scene.Backend.TouchBegin(1, new Vector2(350, 150));
        scene.Test.Frames(1);

        Assert.Equal(1, InputState.TouchCount);
        Assert.Equal("A:down A:potential", scene.Events);
    }

    [Fact]
    public void Losing_focus_ends_the_drag_without_a_click()
    {
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);

        scene.Run("down 150 150|move 170 150");
        // Losing focus ends the press with up and end but no click or drop, although the pointer
        // is still over A. The later move and release have no press left to continue.
        scene.Backend.SetFocused(false);
        scene.Test.Frames(2);
        scene.Backend.SetFocused(true);
        scene.Run("move 180 150|up");

        Assert.Equal("A:down A:potential A:begin A:drag A:up A:end", scene.Events);
    }

    [Fact]
    public void Hover_enters_and_exits_up_to_the_common_parent()
    {
        using var scene = new PointerScene();
        var parent = new SceneObject("P");
        var q = scene.Rect("Q", 100, 100, 200, 200, parent);
        var s = scene.Rect("S", 300, 100, 400, 200, parent);
        foreach (var obj in new[] { parent, q, s })
        {
            obj.AddComponent<HoverReceivers>().Log = scene.Log;
        }

        // 150 enters Q, then its parent P; 160 stays in Q and logs nothing; 350 swaps Q for S
        // without touching P, their common parent; 700 is over nothing, so S and then P exit.
        scene.Run("move 150 150|move 160 150|move 350 150|move 700 150");

        Assert.Equal("Q:enter P:enter Q:exit S:enter S:exit P:exit", scene.Events);
    }

    [Fact]
    public void Pointer_events_arrive_before_the_frame_step_of_the_same_frame()
    {
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        // Copies the log during the frame step. Checking scene.Events after the frame would also
        // pass if the events arrived after OnUpdate.
        probe.Read = () => string.Join(" ", scene.Log);

        scene.Run("down 150 150");

        Assert.Equal("A:down A:potential", probe.Seen.Last());
    }

    [Fact]
    public void Input_reports_edges_once_and_fingers_by_id()
    {
        using var scene = new PointerScene();
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        probe.Read = () => $"{InputState.PointerDown}/{InputState.PointerHeld}/{InputState.PointerUp}";

        // Four steps make four frames and so four probe entries. PointerHeld covers the press and
        // move frames and is already false in the frame that reports PointerUp.
        scene.Run("down 10 20|move 30 40|up|move 50 60");
        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, probe.Seen);

        // Id 3 is the only finger down, so the lookup goes by id and not by position. The touch
        // leaves the mouse at its last move, 50, 60.
        scene.Backend.TouchBegin(3, new Vector2(70, 80));
        scene.Test.Frames(1);
        Assert.True(InputState.TryGetPointerPosition(3, out var finger));
        Assert.Equal(new Vector2(70, 80), finger);
        Assert.False(InputState.TryGetPointerPosition(4, out _));
        Assert.True(InputState.TryGetPointerPosition(PointerEvent.MOUSE_LEFT_ID, out var mouse));
        Assert.Equal(new Vector2(50, 60), mouse);
    }

    [Fact]
    public void Escape_raises_the_back_key_once_per_press()
    {
        using var scene = new PointerScene();
        var raised = 0;
        InputState.BackKeyPressed += () => raised++;
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        probe.Read = () => InputState.BackPressed.ToString();

        // One tap, then one long hold: each raises the event on its first frame, and the two
        // frames after it report False, even while the key stays down.
        scene.Backend.PressKey(Key.Escape);
        scene.Test.Frames(3);
        scene.Backend.HoldKey(Key.Escape, true);
        scene.Test.Frames(3);

        Assert.Equal(2, raised);
        Assert.Equal(new[] { "True", "False", "False", "True", "False", "False" }, probe.Seen);
    }

    [Fact]
    public void Navigation_goes_to_the_selected_object_and_repeats()
    {
        using var scene = new PointerScene();
        var x = scene.Target("X", 100, 100, 200, 200);
        var y = scene.Target("Y", 300, 100, 400, 200);
        scene.System.SetSelectedObject(x.SceneObject);
        scene.System.SetSelectedObject(y.SceneObject);
        Assert.Equal("X:select X:deselect Y:select", scene.Events);

        scene.Log.Clear();
        scene.Backend.HoldKey(Key.Right, true);
        // The 60 frames run from 0 to 59/60 s, so moves fall at 0, 0.5, 0.6, 0.7, 0.8 and 0.9 s.
        // That makes six; the one due at 1.0 s is not reached.
        scene.Test.Frames(60);
        scene.Backend.HoldKey(Key.Right, false);
        scene.Backend.PressKey(Key.Enter);
        scene.Test.Frames(1);

        // At 60 frames a second: at once, after 0.5 s, then every 0.1 s.
        Assert.Equal(string.Join(" ", Enumerable.Repeat("Y:move-Right", 6)) + " Y:submit", scene.Events);

        // A press on something that cannot be selected clears the selection.
        scene.Log.Clear();
        scene.Run("down 700 150|up");
        Assert.Equal("Y:deselect", scene.Events);
        Assert.Null(scene.System.SelectedObject);
    }

    [Fact]
    public void A_disabled_event_system_delivers_nothing_and_ends_held_presses()
    {
        using var scene = new PointerScene();
        scene.Target("A", 100, 100, 200, 200);

        scene.Run("down 150 150|move 170 150");
        // Disabling in mid-drag closes the press with up and end, without click or drop. The
        // second press of the script below is made while disabled and leaves no trace.
        scene.System.Enabled = false;
        Assert.Null(PointerEventSystem.Current);
        scene.Run("move 180 150|up|down 150 150|up");
        Assert.Equal("A:down A:potential A:begin A:drag A:up A:end", scene.Events);

        scene.Log.Clear();
        scene.System.Enabled = true;
        scene.Run("down 150 150|up");
        Assert.Equal("A:down A:potential A:up A:click1", scene.Events);
    }
}
