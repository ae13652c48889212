using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Skeletal;

namespace Lumora.Bench;

/// <summary>
/// The level cap of 50 characters: skeletons of 30 bones and 20 slots, each with an idle on track 0 and an arm overlay on track
/// 1, advanced, applied and posed for one frame.
/// </summary>
[MemoryDiagnoser]
public class RigBenchmarks
{
    private const int RIG_COUNT = 50;
    private const int BONE_COUNT = 30;
    private const int SLOT_COUNT = 20;
    private const float FRAME = 1f / 60f;

    private readonly Rig[] _rigs = new Rig[RIG_COUNT];
    private readonly RigTracks[] _tracks = new RigTracks[RIG_COUNT];

    [GlobalSetup]
    public void Setup()
    {
        var data = RigData.Load(BuildSkeleton(), "Bench.skeleton.json") ?? throw new InvalidOperationException("bench skeleton");
        for (var i = 0; i < RIG_COUNT; i++)
        {
            _rigs[i] = new Rig(data);
            _tracks[i] = new RigTracks(data);
            _tracks[i].Play(0, "Idle", true).Time = i * 0.037f;
            _tracks[i].Play(1, "Wave", true).Time = i * 0.021f;
        }
    }

    [Benchmark]
    public void AdvanceApplyAndPoseOneFrame()
    {
        for (var i = 0; i < RIG_COUNT; i++)
        {
            _tracks[i].Advance(FRAME);
            _tracks[i].ApplyTo(_rigs[i]);
            _rigs[i].PoseWorld();
        }
    }

    // A spine of 10 bones with two arms and two legs of 5 bones each; every bone keyed by the idle, the arms by the overlay.
    private static string BuildSkeleton()
    {
        var json = new StringBuilder("""{ "format": 1, "events": [ { "name": "Step" } ], "bones": [ { "name": "b0" }""");
        for (var i = 1; i < BONE_COUNT; i++)
        {
            var parent = i < 10 ? i - 1 : i % 5 == 0 ? 9 : i - 1;
            json.Append(CultureInfo.InvariantCulture, $$""", { "name": "b{{i}}", "parent": "b{{parent}}", "x": 0.3, "rotation": {{i * 7 % 40}} }""");
        }

        json.Append(""" ], "slots": [ """);
        for (var i = 0; i < SLOT_COUNT; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{{(i > 0 ? ", " : "")}}{ "name": "s{{i}}", "bone": "b{{i + 10}}", "attachment": "a{{i}}" }""");
        }

        json.Append(""" ], "skins": [ { "name": "default", "attachments": { """);
        for (var i = 0; i < SLOT_COUNT; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{{(i > 0 ? ", " : "")}}"s{{i}}": { "a{{i}}": { "width": 0.4, "height": 0.2 } }""");
        }

        json.Append(""" } } ], "animations": [ { "name": "Idle", "duration": 2, "events": [ { "time": 0, "name": "Step" }, { "time": 1, "name": "Step" } ], "bones": { """);
        for (var i = 0; i < BONE_COUNT; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{{(i > 0 ? ", " : "")}}"b{{i}}": { "rotate": [ { "time": 0, "angle": 0, "curve": [0.25, 0, 0.75, 1] }, { "time": 1, "angle": {{i % 9 + 3}} }, { "time": 2, "angle": 0 } ] }""");
        }

        json.Append(""" } }, { "name": "Wave", "duration": 1, "bones": { """);
        for (var i = 10; i < 20; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{{(i > 10 ? ", " : "")}}"b{{i}}": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 40 }, { "time": 1, "angle": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 1.1, "y": 1 } ] }""");
        }

        json.Append(""" }, "slots": { "s0": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#FF8080FF" } ] } } } ] }""");
        return json.ToString();
    }
}
