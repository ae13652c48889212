/*
 * Feeds the rig playback API wrong numbers, unknown names and objects of another skeleton, and
 * checks that it answers quietly instead of throwing. Results come back as null, false or a
 * detached play, while LogCapture counts the errors written beside them. The counts are cumulative
 * within a test, so the order of calls matters to the numbers asserted.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigBadInputTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    public void A_step_that_is_not_a_finite_positive_time_is_ignored(float delta)
    {
        var tracks = new RigTracks(RigFixture.Load());
        var idle = tracks.Play(0, "Idle", true);
        // Moves Idle to a time other than 0 first, so that a step that reset the play would show
        // up as well as one that moved it.
        RigRun.For(tracks, 0.25f);

        tracks.Advance(delta);

        Assert.Equal(0.25f, idle.Time);
    }

    [Fact]
    public void A_negative_speed_counts_as_0_and_nan_changes_nothing()
    {
        var tracks = new RigTracks(RigFixture.Load());
        var idle = tracks.Play(0, "Idle", true);
        idle.Speed = -1f;
        Assert.Equal(0f, idle.Speed);
        // Speed already reads 0 from the line before, so NaN leaving it at 0 means the earlier
        // value was kept.
        idle.Speed = float.NaN;
        Assert.Equal(0f, idle.Speed);
        tracks.Speed = -2f;
        Assert.Equal(0f, tracks.Speed);
        tracks.DefaultMix = float.NaN;
        Assert.Equal(0f, tracks.DefaultMix);
    }

    [Fact]
    public void Unknown_names_give_null_false_or_a_detached_play_with_one_error_per_name_and_skeleton()
    {
        using var log = new LogCapture();
        var data = RigFixture.Load();
        var rig = new Rig(data);
        var other = new Rig(RigFixture.Load());
        var tracks = new RigTracks(data);

        // Three rounds of the same calls show that repeats log nothing new. Play, Queue and SetMix
        // ask for the same missing animation and share one error, which is why six calls a round
        // end in four errors.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(rig.FindBone("Tail"));
            Assert.Null(rig.FindSlot("Tail"));
            Assert.False(rig.SetSkin("Tail"));
            Assert.True(tracks.Play(0, "Tail", true).IsDetached);
            Assert.True(tracks.Queue(1, "Tail", true, 0f).IsDetached);
            Assert.False(tracks.SetMix("Idle", "Tail", 0.2f));
        }

        // Bone, slot, skin and animation: one error each for this skeleton, then one more for the other skeleton's bone.
        Assert.Equal(4, log.Errors.Count);
        Assert.Null(other.FindBone("Tail"));
        Assert.Equal(5, log.Errors.Count);
        Assert.All(log.Errors, e => Assert.Contains("Tail", e, StringComparison.Ordinal));
        // Detached plays take up no track, neither on track 0 nor on the queued track 1.
        Assert.Equal(0, tracks.TracksInUse);
    }

    [Fact]
    public void Tracks_refuse_bad_track_numbers_foreign_animations_and_rigs_of_other_data()
    {
        using var log = new LogCapture();
        var data = RigFixture.Load();
        var otherData = RigFixture.Load();
        var tracks = new RigTracks(data);
        // Loads of one file share their animations; another file's text is another skeleton.
        var otherFile = RigData.Load(RigFixture.SKELETON, "Other.skeleton.json", RigFixture.LoadAtlas())!;
        otherFile.TryGetAnimation("Idle", out var foreignIdle);

        Assert.True(tracks.Play(-1, "Idle", true).IsDetached);
        Assert.True(tracks.Play(RigTracks.MAX_TRACKS, "Idle", true).IsDetached);
        Assert.True(tracks.Play(0, foreignIdle, true).IsDetached);
        Assert.Equal(3, log.Errors.Count);

        tracks.Play(0, "Idle", true);
        // This rig comes from the same text but from another RigData instance, which ApplyTo
        // refuses even though the two loads share animations. The second refusal is silent, so the
        // count goes from 3 to 4 and stays there.
        var foreignRig = new Rig(otherData);
        Assert.False(tracks.ApplyTo(foreignRig));
        Assert.False(tracks.ApplyTo(foreignRig));
        Assert.Equal(4, log.Errors.Count);
        Assert.True(tracks.ApplyTo(new Rig(data)));
    }
}
