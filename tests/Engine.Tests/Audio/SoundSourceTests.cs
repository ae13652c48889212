/*
 * Drives sound sources through a test engine and checks when they stop, where their play head
 * stands and what reaches the output device. Most tests create the engine, build a source with
 * NewSource, start it, step a fixed number of frames and then read the source or
 * SoundMixer.Current. Tests that need the mixed samples call UseCapture before playing, so the
 * mixer writes into a capture device. Durations are chosen to be whole frames, which lets a test
 * check that a sound still plays one frame before its end and has stopped on the next.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Sources and the mixer on the headless engine: 1/60 s frames, mixed at 44.1 kHz on the engine clock.</summary>
public class SoundSourceTests
{
    private const int OUTPUT_FREQUENCY = 44100;

    /// <summary>
    /// The expected frame count is 0.5 s / pitch * 60, so pitch 1.5 gives 20 frames. The clip's own
    /// sample rate must not matter: 22050 Hz at pitch 1 still takes 30 frames.
    /// </summary>
    [Theory]
    [InlineData(44100, 1f, 30)]
    [InlineData(22050, 1f, 30)]
    [InlineData(44100, 2f, 15)]
    [InlineData(22050, 0.5f, 60)]
    [InlineData(44100, 1.5f, 20)]
    public void A_half_second_one_shot_ends_after_length_over_pitch(int clipFrequency, float pitch, int frames)
    {
        using var t = TestEngine.Create();
        // Half as many samples as the clip frequency, in one channel, gives 0.5 s at either rate.
        var clip = SoundClip.FromSamples("half", new float[clipFrequency / 2], 1, clipFrequency);
        var source = NewSource();
        source.Pitch = pitch;

        source.PlayOnce(clip);
        t.Frames(frames - 1);
        Assert.True(source.Playing);

        t.Frames(1);
        Assert.False(source.Playing);
        Assert.Equal(0, SoundMixer.Current.ActiveSourceCount);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Null_device_keeps_the_engine_clock_and_says_so_once()
    {
        using var t = TestEngine.Create();
        var source = NewSource();
        var clip = SoundClip.Silence("tick", 0.05f);

        // Each 0.05 s clip lasts 3 frames, so the source falls idle before the next round. Three
        // separate starts must still yield only one log line.
        for (var i = 0; i < 3; i++)
        {
            source.PlayOnce(clip);
            t.Frames(10);
        }

        Assert.Equal("none", SoundMixer.Current.DeviceName);
        // The 30 frames stepped give 30 * 44100 / 60 = 22050 mixed sample frames, idle stretches
        // between the clips included.
        Assert.Equal(30 * OUTPUT_FREQUENCY / 60, SoundMixer.Current.FramesMixed);
        Assert.Single(t.Logged, e => e.Message == "audio: no device, running silent");
    }

    [Fact]
    public void Position_reads_the_play_head_and_moves_it()
    {
        using var t = TestEngine.Create();
        var source = NewSource(SoundClip.Silence("second", 1f));

        source.Play();
        t.Frames(6);
        Assert.Equal(0.1f, source.Position, 3);

        // Moving the head to 0.5 s leaves 30 frames. After 29 of them the position is 0.5 + 29/60
        // = 0.9833, and the next frame ends the clip and puts the position back to 0.
        source.Position = 0.5f;
        Assert.Equal(0.5f, source.Position, 4);
        t.Frames(29);
        Assert.True(source.Playing);
        Assert.Equal(0.9833f, source.Position, 3);
        t.Frames(1);
        Assert.False(source.Playing);
        Assert.Equal(0f, source.Position);

        // Set while stopped: the next play starts there.
        source.Position = 0.75f;
        source.Play();
        // From 0.75 s a one-second clip has 0.25 s left, which is 15 frames: still playing after
        // 14, over after one more.
        t.Frames(14);
        Assert.True(source.Playing);
        t.Frames(1);
        Assert.False(source.Playing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Position_outside_the_clip_is_clamped_with_an_error()
    {
        using var t = TestEngine.Create();
        var source = NewSource(SoundClip.Silence("second", 1f));

        source.Position = -1f;
        Assert.Equal(0f, source.Position);
        source.Position = 5f;
        // Too large a value lands just inside the end of the clip, hence a range here, while
        // negative values and NaN go to exactly 0. Each of the three assignments logs one error.
        Assert.InRange(source.Position, 0.999f, 1f);
        source.Position = float.NaN;
        Assert.Equal(0f, source.Position);
        Assert.Equal(3, t.Errors.Count());
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_position()
    {
        using var t = TestEngine.Create();
        var source = NewSource(SoundClip.Silence("quarter", 0.25f));
        source.Loop = true;
        source.Pitch = 2f;

        source.Play();
        t.Frames(100);

        Assert.True(source.Playing);
        // At pitch 2 the head covers 100/60 * 2 = 3.333 s of clip. That is 13 full rounds of 0.25
        // s and 0.0833 s into the next.
        Assert.Equal((100 / 60.0 * 2) % 0.25, source.Position, 3);

        // Clearing Loop lets the current round run out instead of cutting it. The remaining 0.1667
        // s takes 5 frames at pitch 2, so 8 frames are enough.
        source.Loop = false;
        t.Frames(8);
        Assert.False(source.Playing);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_leaves_one_shots_sounding()
    {
        using var t = TestEngine.Create();
        var source = NewSource(SoundClip.Silence("main", 0.5f));
        source.PlayOnce(SoundClip.Silence("long", 1f));
        source.Play();
        t.Frames(15);

        source.Play();
        Assert.Equal(0f, source.Position);
        // The main clip restarted at frame 15 and ends at frame 45. The one-shot was not
        // restarted, so it runs from frame 0 to frame 60 and accounts for the last 15 frames.
        t.Frames(30);
        Assert.True(source.Playing, "the one-shot still sounds after the main clip ended");
        t.Frames(15);
        Assert.False(source.Playing);

        source.PlayOnce(SoundClip.Silence("again", 1f));
        source.Play();
        // Unlike Play, Stop ends the one-shots too. Playing turns false at once, while the mixer's
        // count is read after one more frame.
        source.Stop();
        Assert.False(source.Playing);
        t.Frames(1);
        Assert.Equal(0, SoundMixer.Current.ActiveSourceCount);
    }

    [Fact]
    public void Pause_holds_time_and_resume_goes_on()
    {
        using var t = TestEngine.Create();
        var source = NewSource(SoundClip.Silence("half", 0.5f));

        source.Play();
        t.Frames(12);
        source.Pause();
        t.Frames(60);
        // A paused source reports Playing as false, so Paused is what tells it apart from a
        // stopped one. Its position stays at 12/60 = 0.2 s through the 60 frames.
        Assert.False(source.Playing);
        Assert.True(source.Paused);
        Assert.Equal(0.2f, source.Position, 3);

        source.Resume();
        // The remaining 0.3 s is 18 frames, checked as 17 and then 1.
        t.Frames(17);
        Assert.True(source.Playing);
        t.Frames(1);
        Assert.False(source.Playing);
    }

    [Fact]
    public void Muted_sources_keep_time_in_silence()
    {
        using var t = TestEngine.Create();
        var capture = UseCapture();
        var source = NewSource(SoundClip.Tone("tone", 440f, 0.5f, 0.8f));
        source.Mute = true;

        source.Play();
        // Exactly the clip's 30 frames: muting must silence the output without stopping the play
        // head, or the source would still be playing here.
        t.Frames(30);

        Assert.False(source.Playing);
        Assert.Equal(0f, capture.Peak());
    }

    /// <summary>
    /// The peak is the tone's amplitude 0.5 times the three volumes. In the last row the source
    /// volume 2 and the scale 3 count as 1 each; multiplied as given they would drive the mix to
    /// full scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 1f, 0.25f)]
    [InlineData(1f, 1f, 0.5f, 0.25f)]
    [InlineData(2f, 1f, 3f, 0.5f)]
    public void The_mix_scales_by_source_output_and_one_shot_volumes(float volume, float outputVolume, float volumeScale, float expectedPeak)
    {
        using var t = TestEngine.Create();
        var capture = UseCapture();
        var source = NewSource();
        source.Volume = volume;
        SoundOutput.Volume = outputVolume;

        source.PlayOnce(SoundClip.Tone("tone", 441f, 0.5f, 0.5f), volumeScale);
        t.Frames(30);

        Assert.Equal(expectedPeak, capture.Peak(), 2);
        // Half a second at 44.1 kHz is 22050 sample frames, times two channels.
        Assert.Equal(OUTPUT_FREQUENCY / 2 * 2, capture.Samples.Count);
    }

    [Fact]
    public void Layered_voices_add_up_and_clip_at_full_scale()
    {
        using var t = TestEngine.Create();
        var capture = UseCapture();
        var tone = SoundClip.Tone("tone", 441f, 0.5f, 0.7f);
        var first = NewSource();
        // The second source sits on the same object, so this also covers two sources sharing one.
        // Together the tones reach 0.7 + 0.7 = 1.4, which the mixer must limit to 1.
        var second = first.SceneObject.AddComponent<SoundSource>()!;

        first.PlayOnce(tone);
        second.PlayOnce(tone);
        t.Frames(30);

        Assert.Equal(1f, capture.Peak());
        Assert.All(capture.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Paused_output_is_silent_and_holds_every_source()
    {
        using var t = TestEngine.Create();
        var capture = UseCapture();
        var source = NewSource(SoundClip.Tone("tone", 441f, 0.5f, 0.5f));

        source.Play();
        t.Frames(6);
        SoundOutput.Paused = true;
        // The sample count at the moment of pausing is the start index for Peak, so the tone heard
        // before the pause is left out of the check.
        var heard = capture.Samples.Count;
        t.Frames(30);

        Assert.Equal(0f, capture.Peak(heard));
        Assert.Equal(0.1f, source.Position, 3);

        SoundOutput.Paused = false;
        // Six frames were played before the pause, so 24 of the 30 remain. Had the source advanced
        // during the pause, the position check above would fail.
        t.Frames(24);
        Assert.False(source.Playing);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sources()
    {
        using var t = TestEngine.Create();
        var source = NewSource(SoundClip.Silence("long", 2f));
        source.Play();
        t.Frames(2);

        source.SceneObject.SetActive(false);
        Assert.False(source.Playing);

        // Play on an inactive object starts nothing and logs a single warning instead of throwing.
        source.Play();
        Assert.False(source.Playing);
        Assert.Single(t.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("inactive"));
    }

    [Fact]
    public void Play_on_create_starts_the_clip_once_the_source_is_built()
    {
        using var t = TestEngine.Create();
        SoundSource source;
        // Outside a build scope AddComponent runs creation before it returns, which is too early
        // for Clip and PlayOnCreate to be set. The scope holds creation back until both are in
        // place, and the source then plays without a frame being stepped.
        using (Objects.BeginBuild())
        {
            source = new SceneObject("Speaker").AddComponent<SoundSource>()!;
            source.Clip = SoundClip.Silence("hum", 1f);
            source.PlayOnCreate = true;
        }

        Assert.True(source.Playing);
    }

    [Fact]
    public void Invalid_settings_are_refused_with_an_error_and_change_nothing()
    {
        using var t = TestEngine.Create();
        var source = NewSource();

        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = float.NaN;
        // Zero, negative and NaN pitches leave the old value of 1, whereas 8 is cut to MAX_PITCH.
        source.Pitch = 0f;
        source.Pitch = -2f;
        source.Pitch = float.NaN;
        Assert.Equal(1f, source.Pitch);
        source.Pitch = 8f;
        Assert.Equal(SoundSource.MAX_PITCH, source.Pitch);
        source.Play();
        source.PlayOnce(null);
        Assert.False(source.Playing);

        // These counts cover the whole test, including Play without a clip and PlayOnce with null.
        // Changing how one of those cases is logged changes the totals.
        Assert.Equal(6, t.Errors.Count());
        Assert.Single(t.Logged, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_destroyed_clip_stops_sounding()
    {
        using var t = TestEngine.Create();
        var clip = SoundClip.Silence("gone", 1f)!;
        var source = NewSource(clip);
        source.Play();
        t.Frames(2);

        // Only 4 of the clip's 60 frames have passed by the check, so the source can only have
        // stopped because its clip was destroyed.
        Objects.Destroy(clip);
        t.Frames(2);

        Assert.False(source.Playing);
    }

    [Fact]
    public void No_audio_option_runs_silent_with_one_line()
    {
        using var t = TestEngine.Create();
        // The option is added after the engine exists but before the first sound, and it must
        // still take effect. The one audio line has to name the option.
        t.Engine.Options.Extra.Add(SoundMixer.NO_AUDIO_OPTION);

        NewSource().PlayOnce(SoundClip.Silence("s", 0.1f));
        t.Frames(3);

        Assert.Equal("none", SoundMixer.Current.DeviceName);
        Assert.Single(t.Logged, e => e.Message.StartsWith("audio:", StringComparison.Ordinal));
        Assert.Contains(SoundMixer.NO_AUDIO_OPTION, t.Logged.Single(e => e.Message.StartsWith("audio:", StringComparison.Ordinal)).Message);
    }

    [Theory]
    [InlineData(true, "capture")]
    [InlineData(false, "none")]
    public void A_backend_that_provides_a_device_gets_it_unless_it_fails_to_open(bool opens, string expectedDevice)
    {
        var device = new CaptureAudioDevice(48000, 2, opens);
        var logged = new List<LogEntry>();
        void OnLogged(LogEntry e) => logged.Add(e);
        // This test builds its own engine to pass in a backend, so it collects the log itself. The
        // event is static, and the finally block removes the handler so that it does not outlive
        // the test.
        Log.MessageLogged += OnLogged;
        try
        {
            using var engine = new GameEngine(new AudioProvidingBackend(device), new EngineOptions { Headless = true, LogToConsole = false, LogToFile = false });
            engine.Open();
            var source = new SceneObject("Speaker").AddComponent<SoundSource>()!;
            source.PlayOnce(SoundClip.Tone("tone", 441f, 0.1f, 0.5f));
            engine.RunFrames(6);

            Assert.Equal(expectedDevice, SoundMixer.Current.DeviceName);
            Assert.Single(logged, e => e.Message.StartsWith("audio:", StringComparison.Ordinal));
            // Six frames are 0.1 s, so a 48 kHz stereo device receives 4800 * 2 = 9600 samples. A
            // device that fails to open receives none, and the mixer reports "none" instead.
            Assert.Equal(opens ? 48000 / 10 * 2 : 0, device.Samples.Count);
            Assert.Equal(opens, device.IsOpen);
            engine.Lifecycle.Quit();
            Assert.False(device.IsOpen);
        }
        finally
        {
            Log.MessageLogged -= OnLogged;
        }
    }

    /// <summary>
    /// The clip is assigned after AddComponent has already run creation, so this helper does not
    /// suit tests of PlayOnCreate.
    /// </summary>
    private static SoundSource NewSource(SoundClip? clip = null)
    {
        var source = new SceneObject("Speaker").AddComponent<SoundSource>()!;
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Replaces the device of the current mixer, so call it after creating the engine and before
    /// playing what the test wants to capture.
    /// </summary>
    private static CaptureAudioDevice UseCapture()
    {
        var capture = new CaptureAudioDevice();
        SoundMixer.Current.UseDevice(capture);
        return capture;
    }
}
