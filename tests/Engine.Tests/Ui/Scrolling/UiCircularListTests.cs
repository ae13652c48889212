/*
 * Tests a list that arranges boxes in a ring around its middle, with positions counted in boxes.
 * Build makes five boxes 200 units apart, hands them to the list and calls Init, then adds
 * listeners that write stops and drags to one log. The tests then turn the ring by index or by
 * drag, run frames until it rests, and compare the places of the boxes, the centred box and the
 * log.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Scrolling;

public sealed class UiCircularListTests
{
    private static (UiCircularList List, UiRect[] Boxes, List<string> Log) Build(UiPointerScene scene)
    {
        var strip = AddImage(scene.Canvas, "strip", Vector2.Zero, new Vector2(600f, 200f));
        var list = strip.SceneObject.AddComponent<UiCircularList>();
        list.BoxSpacing = 200f;
        var boxes = new UiRect[5];
        for (var i = 0; i < boxes.Length; i++)
        {
            // The height of 10 is there to show that the list places boxes along X and leaves
            // their Y alone.
            boxes[i] = AddImage(strip, $"box {i}", new Vector2(0f, 10f), new Vector2(150f, 150f)).Rect;
        }

        list.Boxes = boxes;
        list.Init();
        var log = new List<string>();
        list.BoxStopped.AddListener(box => log.Add($"stopped {box.SceneObject.Name}"));
        list.DragBegan.AddListener(() => log.Add("drag"));
        return (list, boxes, log);
    }

    private static float[] Places(UiRect[] boxes) => boxes.Select(b => b.AnchoredPosition.X).ToArray();

    [Fact]
    public void Init_centres_the_first_box_and_wraps_the_others_around_the_shortest_way()
    {
        using var scene = new UiPointerScene();
        var (list, boxes, log) = Build(scene);

        // Box i sits at 200 i, taken the shorter way round a ring of five: box 3 is 3 - 5 = -2
        // steps away, so at -400, and box 4 at -200.
        Assert.Equal(new[] { 0f, 200f, 400f, -400f, -200f }, Places(boxes));
        Assert.Same(boxes[0], list.CentredBox);
        Assert.Equal(10f, boxes[1].AnchoredPosition.Y);

        // Density divides the spacing, 200 / 2 = 100, and the boxes move at once, without a frame
        // and without raising an event.
        list.BoxDensity = 2f;
        Assert.Equal(new[] { 0f, 100f, 200f, -200f, -100f }, Places(boxes));
        Assert.Empty(log);
    }

    [Fact]
    public void Moving_to_an_index_turns_the_short_way_and_reports_the_box_at_rest()
    {
        using var scene = new UiPointerScene();
        var (list, boxes, log) = Build(scene);
        scene.Frames();

        // From box 0, box 3 is two steps back but three steps forward. Going back carries box 4
        // from -200 through the middle to the right, which the check a few frames later catches in
        // passing.
        Assert.True(list.MoveToIndex(3));
        scene.Frames(5);
        Assert.True(boxes[4].AnchoredPosition.X > 0f, "turning from box 0 to box 3 passes box 4");
        scene.Frames(30);

        Assert.Equal(3, list.CentredIndex);
        Assert.Equal(0f, boxes[3].AnchoredPosition.X, 2);
        Assert.Equal(new[] { "stopped box 3" }, log);
        // Five boxes have indices 0 to 4, so 5 is refused.
        Assert.False(list.MoveToIndex(5));
    }

    [Fact]
    public void A_drag_turns_the_list_and_on_release_it_settles_on_the_nearest_box()
    {
        using var scene = new UiPointerScene();
        var (list, boxes, log) = Build(scene);
        scene.Frames();

        // A drag to the right brings in the boxes on the left. It begins at the first 40-unit step, so it turns the
        // list 360 units: 1.8 boxes back from box 0, past box 4 and most of the way to box 3.
        scene.Drag(new Vector2(-250f, 0f), new Vector2(150f, 0f), steps: 10, release: false);
        // The position wraps at five boxes: 0 - 1.8 becomes 3.2. The nearest whole index is 3,
        // where the list settles after the release.
        Assert.Equal(3.2f, list.Position, 2);
        scene.Up();
        scene.Frames(30);

        Assert.Same(boxes[3], list.CentredBox);
        Assert.Equal(0f, boxes[3].AnchoredPosition.X, 2);
        Assert.Equal(new[] { "drag", "stopped box 3" }, log);
    }
}
