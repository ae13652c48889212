/*
 * Enters the park from the home screen and tries the toy sword on the pinata, first as the thing
 * that breaks it and then as a thing let go beside it. The first test keeps the sword under one
 * long press, swings it in and out, and reads the hit count after every swing before it gathers
 * the candies. The second breaks the pinata by calling its hit method directly, or leaves it
 * whole, and checks where the released sword comes to rest. Both dispose the engine in a finally
 * block, after the errors have been read.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.Level.Toys;

namespace Lumora.Tests.content.places.park;

public sealed class ParkPinataTests
{
    [Fact]
    public void Five_hits_of_the_park_sword_break_the_pinata_into_candies()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            // The camera has to stand at the pinata before the press, since the finger works in
            // screen points and these depend on where the camera looks.
            GameCameraBase.GetCurrentCamera((Engine.Scenes.Scene?)null)!.FocusOnXPosition(ParkPinata.STAND_X);
            t.Frames(5);
            var pinata = Objects.FindFirst<LevelPinata>()!;
            var sword = Objects.Find("Toy Sword")!.GetComponent<LevelItem>()!;
            var body = pinata._pinataArea!.Transform.Position;
            var grip = sword.Position2D + new Vector2(0f, 0.3f);
            var pointer = grip;
            t.Backend.PointerDown(PointerGestures.ToScreen(pointer));
            t.Frames(2);
            // A swing is one unit wide: with the body at X 10 the finger goes from 8.5 to 9.5 and
            // back, 0.9 below the body's position.
            var beside = new Vector2(body.X - 1.5f, body.Y - 0.9f);
            var on = new Vector2(body.X - 0.5f, body.Y - 0.9f);
            Lumora.Tests.game_framework.level.LevelTestScene.MoveFingerTo(t, ref pointer, beside);
            for (var hit = 0; hit < LevelPinata.MAX_HIT_POINTS; hit++)
            {
                Lumora.Tests.game_framework.level.LevelTestScene.MoveFingerTo(t, ref pointer, on);
                Lumora.Tests.game_framework.level.LevelTestScene.MoveFingerTo(t, ref pointer, beside);
                // The pause lets a hit run its course before the next swing. The count must then
                // be exactly one higher, so a swing that counts twice or not at all fails in its
                // own round.
                game.Seconds(1.2f);
                Assert.Equal(hit + 1, pinata.Hits);
            }

            t.Backend.PointerUp();
            game.Seconds(1.5f);
            var candies = Objects.FindAll<LevelItem>().Where(i => i.Name.Contains("Candy", StringComparison.Ordinal)).ToList();
            Assert.InRange(candies.Count, 3, 5);

            // Each candy lies in sight where it fell, the last to fall on top, and a press where it is drawn picks it up.
            foreach (var candy in Enumerable.Reverse(candies))
            {
                t.Carry(candy, () => new Vector2(ParkPinata.SWORD_X - 1f, ParkScene.GROUND_TOP + 0.2f));
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // A child lets the sword go near the pinata, under it or beside it, whole or broken: it falls to the ground, it does
    // not stay hanging in the air where the pinata's surroundings are.
    [Theory]
    [InlineData(-0.6f, -1.2f, 0)]
    [InlineData(1f, -0.4f, 0)]
    [InlineData(-0.6f, -1.2f, LevelPinata.MAX_HIT_POINTS)]
    public void The_sword_let_go_near_the_pinata_falls_to_the_ground(float besideX, float belowBody, int hits)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            GameCameraBase.GetCurrentCamera((Engine.Scenes.Scene?)null)!.FocusOnXPosition(ParkPinata.STAND_X);
            t.Frames(5);
            var pinata = Objects.FindFirst<LevelPinata>()!;
            var sword = Objects.Find("Toy Sword")!.GetComponent<LevelItem>()!;
            var body = pinata._pinataArea!.Transform.Position;
            for (var hit = 0; hit < hits; hit++)
            {
                // Hitting the area directly leaves the sword untouched where it stood. With hits
                // at 0 the loop is skipped and the pinata stays whole.
                pinata._pinataArea.OnHit();
                game.Seconds(1.2f);
            }

            var grip = sword.Position2D + new Vector2(0f, 0.3f);
            // The long settle gives the sword time to fall, so that a height still above the
            // ground means it hangs.
            t.Carry(sword, grip, () => new Vector2(body.X + besideX, body.Y + belowBody), settleFrames: 150);
            Assert.True(sword.Position2D.Y < ParkScene.GROUND_TOP + 0.1f, $"the sword hangs at {sword.Position2D}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
