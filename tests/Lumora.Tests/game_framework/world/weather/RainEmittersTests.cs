using System.Numerics;
using Engine;
using Engine.Particles;
using Trov.Level;

namespace Lumora.Tests.game_framework.world.weather;

/// <summary>The falling-rain emitter's rate over its range, and the splash emitter's outline geometry.</summary>
public sealed class RainEmittersTests
{
    /// <summary>
    /// Over 10 to 25 at the rain's intensity of 1.25 the emitter sits at 17.5 and emits 15 x 1.25 x 2.5 particles a
    /// second; falling from half a screen it rains three times as thick for a shorter time.
    /// </summary>
    [Theory]
    [InlineData(LevelParticleSpawnInArea.SCREEN_HEIGHT, 46.875f, 3f, 3f)]
    [InlineData(2.56f, 140.625f, 1f, 1.5f)]
    public void A_rain_range_emits_by_its_width_and_sits_in_its_middle(float height, float rate, float shortest, float longest)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Rain");
        obj.Transform.Position = new Vector3(0f, 4f, 0f);
        var emitter = obj.AddComponent<ParticleEmitter>()!;
        emitter.Main.StartLifetime = 3f;
        var rain = obj.AddComponent<LevelParticleSpawnInArea>()!;
        rain.AddParticleSytem(10f, 25f, height);

        Assert.Equal(new Vector3(17.5f, 4f, 0f), obj.Transform.Position);
        Assert.Equal(rate, emitter.Emission.RateOverTime, 3);
        Assert.Equal(shortest, emitter.Main.StartLifetime.Min, 3);
        Assert.Equal(longest, emitter.Main.StartLifetime.Max, 3);
        Assert.Equal(15f, emitter.Shape.BoxScale.X, 3);
        Assert.Equal(LevelParticleSpawnInArea.RAIN_WIND_X, emitter.VelocityOverLifetime.X.Constant, 3);
    }

    /// <summary>
    /// A square in either winding, and one with a point doubled beside a corner, is cut into triangles that cover it
    /// exactly; a line gives none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 2f, 0f, 2f, 2f, 0f, 2f }, 2, 4f)]
    [InlineData(new[] { 0f, 2f, 2f, 2f, 2f, 0f, 0f, 0f }, 2, 4f)]
    [InlineData(new[] { 0f, 0f, 2f, 0f, 2f, 0.000001f, 2f, 2f, 0f, 2f }, 3, 4f)]
    [InlineData(new[] { 0f, 0f, 3f, 0f, 3f, 1f, 1f, 1f, 1f, 3f, 0f, 3f }, 4, 5f)]
    [InlineData(new[] { 0f, 0f, 1f, 0f }, 0, 0f)]
    public void An_outline_is_cut_into_triangles_that_cover_its_surface(float[] coordinates, int triangles, float surface)
    {
        var points = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[2 * i + 1])).ToArray();
        var mesh = LevelParticleSpawnOnDropArea.CreatePolygonMesh([points]);
        Assert.Equal(triangles * 3, mesh.triangles.Length);
        Assert.Equal(surface, mesh.GetArea(), 3);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, true, 1f, 1f)]
    [InlineData(0f, 0f, 2f, 0f, 2f, 0f, 2f, 3f, true, 2f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f, 2f, 1f, false, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 3f, 0f, 2f, 5f, false, 0f, 0f)]
    public void Two_segments_cross_within_both_ends_included(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool crosses, float x, float y)
    {
        Assert.Equal(crosses, LevelParticleSpawnOnDropArea.TryGetIntersection(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy), out var point));
        Assert.Equal(new Vector2(x, y), point);
    }
}
