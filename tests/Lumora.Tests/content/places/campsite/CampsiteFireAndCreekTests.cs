/*
 * Follows two chains of cause and effect at the campsite through finger gestures. In the first,
 * logs build the fire, the fire fries what lies in the pan, and water from the bucket stops both,
 * which must still hold after a relaunch. In the second, the creek takes a record out of the scene
 * and a tap on the water returns it. Both launch from home and end by checking that the game
 * logged no errors.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.PersistentData;
using Lumora.Content.Places.Campsite;
using Trov.Behaviours;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.campsite;

/// <summary>The campfire's pan and water bucket and the creek that carries things off, played with the finger from home.</summary>
public sealed class CampsiteFireAndCreekTests
{
    /// <summary>
    /// Passed as `settleFrames` after the sausage is let go, so cooking has to finish within these
    /// frames for `IsCooked` to hold.
    /// </summary>
    private const int FRY_FRAMES = 90;

    [Fact]
    public void Logs_light_the_fire_the_pan_on_its_grate_fries_the_sausage_and_the_bucket_tipped_over_the_flames_puts_it_out_for_good()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(CampsiteScene.NAME);
            var fire = Objects.FindFirst<LevelCampfireFireSpine>()!;
            var ring = Objects.Find("Campfire")!.Transform.Position;
            // Aims 0.4 above the campfire's own position; both logs are let go at this one point.
            var onTheFire = new Vector2(ring.X, ring.Y + 0.4f);
            foreach (var log in new[] { "Log 3", "Log 4" })
            {
                t.ScrollUntilInView(Item(log).Transform.Position.X);
                t.Carry(Item(log), () => onTheFire);
            }

            // The size is read only after both logs have been added, so Medium is the result of
            // the pair, not of a single log.
            Assert.Equal(FireCampFireSizeType.Medium, fire.CurrentFireSizeType);

            // The sausage let go over the pan on the grate goes into it and fries there while the fire burns.
            var pan = Item("Camp Pan");
            var fryer = pan.GetComponent<LevelFryApplianceHandler>()!;
            var sausage = Item("Spare Sausage");
            t.ScrollUntilInView(sausage.Transform.Position.X);
            t.Carry(sausage, () => PointerGestures.DrawnMiddle(pan), settleFrames: FRY_FRAMES);
            // The sausage hangs two levels below the pan, under one of the pan's children. With
            // `?.` a sausage lying loose gives null and fails the check instead of throwing.
            Assert.Same(pan.Transform, sausage.Transform.Parent?.Parent);
            Assert.True(sausage.GetComponent<LevelCookableItemHandler>()!.IsCooked);
            Assert.True(fryer.IsFrying);

            var bucket = Objects.Find("Water Bucket")!.GetComponent<LevelFireExtinguisher>()!;
            t.ScrollUntilInView(bucket.Transform.Position.X);
            game.Tap(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(bucket.GetComponent<LevelItem>()!)));
            // The bucket has to be on before it is carried; the tap does that, and the carry then
            // brings it to the flames.
            Assert.True(bucket.IsOn);
            // The let-go point is 0.6 to the left of the fire and 0.6 above it, so the bucket
            // pours from the side rather than from the middle of the ring.
            t.Carry(bucket.GetComponent<LevelItem>()!, () => new Vector2(ring.X - 0.6f, ring.Y + 0.6f));
            Assert.False(fire.IsFireOn());
            // The pan was frying before the water came, so this shows that frying depends on the
            // fire and ends with it.
            Assert.False(fryer.IsFrying);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(CampsiteScene.NAME);
            // The fire is looked up again because the earlier reference belongs to the engine that
            // was quit.
            Assert.False(Objects.FindFirst<LevelCampfireFireSpine>()!.IsFireOn());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_record_let_go_over_the_creek_is_carried_off_and_a_tap_on_the_water_brings_it_back_to_the_bank()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(CampsiteScene.NAME);
            var creek = Objects.Find("Creek Water")!.GetComponent<LevelKillAreaWithParticles>()!;
            var record = Item("Camp Record 2");
            t.ScrollUntilInView(record.Transform.Position.X);
            t.Carry(record, () => new Vector2(CampsiteCreek.STREAM_X, CampsiteScene.GROUND_TOP - 0.8f));
            Assert.False(record.SceneObject.ActiveInHierarchy);
            // The record is inactive but still listed by the creek, and that list is what the tap
            // below has to empty.
            Assert.Contains(record, creek.ItemsToDestroy);

            t.ScrollUntilInView(CampsiteCreek.STREAM_X);
            game.TapAt(new Vector2(CampsiteCreek.STREAM_X, CampsiteScene.GROUND_TOP - 1f));
            // Gives the record 60 frames to come back and settle before its height is read.
            t.Frames(60);
            Assert.True(record.SceneObject.ActiveInHierarchy);
            Assert.Empty(creek.ItemsToDestroy);
            // The record has to lie on the bank, not in the stream: it was let go 0.8 below the
            // ground's top, and now may be at most 0.05 below it.
            Assert.InRange(record.Transform.Position.Y, CampsiteScene.GROUND_TOP - 0.05f, CampsiteScene.GROUND_TOP + 0.5f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
