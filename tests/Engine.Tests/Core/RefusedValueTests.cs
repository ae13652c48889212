/*
 * Checks that unusable values are refused with a logged error while the old value stays, and that
 * a fixed wall clock reads a date without a kind as UTC.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class RefusedValueTests
{
    /// <summary>
    /// These are the nearest values outside the valid range of 0 to 31.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_the_32_slots_is_refused_with_an_error(int layer)
    {
        using var t = TestEngine.Create();
        // Starting from 5 tells a refusal apart from clamping or a reset to 0.
        var obj = new SceneObject("o") { Layer = 5 };
        obj.Layer = layer;
        Assert.Equal(5, obj.Layer);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void A_zero_or_non_finite_rotation_is_refused_and_the_transform_stays_usable()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("o");
        obj.Transform.LocalRotation = new Quaternion(0f, 0f, 0f, 0f);
        obj.Transform.LocalRotation = new Quaternion(float.NaN, 0f, 0f, 1f);
        // Identity is the rotation the object was created with, so neither write got through; each
        // logged one error.
        Assert.Equal(Quaternion.Identity, obj.Transform.LocalRotation);
        Assert.True(float.IsFinite(obj.Transform.Position.X));
        Assert.Equal(2, t.Errors.Count());
    }

    [Fact]
    public void A_fixed_wall_clock_treats_any_date_as_utc()
    {
        var clock = new FixedWallClock(new DateTime(2026, 1, 1), TimeSpan.FromHours(2));
        // Taken as machine-local time, this date would give a result that depends on the time
        // zone. Read as UTC, midnight plus the two-hour offset gives local hour 2.
        clock.UtcNow = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
        Assert.Equal(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), clock.UtcUnixMilliseconds);
        Assert.Equal(2, clock.LocalNow.Hour);
    }
}
