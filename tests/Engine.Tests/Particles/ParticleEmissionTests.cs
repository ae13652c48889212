/*
 * Checks when and how many particles an emitter makes, how long they live and what starts or halts
 * it. Tests set a burst, a rate or a lifetime, call Play or Burst, step the engine a known number
 * of 1/60 s frames and compare the live count. The still emitter's 100 s lifetime keeps particles
 * from dying during a test, so unless a test shortens it the live count equals the number emitted.
 * Counts that come from a rate are compared with a slack of one.
 */
using Engine.Particles;
using static Engine.Tests.Particles.ParticleFixtures;

namespace Engine.Tests.Particles;

public sealed class ParticleEmissionTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(250)]
    [InlineData(300)]
    public void A_burst_emits_its_count_at_once_and_they_live_on(int count)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();

        // Burst works without Play: the particles exist before any frame has run, and the emitter
        // does not count as playing afterwards.
        Assert.Equal(count, emitter.Burst(count));
        Assert.Equal(count, emitter.Count);
        t.Frames(10);

        Assert.Equal(count, emitter.Count);
        Assert.False(emitter.Playing);
        Assert.Empty(t.Errors);
    }

    // Frames are 1/60 s; a burst fires in the frame whose step reaches its time.
    [Theory]
    [InlineData(0f, 50, 1, 0.01f, 1, 50)]
    [InlineData(0.5f, 30, 1, 0.01f, 15, 0)]
    [InlineData(0.5f, 30, 1, 0.01f, 36, 30)]
    [InlineData(0f, 20, 3, 0.5f, 6, 20)]
    [InlineData(0f, 20, 3, 0.5f, 36, 40)]
    [InlineData(0f, 20, 3, 0.5f, 200, 60)]
    [InlineData(0f, 10, 0, 1f, 210, 40)]
    public void Timed_bursts_fire_at_their_times_for_their_cycles(float time, int count, int cycles, float interval, int frames, int expected)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        // Longer than the longest case of 200 or 210 frames, so no loop restarts and fires the
        // burst anew.
        emitter.Main.Duration = 5f;
        // With 3 cycles every 0.5 s, 36 frames reach 0.6 s and have fired at 0 and 0.5, giving 40;
        // 200 frames stay at 60 because the cycles are used up. With 0 cycles the burst is
        // endless, and 210 frames reach 3.5 s, so it fired at 0, 1, 2 and 3.
        Assert.True(emitter.Emission.SetBursts(new ParticleBurst(time, count, cycles, interval)));
        emitter.Play();

        t.Frames(frames);

        Assert.Equal(expected, emitter.Count);
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 10)]
    public void Each_loop_fires_the_bursts_again_and_a_single_run_ends_after_its_duration(bool looping, int expected)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Main.Duration = 1f;
        emitter.Main.Looping = looping;
        emitter.Emission.SetBursts(new ParticleBurst(0f, 10));
        emitter.Play();

        // Loops start at 0, 1 and 2 s, which makes three bursts of 10. The single run fires just
        // the first.
        t.Seconds(2.5f);

        Assert.Equal(expected, emitter.Count);
        Assert.Equal(looping, emitter.Emitting);
        // The single run no longer emits but still counts as playing, because its particles are
        // alive.
        Assert.True(emitter.Playing);
    }

    [Fact]
    public void A_burst_rewritten_at_run_time_fires_its_new_count_and_cycles()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Emission.SetBursts(new ParticleBurst(0f, 5));

        // Replaces the burst at index 0 before it has fired, so none of the old 5 may appear.
        Assert.True(emitter.Emission.SetBurst(0, new ParticleBurst(0f, 20, 20, 1f)));
        emitter.Play();
        t.Frames(1);
        Assert.Equal(20, emitter.Count);
        t.Seconds(2.5f);

        // The cycles at 0, 1 and 2 s have fired by now, 20 each.
        Assert.Equal(60, emitter.Count);
        Assert.Equal(new ParticleBurst(0f, 20, 20, 1f), emitter.Emission.GetBurst(0));
    }

    [Fact]
    public void Cycles_already_past_when_a_burst_is_set_are_skipped_not_fired_at_once()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Main.Duration = 5f;
        emitter.Play();
        t.Seconds(1.5f);

        // At 1.5 s the cycles at 0 and 1 s are already behind. Firing them late would give 30
        // instead of 10.
        emitter.Emission.SetBursts(new ParticleBurst(0f, 10, 0, 1f));
        t.Seconds(1f);

        // Only the cycle at 2 s lies after the change.
        Assert.Equal(10, emitter.Count);
    }

    [Theory]
    [InlineData(30f, 1f, 30)]
    [InlineData(10f, 0.5f, 5)]
    [InlineData(120f, 1f, 120)]
    [InlineData(0.5f, 4f, 2)]
    public void Rate_over_time_emits_its_rate_across_frames(float rate, float seconds, int expected)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        // The part of a particle left over in a frame has to carry to the next: 0.5 a second is
        // under 0.01 a frame, yet must give 2 after 4 s. At 120 a second each frame makes two.
        emitter.Emission.RateOverTime = rate;
        emitter.Play();

        t.Seconds(seconds);

        Assert.InRange(emitter.Count, expected - 1, expected + 1);
    }

    [Fact]
    public void With_rate_and_lifetime_the_live_count_settles_at_their_product()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Emission.RateOverTime = 30f;
        emitter.Main.StartLifetime = 0.5f;
        emitter.Play();

        t.Seconds(2f);

        // 30 a second, each living 0.5 s, leaves about 15 alive once births and deaths balance.
        Assert.InRange(emitter.Count, 14, 16);
    }

    /// <summary>
    /// The ways to halt an emitter that the test below compares. Each one is a single call or
    /// setting in its first switch.
    /// </summary>
    public enum Halt
    {
        EmissionOff,
        Stop,
        StopAndClear,
        Clear,
    }

    // Half a second into a burst of 10 and 30 a second, all of 1 s lives, the emitter is halted one way. What it does at once (emitting,
    // playing, particles kept or none); its particles a quarter second on (kept, none, or new ones coming); once every
    // first particle has died (playing, and the new ones' count); then half a second after Play, which starts a stopped loop again with its burst.
    [Theory]
    [InlineData(Halt.EmissionOff, true, true, true, "kept", true, 0, 0)]
    [InlineData(Halt.Stop, false, true, true, "kept", false, 0, 25)]
    [InlineData(Halt.StopAndClear, false, false, false, "none", false, 0, 25)]
    [InlineData(Halt.Clear, true, true, false, "new", true, 30, 30)]
    public void Halting_an_emitter_stops_its_emission_or_its_particles_and_play_starts_it_again(
        Halt halt, bool emitting, bool playing, bool kept, string quarterLater, bool playingLater, int countLater, int afterPlay)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Emission.RateOverTime = 30f;
        emitter.Emission.SetBursts(new ParticleBurst(0f, 10));
        emitter.Main.StartLifetime = 1f;
        emitter.Play();
        t.Seconds(0.5f);
        // About 25 by now: the burst of 10 and half a second at 30 a second. The exact number is
        // kept because the comparisons below allow no slack for it.
        var count = emitter.Count;

        switch (halt)
        {
            case Halt.EmissionOff:
                emitter.Emission.Enabled = false;
                break;
            case Halt.Stop:
                emitter.Stop();
                break;
            case Halt.StopAndClear:
                emitter.Stop(clear: true);
                break;
            default:
                emitter.Clear();
                break;
        }

        Assert.Equal((emitting, playing, kept ? count : 0), (emitter.Emitting, emitter.Playing, emitter.Count));
        t.Seconds(0.25f);
        switch (quarterLater)
        {
            case "kept":
                Assert.Equal(count, emitter.Count);
                break;
            case "none":
                Assert.Equal(0, emitter.Count);
                break;
            default:
                // Clear removes particles but not the emission, so a quarter second at 30 a second
                // gives 7.5. The burst does not fire again.
                Assert.InRange(emitter.Count, 7, 8);
                break;
        }

        // Brings the time since the halt to 1.05 s, just past the 1 s lifetime, so every particle
        // from before it is dead. After Clear the count has settled at 30 * 1 s.
        t.Seconds(0.8f);
        Assert.Equal(playingLater, emitter.Playing);
        Assert.InRange(emitter.Count, countLater - 1, countLater + 1);

        // A stopped emitter begins anew with its burst, so 10 + 15 gives 25. After Clear it was
        // still playing, so Play adds no burst and the count stays at 30. With emission off, Play
        // does not turn it back on.
        emitter.Play();
        t.Seconds(0.5f);
        Assert.InRange(emitter.Count, afterPlay - 1, afterPlay + 1);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Play_on_create_starts_the_emitter_before_its_first_frame(bool playOnCreate, bool playing)
    {
        using var t = TestEngine.Create();
        // Built by hand because AddStillEmitter turns PlayOnCreate off. The settings follow
        // AddComponent and still count, so the choice to play is made after the component is
        // added.
        var emitter = new SceneObject("emitter").AddComponent<ParticleEmitter>();
        emitter.Main.PlayOnCreate = playOnCreate;
        emitter.Emission.SetBursts(new ParticleBurst(0f, 7));

        t.Frames(1);

        Assert.Equal(playing, emitter.Playing);
        Assert.Equal(playing ? 7 : 0, emitter.Count);
    }

    [Fact]
    public void Lifetime_reads_back_as_its_constant_and_a_range_as_its_maximum()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();

        // A plain float converts to a constant value, whose minimum and maximum are both that
        // number.
        emitter.Main.StartLifetime = 2f;
        var constant = emitter.Main.StartLifetime;
        Assert.Equal((MinMaxMode.Constant, 2f, 2f, 2f), (constant.Mode, constant.Constant, constant.Min, constant.Max));

        emitter.Main.StartLifetime = new MinMaxValue(1f, 3f);
        var range = emitter.Main.StartLifetime;
        // Code that reads only Constant gets the longest life of a range, here 3.
        Assert.Equal((MinMaxMode.RandomBetweenTwoConstants, 3f, 1f, 3f), (range.Mode, range.Constant, range.Min, range.Max));
    }

    [Fact]
    public void Particles_of_a_lifetime_range_die_between_its_ends()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Main.StartLifetime = new MinMaxValue(1f, 3f);
        emitter.Burst(200);

        t.Seconds(0.95f);
        // Just before the shortest life of 1 s, so nobody may have died yet.
        Assert.Equal(200, emitter.Count);
        t.Seconds(1f);
        // At 1.95 s about 48% of the lives between 1 and 3 s are over, which leaves some 105 of
        // 200. The wide bounds allow for chance.
        Assert.InRange(emitter.Count, 60, 140);
        // Ends at 3.05 s, just past the longest life.
        t.Seconds(1.1f);

        Assert.Equal(0, emitter.Count);
    }

    [Theory]
    [InlineData(false, 100, 500)]
    [InlineData(true, 40, 300)]
    public void A_burst_or_a_timed_burst_over_the_maximum_is_clamped_with_one_error(bool timed, int maximum, int asked)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Main.MaxParticles = maximum;

        if (timed)
        {
            Assert.True(emitter.Emission.SetBursts(new ParticleBurst(0f, asked)));
            emitter.Play();
            t.Frames(1);
            // The stored burst itself is lowered to the maximum, so later cycles would ask for 40
            // and not 300.
            Assert.Equal(maximum, emitter.Emission.GetBurst(0).Count);
        }
        else
        {
            Assert.Equal(maximum, emitter.Burst(asked));
        }

        Assert.Equal(maximum, emitter.Count);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Emission_stops_quietly_at_the_maximum_and_a_lower_maximum_trims_the_live_particles()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        emitter.Main.MaxParticles = 50;
        emitter.Emission.RateOverTime = 1000f;
        emitter.Play();

        // At this rate 1000 particles would be due, so the limit is met early and then on every
        // frame. Unlike a burst that asks for too many, this is normal running and logs nothing.
        t.Seconds(1f);
        Assert.Equal(50, emitter.Count);
        emitter.Main.MaxParticles = 20;
        // The trim shows after the next frame. The particles live 100 s, so the drop to 20 cannot
        // come from deaths.
        t.Frames(1);

        Assert.Equal(20, emitter.Count);
        Assert.Empty(t.Errors);
    }
}
