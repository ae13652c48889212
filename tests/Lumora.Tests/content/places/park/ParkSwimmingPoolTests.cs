using System.Numerics;
using Engine;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;

namespace Lumora.Tests.content.places.park;

/// <summary>Marina in the park's swimming tank, played from home with the finger.</summary>
public sealed class ParkSwimmingPoolTests
{
    // A child grabs her middle, or her chest (the spine's upper bone) sticking out of the water.
    [Theory]
    [InlineData(null)]
    [InlineData("Spine2")]
    public void Marina_floats_in_the_tank_and_swims_while_dragged_about_in_it(string? grabbedBone)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            t.ScrollUntilInView(ParkSwimmingPool.TANK_X);
            var marina = Objects.Find(ParkSwimmingPool.SWIMMER)!.GetComponent<LevelCharacter>()!;
            game.Seconds(1f);
            var water = marina.GetComponent<LevelWaterAreaItemHandler>()!;
            Assert.True(water.IsInWater);

            // Grabbed where she is drawn and pulled along in the water: she swims.
            var grab = PointerGestures.DrawnMiddle(marina);
            if (grabbedBone is not null)
            {
                Assert.True(marina.GetSkeletonAnimation()!.Rig!.TryGetBoneWorldPosition(grabbedBone, out grab));
            }

            t.Backend.PointerDown(PointerGestures.ToScreen(grab));
            t.Frames();
            for (var step = 1; step <= 8; step++)
            {
                t.Backend.PointerMove(PointerGestures.ToScreen(grab + new Vector2(0.06f * step, 0.02f * step)));
                t.Frames();
            }

            Assert.True(marina.IsDragging);
            Assert.True(water.IsInWater, "grabbed, she left the water");
            t.Backend.PointerUp();
            t.Frames(120);
            Assert.True(water.IsInWater);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
