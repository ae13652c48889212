/*
 * Drives the world map with a simulated finger and reads the wobble of its buildings frame by
 * frame. The first building is sampled during the drag, then all of them are checked for rest
 * after the release. The game is disposed even when an assertion fails.
 */
using System.Numerics;
using Engine;
using Trov.Level.Toys;
using Trov.World.Buildings;

namespace Lumora.Tests.content.world;

public sealed class WorldMapWobbleTests
{
    [Fact]
    public void Dragging_the_map_sideways_bends_the_buildings_and_letting_go_springs_them_straight()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            game.PlayToMap();
            var buildings = Objects.FindAll<WorldBuilding>().Select(b => b.View!.GetComponent<WobbleEffect>()).ToList();
            Assert.NotEmpty(buildings);
            Assert.All(buildings, b => Assert.NotNull(b));

            // A finger on the sky drags the map, a frame a step.
            var bends = new List<float>();
            var t = game.T;
            t.Backend.PointerDown(new Vector2(900f, 120f));
            t.Frames();
            // Steps from 900 down to 300 by 30 give 21 samples; the first move repeats the press
            // position, so it adds no drag.
            for (var x = 900f; x >= 300f; x -= 30f)
            {
                t.Backend.PointerMove(new Vector2(x, 120f));
                t.Frames();
                bends.Add(buildings[0]!.WobbleAmount);
            }

            Assert.Contains(bends, b => MathF.Abs(b) > 0.01f);
            Assert.All(bends, b => Assert.InRange(b, -WobbleEffect.MAX_WOBBLE, WobbleEffect.MAX_WOBBLE));
            t.Backend.PointerUp();
            game.Seconds(1f);
            // Compared to three decimals, since a spring may leave a tiny remainder after one
            // second.
            Assert.All(buildings, b => Assert.Equal(0f, b!.WobbleAmount, 3));
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }
}
