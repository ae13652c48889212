/*
 * Plays clips of constant level through SoundManager and checks channels, loops, events, muting
 * and clean-up. TestSoundManager registers the clips and builds the managers, and each test runs
 * one frame before it plays or inspects anything. Time moves only when a test runs frames, so
 * durations are counted in steps of 1/60 s. Tests with a CaptureAudioDevice note the sample count
 * first and then ask for the peak since that mark, where the expected value is the sum of the
 * levels sounding together. Tests without one rely on the manager's own state.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public class SoundManagerTests
{
    private const float PRECISION = 4;

    [Fact]
    public void One_shots_on_a_channel_overlap_and_a_loop_replaces_the_channels_clip_without_cutting_them()
    {
        // Given as level and length, A is 0.2 for 1 s, B is 0.1 for 1 s and Loop is 0.05 for 0.25
        // s. The channel is left at its default, 0, so the three share one source.
        var capture = new CaptureAudioDevice();
        using var t = TestEngine.CreateWithAudio(capture);
        var manager = TestSoundManager.Create(("A", 0.2f, 1f), ("B", 0.1f, 1f), ("Loop", 0.05f, 0.25f));
        t.Frames(1);

        manager.Play("A");
        t.Seconds(0.1f);
        manager.Play("B");
        // The mark is taken after B starts, so the stretch when A sounded alone is left out. The
        // expected peak is 0.2 + 0.1 = 0.3.
        var mark = capture.Samples.Count;
        t.Seconds(0.1f);
        Assert.Equal(0.3f, capture.PeakSince(mark), PRECISION);

        manager.Play("Loop", loop: true);
        mark = capture.Samples.Count;
        t.Seconds(0.1f);
        // The source's clip is the loop, while A and B still have most of a second to run: 0.2 +
        // 0.1 + 0.05 = 0.35.
        Assert.Equal("Loop", manager.AudioSources[0].Clip!.Name);
        Assert.Equal(0.35f, capture.PeakSince(mark), PRECISION);

        // Both one-shots have ended; the loop goes on alone.
        t.Seconds(1.2f);
        mark = capture.Samples.Count;
        t.Seconds(0.5f);
        Assert.Equal(0.05f, capture.PeakSince(mark), PRECISION);
        Assert.Equal("Loop", manager.GetCurrentClipPlayingName(0));
    }

    [Fact]
    public void A_one_shot_keeps_a_channels_loop_looping_and_sounds_at_its_own_volume()
    {
        var capture = new CaptureAudioDevice();
        using var t = TestEngine.CreateWithAudio(capture);
        var manager = TestSoundManager.Create(("Loop", 0.2f, 0.25f), ("Click", 0.4f, 0.1f));
        t.Frames(1);

        manager.Play("Loop", loop: true);
        manager.Play("Click", volume: 0.5f);
        var mark = capture.Samples.Count;
        t.Seconds(0.05f);

        // The channel's volume is the last asked one, for its loop too: 0.5 x 0.2 + 0.5 x 0.4.
        Assert.Equal(0.3f, capture.PeakSince(mark), PRECISION);
        // Click lasts 0.1 s and Loop 0.25 s, so after more than a second the channel can still be
        // playing only if the loop has wrapped around several times.
        t.Seconds(1f);
        Assert.True(manager.IsPlaying(0));
        Assert.True(manager.AudioSources[0].Loop);
    }

    [Fact]
    public void Without_a_device_sounds_are_silent_but_end_on_time_and_a_pitch_stretches_them()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("Half", 0.2f, 0.5f));
        t.Frames(1);

        // The checks straddle the clip's 0.5 s end: 27 frames give 0.45 s, and 6 more give 0.55 s.
        manager.Play("Half", channel: 3);
        // Pitch 0.5 doubles the running time, 0.5 / 0.5 = 1 s, so this channel outlasts channel 3.
        // The forced reference puts its clip in KeptClips until it ends, which the last checks see
        // at 1.05 s.
        manager.Play("Half", pitch: 0.5f, channel: 4, forceKeepReference: true);
        t.Seconds(0.45f);
        Assert.True(manager.IsPlaying(3));
        t.Seconds(0.1f);
        Assert.False(manager.IsPlaying(3));
        Assert.Null(manager.GetCurrentClipPlayingName(3));

        // At half speed the clip sounds, and stays held, for a second.
        Assert.True(manager.IsPlaying(4));
        Assert.Single(manager.KeptClips);
        t.Seconds(0.5f);
        Assert.False(manager.IsPlaying(4));
        Assert.Empty(manager.KeptClips);
    }

    [Fact]
    public void A_delayed_play_waits_game_time()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("A", 0.2f, 1f));
        t.Frames(1);

        // After 27 frames (0.45 s) the delay still holds, and after 33 (0.55 s) it has run out.
        // The loop flag has to survive the wait and reach the source.
        manager.PlayDelayed("A", 0.5f, channel: 7, loop: true);
        t.Seconds(0.45f);
        Assert.False(manager.IsPlaying(7));
        t.Seconds(0.1f);
        Assert.True(manager.IsPlaying(7));
        Assert.True(manager.AudioSources[7].Loop);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void An_events_steps_repeat_alternate_go_in_turn_or_never_repeat_at_random(int stepCount, bool randomSteps)
    {
        // With one step the same clip repeats. With two, avoiding a repeat means alternating,
        // random or not. With three or more, ordered play wraps by the modulo, while random play
        // may pick anything but the step just played.
        using var t = TestEngine.Create();
        var names = Enumerable.Range(0, stepCount).Select(i => $"Step{i}").ToArray();
        var manager = TestSoundManager.Create(names.Select(n => (n, 0.1f, 0.1f)).ToArray());
        manager.AddAudioEvents(new Name_AudioEvent { ["Steps"] = Event(names) });
        t.Frames(1);

        // The event has one part, so each call returns a single config. The sixty plays run
        // without a frame between them, so the turn has to advance per call and not per frame.
        var played = Enumerable.Range(0, 60).Select(_ => Assert.Single(manager.PlayEvent("Steps", randomSteps: randomSteps)).audioClipId).ToList();

        var indexes = played.Select(n => Array.IndexOf(names, n)).ToList();
        // Starts at 1 because each play is judged against the one before it; the first may be any
        // step.
        for (var i = 1; i < indexes.Count; i++)
        {
            if (stepCount == 1)
            {
                Assert.Equal(0, indexes[i]);
            }
            else if (stepCount == 2 || !randomSteps)
            {
                Assert.Equal((indexes[i - 1] + 1) % stepCount, indexes[i]);
            }
            else
            {
                Assert.NotEqual(indexes[i - 1], indexes[i]);
            }
        }

        // Guards against a choice that keeps the no-repeat rule but leaves a step out, such as
        // bouncing between two of five.
        Assert.Equal(stepCount, indexes.Distinct().Count());
    }

    [Fact]
    public void An_events_parts_sound_together_and_keep_their_own_turns()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("A1", 0.1f, 0.1f), ("A2", 0.1f, 0.1f), ("B1", 0.1f, 0.1f), ("B2", 0.1f, 0.1f));
        // Event builds a collection with one part, so the two parts are taken out of their own
        // collections and joined here. Part 0 holds the A steps and part 1 the B steps.
        var collection = new AudioSimultaneousConfigCollection();
        collection.simultaneousConfigs.Add(Event("A1", "A2").simultaneousConfigs[0]);
        collection.simultaneousConfigs.Add(Event("B1", "B2").simultaneousConfigs[0]);
        manager.AddAudioEvents(new Name_AudioEvent { ["Pair"] = collection });
        t.Frames(1);

        // Playing the second part alone moves only its own turn.
        var lonely = manager.PlayConfingEvent("Pair", 1)!.audioClipId;
        // Results come in part order, A before B. With two steps a part must switch on each play:
        // if the lone play gave B1, this one gives B2 and the next B1 again, whatever the A part
        // does.
        var first = manager.PlayEvent("Pair").Select(c => c.audioClipId).ToList();
        var second = manager.PlayEvent("Pair").Select(c => c.audioClipId).ToList();

        Assert.Equal(2, first.Count);
        Assert.StartsWith("A", first[0]);
        Assert.NotEqual(lonely, first[1]);
        Assert.NotEqual(first[0], second[0]);
        Assert.NotEqual(first[1], second[1]);
    }

    [Fact]
    public void An_override_above_zero_replaces_a_steps_volume_and_pitch()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("A", 0.1f, 0.5f));
        var collection = Event("A");
        // These are the step's own values, used by the first play because it passes no override.
        // The second play reuses channel 2, so its values must replace the ones left on that
        // source.
        collection.simultaneousConfigs[0].stepConfigs[0].volume = 0.3f;
        collection.simultaneousConfigs[0].stepConfigs[0].pitch = 1.5f;
        manager.AddAudioEvents(new Name_AudioEvent { ["E"] = collection });
        t.Frames(1);

        manager.PlayEvent("E", channel: 2);
        Assert.Equal((0.3f, 1.5f), (manager.AudioSources[2].Volume, manager.AudioSources[2].Pitch));
        manager.PlayEvent("E", channel: 2, overrideVolume: 0.8f, overridePitch: 0.5f);
        Assert.Equal((0.8f, 0.5f), (manager.AudioSources[2].Volume, manager.AudioSources[2].Pitch));
    }

    [Fact]
    public void Muting_spares_the_exception_channels_and_channels_made_while_muted_stay_silent()
    {
        var capture = new CaptureAudioDevice();
        using var t = TestEngine.CreateWithAudio(capture);
        var manager = TestSoundManager.Create(("Effect", 0.05f, 1f), ("Music", 0.1f, 1f), ("Voice", 0.2f, 1f), ("Late", 0.4f, 1f));
        var music = new SceneObject("BackgroundMusic").AddComponent<BackgroundMusic>()!;
        t.Frames(1);
        // The sounds loop so that they still run after the mute is lifted. They cover channel 0,
        // channel 1001, the exempt channel int.MaxValue and the separate background music source.
        manager.Play("Effect", loop: true);
        manager.Play("Music", channel: 1001, loop: true);
        manager.Play("Voice", channel: int.MaxValue, loop: true);
        music.LoadBackgroundMusic("Effect", volume: 0.5f);

        Utils.SetGameSoundMute(true, [int.MaxValue]);
        // Channel 55 does not exist when the mute is set, so its new source has to pick up the
        // mute by itself. That leaves the exempt Voice at 0.2 as the expected peak.
        manager.Play("Late", channel: 55, loop: true);
        var mark = capture.Samples.Count;
        t.Seconds(0.1f);
        Assert.Equal(0.2f, capture.PeakSince(mark), PRECISION);

        Utils.SetGameSoundMute(false);
        mark = capture.Samples.Count;
        t.Seconds(0.1f);
        // Nothing is played again after unmuting. The last term is the background music, Effect's
        // level 0.05 at volume 0.5, and the sum is 0.775.
        Assert.Equal(0.05f + 0.1f + 0.2f + 0.4f + 0.025f, capture.PeakSince(mark), PRECISION);
    }

    [Fact]
    public void Stop_silences_a_channel_and_only_silent_channels_other_than_zero_are_removed()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("A", 0.1f, 1f));
        t.Frames(1);
        // Channel 1 loops and channel 2 is still inside its one-second clip, so both count as
        // playing. Channel 3 is stopped and silent, which makes it the one to be removed.
        manager.Play("A", channel: 1, loop: true);
        manager.Play("A", channel: 2);
        manager.Play("A", channel: 3);
        manager.Stop(3);
        Assert.False(manager.IsPlaying(3));
        Assert.Null(manager.AudioSources[3].Clip);

        // Channel 0 is silent too, yet it must survive the removal.
        manager.Stop(0);
        manager.RemoveNotPlayingAudioSources();
        t.Frames(1);

        Assert.Equal([0, 1, 2], manager.AudioSources.Keys.Order());
        // The map and the scene object have to agree: three channels left, three sound sources
        // left.
        Assert.Equal(3, manager.SceneObject.GetComponents<Engine.Audio.SoundSource>().Count);
    }

    [Theory]
    [InlineData("", "clipName is null or empty!")]
    [InlineData("Missing", "No clip path found for clipName[Missing]")]
    [InlineData("event:Missing", "The eventName [Missing] was not found!")]
    [InlineData("event:Empty", "configs list is empty for eventName [Empty]")]
    public void A_miss_only_logs_and_plays_nothing(string request, string message)
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("A", 0.1f, 1f));
        // This event exists and has a part, but the part has no steps, so it takes another path
        // than a name that was never added.
        var empty = new AudioSimultaneousConfigCollection();
        empty.simultaneousConfigs.Add(new AudioStepConfigCollection());
        manager.AddAudioEvents(new Name_AudioEvent { ["Empty"] = empty });
        t.Frames(1);

        // The "event:" prefix belongs to this test alone. It is cut off before the call and sends
        // the row to PlayEvent instead of Play.
        if (request.StartsWith("event:", StringComparison.Ordinal))
        {
            Assert.Empty(manager.PlayEvent(request["event:".Length..]));
        }
        else
        {
            manager.Play(request, channel: 9);
            Assert.Equal(0f, manager.GetSoundLength(request));
        }

        // Contains is used because a clip row makes two calls, Play and GetSoundLength, and either
        // may log. EndsWith leaves room for a prefix before the message.
        Assert.Contains(t.Errors, e => e.Message.EndsWith(message, StringComparison.Ordinal));
        Assert.False(manager.IsPlaying(9));
        Assert.Null(manager.GetCurrentClipPlayingName(9));
        // A miss must not leave an idle source behind on the channel it asked for.
        Assert.False(manager.AudioSources.ContainsKey(9));
    }

    [Fact]
    public void Services_are_single_kept_alive_and_a_second_copy_destroys_its_own_object()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("A", 0.1f, 1f));
        var music = new SceneObject("BackgroundMusic").AddComponent<BackgroundMusic>()!;
        // The second copies are added after the first ones and before any frame has run, so the
        // outcome must follow the order of creation.
        var secondManager = new SceneObject("SoundManager2").AddComponent<SoundManager>()!;
        var secondMusic = new SceneObject("BackgroundMusic2").AddComponent<BackgroundMusic>()!;
        t.Frames(1);

        Assert.Same(manager, SoundManager.Instance);
        Assert.Same(music, BackgroundMusic.Instance);
        Assert.True(manager.SceneObject.IsKeptAlive && music.SceneObject.IsKeptAlive);
        Assert.False(secondManager.SceneObject.IsAlive() || secondMusic.SceneObject.IsAlive());
        Assert.True(music.AudioSource!.Loop);
    }

    /// <summary>
    /// Wraps the names as an event of one part whose steps keep the given order. The volume and
    /// pitch stay at their defaults unless a test sets them.
    /// </summary>
    private static AudioSimultaneousConfigCollection Event(params string[] stepNames)
    {
        var steps = new AudioStepConfigCollection();
        steps.stepConfigs.AddRange(stepNames.Select(n => new AudioConfig { audioClipId = n }));
        var collection = new AudioSimultaneousConfigCollection();
        collection.simultaneousConfigs.Add(steps);
        return collection;
    }
}
