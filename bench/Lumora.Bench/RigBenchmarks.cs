using System.Globalization;
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Rendering;
using Engine.Skeletal;

namespace Lumora.Bench;

/// <summary>
/// The level cap of 50 characters: skeletons of 30 bones and 20 slots (and of 60 and 40), each with an idle on track 0 and an arm overlay on track
/// 1, advanced, applied and posed for one frame; then the same 50 as players with mesh views in a headless scene, for a whole
/// frame (advance, apply, pose, mesh rebuild, draw list) and for the mesh rebuilds alone. Their slots draw from two atlas pages
/// in three runs, so every mesh has three submeshes.
/// </summary>
[MemoryDiagnoser]
public class RigBenchmarks
{
    private const int RIG_COUNT = 50;
    private const float FRAME = 1f / 60f;

    /// <summary>30 bones and 20 slots as the landed figure, 60 and 40 as a dressed character has.</summary>
    [Params(30, 60)]
    public int BoneCount { get; set; }

    private int SlotCount => BoneCount * 2 / 3;

    private readonly Rig[] _rigs = new Rig[RIG_COUNT];
    private readonly RigTracks[] _tracks = new RigTracks[RIG_COUNT];
    private readonly RigMeshView[] _views = new RigMeshView[RIG_COUNT];
    private GameEngine _engine = null!;
    private string _dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        var atlas = RigAtlas.Load(BuildAtlas(), "Bench.atlas.json") ?? throw new InvalidOperationException("bench atlas");
        foreach (var page in atlas.Pages)
        {
            page.Image = new Texture2D(page.Width, page.Height, page.Texture);
        }

        var data = RigData.Load(BuildSkeleton(), "Bench.skeleton.json", atlas) ?? throw new InvalidOperationException("bench skeleton");
        for (var i = 0; i < RIG_COUNT; i++)
        {
            _rigs[i] = new Rig(data);
            _tracks[i] = new RigTracks(data);
            _tracks[i].Play(0, "Idle", true).Time = i * 0.037f;
            _tracks[i].Play(1, "Wave", true).Time = i * 0.021f;
        }

        _dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        var options = new EngineOptions { Headless = true, LogToConsole = false, LogToFile = false, DataFolder = _dataFolder };
        _engine = new GameEngine(new HeadlessBackend { RecordFrames = false }, options);
        _engine.Open();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        for (var i = 0; i < RIG_COUNT; i++)
        {
            var character = new SceneObject($"character {i}");
            character.Transform.LocalPosition = new Vector3(i % 10 * 1.6f - 7.2f, i / 10 * 1.8f - 4f, 0f);
            var player = character.AddComponent<RigPlayer>();
            player.InitialAnimation = "Idle";
            player.Data = data;
            player.Tracks!.Current(0)!.Time = i * 0.037f;
            player.Tracks.Play(1, "Wave", true).Time = i * 0.021f;
            _views[i] = character.AddComponent<RigMeshView>();
        }

        // Let the buffers grow to the scene's size before measuring.
        _engine.RunFrames(3, FRAME);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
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

    [Benchmark(Description = "headless frame: 50 players and mesh views")]
    public void FrameWithPlayersAndMeshViews() => _engine.RunFrame(FRAME);

    [Benchmark(Description = "50 mesh rebuilds")]
    public void RebuildMeshes()
    {
        foreach (var view in _views)
        {
            view.RebuildMesh();
        }
    }

    // Regions a0..a19 of 40 × 20 pixels; a10..a14 on the second page.
    private string BuildAtlas()
    {
        var json = new StringBuilder("""{ "format": 1, "pages": [ { "texture": "Bench.png", "width": 256, "height": 256 }, { "texture": "Bench_2.png", "width": 256, "height": 256 } ], "regions": [ """);
        for (var i = 0; i < SlotCount; i++)
        {
            var page = i is >= 10 and < 15 ? "Bench_2.png" : "Bench.png";
            json.Append(CultureInfo.InvariantCulture, $$"""{{(i > 0 ? ", " : "")}}{ "name": "a{{i}}", "page": "{{page}}", "x": {{i % 5 * 40}}, "y": {{i / 5 * 20}}, "width": 40, "height": 20 }""");
        }

        return json.Append(" ] }").ToString();
    }

    // A spine of 10 bones with two arms and two legs of 5 bones each; every bone keyed by the idle, the arms by the overlay.
    private string BuildSkeleton()
    {
        var json = new StringBuilder("""{ "format": 1, "events": [ { "name": "Step" } ], "bones": [ { "name": "b0" }""");
        for (var i = 1; i < BoneCount; i++)
        {
            var parent = i < 10 ? i - 1 : i % 5 == 0 ? 9 : i - 1;
            json.Append(CultureInfo.InvariantCulture, $$""", { "name": "b{{i}}", "parent": "b{{parent}}", "x": 0.3, "rotation": {{i * 7 % 40}} }""");
        }

        json.Append(""" ], "slots": [ """);
        for (var i = 0; i < SlotCount; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{{(i > 0 ? ", " : "")}}{ "name": "s{{i}}", "bone": "b{{i + 10}}", "attachment": "a{{i}}" }""");
        }

        json.Append(""" ], "skins": [ { "name": "default", "attachments": { """);
        for (var i = 0; i < SlotCount; i++)
        {
            json.Append(CultureInfo.InvariantCulture, $$"""{{(i > 0 ? ", " : "")}}"s{{i}}": { "a{{i}}": { "width": 0.4, "height": 0.2 } }""");
        }

        json.Append(""" } } ], "animations": [ { "name": "Idle", "duration": 2, "events": [ { "time": 0, "name": "Step" }, { "time": 1, "name": "Step" } ], "bones": { """);
        for (var i = 0; i < BoneCount; i++)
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
