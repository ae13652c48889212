using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Audio;

namespace Lumora.Bench;

/// <summary>
/// A headless 60 Hz frame with 32 looping sources at different pitches playing, and the same frame with none: the
/// difference is the mixer's block; allocations beyond the silent frame's would be the mixer's.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MixerBenchmarks
{
    private BenchEngine _bench = null!;

    [Params(0, 32)]
    public int PlayingSources { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        for (var i = 0; i < PlayingSources; i++)
        {
            var source = new SceneObject($"source {i}").AddComponent<SoundSource>();
            source.Clip = SoundClip.Tone($"tone {i}", 220f + i * 20f, 0.5f + i * 0.01f, 0.1f);
            source.Loop = true;
            source.Pitch = 0.8f + i * 0.0125f;
            source.Play();
        }

        _bench.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark(Description = "headless frame with the mixer")]
    public void Frame() => _bench.Frame();
}
