/*
 * Tests how RigPlayer drives a skeleton: advancing tracks by frame time, refreshing at once,
 * sharing another player's tracks, and starting an initial animation. Each test creates its own
 * TestEngine, builds players through RigScene or by hand, and runs frames with t.Frames before
 * reading the tracks and the rig. Expected times are worked out as frame counts times FRAME, and
 * the Idle arm angle serves as a second clock for the applied pose. TrackTimeProbe reads the track
 * time from inside the frame, and AssertSamePose compares two rigs.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigPlayerTests
{
    /// <summary>
    /// Expected times rest on one frame of the test engine lasting this long at a time scale of 1.
    /// </summary>
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The 24 frames are 0.4 s of unscaled time. Scales of 1 × 1 and 0.5 × 2 both give 0.4 s and an
    /// arm at -86°, 2 × 0.25 gives 0.2 s and -88°, and a speed of 0 leaves the arm at -90°.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(2f, 0.25f)]
    [InlineData(1f, 0f)]
    public void Each_frame_the_tracks_advance_by_the_scaled_frame_time_times_the_speed_then_apply_and_pose(float timeScale, float speed)
    {
        using var t = TestEngine.Create();
        var player = RigScene.AddPlayer(RigFixture.Load(), animation: "Idle");
        player.Speed = speed;
        Time.TimeScale = timeScale;

        t.Frames(24);

        var expected = 24 * FRAME * timeScale * speed;
        Assert.Equal(expected, player.Tracks!.Current(0)!.Time, 4);

        // Idle turns the arm from -90° to -80° over its second; the body's world rotation shows the pose was taken after.
        var rig = player.Rig!;
        Assert.Equal(-90f + 10f * expected, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(rig.FindBone("body")!.Rotation, rig.FindBone("body")!.WorldRotation, 3);
        Assert.Equal(player.Transform.LocalToWorld, rig.OwnerToWorld);
    }

    /// <summary>
    /// The probe overwrites its values each frame, so after three frames they belong to the third.
    /// Its update still sees two frames of track time and its late update sees three, which places
    /// the player's advance between them.
    /// </summary>
    [Fact]
    public void Players_run_after_the_frame_step_and_before_the_late_step_and_a_disabled_one_stays_still()
    {
        using var t = TestEngine.Create();
        var player = RigScene.AddPlayer(RigFixture.Load(), animation: "Idle");
        // Goes on the player's own scene object, since the probe finds the player with
        // GetComponent.
        var probe = player.SceneObject.AddComponent<TrackTimeProbe>();

        t.Frames(3);
        Assert.Equal(2 * FRAME, probe.SeenInUpdate, 5);
        Assert.Equal(3 * FRAME, probe.SeenInLateUpdate, 5);

        player.Enabled = false;
        t.Frames(2);
        Assert.Equal(3 * FRAME, player.Tracks!.Current(0)!.Time, 5);
    }

    [Fact]
    public void Refresh_rebuilds_the_cache_resets_the_slots_advances_applies_poses_and_rebuilds_the_mesh_at_once()
    {
        using var t = TestEngine.Create();
        var data = RigScene.LoadData(t);
        var view = RigScene.AddView(data, animation: "Idle");
        var player = view.GetComponent<RigPlayer>()!;
        var dress = new RigSkin("Dress");
        // The worn skin starts empty, so the first frame draws from the first page alone and the
        // second page can only come from the later merge.
        player.Rig!.SetSkin(dress);
        t.Frames(1);
        Assert.Equal(["Fixture.png"], view.Instructions.Select(i => i.Material.Texture));

        // Two edits that Refresh has to pick up: the cleared arm slot must return to its setup
        // attachment, and the parts merged into the worn skin need a cache rebuild to show.
        player.Rig.SetAttachment("arm", null);
        dress.Merge(RigScene.Skin(data, "Outfit/Red"));
        var before = player.Tracks!.Current(0)!.Time;
        Assert.True(player.Refresh(0.25f));

        var rig = player.Rig;
        Assert.Equal(before + 0.25f, player.Tracks.Current(0)!.Time, 4);
        Assert.Equal("arm", rig.FindSlot("arm")!.AttachmentName);
        Assert.True(rig.FindBone("hat")!.Active);
        // One frame plus 0.25 s is about 0.267 s, so the arm should stand near -87.33°.
        Assert.Equal(-90f + 10f * (before + 0.25f), rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(rig.FindBone("body")!.Rotation, rig.FindBone("body")!.WorldRotation, 3);

        // No frame ran: the hat of the merged skin is already in the mesh, on its own page.
        Assert.Equal(["Fixture.png", "Fixture_2.png"], view.Instructions.Select(i => i.Material.Texture));
        Assert.Equal(12, view.Mesh!.VertexCount);
    }

    [Fact]
    public void A_mirrored_second_skeleton_shows_the_same_animations_without_advancing_them_again()
    {
        using var t = TestEngine.Create();
        var data = RigFixture.Load();
        var source = RigScene.AddPlayer(data, "source", skin: "Outfit/Red", animation: "Wave");
        // Gets no data, skin or animation of its own; PlaySameAs has to supply the rig, the tracks
        // and the skin.
        var reflection = new SceneObject("reflection").AddComponent<RigPlayer>();
        reflection.Transform.LocalScale = new Vector3(1f, -1f, 1f);

        Assert.True(reflection.PlaySameAs(source));
        Assert.Same(source.Tracks, reflection.Tracks);
        Assert.Same(source.Rig!.Skin, reflection.Rig!.Skin);

        t.Frames(12);
        // Both players run in these 12 frames but hold the same RigTracks. If each advanced it,
        // the time would be 0.4 s and not 0.2 s.
        Assert.Equal(12 * FRAME, source.Tracks!.Current(0)!.Time, 4);
        AssertSamePose(source.Rig, reflection.Rig);
        Assert.True(reflection.Rig.IsFlipped);

        // Started on the source only; the reflection follows because the tracks are one object.
        source.Tracks.Play(0, "Jump", false);
        t.Frames(40);
        AssertSamePose(source.Rig, reflection.Rig);
        // A root off zero shows that Jump really moved the skeleton, so the equal poses are not
        // just two setup poses.
        Assert.NotEqual(0f, reflection.Rig.FindBone("root")!.Y);

        // Passing null ends the sharing and leaves the reflection with tracks of its own.
        Assert.True(reflection.PlaySameAs(null));
        Assert.NotSame(source.Tracks, reflection.Tracks);
    }

    [Fact]
    public void Bad_speeds_refresh_without_data_and_lost_sources_are_logged_and_change_nothing()
    {
        using var t = TestEngine.Create();
        var source = RigScene.AddPlayer(RigFixture.Load(), "source", animation: "Idle");
        // A negative speed becomes 0, while NaN is refused and keeps the last value, here 0.5.
        source.Speed = -3f;
        Assert.Equal(0f, source.Speed);
        source.Speed = 0.5f;
        source.Speed = float.NaN;
        Assert.Equal(0.5f, source.Speed);

        var empty = new SceneObject("empty").AddComponent<RigPlayer>();
        Assert.False(empty.Refresh(0.1f));
        Assert.False(source.PlaySameAs(source));

        var reflection = RigScene.AddPlayer(RigFixture.Load(), "reflection");
        Assert.True(reflection.PlaySameAs(source));
        Objects.Destroy(source.SceneObject);
        // Four frames run without the source, yet the log below may hold just one message about
        // it, so the loss must not be reported per frame.
        t.Frames(4);

        Assert.Equal(4, t.Errors.Count());
        Assert.Single(t.Errors, e => e.Message.Contains("was destroyed"));
    }

    // Builders set the initial animation before or after the data; a track something else already plays is not taken over.
    [Theory]
    [InlineData(false, null, "Idle")]
    [InlineData(true, null, "Idle")]
    [InlineData(true, "Jump", "Jump")]
    public void The_initial_animation_plays_whether_named_before_or_after_the_data(bool namedAfterData, string? alreadyPlaying, string expected)
    {
        using var t = TestEngine.Create();
        var player = new SceneObject("rig").AddComponent<RigPlayer>();
        if (!namedAfterData)
        {
            player.InitialAnimation = "Idle";
        }

        player.Data = RigFixture.Load();
        // Setting Data has already created the tracks, so Jump can be played before a frame runs.
        // It then occupies track 0 when Idle is named, and must stay there.
        if (alreadyPlaying is not null)
        {
            player.Tracks!.Play(0, alreadyPlaying, true);
        }

        if (namedAfterData)
        {
            player.InitialAnimation = "Idle";
        }

        t.Frames(3);

        Assert.Equal(expected, player.Tracks!.CurrentAnimationName(0));
        Assert.True(player.Tracks.Current(0)!.Time > 0f);
    }

    /// <summary>
    /// Compares local bone values, which the shared tracks write, and not world values, which
    /// differ when one skeleton is mirrored. Both rigs need the same bones in the same order, as
    /// they are matched by index.
    /// </summary>
    private static void AssertSamePose(Rig expected, Rig actual)
    {
        for (var i = 0; i < expected.Bones.Count; i++)
        {
            Assert.Equal((expected.Bones[i].X, expected.Bones[i].Y, expected.Bones[i].Rotation), (actual.Bones[i].X, actual.Bones[i].Y, actual.Bones[i].Rotation));
        }

        Assert.Equal(expected.Slots.Select(s => s.Color), actual.Slots.Select(s => s.Color));
        Assert.Equal(expected.DrawOrder.Select(s => s.Name), actual.DrawOrder.Select(s => s.Name));
    }

    /// <summary>
    /// Needs a RigPlayer on the same scene object with an animation on track 0; without either,
    /// reading the time throws.
    /// </summary>
    private sealed class TrackTimeProbe : Component
    {
        public float SeenInUpdate { get; private set; }

        public float SeenInLateUpdate { get; private set; }

        protected override void OnUpdate() => SeenInUpdate = GetComponent<RigPlayer>()!.Tracks!.Current(0)!.Time;

        protected override void OnLateUpdate() => SeenInLateUpdate = GetComponent<RigPlayer>()!.Tracks!.Current(0)!.Time;
    }
}
