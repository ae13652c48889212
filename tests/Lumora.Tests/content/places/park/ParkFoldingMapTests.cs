using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's folding map by the gate: carried by the finger, tapped open and shut, kept as it was left.</summary>
public sealed class ParkFoldingMapTests
{
    /// <summary>Each tap while it lies still steps it between folded and open; what it shows comes back after a relaunch.</summary>
    [Theory]
    [InlineData(1, ParkFoldingMap.UNFOLDED)]
    [InlineData(2, ParkFoldingMap.FOLDED)]
    public void The_park_map_carried_and_tapped_opens_and_folds_and_stays_so(int taps, string shown)
    {
        var t = LoadSavedPlace(ParkScene.NAME, ParkFoldingMap.X);
        try
        {
            static LevelToggleableMap Map() => Objects.Find(ParkFoldingMap.NAME)!.GetComponent<LevelToggleableMap>()!;
            var map = Map();
            Assert.InRange(SidePageWidth(map), 0f, 0.1f);
            t.Carry(map, () => new Vector2(ParkFoldingMap.X + 0.9f, map.Position2D.Y));
            for (var i = 0; i < taps; i++)
            {
                TapToy(t);
                t.Frames(50);
            }

            Assert.True(RunUntil(t, () => map._skeletonAnimation!.Tracks!.CurrentAnimationName(0) == shown, 120), map._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
            Assert.Equal(Array.IndexOf(ParkFoldingMap.Idles, shown), map.CurrentIndex);
            t.Frames(2);
            Assert.InRange(SidePageWidth(map), shown == ParkFoldingMap.UNFOLDED ? 0.9f : 0f, shown == ParkFoldingMap.UNFOLDED ? 1.5f : 0.1f);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(ParkScene.NAME, ParkFoldingMap.X, t.Relaunch());
            Assert.Equal(shown, Map()._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    // How wide the left page is drawn, against its own width: about nothing folded, all of it open.
    private static float SidePageWidth(LevelToggleableMap map) => map._skeletonAnimation!.Rig!.FindBone("Left")!.WorldScaleX / ParkFoldingMap.SCALE;

    // A tap on the middle of the folded map, checked to press the map.
    private static void TapToy(TestEngine t)
    {
        var toy = Objects.Find(ParkFoldingMap.NAME)!;
        var shape = toy.GetComponent<Trov.Shapes.CShape>()!.cShapeModel!;
        var finger = PointerGestures.ToScreen(new Vector2(toy.Transform.Position.X, toy.Transform.Position.Y + shape.offset.Y));
        t.Backend.PointerDown(finger);
        t.Frames(2);
        PointerGestures.PressedReceiver(out var pressed);
        Assert.Same(toy, pressed);
        t.Backend.PointerUp();
        t.Frames(2);
    }
}
