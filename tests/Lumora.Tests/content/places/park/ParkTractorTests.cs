/*
 * Plays the toy tractor with one unbroken finger drag, then checks what was saved. The drag
 * carries the planter over the garden bed until the bed takes no more seed, then the shovel over
 * the second mound until it is dug. After quitting and relaunching, the bed must still be sown and
 * the mound still a hole. Finger targets are worked out from live positions, so the steps must run
 * in this order.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The toy tractor by the garden: its planter sows the hopper's seeds into the bed, its shovel digs a mound.</summary>
public sealed class ParkTractorTests
{
    [Fact]
    public void Driven_over_the_bed_it_sows_the_hoppers_seeds_then_over_a_mound_it_digs_a_hole_that_stays_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            var tractor = Objects.Find(ParkTractor.NAME)!.GetComponent<LevelItem>()!;
            var bed = Objects.Find("Garden Bed")!.GetComponent<LevelPlantPot>()!;
            var mound = Objects.Find(ParkTractor.Mounds[1].Name)!.GetComponent<LevelDigArea>()!;
            GameCamera.Current!.FocusOnXPosition(ParkGarden.BED_X);
            t.Frames(30);
            Assert.True(bed.CanAcceptSeed());
            Assert.NotNull(Objects.FindFirst<Game.Level.LevelTractorPlanter>()!.CurrentPlantPrefab);

            // Pressed on its body, carried with the planter low over the soil, then on with the shovel over the mound.
            var grab = tractor.Position2D + new Vector2(0f, 0.3f);
            t.Backend.PointerDown(PointerGestures.ToScreen(grab));
            t.Frames();
            // Read only once the press has begun the drag; the next targets are corrected by it.
            var lift = tractor.FixedOffset;
            var pointer = StepFinger(t, grab, grab + new Vector2(0f, 0.4f));
            // The finger's target is the wanted tractor position plus the 0.3 at which it was
            // grabbed, less the drag's own offset.
            pointer = StepFinger(t, pointer, new Vector2(ParkGarden.BED_X - 0.36f, ParkScene.GROUND_TOP + 0.3f) + new Vector2(0f, 0.3f) - lift);
            t.Frames(10);
            Assert.False(bed.CanAcceptSeed());

            // Whichever way it faces now, the finger takes the shovel onto the mound.
            pointer = StepFinger(t, pointer, pointer + new Vector2(0f, 0.8f));
            var shovel = Objects.Find("Tractor Shovel")!.Transform.Position;
            // Moves the finger by the gap between shovel and mound: a shovel at x 5 and a mound at
            // x 7 give a move of 2.
            StepFinger(t, pointer, pointer + new Vector2(mound.Transform.Position.X - shovel.X, mound.Transform.Position.Y - shovel.Y));
            t.Frames(10);
            Assert.Equal(1, mound.DigCount);
            Assert.False(mound.IsInteractable);
            t.Backend.PointerUp();
            t.Frames(90);
            // Letting go above the mound and settling must not dig a second time.
            Assert.Equal(1, mound.DigCount);
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // Points t at the new engine, so the finally block disposes the relaunched one.
            t = game.T;
            game.EnterFromMap(ParkScene.NAME);
            var dug = Objects.Find(ParkTractor.Mounds[1].Name)!;
            Assert.False(dug.GetComponent<LevelDigArea>()!.IsInteractable);
            Assert.Same(dug.GetComponent<ParkDigSpot>()!._hole, dug.GetComponent<SpriteView>()!.Sprite);
            // The untouched first mound shows that only the dug one was saved as a hole.
            Assert.True(Objects.Find(ParkTractor.Mounds[0].Name)!.GetComponent<LevelDigArea>()!.IsInteractable);
            Assert.False(Objects.Find("Garden Bed")!.GetComponent<LevelPlantPot>()!.CanAcceptSeed());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
