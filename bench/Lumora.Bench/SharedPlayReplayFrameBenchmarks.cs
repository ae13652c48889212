using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Trov.Json;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Bench;

/// <summary>
/// The level at its caps (<see cref="CapsLevel"/>) on the host while three guests drag a thing each: every frame their
/// drag paths come in off the wire (framed as sent, joined and replayed in-process) and the paths play as tweens.
/// Against a frame doing the same work without a session: the same paths handed straight to the same player (goal: at
/// most 1.1 times it), with the idle frame and two parts of the cost beside it: reading the three messages alone, and a
/// frame where the same three things move by hand, as a local drag of three would. A drag sends
/// a path every 0.3 s, so most frames of a drag only play paths: the average over one path's frames is measured too.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SharedPlayReplayFrameBenchmarks
{
    private const int GUESTS = 3;

    // A path lasts 0.29 s: frames at 60 a second between one guest's messages.
    private const int FRAMES_PER_PATH = 18;

    private BenchEngine _bench = null!;
    private SharedPlayBenchConnection _host = null!;
    private readonly List<byte[]>[] _paths = [new(), new()];
    private readonly List<MPData_Transform>[] _localPaths = [new(), new()];
    private SceneObject[] _dragged = [];
    private int _turn;
    private int _pathFrame;

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new BenchEngine();
        _bench.Backend.Resize(CapsLevel.SCREEN_PIXELS_WIDE, CapsLevel.SCREEN_PIXELS_HIGH);
        CapsLevel.Build();
        _host = new SceneObject("Host Connection").AddComponent<SharedPlayBenchConnection>()!;
        _host.Replay = true;
        _dragged = new SceneObject[GUESTS];
        for (var guest = 0; guest < GUESTS; guest++)
        {
            var guid = $"guest-{guest + 2}-drag";
            _dragged[guest] = Objects.Find($"item {guest}")!;
            _dragged[guest].AddComponent<PDSceneObject>()!.SetSceneGuid(guid);

            // Two paths back and forth, so that every frame moves the things for real.
            for (var turn = 0; turn < 2; turn++)
            {
                var start = new Vector2(guest * 2f, turn == 0 ? -1f : 1f);
                var step = new Vector2(0.12f, turn == 0 ? 0.1f : -0.1f);
                var path = new MPData_Transform
                {
                    sourceUID = guest + 2,
                    sceneGuid = guid,
                    positions = Enumerable.Range(1, 5).Select(i => new YelvVector2(start + (step * i))).ToList(),
                    duration = 0.29f,
                };
                MPRelayConnectionBase.TryBuildFrames(path, out var frames);
                _paths[turn].Add(frames.Single());
                _localPaths[turn].Add(path);
            }
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);

        // The replay must really move the dragged things, or the figure measures nothing.
        var before = _dragged[0].Transform.LocalPosition;
        ReplayingFrame();
        _bench.Frame();
        if (_host.ReceivedCount != GUESTS || _dragged[0].Transform.LocalPosition == before)
        {
            throw new InvalidOperationException("the guests' paths did not play on the host");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark(Description = "caps frame, idle")]
    public void IdleFrame() => _bench.Frame();

    [Benchmark(Baseline = true, Description = "caps frame, the same three paths played without a session")]
    public void PlayedWithoutSession()
    {
        _turn ^= 1;
        foreach (var path in _localPaths[_turn])
        {
            MPDataHelper_Transform.HandleData(path);
        }

        _bench.Frame();
    }

    [Benchmark(Description = "caps frame, three guests' drag paths arriving and playing")]
    public int ReplayingFrame()
    {
        _turn ^= 1;
        foreach (var frame in _paths[_turn])
        {
            _host.TryReceiveDataFromStream(frame, 0);
        }

        _bench.Frame();
        return _host.ReceivedCount;
    }

    [Benchmark(Description = "caps frame, three guests dragging: one path's frames averaged")]
    public int DraggingFrame()
    {
        if (++_pathFrame == FRAMES_PER_PATH)
        {
            _pathFrame = 0;
            return ReplayingFrame();
        }

        _bench.Frame();
        return _host.ReceivedCount;
    }

    [Benchmark(Description = "three guests' drag paths joined and read, not replayed")]
    public int ReadPathsOnly()
    {
        _host.Replay = false;
        _turn ^= 1;
        foreach (var frame in _paths[_turn])
        {
            _host.TryReceiveDataFromStream(frame, 0);
        }

        _host.Replay = true;
        return _host.ReceivedCount;
    }

    [Benchmark(Description = "caps frame, the same three things moved here by hand")]
    public void MovedByHand()
    {
        _turn ^= 1;
        foreach (var dragged in _dragged)
        {
            dragged.Transform.LocalPosition += new Vector3(_turn == 0 ? 0.1f : -0.1f, 0f, 0f);
        }

        _bench.Frame();
    }
}
