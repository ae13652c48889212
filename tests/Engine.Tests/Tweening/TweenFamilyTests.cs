/*
 * Runs the tween factories on a test engine and compares the values they write with numbers worked
 * out beforehand. A test creates the engine first, then its objects and tweens, and then advances
 * time with Frames, where 30 frames are half a second. The middle of a one second tween is
 * therefore read after 30 frames and its end after 60. Most factories go through one table-driven
 * test, while loops, curves, splines and step callbacks have tests of their own. Start sets a
 * linear ease so that the expected values are plain interpolation, and Floats turns vectors and
 * colors into arrays that AssertFloats can compare.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenFamilyTests
{
    /// <summary>
    /// Wide enough for the rounding that builds up when a ratio is reached by adding up frame
    /// times. Where a test wants the exact end value it compares without it.
    /// </summary>
    private const float TOLERANCE = 1e-3f;
    /// <summary>
    /// The time one step of Frames advances, in seconds. The frame counts in these tests rest on
    /// it: 15 frames are 0.25 s and 6 frames are 0.1 s.
    /// </summary>
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The second argument is the eased factor at ratio 0.5, not the value. OutBack with 1.087697
    /// gives 10 + 10 * 1.087697 = 20.877, past the target, and InBack with -0.087698 gives 9.123,
    /// below the start. A tween must therefore not clamp the eased factor to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.500000f)]
    [InlineData(Ease.Spring, 0.952152f)]
    [InlineData(Ease.Punch, 0.000000f)]
    [InlineData(Ease.Shake, 0.261635f)]
    [InlineData(Ease.InQuad, 0.250000f)]
    [InlineData(Ease.OutQuad, 0.750000f)]
    [InlineData(Ease.InOutQuad, 0.500000f)]
    [InlineData(Ease.InCubic, 0.125000f)]
    [InlineData(Ease.OutCubic, 0.875000f)]
    [InlineData(Ease.InOutCubic, 0.500000f)]
    [InlineData(Ease.InQuart, 0.062500f)]
    [InlineData(Ease.OutQuart, 0.937500f)]
    [InlineData(Ease.InOutQuart, 0.500000f)]
    [InlineData(Ease.InQuint, 0.031250f)]
    [InlineData(Ease.OutQuint, 0.968750f)]
    [InlineData(Ease.InOutQuint, 0.500000f)]
    [InlineData(Ease.InSine, 0.292893f)]
    [InlineData(Ease.OutSine, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.500000f)]
    [InlineData(Ease.InExpo, 0.031250f)]
    [InlineData(Ease.OutExpo, 0.968750f)]
    [InlineData(Ease.InOutExpo, 0.500000f)]
    [InlineData(Ease.InCirc, 0.133975f)]
    [InlineData(Ease.OutCirc, 0.866025f)]
    [InlineData(Ease.InOutCirc, 0.500000f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.500000f)]
    [InlineData(Ease.InBack, -0.087698f)]
    [InlineData(Ease.OutBack, 1.087697f)]
    [InlineData(Ease.InOutBack, 0.500000f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.500000f)]
    public void Every_ease_shapes_a_tween_at_start_middle_and_end(Ease ease, float factorAtHalf)
    {
        using var t = TestEngine.Create();
        // NaN matches no expected value, so the first check fails if the setter has not run by
        // then.
        var value = float.NaN;
        var done = 0;
        // The delay is exactly one frame, so the first value set is the one at ratio 0.
        Tweens.Value(null, 10f, 20f, v => value = v, 1f).WithEase(ease).After(FRAME).OnDone(() => done++);

        t.Frames(1);
        Assert.Equal(10f, value, TOLERANCE);
        t.Frames(30);
        Assert.Equal(10f + 10f * factorAtHalf, value, TOLERANCE);
        Assert.Equal(0, done);
        t.Frames(30);
        // Punch and Shake swing around the start value and come back to it, so they end at 10
        // while the others end at 20. The end is compared without a tolerance: the last step has
        // to land on it exactly.
        var end = ease is Ease.Punch or Ease.Shake ? 10f : 20f;
        Assert.Equal(end, value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Default_ease_is_the_shared_default()
    {
        // No ease is set on this tween. The expected value comes from EaseDefaults.DEFAULT itself,
        // so the test still holds when another default is chosen.
        using var t = TestEngine.Create();
        var value = 0f;
        Tweens.Value(null, 0f, 1f, v => value = v, 1f);

        t.Frames(30);

        Assert.Equal(EaseFunctions.Evaluate(EaseDefaults.DEFAULT, 0.5f), value, TOLERANCE);
    }

    [Fact]
    public void Curve_replaces_the_ease()
    {
        using var t = TestEngine.Create();
        var value = 0f;
        // The curve peaks halfway and falls back to 0.25. With a range of 0 to 8 that is 8 * 1 = 8
        // at half time and 8 * 0.25 = 2 at the end, so the last value comes from the curve and not
        // from the target value of the tween.
        var curve = new EaseCurve(new EaseCurve.Keyframe(0f, 0f), new EaseCurve.Keyframe(0.5f, 1f), new EaseCurve.Keyframe(1f, 0.25f));
        Tweens.Value(null, 0f, 8f, v => value = v, 1f).WithCurve(curve);

        t.Frames(30);
        Assert.Equal(8f, value, TOLERANCE);
        t.Frames(30);
        Assert.Equal(2f, value, TOLERANCE);
    }

    // Each family runs for 1 s with a linear ease on a child at local origin under a parent at (10, 0, 0);
    // the values read back are checked at the middle and at the end.
    [Theory]
    [InlineData("Move", new[] { 15f, 2f, 0f }, new[] { 20f, 4f, 0f })]
    [InlineData("MoveLocal", new[] { 2f, 1f, 0f }, new[] { 4f, 2f, 0f })]
    [InlineData("MoveLocalX", new[] { 3f, 0f, 0f }, new[] { 6f, 0f, 0f })]
    [InlineData("MoveLocalY", new[] { 0f, 3f, 0f }, new[] { 0f, 6f, 0f })]
    [InlineData("MoveY", new[] { 10f, 4f, 0f }, new[] { 10f, 8f, 0f })]
    [InlineData("Scale", new[] { 2f, 3f, 1f }, new[] { 3f, 5f, 1f })]
    [InlineData("ScaleUniform", new[] { 2f, 2f, 2f }, new[] { 3f, 3f, 3f })]
    [InlineData("ScaleY", new[] { 1f, 2f, 1f }, new[] { 1f, 3f, 1f })]
    [InlineData("RotateZ", new[] { 45f }, new[] { 90f })]
    [InlineData("RotateZShortWay", new[] { 315f }, new[] { 270f })]
    [InlineData("RotateByLongWay", new[] { 135f }, new[] { 270f })]
    [InlineData("RotateEuler", new[] { 15f, 0f, 30f }, new[] { 30f, 0f, 60f })]
    [InlineData("CameraSize", new[] { 3.62f }, new[] { 2.12f })]
    [InlineData("CameraX", new[] { 4f }, new[] { 8f })]
    [InlineData("ValueFloat", new[] { 1.5f }, new[] { 2f })]
    [InlineData("ValueVector2", new[] { 1.5f, -1.5f }, new[] { 2f, -2f })]
    [InlineData("ValueVector3", new[] { 1.5f, 3f, 4.5f }, new[] { 2f, 4f, 6f })]
    [InlineData("Color", new[] { 0.5f, 0.5f, 0f, 0.75f }, new[] { 0f, 1f, 0f, 0.5f })]
    [InlineData("Alpha", new[] { 1f, 0f, 0f, 0.5f }, new[] { 1f, 0f, 0f, 0f })]
    public void Families_reach_their_values(string family, float[] middle, float[] end)
    {
        // The parent's offset tells world space from local space. Move goes from x 10 to 20 and
        // passes 15, while MoveLocal starts at 0. RotateZ to 270 takes the short way through -45,
        // which reads as 315, whereas RotateBy 270 turns the long way through 135. The camera size
        // starts at 5.12, so halfway to 2.12 it is 3.62.
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var target = new SceneObject("target", parent.Transform).Transform;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // These locals stand in for the properties of an object. The setters passed to the tweens
        // write them and the read functions see the new value, because both lambdas capture the
        // same variable.
        var v3 = new Vector3(1f, 2f, 3f);
        var v2 = new Vector2(1f, -1f);
        var number = 1f;
        var color = Color.Red;

        // Only the arm that matches runs, so a single tween is started, and it starts here, before
        // the first frame. The function kept in read is called later, once frames have passed. A
        // name in the data without an arm throws instead of passing unnoticed.
        Func<float[]> read = family switch
        {
            "Move" => Start(Tweens.Move(target, new Vector3(20f, 4f, 0f), 1f), () => Floats(target.Position)),
            "MoveLocal" => Start(Tweens.MoveLocal(target, new Vector3(4f, 2f, 0f), 1f), () => Floats(target.LocalPosition)),
            "MoveLocalX" => Start(Tweens.MoveLocalX(target, 6f, 1f), () => Floats(target.LocalPosition)),
            "MoveLocalY" => Start(Tweens.MoveLocalY(target, 6f, 1f), () => Floats(target.LocalPosition)),
            "MoveY" => Start(Tweens.MoveY(target, 8f, 1f), () => Floats(target.Position)),
            "Scale" => Start(Tweens.Scale(target, new Vector3(3f, 5f, 1f), 1f), () => Floats(target.LocalScale)),
            "ScaleUniform" => Start(Tweens.Scale(target, 3f, 1f), () => Floats(target.LocalScale)),
            "ScaleY" => Start(Tweens.ScaleY(target, 3f, 1f), () => Floats(target.LocalScale)),
            "RotateZ" => Start(Tweens.RotateZ(target, 90f, 1f), () => [target.LocalEulerAngles.Z]),
            "RotateZShortWay" => Start(Tweens.RotateZ(target, 270f, 1f), () => [target.LocalEulerAngles.Z]),
            "RotateByLongWay" => Start(Tweens.RotateBy(target, 270f, 1f), () => [target.LocalEulerAngles.Z]),
            "RotateEuler" => Start(Tweens.Rotate(target, new Vector3(30f, 0f, 60f), 1f), () => Floats(target.LocalEulerAngles)),
            "CameraSize" => Start(Tweens.CameraSize(camera, 2.12f, 1f), () => [camera.OrthographicSize]),
            "CameraX" => Start(Tweens.CameraX(camera, 8f, 1f), () => [camera.Transform.Position.X]),
            "ValueFloat" => Start(Tweens.Value(camera, () => number, v => number = v, 2f, 1f), () => [number]),
            "ValueVector2" => Start(Tweens.Value(camera, () => v2, v => v2 = v, new Vector2(2f, -2f), 1f), () => [v2.X, v2.Y]),
            "ValueVector3" => Start(Tweens.Value(camera, v3, 2f * v3, v => v3 = v, 1f), () => Floats(v3)),
            "Color" => Start(Tweens.Color(camera, () => color, c => color = c, Color.Green.WithAlpha(0.5f), 1f), () => Floats(color)),
            "Alpha" => Start(Tweens.Alpha(camera, () => color, c => color = c, 0f, 1f), () => Floats(color)),
            _ => throw new ArgumentException(family),
        };

        t.Frames(30);
        AssertFloats(middle, read());
        t.Frames(30);
        AssertFloats(end, read());
        // Errors inside a frame are logged and not thrown, so they have to be checked separately.
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Step_callbacks_receive_the_value_and_the_ratio()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        var steps = new List<(Vector3 Value, float Ratio)>();
        var plain = new List<Vector3>();
        // The second OnStep adds to the first and does not replace it; both lists must end up with
        // the same values.
        Tweens.MoveLocal(target, new Vector3(6f, 0f, 0f), 0.1f).WithEase(Ease.Linear)
            .OnStep(v => plain.Add(v))
            .OnStep((v, ratio) => steps.Add((v, ratio)));

        t.Frames(10);

        // 0.1 s is 6 frames, so the last 4 of the 10 bring no further steps. Without a delay the
        // first step already has one frame behind it and reports 1/6, not 0. The last reports
        // exactly 1.
        Assert.Equal(6, steps.Count);
        Assert.Equal(steps.Select(s => s.Value), plain);
        Assert.Equal(1f / 6f, steps[0].Ratio, TOLERANCE);
        Assert.Equal(1f, steps[^1].Ratio);
        Assert.All(steps, s => Assert.Equal(s.Ratio * 6f, s.Value.X, TOLERANCE));
    }

    [Fact]
    public void Several_tweens_on_one_object_run_side_by_side()
    {
        using var t = TestEngine.Create();
        // Each single-axis tween must write its own axis and keep what the others wrote. If
        // MoveLocalY stored a whole position remembered from its start, it would undo the x of
        // MoveLocalX. After 30 frames the y move has just finished at -2 and the others are
        // halfway.
        var target = new SceneObject("target").Transform;
        Tweens.MoveLocalX(target, 4f, 1f).WithEase(Ease.Linear);
        Tweens.MoveLocalY(target, -2f, 0.5f).WithEase(Ease.Linear);
        Tweens.ScaleY(target, 3f, 1f).WithEase(Ease.Linear);
        Tweens.RotateZ(target, 90f, 1f).WithEase(Ease.Linear);

        t.Frames(30);

        AssertFloats([2f, -2f, 0f], Floats(target.LocalPosition));
        AssertFloats([1f, 2f, 1f], Floats(target.LocalScale));
        Assert.Equal(45f, target.LocalEulerAngles.Z, TOLERANCE);
    }

    [Fact]
    public void Clock_hand_spins_forever_at_one_turn_per_second()
    {
        using var t = TestEngine.Create();
        var hand = new SceneObject("hand").Transform;
        var spin = Tweens.RotateBy(hand, -360f, 1f).WithEase(Ease.Linear).Repeat(-1);

        // 15 frames turn the hand by -90 degrees, which reads as 270. After 90 frames it has made
        // one and a half turns and reads 180, and 600 more frames add ten whole turns. The wider
        // tolerance there leaves room for rounding that gathers over the loops.
        t.Frames(15);
        Assert.Equal(270f, hand.LocalEulerAngles.Z, TOLERANCE);
        t.Frames(75);
        Assert.Equal(180f, hand.LocalEulerAngles.Z, TOLERANCE);
        t.Frames(600);
        Assert.Equal(180f, hand.LocalEulerAngles.Z, 0.01f);
        Assert.True(spin.IsRunning);
    }

    [Fact]
    public void Bezier_runs_from_where_the_target_stands_through_its_control_points()
    {
        using var t = TestEngine.Create();
        var world = new SceneObject("world").Transform;
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        var local = new SceneObject("local", parent.Transform).Transform;
        local.LocalPosition = new Vector3(1f, 0f, 0f);
        Tweens.MoveBezier(world, new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 0f), new Vector3(4f, 0f, 0f), 1f).WithEase(Ease.Linear);
        Tweens.MoveLocalBezier(local, new Vector3(1f, 4f, 0f), new Vector3(5f, 4f, 0f), new Vector3(5f, 0f, 0f), 1f).WithEase(Ease.Linear);

        // At ratio 1/60 y is 12 * (1/60) * (59/60), about 0.2. A curve that did not begin at the
        // target's own position would jump past the limit of 0.5.
        t.Frames(1);
        Assert.True(world.Position.Y > 0f && world.Position.Y < 0.5f);
        t.Frames(29);
        // (p0 + 3 c0 + 3 c1 + p1) / 8
        AssertFloats([2f, 3f, 0f], Floats(world.Position));
        // The local curve starts at x 1, so its middle is (1 + 3 + 15 + 5) / 8 = 3. The parent's
        // height of 10 stays out of the local value and shows only in the world position at the
        // end.
        AssertFloats([3f, 3f, 0f], Floats(local.LocalPosition));
        t.Frames(30);
        AssertFloats([4f, 0f, 0f], Floats(world.Position));
        AssertFloats([5f, 10f, 0f], Floats(local.Position));
    }

    [Fact]
    public void Spline_runs_from_the_second_to_the_last_but_one_point_at_even_speed()
    {
        using var t = TestEngine.Create();
        var target = new SceneObject("target").Transform;
        // The first and last points only shape the curve and are not visited. The target runs from
        // (0, 0, 0) to (6, 0, 0).
        Vector3[] points = [new(-2f, -3f, 0f), new(0f, 0f, 0f), new(1f, 3f, 0f), new(2f, 3.2f, 0f), new(6f, 0f, 0f), new(9f, 9f, 0f)];
        var positions = new List<Vector3>();
        Tweens.MoveSpline(target, points, 1f).WithEase(Ease.Linear).OnStep(p => positions.Add(p));

        t.Frames(60);

        AssertFloats(Floats(points[^2]), Floats(target.Position));
        Assert.True(Vector3.Distance(points[1], positions[0]) < 0.25f, $"first step at {positions[0]}");
        // The inner spans are about 3.2, 1 and 5 long: by the curve's own parameter the speed would vary fivefold.
        var gaps = positions.Zip(positions.Skip(1), Vector3.Distance).ToArray();
        // With a linear ease the steps should be equally long, so the longest may exceed the
        // shortest by less than a tenth.
        Assert.True(gaps.Max() / gaps.Min() < 1.1f, $"gaps range from {gaps.Min()} to {gaps.Max()}");
    }

    [Fact]
    public void Local_spline_follows_the_parent()
    {
        using var t = TestEngine.Create();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        var target = new SceneObject("target", parent.Transform).Transform;
        // The ease does not matter here, since only the end is read. It is the last but one point,
        // (2, 1, 0), and the parent lifts it to y 6 in world space.
        Tweens.MoveLocalSpline(target, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 1f, 0f), new(3f, 1f, 0f)], 0.5f);

        t.Frames(30);

        AssertFloats([2f, 1f, 0f], Floats(target.LocalPosition));
        AssertFloats([2f, 6f, 0f], Floats(target.Position));
    }

    /// <summary>
    /// An id of 0 means that the factory refused the call, so failing here points at the creation
    /// and not at some later value. The linear ease is set before the first frame, and so applies
    /// to the whole run.
    /// </summary>
    private static Func<float[]> Start<T>(Tween<T> tween, Func<float[]> read)
    {
        Assert.NotEqual(0, tween.Id);
        tween.WithEase(Ease.Linear);
        return read;
    }

    private static float[] Floats(Vector3 v) => [v.X, v.Y, v.Z];

    private static float[] Floats(Color c) => [c.R, c.G, c.B, c.A];

    /// <summary>
    /// The lengths are compared first, so the loop cannot run past the shorter array. A failure
    /// prints both arrays in full, which shows the wrong component next to the right ones.
    /// </summary>
    private static void AssertFloats(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(MathF.Abs(expected[i] - actual[i]) < TOLERANCE, $"[{string.Join(", ", expected)}] expected, got [{string.Join(", ", actual)}]");
        }
    }
}
