/*
 * Drives RigTracks by the clock and checks which play is current, how far it has run and whether
 * its track is in use. Scripts gives a script name, the seconds to advance, the expected animation
 * (null for an empty track) and its expected time; the theory sets the script up on track 0,
 * advances and compares. The fixture's lengths decide the numbers: Wave lasts 0.5 s, Idle 1 s and
 * Jump 2 s. Two further tests cover replacing a queue and changing speed.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigTracksTimingTests
{
    /// <summary>
    /// The times to advance are multiples of 1/32 s, which floats hold exactly, so rows can sit
    /// right on a switch. A late switch carries the rest over: a 0.3 s delay seen at 0.3125 s
    /// leaves Wave at 0.0125 s.
    /// </summary>
    public static TheoryData<string, float, string?, float> Scripts => new()
    {
        // Delay 0: when the previous play ends its cycle.
        { "queue 0 after Wave", 0.46875f, "Wave", 0.46875f },
        { "queue 0 after Wave", 0.5f, "Idle", 0f },
        { "queue 0 after Wave", 0.5625f, "Idle", 0.0625f },
        // ... less the queued play's mix.
        { "queue 0 after Wave, mix 0.125", 0.34375f, "Wave", 0.34375f },
        { "queue 0 after Wave, mix 0.125", 0.375f, "Idle", 0f },
        // A delay counts from the previous play's start.
        { "queue 0.3 after Idle", 0.28125f, "Idle", 0.28125f },
        { "queue 0.3 after Idle", 0.3125f, "Wave", 0.0125f },
        { "queue Jump's duration after Idle", 1.96875f, "Idle", 1.96875f },
        { "queue Jump's duration after Idle", 2f, "Wave", 0f },
        // Queued while a loop is in its third cycle: at that cycle's end.
        { "queue 0 after Idle at 2.25 s", 0.71875f, "Idle", 2.96875f },
        { "queue 0 after Idle at 2.25 s", 0.75f, "Wave", 0f },
        // On an empty track the delay counts from the call.
        { "queue 0.5 on an empty track", 0f, null, 0f },
        { "queue 0.5 on an empty track", 0.46875f, null, 0f },
        { "queue 0.5 on an empty track", 0.625f, "Wave", 0.125f },
        { "queue 0 on an empty track", 0f, "Wave", 0f },
        // The empty animation: named "<empty>" while fading, then the track is empty.
        { "fade out over 0.25", 0f, RigAnimation.EMPTY_NAME, 0f },
        { "fade out over 0.25", 0.21875f, RigAnimation.EMPTY_NAME, 0.21875f },
        { "fade out over 0.25", 0.25f, null, 0f },
        { "queue a fade out over 0.25 after Wave", 0.21875f, "Wave", 0.21875f },
        { "queue a fade out over 0.25 after Wave", 0.25f, RigAnimation.EMPTY_NAME, 0f },
        { "queue a fade out over 0.25 after Wave", 0.5f, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_script_has_the_expected_play_on_track_0_at_each_time(string script, float at, string? animation, float playTime)
    {
        var data = RigFixture.Load();
        var tracks = new RigTracks(data);
        switch (script)
        {
            case "queue 0 after Wave":
                tracks.Play(0, "Wave", false);
                tracks.Queue(0, "Idle", true, 0f);
                break;
            case "queue 0 after Wave, mix 0.125":
                // Wave ends at 0.5 s; less the 0.125 s mix, Idle starts at 0.375 s.
                tracks.SetMix("Wave", "Idle", 0.125f);
                tracks.Play(0, "Wave", false);
                tracks.Queue(0, "Idle", true, 0f);
                break;
            case "queue 0.3 after Idle":
                tracks.Play(0, "Idle", true);
                tracks.Queue(0, "Wave", false, 0.3f);
                break;
            case "queue Jump's duration after Idle":
                data.TryGetAnimation("Jump", out var jump);
                tracks.Play(0, "Idle", true);
                tracks.Queue(0, "Wave", false, jump.Duration);
                break;
            case "queue 0 after Idle at 2.25 s":
                tracks.Play(0, "Idle", true);
                // Idle is 0.25 s into its third cycle, so Wave starts 0.75 s later, at 3 s. Idle's
                // Time counts on across cycles, hence 2.96875 just before.
                RigRun.For(tracks, 2.25f);
                tracks.Queue(0, "Wave", false, 0f);
                break;
            case "queue 0.5 on an empty track":
                tracks.Queue(0, "Wave", false, 0.5f);
                break;
            case "queue 0 on an empty track":
                tracks.Queue(0, "Wave", false, 0f);
                break;
            case "fade out over 0.25":
                tracks.Play(0, "Idle", true);
                tracks.FadeOut(0, 0.25f);
                break;
            // Takes the script not named above, a queued fade-out: it starts at 0.5 - 0.25 = 0.25
            // s and leaves the track empty at 0.5 s. A new script needs its own case, or it would
            // run this one.
            default:
                tracks.Play(0, "Wave", false);
                tracks.QueueFadeOut(0, 0.25f, 0f);
                break;
        }

        RigRun.For(tracks, at);

        var current = tracks.Current(0);
        Assert.Equal(animation, current?.Animation.Name);
        Assert.Equal(animation, tracks.CurrentAnimationName(0));
        Assert.Equal(playTime, current?.Time ?? 0f, 4);
        // A play still waiting on an empty track does not count as use: 0.46875 s into a 0.5 s
        // delay the result is 0.
        Assert.Equal(animation is null ? 0 : 1, tracks.TracksInUse);
    }

    [Fact]
    public void Play_replaces_the_queue_and_queued_plays_report_their_state()
    {
        var tracks = new RigTracks(RigFixture.Load());
        var idle = tracks.Play(0, "Idle", false);
        var wave = tracks.Queue(0, "Wave", false, 0f);
        var jump = tracks.Queue(0, "Jump", false, 0f);
        Assert.True(wave.Queued);

        RigRun.For(tracks, 1f);
        Assert.Same(wave, tracks.Current(0));
        Assert.True(idle.Done);
        Assert.False(wave.Queued);
        Assert.True(jump.Queued);

        var replacement = tracks.Play(0, "Idle", true);
        Assert.False(jump.Queued);
        // Jump would have followed Wave within these 3 s; Play dropped it, so the looping
        // replacement is still current and, after three cycles, not done.
        RigRun.For(tracks, 3f);
        Assert.Same(replacement, tracks.Current(0));
        Assert.False(replacement.Done);
    }

    [Fact]
    public void Speed_0_freezes_a_play_or_all_tracks()
    {
        var tracks = new RigTracks(RigFixture.Load());
        var idle = tracks.Play(0, "Idle", true);
        var wave = tracks.Play(1, "Wave", true);
        idle.Speed = 0f;
        RigRun.For(tracks, 0.25f);
        Assert.Equal((0f, 0.25f), (idle.Time, wave.Time));

        idle.Speed = 2f;
        tracks.Speed = 0f;
        RigRun.For(tracks, 0.25f);
        Assert.Equal((0f, 0.25f), (idle.Time, wave.Time));

        // The two speeds multiply: Idle gains 0.25 × 2 × 1 = 0.5 from 0, Wave 0.25 from 0.25. Time
        // spent frozen is not made up later.
        tracks.Speed = 1f;
        RigRun.For(tracks, 0.25f);
        Assert.Equal((0.5f, 0.5f), (idle.Time, wave.Time));
    }
}
