/*
 * Checks how a particle emitter answers bad settings and missing sources. Each test builds a fresh
 * engine and a still emitter, makes one bad change or call, steps frames through the engine and
 * then reads the emitter back along with the engine's error list. Some values are refused and
 * leave the old setting in place, while a too short duration or burst interval is raised to a
 * minimum. In each test exactly one error is expected, so a problem that logged again on later
 * frames would fail too.
 */
using System.Numerics;
using Engine.Particles;
using static Engine.Tests.Particles.ParticleFixtures;

namespace Engine.Tests.Particles;

public sealed class ParticleBadInputTests
{
    /// <summary>
    /// Each name must match a case of the switch in the test below; a name without one throws
    /// ArgumentOutOfRangeException there instead of testing anything.
    /// </summary>
    public static TheoryData<string> RefusedSettings => new()
    {
        "lifetime NaN",
        "lifetime zero",
        "lifetime range below zero",
        "size zero",
        "size negative",
        "speed NaN",
        "rotation infinite",
        "colour NaN",
        "gravity NaN",
        "rate negative",
        "rate NaN",
        "max particles negative",
        "radius negative",
        "box NaN",
        "burst count negative",
        "burst time NaN",
        "burst index missing",
        "mesh index out of range",
        "mesh not triangles",
        "space undefined",
    };

