using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Particles;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// 50 looping emitters held at 250 live particles each (12,500 in all), spread over the view: a whole headless frame
/// (simulation and draw commands), the same frame with the camera off (simulation only), and the draw-list build alone.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private const int SYSTEMS = 50;
    private const int PARTICLES_PER_SYSTEM = 250;

    private static readonly string[] s_palette = { "#FFC9A3", "#FF7F6E", "#B58BE0", "#7EC8F2", "#3FB8AF", "#8CD27A", "#FFE066" };

    private BenchEngine _bench = null!;
    private ParticleEmitter[] _emitters = null!;
    private Camera _camera = null!;

    [GlobalSetup(Targets = new[] { nameof(Frame), nameof(BuildDrawList) })]
    public void Setup()
    {
        _bench = new BenchEngine();

        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _camera = camera.AddComponent<Camera>();

        _emitters = new ParticleEmitter[SYSTEMS];
        for (var i = 0; i < SYSTEMS; i++)
        {
            var obj = new SceneObject($"emitter {i}");
            obj.Transform.LocalPosition = new Vector3(-8f + (i % 10) * 1.8f, -4f + (i / 10) * 2f, 0f);
            var emitter = obj.AddComponent<ParticleEmitter>();
            var colour = Color.FromHex(s_palette[i % s_palette.Length]);

            // A burst fills the system and a rate above what dies keeps it full: every frame simulates and draws 250.
            emitter.Main.MaxParticles = PARTICLES_PER_SYSTEM;
            emitter.Main.StartLifetime = new MinMaxValue(1.5f, 2f);
            emitter.Main.StartSpeed = new MinMaxValue(0.2f, 0.8f);
            emitter.Main.StartSize = new MinMaxValue(0.05f, 0.15f);
            emitter.Main.StartRotation = new MinMaxValue(0f, MathF.Tau);
            emitter.Main.StartColor = new MinMaxColor(colour, colour.Lighten(0.25f));
            emitter.Main.GravityMultiplier = 0.05f;
            emitter.Main.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            emitter.Emission.RateOverTime = 200f;
            emitter.Emission.SetBursts(new ParticleBurst(0f, PARTICLES_PER_SYSTEM));
            emitter.Shape.Radius = 0.3f;
            emitter.AlphaOverLifetime.Enabled = true;
            emitter.VelocityOverLifetime.Enabled = true;
            emitter.VelocityOverLifetime.X = new MinMaxValue(-0.1f, 0.1f);
            _emitters[i] = emitter;
        }

        // Past the first deaths, so the arrays and the draw list have their full size before measuring.
        _bench.Engine.RunFrames(180, BenchEngine.FRAME_STEP);
        if (_emitters.Any(e => e.Count != PARTICLES_PER_SYSTEM))
        {
            throw new InvalidOperationException("the emitters did not reach their size");
        }
    }

    [GlobalSetup(Target = nameof(Simulate))]
    public void SetupWithoutCamera()
    {
        Setup();
        _camera.Enabled = false;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark(Description = "50 x 250 particles: headless frame")]
    public void Frame() => _bench.Frame();

    [Benchmark(Description = "50 x 250 particles: headless frame, no camera")]
    public void Simulate() => _bench.Frame();

    [Benchmark(Description = "50 x 250 particles: draw commands")]
    public int BuildDrawList() => _bench.BuildDrawList();
}
