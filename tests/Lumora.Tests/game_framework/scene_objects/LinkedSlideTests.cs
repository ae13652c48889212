using System.Numerics;
using Engine;
using Engine.Physics2D;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

/// <summary>The tilt a linked slide gives its rider along its ramp.</summary>
public sealed class LinkedSlideTests
{
    /// <summary>
    /// A ramp's inner point takes the mean of its two segments the short way round the circle: a leftward ramp
    /// dipping from -170 to 170 degrees stays at about 180 there instead of the plain mean's 0 (upside down).
    /// </summary>
    [Theory]
    [InlineData(-170f, 170f, 180f)]
    [InlineData(170f, -170f, 180f)]
    [InlineData(-30f, -60f, -45f)]
    [InlineData(10f, -10f, 0f)]
    public void An_inner_point_takes_the_short_way_mean_of_its_two_segments(float first, float second, float expected)
    {
        using var room = FixtureRoom.Create(() => Slide(false, Ramp(first, second)));
        var slide = Objects.FindFirst<LevelLinkedSlide>()!;
        Assert.Equal(first, slide.AnglesAtPoints[0], 3);
        Assert.Equal(0f, LevelLinkedSlide.DeltaAngle(expected, slide.AnglesAtPoints[1]), 3);
        Assert.Equal(second, slide.AnglesAtPoints[2], 3);
        Assert.Empty(room.Test.Errors);
    }

    /// <summary>Across the inner point of a leftward ramp the tilt turns a few degrees, never a full half turn.</summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 180f)]
    public void Along_a_leftward_ramp_the_tilt_follows_the_slope_and_a_flipped_slide_turns_it_half_round(bool flip, float extra)
    {
        using var room = FixtureRoom.Create(() => Slide(flip, Ramp(-170f, 170f)));
        var slide = Objects.FindFirst<LevelLinkedSlide>()!;
        var points = Ramp(-170f, 170f);
        var origin = new Vector2(1f, 0.5f);
        var previous = float.NaN;
        for (var i = 0; i <= 20; i++)
        {
            var onRamp = origin + Vector2.Lerp(points[0], points[2], i / 20f) + new Vector2(0f, 0.05f);
            var angle = slide.GetAngleAndClosestPointOfRamp(onRamp, out var closest);
            Assert.True(Vector2.Distance(onRamp, closest) < 0.45f, $"{closest} is not near {onRamp}");
            Assert.True(MathF.Abs(LevelLinkedSlide.DeltaAngle(180f + extra, angle)) <= 10.01f, $"{angle} at {onRamp}");
            if (!float.IsNaN(previous))
            {
                Assert.True(MathF.Abs(LevelLinkedSlide.DeltaAngle(previous, angle)) < 5f, $"{previous} then {angle}");
            }

            previous = angle;
        }

        // Far from every segment: the first segment's start, its angle.
        Assert.Equal(0f, LevelLinkedSlide.DeltaAngle(-170f + extra, slide.GetAngleAndClosestPointOfRamp(new Vector2(5000f, 0f), out var far)), 3);
        Assert.Equal(Vector2.Zero, far);
        Assert.Empty(room.Test.Errors);
    }

    // Three points going left, the first segment at the first angle, the second at the other.
    private static Vector2[] Ramp(float first, float second)
    {
        var a = new Vector2(MathF.Cos(first * MathF.PI / 180f), MathF.Sin(first * MathF.PI / 180f)) * 2f;
        var b = new Vector2(MathF.Cos(second * MathF.PI / 180f), MathF.Sin(second * MathF.PI / 180f)) * 2f;
        return [Vector2.Zero, a, a + b];
    }

    private static void Slide(bool flip, Vector2[] points)
    {
        var obj = new SceneObject("Slide");
        obj.Transform.Position = new Vector3(1f, 0.5f, 0f);
        var path = new SceneObject("Slide Path", obj.Transform);
        var edge = path.AddComponent<EdgeShape2D>();
        edge.SetPoints(points);
        var slide = obj.AddComponent<LevelLinkedSlide>();
        slide._slidePath = edge;
        slide._flipRotationAngle = flip;
    }
}
