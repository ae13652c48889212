using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests;

/// <summary>Scripted finger gestures on a test engine, one frame a step.</summary>
internal static class PointerGestures
{
    /// <summary>How far the finger goes in one frame while it carries something, in screen pixels.</summary>
    private const float STEP_PIXELS = 12f;

    /// <summary>Presses and lifts at <paramref name="screen"/>, two frames apart, then lets <paramref name="settleFrames"/> run.</summary>
    public static void Click(this TestEngine t, Vector2 screen, int settleFrames = 2)
    {
        t.Backend.PointerDown(screen);
        t.Frames(2);
        t.Backend.PointerUp();
        t.Frames(settleFrames);
    }

    /// <summary>
    /// Drags in ten even steps, then holds still for half a second, so that a smoothed item catches up with the finger,
    /// lifts, and lets <paramref name="settleFrames"/> run.
    /// </summary>
    public static void Drag(this TestEngine t, Vector2 from, Vector2 to, int settleFrames = 1)
    {
        t.PressAndMove(from, to);
        t.Frames(30);
        t.Backend.PointerUp();
        t.Frames(settleFrames);
    }

    /// <summary>
    /// Presses at <paramref name="from"/> and moves the held finger to <paramref name="to"/> in even steps, one every
    /// <paramref name="framesPerStep"/> frames (a mouse reports a move only every few frames); the finger stays down.
    /// </summary>
    public static void PressAndMove(this TestEngine t, Vector2 from, Vector2 to, int steps = 10, int framesPerStep = 1)
    {
        t.Backend.PointerDown(from);
        t.Frames();
        for (var i = 1; i <= steps; i++)
        {
            t.Backend.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            t.Frames(framesPerStep);
        }
    }

    /// <summary>
    /// Drags the floor sideways, as a finger scrolls a wide room, until <paramref name="worldX"/> shows in the middle
    /// half of the screen; so a test finds a thing where it is drawn, however wide the room grows.
    /// </summary>
    public static void ScrollUntilInView(this TestEngine t, float worldX, float floorY = 650f)
    {
        const int MAX_SWEEPS = 20;
        for (var sweep = 0; sweep < MAX_SWEEPS; sweep++)
        {
            var width = Camera.Main!.PixelWidth;
            var screenX = ToScreen(new Vector2(worldX, 0f)).X;
            if (screenX > width / 4f && screenX < width * 3f / 4f)
            {
                return;
            }

            // A sweep of a quarter of the screen towards the middle never overshoots the middle half.
            var from = width / 2f;
            var to = from + (screenX >= width * 3f / 4f ? -1f : 1f) * width / 4f;
            t.Backend.PointerDown(new Vector2(from, floorY));
            t.Frames();
            for (var i = 1; i <= 20; i++)
            {
                t.Backend.PointerMove(new Vector2(from + (to - from) * i / 20f, floorY));
                t.Frames();
            }

            t.Backend.PointerUp();
            t.Frames(30);
        }
    }

