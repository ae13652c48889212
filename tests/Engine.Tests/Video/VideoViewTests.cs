/*
 * Drives a video view through loading, playing, looping, pausing, seeking, failing and sound,
 * using folders of tiny PNG frames. A test writes its folder, builds a view whose events go into a
 * list, sets a source and then steps the headless engine by hand with Frames. Loading finishes or
 * fails during an engine step, not inside Load or Play, so events are checked only after stepping.
 * The step counts depend on the engine's fixed time step and on the 30 frames a second written
 * into the settings file.
 */
using Engine.Audio;
using Engine.Imaging;
using Engine.Tests.Audio;
using Engine.Video;

namespace Engine.Tests.Video;

/// <summary>Frame-folder videos on the headless engine; each test writes its own frames into the data folder.</summary>
public class VideoViewTests
{
    /// <summary>
    /// One distinct colour per frame, so a single pixel tells which frame the texture shows.
    /// </summary>
    private static readonly Color32[] s_frameColors = [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255)];

    [Fact]
    public void A_looping_three_frame_clip_is_ready_begins_and_loops()
    {
        using var t = TestEngine.Create();
        var folder = WriteFrames(t, "wave", frameRate: 30);
        var (view, events) = NewView();
        // Given as a file URI here; other tests pass the plain folder path, and both forms must
        // load.
        view.Url = new Uri(folder).AbsoluteUri;
        view.Looping = true;

        view.Play();
        Assert.Empty(events);

        t.Frames(1);
        Assert.Equal(["ready", "began"], events);
        Assert.True(view.IsReady && view.Playing);
        Assert.Equal(30f, view.FrameRate);
        Assert.Equal(3, view.FrameCount);
        // Three frames at 30 a second last 3 / 30 = 0.1 seconds.
        Assert.Equal(0.1f, view.Length, 5);
        Assert.Equal(0, view.FrameIndex);
        Assert.Equal(s_frameColors[0], view.Texture!.GetPixel(0, 0));

        t.Frames(1);
        Assert.Equal(1, view.FrameIndex);
        Assert.Equal(s_frameColors[1], view.Texture.GetPixel(1, 1));

        // The counts fit engine steps of 1/60 second, two per video frame. The step that begins
        // playback already counts, so these four bring the total to six, or 0.1 seconds: the end
        // of the clip and its first loop.
        t.Frames(4);
        Assert.Equal(["ready", "began", "looped"], events);
        Assert.Equal(0, view.FrameIndex);
        Assert.Equal(s_frameColors[0], view.Texture.GetPixel(0, 0));

        t.Frames(6);
        Assert.Equal(2, events.Count(e => e == "looped"));
        Assert.True(view.Playing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Without_looping_playback_stops_on_the_last_frame_and_play_starts_over()
    {
        using var t = TestEngine.Create();
        var (view, events) = NewView();
        view.Clip = FrameClip.FromFolder(WriteFrames(t, "once", frameRate: 30));

        // Load without Play must stop at ready: no began event, and the view is not playing.
        view.Load();
        t.Frames(1);
        Assert.Equal(["ready"], events);
        Assert.False(view.Playing);

        view.Play();
        t.Frames(6);
        // The looped event also marks the end of a clip that does not loop; it is raised once and
        // the last frame, index 2, stays.
        Assert.Equal(["ready", "began", "looped"], events);
        Assert.False(view.Playing);
        Assert.Equal(2, view.FrameIndex);

        view.Play();
        Assert.Equal(0, view.FrameIndex);
        Assert.True(view.Playing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Pause_holds_the_frame_and_position_seeks()
    {
        using var t = TestEngine.Create();
        var (view, _) = NewView();
        // A null rate leaves the settings file out, so the clip falls back to its default rate.
        view.Url = WriteFrames(t, "seek", frameRate: null);
        view.Play();
        t.Frames(3);
        Assert.Equal(FrameClip.DEFAULT_FRAME_RATE, view.FrameRate);

        view.Pause();
        var held = view.Position;
        t.Frames(10);
        Assert.Equal(held, view.Position);

        // Aims at the middle of the third frame: 2.5 frames in gives index 2, well away from a
        // boundary where float rounding could pick a neighbour.
        view.Position = 2.5f / FrameClip.DEFAULT_FRAME_RATE;
        Assert.Equal(2, view.FrameIndex);
        view.Stop();
        Assert.Equal(0, view.FrameIndex);
        Assert.Equal(0f, view.Position);
    }

    [Theory]
    [InlineData("https://videos.example/intro.mp4?token=abc")]
    [InlineData("/no/such/folder")]
    [InlineData("relative/folder")]
    [InlineData("")]
    public void Unsupported_urls_fail_a_frame_after_load(string url)
    {
        using var t = TestEngine.Create();
        var (view, events) = NewView();
        view.Url = url;

        view.Load();
        Assert.Empty(events);

        t.Frames(1);
        Assert.Equal(["failed: " + VideoView.UNSUPPORTED_MESSAGE], events);
        Assert.False(view.IsReady);
        Assert.Null(view.Texture);
        // The first URL carries a token in its query, which must not reach the log even though
        // loading fails.
        Assert.DoesNotContain(t.Logged, e => e.Message.Contains("token"));

        // Further steps must not retry the load or report the failure again.
        t.Frames(3);
        Assert.Single(events);
    }

    [Fact]
    public void A_folder_without_frames_fails_and_a_broken_frame_keeps_the_last_image()
    {
        using var t = TestEngine.Create();
        var empty = Path.Combine(t.DataFolder, "empty");
        Directory.CreateDirectory(empty);
        var (view, events) = NewView();
        view.Url = empty;
        view.Load();
        t.Frames(1);
        Assert.Equal(["failed: " + VideoView.UNSUPPORTED_MESSAGE], events);
        Assert.Single(t.Errors);

        var folder = WriteFrames(t, "broken", frameRate: 30);
        // Three bytes cannot be a PNG. The clip still loads and its index moves to 1, but the
        // texture keeps the red of frame 0.
        File.WriteAllBytes(Path.Combine(folder, "frame_1.png"), [1, 2, 3]);
        view.Url = folder;
        view.Play();
        t.Frames(2);
        Assert.Equal(1, view.FrameIndex);
        Assert.Equal(s_frameColors[0], view.Texture!.GetPixel(0, 0));
        // One error comes from the empty folder and one from the broken frame.
        Assert.Equal(2, t.Errors.Count());
    }

    [Fact]
    public void The_sound_track_plays_with_the_picture_and_track_zero_mutes_it()
    {
        using var t = TestEngine.Create();
        var folder = WriteFrames(t, "talk", frameRate: 30);
        File.WriteAllBytes(Path.Combine(folder, FrameClip.AUDIO_FILE), TestWavWriter.Silence(8000, 800));
        var (view, _) = NewView();
        view.Url = folder;
        // Muted before anything is loaded, so the view has to remember the choice and apply it
        // once the sound track plays.
        view.MuteTrack(0, true);

        view.Play();
        t.Frames(1);
        var track = view.GetComponent<SoundSource>()!;
        Assert.True(track.Playing);
        Assert.True(track.Mute);
        Assert.True(view.IsTrackMuted(0));

        view.MuteTrack(0, false);
        Assert.False(track.Mute);
        view.Pause();
        Assert.False(track.Playing);
        // A negative track is refused with a logged error, not an exception.
        view.MuteTrack(-1, true);
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// Subscribes before a source is set, so the list holds each event in the order raised, with
    /// the failure message included.
    /// </summary>
    private static (VideoView View, List<string> Events) NewView()
    {
        var view = new SceneObject("Screen").AddComponent<VideoView>()!;
        var events = new List<string>();
        view.Ready += () => events.Add("ready");
        view.Began += () => events.Add("began");
        view.Looped += () => events.Add("looped");
        view.Failed += message => events.Add("failed: " + message);
        return (view, events);
    }

    /// <summary>Three 2×2 frames of one colour each, named so that ordinal order differs from creation order.</summary>
    private static string WriteFrames(TestEngine t, string name, int? frameRate)
    {
        var folder = Path.Combine(t.DataFolder, name);
        Directory.CreateDirectory(folder);
        // Written as 2, 0, 1, so playback in colour order shows that frames are sorted by name.
        foreach (var i in new[] { 2, 0, 1 })
        {
            var c = s_frameColors[i];
            // Repeats the four colour bytes for four pixels, making the 16 RGBA bytes of a 2×2
            // image.
            var rgba = Enumerable.Repeat(new[] { c.R, c.G, c.B, c.A }, 4).SelectMany(p => p).ToArray();
            File.WriteAllBytes(Path.Combine(folder, $"frame_{i}.png"), PngCodec.Encode(2, 2, rgba));
        }

        if (frameRate is { } rate)
        {
            File.WriteAllText(Path.Combine(folder, FrameClip.SETTINGS_FILE), $"{{\"frameRate\": {rate}}}");
        }

        return folder;
    }
}
