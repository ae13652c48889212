/*
 * Checks that the camera's height follows its horizontal position over the hill. Raw pointer
 * presses and moves drag the ground one way to climb, and the second test starts at the top and
 * drags back until the view is level. The climb is checked after every small move as well as at
 * the end, so a dip on the way up fails too.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.Campsite;
using Trov;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.campsite;

/// <summary>The campsite's view climbs the hill into the woods as the finger drags the ground, and comes back down.</summary>
public sealed class CampsiteHillTests
{
    /// <summary>
    /// Longest single sweep in pixels; longer distances are split into several presses.
    /// </summary>
    private const float SWEEP_PIXELS = 800f;

    [Theory]
    [InlineData("a step by the fire stays level", 1f, 0f)]
    [InlineData("halfway up the hill, halfway up the climb", 8f, 0.5f)]
    [InlineData("into the woods as far as they go, at the hilltop", 30f, CampsiteHill.HILL_RISE)]
    public void Dragging_the_ground_into_the_woods_climbs_the_hill(string name, float worldDistance, float expectedY)
    {
        using var t = LoadPlace(CampsiteScene.NAME, 0f);
        var camera = Camera.Main!.Transform;
        Assert.Equal(0f, camera.Position.Y, 3);
        var lastY = camera.Position.Y;
        // World units per screen pixel. Dividing the wanted world distance by it gives the number
        // of pixels the finger has to travel.
        var dragFactor = CameraMovementClampper.HEIGHT / t.Backend.ScreenHeight;

        // Sweeps of the finger across the sky, each pulling the ground to the right.
        for (var left = worldDistance / dragFactor; left > 0.5f; left -= SWEEP_PIXELS)
        {
            var from = new Vector2(200f, 90f);
            // The last sweep covers only what is left: 1000 pixels become one sweep of 800 and one
            // of 200, and then the loop ends.
            var to = from + new Vector2(MathF.Min(left, SWEEP_PIXELS), 0f);
            t.Backend.PointerDown(from);
            t.Frames();
            for (var i = 1; i <= 40; i++)
            {
                t.Backend.PointerMove(Vector2.Lerp(from, to, i / 40f));
                t.Frames();
                // The 0.001 allowance absorbs rounding; any larger drop between two moves fails.
                Assert.True(camera.Position.Y >= lastY - 0.001f, $"{name}: the view dropped from {lastY} to {camera.Position.Y} going up the hill");
                lastY = camera.Position.Y;
            }

            t.Backend.PointerUp();
            t.Frames(2);
        }

        Assert.True(MathF.Abs(camera.Position.Y - expectedY) < 0.02f, $"{name}: at x {camera.Position.X} the view is at y {camera.Position.Y}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Dragging_back_out_of_the_woods_brings_the_view_down_to_the_fire()
    {
        using var t = LoadPlace(CampsiteScene.NAME, CampsiteWoods.ROCK_X);
        var camera = Camera.Main!.Transform;
        // The view must already be at the hilltop when the place loads at the rock, before any
        // drag.
        Assert.Equal(CampsiteHill.HILL_RISE, camera.Position.Y, 3);

        for (var sweep = 0; sweep < 3; sweep++)
        {
            // Each sweep pulls the ground 800 pixels to the left, so three of them move the view
            // towards the right, back to the fire.
            t.PressAndMove(new Vector2(1000f, 90f), new Vector2(200f, 90f), steps: 40);
            t.Backend.PointerUp();
            t.Frames(2);
        }

        // Checks first that the view is past the hill's foot, so that a height of 0 is read on
        // level ground.
        Assert.True(camera.Position.X > CampsiteHill.FOOT_X, $"the view stopped at x {camera.Position.X}");
        Assert.Equal(0f, camera.Position.Y, 3);
        Assert.NotNull(Objects.FindFirst<LevelCameraPanOnPostInit>());
        Assert.Empty(t.Errors);
    }
}
