/*
 * Pins down which callbacks RigTracks raises and in what order. The scripted theory records
 * callbacks as text while a named scenario plays, then compares the joined list with the expected
 * line. The remaining tests look at handlers themselves: who hears first, what happens when one
 * starts another play, when handlers replace plays without end, and when one throws. Timings rest
 * on the fixture, where Idle lasts 1 second with Step keys at 0 and 1, and Wave lasts 0.5 with
 * Shout at 0.25.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigCallbackTests
{
    /// <summary>
    /// Returns the live list that the handlers go on filling. Call it before the first Play, since
    /// Started is raised inside Play and would otherwise be missed.
    /// </summary>
    private static List<string> Record(RigTracks tracks)
    {
        var log = new List<string>();
        tracks.Started += p => log.Add($"Started {p.Animation.Name}");
        tracks.Interrupted += p => log.Add($"Interrupted {p.Animation.Name}");
        tracks.Ended += p => log.Add($"Ended {p.Animation.Name}");
        tracks.CycleDone += p => log.Add($"CycleDone {p.Animation.Name}");
        tracks.EventRaised += (p, e) => log.Add($"{p.Animation.Name} {e.Name}@{e.Time}");
        return log;
    }

    /// <summary>
    /// Pairs a script name with its expected callbacks. The name must match a case label in
    /// Callbacks_come_in_order; a name without one runs the default branch, as "time moved near the
    /// end" does.
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        {
            "replace with mix 0",
            "Started Idle, Idle Step@0, Interrupted Idle, Started Wave, Ended Idle, Wave Shout@0.25"
        },
        {
            "replace with mix 0.25",
            "Started Idle, Idle Step@0, Interrupted Idle, Started Wave, Wave Shout@0.25, Ended Idle, CycleDone Wave"
        },
        {
            "queue after a play that ends",
            "Started Wave, Wave Shout@0.25, CycleDone Wave, Interrupted Wave, Started Idle, Ended Wave, Idle Step@0"
        },
        {
            "loop wrap",
            "Started Idle, Idle Step@0, Idle Step@1, CycleDone Idle, Idle Step@0"
        },
        {
            "one step past two loop ends",
            "Started Idle, Idle Step@0, Idle Step@1, CycleDone Idle, Idle Step@0, Idle Step@1, CycleDone Idle, Idle Step@0"
        },
        {
            "one step past the end without a loop",
            "Started Idle, Idle Step@0, Idle Step@1, CycleDone Idle"
        },
        {
            "stop",
            "Started Idle, Idle Step@0, Ended Idle"
        },
        {
            "fade out",
            "Started Wave, Interrupted Wave, Started <empty>, CycleDone <empty>, Ended Wave, Ended <empty>"
        },
        {
            "time moved near the end",
            "Started Idle, Idle Step@0, Idle Step@1, CycleDone Idle, Idle Step@0"
        },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Callbacks_come_in_order(string script, string expected)
    {
        var tracks = new RigTracks(RigFixture.Load());
        var log = Record(tracks);
        switch (script)
        {
            case "replace with mix 0":
                tracks.Play(0, "Idle", true);
                RigRun.For(tracks, 0.25f);
                tracks.Play(0, "Wave", false);
                // Takes Wave just to its Shout key at 0.25, short of its end at 0.5, so no
                // CycleDone is expected.
                RigRun.For(tracks, 0.25f);
                break;
            case "replace with mix 0.25":
                tracks.SetMix("Idle", "Wave", 0.25f);
                tracks.Play(0, "Idle", true);
                RigRun.For(tracks, 0.75f);
                // Idle crosses its end key while fading out: nothing of it fires.
                tracks.Play(0, "Wave", false);
                // The fade is over at 0.25, in the step that reaches Shout, and Ended Idle is
                // expected after that event. The other 0.25 seconds bring Wave to its end at 0.5.
                RigRun.For(tracks, 0.5f);
                break;
            case "queue after a play that ends":
                tracks.Play(0, "Wave", false);
                // With a delay of 0 Idle waits for Wave to finish, so the handover falls at 0.5,
                // the end of the run, and Idle's key at 0 still fires.
                tracks.Queue(0, "Idle", true, 0f);
                RigRun.For(tracks, 0.5f);
                break;
            case "loop wrap":
                tracks.Play(0, "Idle", true);
                RigRun.For(tracks, 1.25f);
                break;
            case "one step past two loop ends":
                tracks.Play(0, "Idle", true);
                // A single step of 2.5 crosses the ends at 1 and 2. Both loops must report their
                // end key, CycleDone and the start key of the next pass, as small steps would.
                tracks.Advance(2.5f);
                break;
            case "one step past the end without a loop":
                tracks.Play(0, "Idle", false);
                tracks.Advance(1.5f);
                // Another second past the end checks that a finished play does not repeat its last
                // event or CycleDone.
                RigRun.For(tracks, 1f);
                break;
            case "stop":
                tracks.Play(0, "Idle", true);
                RigRun.For(tracks, 0.25f);
                // Stopping raises Ended without Interrupted, because no other play takes over.
                tracks.StopTrack(0);
                RigRun.For(tracks, 1f);
                break;
            case "fade out":
                tracks.Play(0, "Wave", false);
                RigRun.For(tracks, 0.125f);
                tracks.FadeOut(0, 0.25f);
                // Wave would pass its Shout key at 0.25 while fading, yet the expected line has no
                // Shout: a play on its way out raises no events. The empty play that replaces it
                // reports its own CycleDone and Ended.
                RigRun.For(tracks, 0.5f);
                break;
            default:
                var idle = tracks.Play(0, "Idle", true);
                RigRun.For(tracks, 0.25f);
                // From 0.9375 a further 0.125 reaches 1.0625, so the loop end is crossed soon
                // after the jump and is reported as in normal play.
                idle.Time = 0.9375f;
                RigRun.For(tracks, 0.125f);
                break;
        }

        Assert.Equal(expected, string.Join(", ", log));
    }

    [Fact]
    public void A_play_hears_its_own_callbacks_before_the_tracks_do()
    {
        var tracks = new RigTracks(RigFixture.Load());
        var log = new List<string>();
        tracks.EventRaised += (_, e) => log.Add($"tracks {e.Name} {e.Int}");
        var idle = tracks.Play(0, "Idle", false);
        // Subscribed after the handler on tracks, yet expected first, so the order does not come
        // from who subscribed earlier. It also hears the key at time 0, because events wait for
        // the first advance and are not raised inside Play.
        idle.EventRaised += (_, e) => log.Add($"play {e.Name} {e.Int}");

        RigRun.For(tracks, 1f);

        Assert.Equal(["play Step 1", "tracks Step 1", "play Step 2", "tracks Step 2"], log);
    }

    [Fact]
    public void A_handler_may_play_on_the_same_tracks_and_the_new_play_starts_in_order()
    {
        var tracks = new RigTracks(RigFixture.Load());
        var log = Record(tracks);
        // Runs after the handler that Record added, so CycleDone Wave is in the log before this
        // replacement adds its own entries.
        tracks.CycleDone += p =>
        {
            if (p.Animation.Name == "Wave")
            {
                tracks.Play(0, "Jump", false);
            }
        };

        tracks.Play(0, "Wave", false);
        RigRun.For(tracks, 0.5f);
        Assert.Equal("Jump", tracks.CurrentAnimationName(0));
        RigRun.For(tracks, RigRun.STEP);

        Assert.Equal("Started Wave, Wave Shout@0.25, CycleDone Wave, Interrupted Wave, Started Jump, Ended Wave", string.Join(", ", log));
    }

    [Fact]
    public void Handlers_that_keep_replaying_stop_at_depth_16_with_one_error()
    {
        using var log = new LogCapture();
        var tracks = new RigTracks(RigFixture.Load());
        var starts = 0;
        // Swaps Idle and Wave from inside Started, so each Play raises the callback that calls
        // Play again, until the depth limit ends the chain.
        void Replay(TrackPlay play)
        {
            starts++;
            tracks.Play(0, play.Animation.Name == "Idle" ? "Wave" : "Idle", true);
        }

        tracks.Started += Replay;
        tracks.Play(0, "Idle", true);
        Assert.Equal(RigTracks.MAX_CALLBACK_DEPTH, starts);
        Assert.Single(log.Errors);

        // With the handler gone the tracks must work normally again. Both animations last longer
        // than 0.25, so the time asserted holds whichever of them ended up current, and no
        // replaced play may be left mixing.
        tracks.Started -= Replay;
        RigRun.For(tracks, 0.25f);
        Assert.Equal(0.25f, tracks.Current(0)!.Time);
        Assert.Null(tracks.Current(0)!.MixingFrom);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_later_callbacks_still_come()
    {
        using var log = new LogCapture();
        var tracks = new RigTracks(RigFixture.Load());
        var heard = new List<string>();
        tracks.EventRaised += (_, e) => heard.Add(e.Name);
        var idle = tracks.Play(0, "Idle", false);
        // The play's handler runs before the one on tracks, so its fault must be caught for the
        // other to hear anything. Idle has two Step keys, hence two exceptions logged and two
        // names heard.
        idle.EventRaised += (_, _) => throw new InvalidOperationException("handler fault");

        RigRun.For(tracks, 1f);

        Assert.Equal(["Step", "Step"], heard);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Exception));
    }
}
