/*
 * Solves the barbershop's bead rack by tapping and checks that its event fires once, when the last
 * rod comes right. Each rod has a slider, whose index moves on with every tap, and a check that
 * tells whether it stands at its star; the rack's counter reaches its target when all rods do. The
 * solved rack is then saved and relaunched, and a single tap must undo it.
 */
using Engine;
using Game.Level;
using Lumora.Content.Places.Barbershop;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.barbershop;

/// <summary>The bead rack on the barbershop's wall, tapped where each bead is drawn.</summary>
public sealed class BarbershopBeadRackTests
{
    [Fact]
    public void Every_bead_tapped_under_its_star_solves_the_rack_which_a_relaunch_keeps_and_one_more_tap_undoes()
    {
        var t = Load();
        try
        {
            var counter = Objects.Find("Bead Rack")!.GetComponent<LevelEventCounterHandler>()!;
            var reached = 0;
            counter.onTargetCountReachedAction.AddListener(() => reached++);

            // A bead wraps back to its first stop after the last, and only a bead at its star counts.
            TapBead(t, 0, Stops.Length);
            // As many taps as there are stops lead from index 0 back to 0, which also leaves this
            // rod ready for the loop below.
            Assert.Equal(0, Rod(0).CurrentPointIndex);
            Assert.False(Check(0).IsCorrect);
            for (var i = 0; i < BarbershopBeadRack.RodGuids.Length; i++)
            {
                Assert.Equal(0, reached);
                // A rod starts at index 0, so the index of its star is also the number of taps it
                // needs: a star at stop 2 takes two.
                TapBead(t, i, BarbershopBeadRack.StarStops[i]);
                Assert.True(Check(i).IsCorrect);
            }

            Assert.Equal(1, reached);
            Assert.True(counter.ReachedTarget);
            var sparkle = Objects.Find("Bead Rack Sparkle")!.GetComponent<Engine.Particles.ParticleEmitter>()!;
            Assert.True(RunUntil(t, () => sparkle.Count == BarbershopBeadRack.SPARKLE_STARS, 30), "the solved rack sparkles");

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(t.Relaunch());
            counter = Objects.Find("Bead Rack")!.GetComponent<LevelEventCounterHandler>()!;
            Assert.True(counter.ReachedTarget);
            Assert.Equal(BarbershopBeadRack.StarStops, Enumerable.Range(0, 3).Select(i => Rod(i).CurrentPointIndex));

            // One step moves the third bead off its star, and with it the whole rack falls below
            // its target.
            TapBead(t, 2, 1);
            Assert.False(counter.ReachedTarget);
            Assert.False(Check(2).IsCorrect);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static readonly System.Numerics.Vector3[] Stops = BarbershopBeadRack.Stops;

    private static void TapBead(TestEngine t, int rod, int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            // The bead slides with each tap, so its place is read again before the next one.
            var bead = Objects.Find($"Bead {rod + 1}")!.Transform.Position;
            t.Click(PointerGestures.ToScreen(new System.Numerics.Vector2(bead.X, bead.Y)));
            // Waits out the slide at 60 frames a second with 10 to spare; a slide of 0.25 seconds
            // would take 15 + 10 = 25 frames. Tapping sooner would aim at a moving bead.
            t.Frames((int)(BarbershopBeadRack.SLIDE_SECONDS * 60f) + 10);
        }
    }

    /// <summary>
    /// Rods are counted from 0 in the tests but from 1 in the scene, so index 0 is "Bead Rod 1".
    /// </summary>
    private static LevelMultiPositionSlider Rod(int index) => Objects.Find($"Bead Rod {index + 1}")!.GetComponent<LevelMultiPositionSlider>()!;

    private static LevelSecretMultiPositionSliderCheck Check(int index) => Objects.Find($"Bead Rod {index + 1}")!.GetComponent<LevelSecretMultiPositionSliderCheck>()!;

    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(BarbershopScene.NAME, BarbershopBeadRack.X, engine);
}
