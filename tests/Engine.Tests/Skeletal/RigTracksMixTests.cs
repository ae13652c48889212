/*
 * Checks how RigTracks poses a Rig: crossfades, layered tracks, stepped and linear keys, jumps in
 * time, unknown animations, bone filtering and easing curves. A pose test plays animations by
 * track number, advances the clock with RigRun.For, poses with RigRun.Apply (or hands For the rig)
 * and compares bones, slots and draw order. The asserts read what the last pose left on the rig,
 * so time has to be advanced or set before posing. The loaded RigData is shared by the rigs and
 * tracks of one test.
 */
using System.Numerics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public sealed class RigTracksMixTests
{
    private readonly RigData _data = RigFixture.Load();

    private RigAnimation Animation(string name) => _data.TryGetAnimation(name, out var animation) ? animation : throw new ArgumentException(name);

    [Fact]
    public void A_crossfade_blends_linearly_while_the_previous_play_keeps_advancing()
    {
        var rig = new Rig(_data);
        var tracks = new RigTracks(_data);
        var idle = tracks.Play(0, "Idle", true);
        RigRun.For(tracks, 0.25f);
        var wave = tracks.Play(0, "Wave", false);
        // Blend is in seconds and is set before time moves on: after 0.25 s of 0.5 s the mix
        // stands at 0.25 / 0.5 = 0.5.
        wave.Blend = 0.5f;

        RigRun.For(tracks, 0.25f);
        RigRun.Apply(tracks, rig);

        Assert.Equal(0.5f, idle.Time);
        Assert.Equal(0.5f, wave.MixAlpha);
        // Both key the arm: Idle's -85° at 0.5 s halfway to Wave's 45° at 0.25 s.
        Assert.Equal(-20f, rig.FindBone("arm")!.Rotation, 3);
        // Only Idle keys the body: halfway from its 100° back to the setup 90°.
        Assert.Equal(95f, rig.FindBone("body")!.Rotation, 3);
        // Only Wave keys the arm colour: halfway from setup white to its half-green.
        Assert.Equal(new Color(0.75f, 1f, 0.75f, 1f), rig.FindSlot("arm")!.Color);

        // Another 0.25 s completes the blend, so Idle ends and is released from MixingFrom. Wave
        // alone now decides the arm (90° at its 0.5 s), and the body, which it does not key, is
        // back at setup.
        RigRun.For(tracks, 0.25f);
        RigRun.Apply(tracks, rig);
        Assert.True(idle.Done);
        Assert.Null(wave.MixingFrom);
        Assert.Equal(90f, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(90f, rig.FindBone("body")!.Rotation, 3);
        Assert.Equal(Color.Green, rig.FindSlot("arm")!.Color);
    }

    [Fact]
    public void A_higher_track_overrides_only_what_it_keys_and_fading_it_out_returns_to_the_lower_track()
    {
        var rig = new Rig(_data);
        var alone = new Rig(_data);
        var tracks = new RigTracks(_data);
        var lowerOnly = new RigTracks(_data);
        tracks.Play(0, "Idle", true);
        lowerOnly.Play(0, "Idle", true);
        tracks.Play(1, "Wave", true);

        RigRun.For(tracks, 0.25f);
        RigRun.For(lowerOnly, 0.25f);
        RigRun.Apply(tracks, rig);
        RigRun.Apply(lowerOnly, alone);
        Assert.Equal(45f, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(alone.FindBone("body")!.Rotation, rig.FindBone("body")!.Rotation);

        tracks.FadeOut(1, 0.25f);
        RigRun.For(tracks, 0.125f);
        RigRun.Apply(tracks, rig);
        // Wave's 67.5° at 0.375 s halfway back to Idle's -86.25°.
        Assert.Equal(-9.375f, rig.FindBone("arm")!.Rotation, 3);

        // The fade's 0.25 s are now used up, so track 1 is empty. The arm shows Idle's -85° at 0.5
        // s, and the colour is setup white because Idle has no key for it.
        RigRun.For(tracks, 0.125f);
        RigRun.Apply(tracks, rig);
        Assert.Null(tracks.Current(1));
        Assert.Equal(-85f, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(Color.White, rig.FindSlot("arm")!.Color);
    }

    [Fact]
    public void Stepped_and_linear_keys_switches_and_draw_order_follow_the_track_time()
    {
        var rig = new Rig(_data);
        var tracks = new RigTracks(_data);
        tracks.Play(0, "Jump", false);

        RigRun.For(tracks, 0.5f, rig);
        Assert.Equal(new Vector2(0f, 1f), new Vector2(rig.Bones[0].X, rig.Bones[0].Y));
        Assert.NotNull(rig.Slots[0].Attachment);

        RigRun.For(tracks, 1f, rig);
        Assert.Equal(new Vector2(0f, 2f), new Vector2(rig.Bones[0].X, rig.Bones[0].Y));
        Assert.Null(rig.Slots[0].Attachment);
        Assert.Equal(["hat", "arm", "body"], rig.DrawOrder.Select(s => s.Name));

        // Crossfading to Idle: the switches and order go back to setup at once, numbers blend.
        tracks.Play(0, "Idle", true).Blend = 0.5f;
        // 0.125 s of the 0.5 s blend is a quarter, so bone 0 goes from Jump's Y of 2 towards the
        // setup 0: 2 × 0.75 = 1.5.
        RigRun.For(tracks, 0.125f, rig);
        Assert.Equal(1.5f, rig.Bones[0].Y, 4);
        Assert.NotNull(rig.Slots[0].Attachment);
        Assert.Equal(["body", "arm", "hat"], rig.DrawOrder.Select(s => s.Name));

        // With the track stopped, the next Apply must undo the values left by earlier ones, so
        // both bones are back at setup without a tolerance.
        tracks.StopTrack(0);
        RigRun.Apply(tracks, rig);
        Assert.Equal(0f, rig.Bones[0].Y);
        Assert.Equal(90f, rig.Bones[1].Rotation);
    }

    [Fact]
    public void Setting_the_time_to_the_end_snaps_the_final_pose_looping_or_not()
    {
        var rig = new Rig(_data);
        var tracks = new RigTracks(_data);
        var jump = tracks.Play(0, "Jump", false);
        var wave = tracks.Play(1, "Wave", true);

        // A time equal to the duration shows the end pose even on a looping play, where wrapping
        // to 0 would show the start. Jump, which does not loop, also counts as done.
        jump.Time = jump.Animation.Duration;
        wave.Time = wave.Animation.Duration;
        RigRun.Apply(tracks, rig);

        Assert.Equal(new Vector2(1f, 0.5f), new Vector2(rig.Bones[0].X, rig.Bones[0].Y));
        Assert.Equal(90f, rig.FindBone("arm")!.Rotation, 3);
        Assert.True(jump.Done);

        // Past the end a loop wraps: Wave lasts 0.5 s, so 1.25 s is 0.25 s into a cycle, where the
        // arm is at 45°.
        wave.Time = 1.25f;
        RigRun.Apply(tracks, rig);
        Assert.Equal(45f, rig.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void A_missing_animation_gives_a_detached_play_that_does_nothing()
    {
        using var log = new LogCapture();
        var tracks = new RigTracks(_data);
        var raised = 0;

        var play = tracks.Play(0, "Dance", true);
        play.Started += _ => raised++;
        play.Ended += _ => raised++;
        play.Time = 3f;
        play.Speed = 2f;
        play.Blend = 0.2f;
        // The same unknown name is queued as well, yet the log must hold a single error for both
        // requests.
        tracks.Queue(0, "Dance", false, 0f);
        RigRun.For(tracks, 1f);

        Assert.True(play.IsDetached);
        Assert.Equal(("Dance", -1), (play.Animation.Name, play.Track));
        Assert.True(play.Done);
        Assert.Equal(0, raised);
        Assert.Equal(0, tracks.TracksInUse);
        Assert.Contains("Dance", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void KeepBones_keeps_the_chosen_bone_timelines_and_every_other_timeline()
    {
        var topBones = new HashSet<int>();
        _data.CollectBonesBelow(_data.FindBoneIndex("body"), topBones);

        var idleTop = Animation("Idle").KeepBones(topBones);
        Assert.Equal(("Idle", 1f), (idleTop.Name, idleTop.Duration));
        // Idle keys the body as well as the arm, so a lone index 2 shows that CollectBonesBelow
        // leaves out the bone it starts from.
        Assert.Equal([2], idleTop.Timelines.OfType<RigBoneTimeline>().Select(t => t.BoneIndex));
        Assert.NotNull(idleTop.EventTimeline);

        var jumpNone = Animation("Jump").KeepBones([]);
        Assert.Empty(jumpNone.Timelines.OfType<RigBoneTimeline>());
        Assert.Equal(
            [typeof(RigAttachmentTimeline), typeof(RigDrawOrderTimeline), typeof(RigEventTimeline)],
            jumpNone.Timelines.Select(t => t.GetType()));
        Assert.Single(Animation("Wave").KeepBones([]).Timelines.OfType<RigSlotColorTimeline>());

        // Played over Jump, the copy moves only the arm.
        var rig = new Rig(_data);
        var tracks = new RigTracks(_data);
        // Jump still lifts bone 0 to 1 at 0.5 s, so the KeepBones call above left the loaded
        // animation as it was.
        tracks.Play(0, "Jump", false);
        tracks.Play(1, idleTop, true);
        RigRun.For(tracks, 0.5f, rig);
        Assert.Equal(-85f, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(90f, rig.FindBone("body")!.Rotation);
        Assert.Equal(1f, rig.Bones[0].Y, 4);
    }

    /// <summary>
    /// Each row is x1, y1, x2, y2. The last one overshoots: at s = 0.8 it reaches y = 1.136 at x ≈
    /// 0.598, so results must not be clamped to 1.
    /// </summary>
    public static TheoryData<float, float, float, float> BezierCurves => new()
    {
        { 0.25f, 0f, 0.75f, 1f },
        { 0.42f, 0f, 1f, 1f },
        { 0f, 0f, 0.58f, 1f },
        { 0.1f, 0.9f, 0.2f, 1.4f },
    };

    [Theory]
    [MemberData(nameof(BezierCurves))]
    public void A_bezier_curve_follows_its_control_points(float x1, float y1, float x2, float y2)
    {
        var curve = RigCurve.Bezier(x1, y1, x2, y2);
        // Steps the parameter s through the cubic Bézier formula with end points (0, 0) and (1,
        // 1); Evaluate is given only x and must find the matching y. The ends are left to the
        // exact asserts below.
        for (var i = 1; i < 200; i++)
        {
            var s = i / 200f;
            var u = 1f - s;
            var x = 3f * u * u * s * x1 + 3f * u * s * s * x2 + s * s * s;
            var y = 3f * u * u * s * y1 + 3f * u * s * s * y2 + s * s * s;
            Assert.Equal(y, curve.Evaluate(x), 1e-3);
        }

        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(1f));
        Assert.Equal(0f, RigCurve.Stepped.Evaluate(0.99f));
        Assert.Equal(0.3f, RigCurve.Linear.Evaluate(0.3f));
    }

    // Timelines of one skeleton share the last eased share: whatever curve and time come next, the share is the very float
    // a fresh solve gives, never one kept for another curve or time.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Eased_shares_taken_through_a_skeletons_memo_equal_fresh_solves(int seed)
    {
        var random = new Random(seed);
        var shared = RigCurve.Bezier(0.25f, 0f, 0.75f, 1f);
        // The shared curve is listed twice to make repeats likelier, and the next two differ from
        // it in one control value, which would expose a memo that compares only part of a curve.
        RigCurve[] curves =
        [
            shared, shared, RigCurve.Bezier(0.25f, 0f, 0.75f, 0.9f), RigCurve.Bezier(0.25f, 0.1f, 0.75f, 1f),
            RigCurve.Bezier(random.NextSingle(), random.NextSingle() * 2f - 0.5f, random.NextSingle(), random.NextSingle() * 2f - 0.5f),
            RigCurve.Linear, RigCurve.Stepped,
        ];
        // 0.5 + 1e-7 is still a different float from 0.5 (neighbours there are about 6e-8 apart),
        // so a memo that matches times loosely would fail.
        float[] times = [0f, 1f, 0.5f, 0.5f + 1e-7f, random.NextSingle(), random.NextSingle()];
        var memo = default(RigCurveMemo);
        for (var i = 0; i < 500; i++)
        {
            var curve = curves[random.Next(curves.Length)];
            var t = times[random.Next(times.Length)];
            // Compares bits, as a tolerance would hide a share taken from a neighbouring time.
            Assert.Equal(BitConverter.SingleToInt32Bits(curve.Evaluate(t)), BitConverter.SingleToInt32Bits(curve.Evaluate(t, ref memo)));
        }
    }
}