    /// <summary>Where a world point shows on the screen, through the main camera.</summary>
    public static Vector2 ToScreen(Vector2 world) => Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));

    /// <summary>The middle of the thing's drawn picture, where a child's finger lands on it.</summary>
    public static Vector2 DrawnMiddle(LevelItem item)
    {
        var bounds = item.MyRenderer!.Bounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }

    /// <summary>
    /// The middle of the picture the being's skeleton draws in <paramref name="slotName"/> (its mouth, say) as it is
    /// posed now: where a child sees that part, whatever area the game keeps for it.
    /// </summary>
    public static Vector2 DrawnSlot(LevelItem being, string slotName)
    {
        var rig = being.SceneObject.GetComponentInChildren<RigPlayer>()?.Rig;
        Assert.True(rig is not null && rig.TryGetSlot(slotName, out var found) && found.Attachment is RigTexturedAttachment,
            $"{being.SceneObject.Name} draws nothing in a slot {slotName}");
        rig!.TryGetSlot(slotName, out var slot);
        var picture = (RigTexturedAttachment)slot.Attachment!;
        Span<Vector2> corners = stackalloc Vector2[picture.VertexCount];
        picture.ComputeWorldVertices(slot.Bone, corners);
        var sum = Vector2.Zero;
        foreach (var corner in corners)
        {
            sum += corner;
        }

        return rig.TransformPoint(sum / corners.Length);
    }

    /// <summary>
    /// Where the bone of a person's <paramref name="area"/> (a hand, the mouth) is drawn, as the skeleton that draws
    /// it is posed now; checked to lie in the area the drop tests, so a finger aimed there is on what a child sees.
    /// </summary>
    public static Vector2 DrawnBone(LevelCharacter person, LevelCharacterInteractionHandler.Area area)
    {
        var rig = person.SceneObject.GetComponentInChildren<RigPlayer>()?.Rig;
        Assert.True(rig is not null && rig.TryGetBoneWorldPosition(area.BoneName, out _), $"{person.SceneObject.Name} draws no bone {area.BoneName}");
        rig!.TryGetBoneWorldPosition(area.BoneName, out var drawn);
        area.UpdateBoneData();
        var bounds = area.gameShape.GetWorldBounds();
        Assert.True(bounds.Contains(new Vector3(drawn, bounds.Center.Z)),
            $"{area.BoneName} is drawn at {drawn}, outside its area {bounds.Center}±{bounds.Extents}");
        return drawn;
    }

    /// <summary>
    /// Carries a thing as a child does in the window: the finger goes down on <paramref name="grab"/> (world; checked
    /// to be on the thing as the pointer module finds it there), moves in short steps to where <paramref name="aim"/>
    /// says at each step (the aimed-at hand or mouth may move), rests there a moment while the lifted, enlarged thing
    /// catches up, and lets go with the finger on that point. A mouse reports a move only every few frames: with
    /// <paramref name="framesPerStep"/> the finger goes a step every so many frames.
    /// </summary>
    public static void Carry(this TestEngine t, LevelItem item, Vector2 grab, Func<Vector2> aim, int settleFrames = 60, int framesPerStep = 1)
    {
        // Far more steps than any carry across a room takes: an aim that runs on ahead of the finger fails, not hangs.
        const int MAX_STEPS = 3000;
        var finger = ToScreen(grab);
        t.Backend.PointerDown(finger);
        t.Frames();
        AssertPressFinds(item, finger);
        var steps = 0;
        for (var still = 0; still < 30; still++)
        {
            Assert.True(++steps <= MAX_STEPS, $"the finger carrying {item.SceneObject.Name} never reached its aim: it is at {finger}, the aim at {ToScreen(aim())}");
            var way = ToScreen(aim()) - finger;
            if (way.Length() > STEP_PIXELS)
            {
                way = Vector2.Normalize(way) * STEP_PIXELS;
                still = 0;
            }

            finger += way;
            t.Backend.PointerMove(finger);
            t.Frames(framesPerStep);
        }

        t.Backend.PointerUp();
        t.Frames(settleFrames);
    }

    /// <summary><see cref="Carry(TestEngine, LevelItem, Vector2, Func{Vector2}, int, int)"/> from the middle of its picture.</summary>
    public static void Carry(this TestEngine t, LevelItem item, Func<Vector2> aim, int settleFrames = 60, int framesPerStep = 1) =>
        t.Carry(item, DrawnMiddle(item), aim, settleFrames, framesPerStep);

    /// <summary>
    /// Presses and lifts the finger at the middle of the thing's picture and halfway from there towards each of its
    /// four sides, checking each press finds the thing: a picture a finger misses in part leaves a child puzzled.
    /// </summary>
    public static void AssertPressedWhereDrawn(this TestEngine t, LevelItem item)
    {
        var bounds = item.MyRenderer!.Bounds;
        var middle = DrawnMiddle(item);
        var quarter = new Vector2(bounds.Extents.X, bounds.Extents.Y) / 4f;
        foreach (var point in (Vector2[])[middle, middle + quarter with { X = 0f }, middle - quarter with { X = 0f }, middle + quarter with { Y = 0f }, middle - quarter with { Y = 0f }])
        {
            var finger = ToScreen(point);
            t.Backend.PointerDown(finger);
            t.Frames();
            AssertPressFinds(item, finger);
            t.Backend.PointerUp();
            t.Frames(20);
        }
    }

    // The finger, held down, must be on what the test means to carry, as the pointer module found it, not on something
    // drawn over it.
    private static void AssertPressFinds(LevelItem item, Vector2 screen)
    {
        var receiver = PressedReceiver(out var pressed);
        Assert.True(receiver is not null && (receiver == item.SceneObject || receiver.Transform.IsChildOf(item.Transform)),
            $"a press at {screen} finds {receiver?.Name ?? "nothing"} (pressed {pressed?.Name ?? "nothing"}), not {item.SceneObject.Name}");
    }

    /// <summary>What the finger held down now would drag, as the pointer module found it under the finger; <paramref name="pressed"/> is what it hit.</summary>
    public static SceneObject? PressedReceiver(out SceneObject? pressed)
    {
        var module = Assert.IsAssignableFrom<PointerModuleBase>(PointerEventSystem.Current!.CurrentModule);
        pressed = module.Pointers.Values.Select(p => p.PressHit.Object).FirstOrDefault(o => o is not null);
        return PointerDispatch.FindReceiver(PointerEventKind.BeginDrag, pressed);
    }
}
