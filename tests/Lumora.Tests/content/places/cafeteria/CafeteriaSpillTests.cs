/*
 * Cleans the cafeteria's floor and window by dragging the mop and the sponge, and checks that both
 * stay clean after a restart. The mop is moved by raw pointer steps, because it must be held still
 * on the spill until that is gone; the sponge needs just one carry. Launching, entering and
 * restarting work as in CafeteriaSecretsTests, whose EnterCafeteria is used here.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Cafeteria;
using Trov;
using Trov.Level;
using static Lumora.Tests.content.places.cafeteria.CafeteriaSecretsTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.cafeteria;

/// <summary>The cafeteria's cleaning corner, played as a child plays it.</summary>
public sealed class CafeteriaSpillTests
{
    [Fact]
    public void The_mop_taken_from_its_bucket_wipes_the_spill_away_goes_back_in_and_the_floor_stays_clean_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            var spill = Objects.FindFirst<LevelPuddle>()!;
            var bucket = Objects.FindFirst<LevelBucketDropArea>()!;
            var mop = Objects.FindFirst<LevelMop>()!;
            // The parent tells where the mop is: as a child of the bucket it is put away, and the
            // same check is repeated after the wiping and after the restart.
            Assert.Same(bucket.Transform, mop.Transform.Parent);
            GameCamera.Current!.FocusOnXPosition(CafeteriaSpill.SPILL_X + 1f);
            t.Frames(2);

            // The head rests on the spill until it has faded away, then the mop goes back into its bucket.
            var grab = mop.Position2D + new Vector2(0f, 1f);
            t.Backend.PointerDown(PointerGestures.ToScreen(grab));
            t.Frames();
            // The mop is gripped one unit above its position, so the finger aims one unit above
            // the spill, less the mop's own offset. The point reached is kept as the start of the
            // next drag.
            var finger = StepFinger(t, grab, At(spill) + new Vector2(0f, 1f) - mop.FixedOffset);
            // The pointer is still down, so the mop rests on the spill while the frames run.
            Assert.True(game.RunUntil(() => !spill.IsActiveAndEnabled, 3f), "the spill is still there");
            StepFinger(t, finger, At(bucket) + new Vector2(0f, 1.1f) - mop.FixedOffset);
            // The mop hangs over the bucket for a moment before the release, and the frames after
            // it let the mop settle inside.
            t.Frames(20);
            t.Backend.PointerUp();
            t.Frames(60);
            Assert.Same(bucket.Transform, mop.Transform.Parent);
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterCafeteria(game);
            // The spill is gone as an object after the restart, not merely hidden.
            Assert.Null(Objects.FindFirst<LevelPuddle>());
            Assert.Same(Objects.FindFirst<LevelBucketDropArea>()!.Transform, Objects.FindFirst<LevelMop>()!.Transform.Parent);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Unlike the spill, the cleanable area itself remains: a clean window is told by CanClean
    /// being false and by the smudge's picture being gone.
    /// </summary>
    [Fact]
    public void The_sponge_lifted_to_the_window_wipes_its_smudge_off_for_good()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterCafeteria(game);
            GameCamera.Current!.FocusOnXPosition(CafeteriaSpill.WINDOW_X);
            t.Frames(2);
            var smudge = Objects.FindFirst<LevelCleanableArea>()!;
            var sponge = Item("Sponge");
            // The sponge's offset is taken off so that the sponge, and not the finger, ends on the
            // smudge.
            t.Carry(sponge, () => At(smudge) - sponge.FixedOffset, 30);
            Assert.False(smudge.CanClean);
            // The area stops being cleanable at once, while the picture gets a second to
            // disappear.
            game.Seconds(1f);
            Assert.Null(Objects.Find("Window Smudge Look"));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            EnterCafeteria(game);
            Assert.False(Objects.FindFirst<LevelCleanableArea>()!.CanClean);
            Assert.Null(Objects.Find("Window Smudge Look"));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Drops the depth, since pointer positions are worked out in the plane.
    /// </summary>
    private static Vector2 At(Component component) => new(component.Transform.Position.X, component.Transform.Position.Y);
}
