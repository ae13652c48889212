/*
 * Tells a tap on the hedge from a drag that starts on it, in the park entered from the map. Both
 * begin at the same screen point: the tap must rustle and leave the camera alone, the drag must
 * scroll.
 */
using System.Numerics;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Tests.content.places.park;

public sealed class ParkHedgeTests
{
    [Fact]
    public void A_tap_rustles_the_hedge_and_a_drag_starting_on_it_scrolls_the_park()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            var camera = GameCameraBase.GetCurrentCamera((Engine.Scenes.Scene?)null)!;
            camera.FocusOnXPosition(ParkHedge.HEDGE_X);
            t.Frames(5);
            var before = camera.Transform.Position.X;
            var from = PointerGestures.ToScreen(new Vector2(ParkHedge.HEDGE_X, ParkScene.GROUND_TOP + 0.5f));
            t.Click(from);
            Assert.Equal(1, Engine.Objects.FindFirst<ParkHedgeRustle>()!.Rustles);
            Assert.Equal(before, camera.Transform.Position.X);

            // The finger moves 300 to the left, so the view has to travel right by more than 1
            // unit.
            t.Drag(from, from - new Vector2(300f, 0f));
            Assert.True(camera.Transform.Position.X > before + 1f, $"the camera stayed at {camera.Transform.Position.X}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