    [Theory]
    [MemberData(nameof(RefusedSettings))]
    public void A_bad_setting_logs_one_error_and_leaves_the_emitter_working_as_before(string setting)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        // This valid burst is what a refused burst change must leave alone. It fills index 0 only,
        // which is why index 1 counts as missing further down.
        emitter.Emission.SetBursts(new ParticleBurst(0f, 10));
        // Three points make 0 to 2 the valid indices, so the index 3 in the mesh case is just out
        // of range.
        Vector3[] points = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];

        // The switch only picks a delegate, so the bad assignment happens at the call below. The
        // methods that return a bool are also checked for false here, while the property setters
        // can report only through the error list.
        Action change = setting switch
        {
            "lifetime NaN" => () => emitter.Main.StartLifetime = float.NaN,
            "lifetime zero" => () => emitter.Main.StartLifetime = 0f,
            "lifetime range below zero" => () => emitter.Main.StartLifetime = new MinMaxValue(-1f, 2f),
            "size zero" => () => emitter.Main.StartSize = 0f,
            "size negative" => () => emitter.Main.StartSize = -0.5f,
            "speed NaN" => () => emitter.Main.StartSpeed = new MinMaxValue(0f, float.NaN),
            "rotation infinite" => () => emitter.Main.StartRotation = float.PositiveInfinity,
            "colour NaN" => () => emitter.Main.StartColor = new Color(float.NaN, 0f, 0f),
            "gravity NaN" => () => emitter.Main.GravityMultiplier = float.NaN,
            "rate negative" => () => emitter.Emission.RateOverTime = -5f,
            "rate NaN" => () => emitter.Emission.RateOverTime = float.NaN,
            "max particles negative" => () => emitter.Main.MaxParticles = -1,
            "radius negative" => () => emitter.Shape.Radius = -1f,
            "box NaN" => () => emitter.Shape.BoxScale = new Vector2(float.NaN, 1f),
            "burst count negative" => () => Assert.False(emitter.Emission.SetBurst(0, new ParticleBurst(0f, -3))),
            "burst time NaN" => () => Assert.False(emitter.Emission.SetBursts(new ParticleBurst(float.NaN, 3))),
            "burst index missing" => () => Assert.False(emitter.Emission.SetBurst(1, new ParticleBurst(0f, 3))),
            "mesh index out of range" => () => Assert.False(emitter.Shape.SetMesh(points, [0, 1, 3])),
            "mesh not triangles" => () => Assert.False(emitter.Shape.SetMesh(points, [0, 1])),
            "space undefined" => () => emitter.Main.SimulationSpace = (ParticleSimulationSpace)7,
            _ => throw new ArgumentOutOfRangeException(nameof(setting)),
        };

        change();
        // Counted before Play, so the error must come from the change itself and not from a later
        // frame.
        Assert.Single(t.Errors);
        emitter.Play();
        t.Seconds(1f);

        // The defaults of the still emitter survived: ten particles from the burst, living 100 s, 0.1 in size.
        Assert.Equal(10, emitter.Count);
        Assert.Equal((100f, 0.1f, 0f, 1000), (emitter.Main.StartLifetime.Constant, emitter.Main.StartSize.Constant, emitter.Emission.RateOverTime, emitter.Main.MaxParticles));
        Assert.Equal(0, emitter.Shape.MeshTriangleCount);
        // Counted again after 60 frames, to show that the refused value did not reach the
        // simulation and log there.
        Assert.Single(t.Errors);
    }

    [Fact]
    public void A_negative_burst_emits_nothing_with_one_error()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();

        // The return value is the number of particles made, so a refused burst gives 0 rather than
        // -5.
        Assert.Equal(0, emitter.Burst(-5));

        Assert.Equal(0, emitter.Count);
        Assert.Single(t.Errors);
    }

    [Theory]
    [InlineData(0f, ParticleMainModule.MIN_DURATION)]
    [InlineData(-1f, ParticleMainModule.MIN_DURATION)]
    public void A_duration_too_short_is_raised_to_the_minimum_with_one_error(float duration, float expected)
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();
        // One particle per pass of the loop turns the particle count into a count of passes.
        emitter.Emission.SetBursts(new ParticleBurst(0f, 1));

        emitter.Main.Duration = duration;
        emitter.Play();
        t.Seconds(1f);

        Assert.Equal(expected, emitter.Main.Duration);
        // Twenty passes in 60 frames means three frames each, about 0.05 s. Since the particles
        // live 100 s, none is lost from the count.
        Assert.Equal(20, emitter.Count);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void An_endless_burst_without_an_interval_repeats_at_the_shortest_interval_with_one_error()
    {
        using var t = TestEngine.Create();
        var emitter = AddStillEmitter();

        // The third argument, 0 cycles, means endless and the last is the interval. The burst is
        // accepted with its interval raised, so the result is true although an error is logged.
        Assert.True(emitter.Emission.SetBursts(new ParticleBurst(0f, 1, 0, 0f)));
        emitter.Play();
        t.Seconds(1f);

        Assert.Equal(ParticleBurst.MIN_INTERVAL, emitter.Emission.GetBurst(0).Interval);
        // About 100 shots in one second fits an interval of 0.01 s. That is shorter than a 1/60 s
        // frame, so some frames must fire more than one cycle.
        Assert.InRange(emitter.Count, 99, 101);
        Assert.Single(t.Errors);
    }

    [Theory]
    [InlineData(ParticleShapeKind.Sprite)]
    [InlineData(ParticleShapeKind.Mesh)]
    public void A_shape_without_its_source_emits_from_the_emitter_with_one_error(ParticleShapeKind kind)
    {
        using var t = TestEngine.Create();
        Rendering.RenderFixtures.AddCamera();
        var emitter = AddStillEmitter(new Vector3(1f, 1f, 0f));
        emitter.Shape.Kind = kind;
        var view = Rendering.RenderFixtures.AddSprite("gone", new Vector3(-3f, 0f, 0f));
        emitter.Shape.SpriteView = view;
        // The view is gone before the first burst, so the sprite case holds a reference to a
        // destroyed object. The mesh case ignores the view and simply never had a mesh set.
        Objects.DestroyImmediate(view.SceneObject);

        emitter.Burst(5);
        // The second burst meets the same missing source, yet the error count below stays at one.
        emitter.Burst(5);
        t.Frames(1);

        Assert.All(DrawnCentres(t), c => AssertNear(new Vector2(1f, 1f), c));
        Assert.Equal(10, emitter.Count);
        Assert.Single(t.Errors);
    }
}
