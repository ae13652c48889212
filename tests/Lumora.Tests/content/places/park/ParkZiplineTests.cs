/*
 * Tests the zipline seat in a small scene of its own instead of the whole park. Load builds the
 * level, the zipline, one person and the camera and event objects that pointer input goes through.
 * The tests then drag the seat, tap it, seat a person on it, or save and restore it. Positions are
 * compared with the cable's own shape and with the seat's MinXPosition and MaxXPosition, so the
 * tests follow the cable if its layout changes.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The zipline past the park's right end: its seat keeps to the cable under the finger and rides to the far tree.</summary>
public sealed class ParkZiplineTests
{
    private const string TRIAL = "ZiplineTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    /// <summary>
    /// The length of one ride in frames. The tap test looks at frame 52, when the seat must still
    /// be short of the end, and at frame 64, when it must have arrived.
    /// </summary>
    private const int RIDE_FRAMES = 60;

    [Fact]
    public void The_dragged_seat_hangs_at_the_cables_height_and_stops_at_its_end_past_the_far_tree()
    {
        using var t = Load();
        var seat = Seat();
        var cable = seat._moveArea!;
        var grab = Drawn(seat);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        var finger = grab;
        var heights = new List<(float X, float Y)>();
        for (var i = 0; i < 80; i++)
        {
            // Eighty steps of 0.2 take the finger 16 units right, which has to reach beyond the
            // cable's end. The sine moves it up and down, so a seat that copied the finger's
            // height would leave the cable.
            finger += new Vector2(0.2f, 0.15f * MathF.Sin(i));
            t.Backend.PointerMove(PointerGestures.ToScreen(finger));
            t.Frames();
            heights.Add((seat.Transform.Position.X, seat.Transform.Position.Y));
        }

        // Wherever the finger goes up or down, the seat is on the cable; beyond its end it waits at the end.
        Assert.All(heights, h => Assert.Equal(cable.EvaluateYPosition(h.X), h.Y, 3));
        Assert.Equal(seat.MaxXPosition, seat.Transform.Position.X, 3);
        Assert.Equal(cable.Groups[^1].point2.Y, seat.Transform.Position.Y, 3);
        // Without a real change of height, the cable check above would pass on a flat line too.
        Assert.True(heights.Select(h => h.Y).Distinct().Count() > 10, "the seat never went down the sagging cable");
        t.Backend.PointerUp();
        t.Frames(10);
        Assert.False(seat.IsRiding);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_tap_sends_the_seat_to_the_far_end_in_a_second_and_a_person_let_go_on_it_rides_back()
    {
        using var t = Load();
        var seat = Seat();
        // The ride goes to the far end only from here, so the starting end is checked before the
        // tap.
        Assert.Equal(seat.MinXPosition, seat.Transform.Position.X, 3);

        t.Click(PointerGestures.ToScreen(Drawn(seat)), 1);
        Assert.True(seat.IsRiding);
        t.Frames(RIDE_FRAMES - 8);
        Assert.True(seat.Transform.Position.X < seat.MaxXPosition - 0.01f);
        t.Frames(12);
        Assert.False(seat.IsRiding);
        Assert.Equal(seat.MaxXPosition, seat.Transform.Position.X, 3);
        Assert.Equal(seat._moveArea!.EvaluateYPosition(seat.MaxXPosition), seat.Transform.Position.Y, 3);

        // Let go on the seat at the far end, the person sits and rides back to the first tree with it.
        var mira = Person("Mira");
        var place = Objects.FindFirst<LevelZiplineSeatArea>()!;
        // Nobody taps this time: letting the person go on the seat is what must start the ride
        // back.
        DropOnRestArea(t, mira, place);
        Assert.Same(place, mira.CurrentRestArea);
        // Compared without tolerance, so the ride must finish exactly on the end and not merely
        // near it.
        Assert.True(RunUntil(t, () => !seat.IsRiding && seat.Transform.Position.X == seat.MinXPosition, RIDE_FRAMES * 2), $"seat at {seat.Transform.Position}");
        Assert.Same(place, mira.CurrentRestArea);
        Assert.True(mira.Transform.Position.X < seat.MinXPosition + 1f, $"Mira at {mira.Position2D}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_saved_seat_comes_back_exactly_where_it_stood_even_off_the_cable()
    {
        using var t = Load();
        var seat = Seat();
        // Five units above the ground and then moved away before restoring, so the final check
        // fails if loading pulls the seat to the cable or does nothing.
        seat.Transform.Position = new Vector3(ParkZipline.LEFT_TREE_X + 3f, GROUND + 5f, 0f);
        var records = seat.GetPersistentData();
        seat.Transform.Position = new Vector3(ParkZipline.LEFT_TREE_X, GROUND, 0f);

        seat.SetPersistentData(records, null);

        Assert.Equal(new Vector3(ParkZipline.LEFT_TREE_X + 3f, GROUND + 5f, 0f), seat.Transform.Position);
    }

    private static LevelZiplineSeat Seat() => Objects.FindFirst<LevelZiplineSeat>()!;

    // The middle of the seat's board, where a child takes hold of it.
    private static Vector2 Drawn(LevelZiplineSeat seat)
    {
        // Measured up from the bottom of the sprite's bounds, because the board hangs at its lower
        // end.
        var bounds = seat.GetComponentInChildren<SpriteView>()!.Bounds;
        return new Vector2(bounds.Center.X, bounds.Min.Y + 0.3f);
    }

    /// <summary>
    /// The raycaster and the event system must be in the scene for presses to reach the seat. The
    /// camera stands midway between the trees. Two frames run before the engine is returned, and
    /// the caller disposes it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        StartGameSounds(t);
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            camera.Transform.Position = new Vector3((ParkZipline.LEFT_TREE_X + ParkZipline.RIGHT_TREE_X) / 2f, 0f, -10f);
            camera.AddComponent<Camera>();
            camera.AddComponent<CShapeRaycaster>();
            camera.AddComponent<GameCamera>();
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            PlaceFurniture.AddLevel(GROUND);
            ParkZipline.Build(GROUND);
            PlacePeople.Person("Mira", "0d5c3a1e-7b2f-4e96-8a40-c1f9e7d3b265", 250_671, new Vector2(ParkZipline.LEFT_TREE_X + 6f, GROUND));
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
