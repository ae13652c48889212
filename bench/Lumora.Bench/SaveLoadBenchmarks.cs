using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Scenes;
using Engine.Storage;
using Newtonsoft.Json;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Bench;

/// <summary>
/// The save file of the level at its caps (2,500 items): read into records, applied to the level, loaded whole, and
/// saved; beside Newtonsoft reading the same text into the same records and writing them through the same atomic write.
/// Before each apply and load every item is moved off its saved place, so every record has something to put back.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveLoadBenchmarks
{
    private const int WARM_CALLS = 60;

    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly LevelBenchmarks _level = new();
    private readonly JsonSerializer _serializer = JsonSerializer.CreateDefault();
    private PersistentDataManager _manager = null!;
    private Scene _scene = null!;
    private string _text = string.Empty;
    private string _peerPath = string.Empty;
    private SavedSceneRecords _records = null!;
    private LevelItem[] _items = [];

    [GlobalSetup]
    public void Setup()
    {
        _level.Setup();
        _manager = PersistentDataManager.Instance!;
        _scene = GameEngine.Current.Scenes.ActiveScene;
        _items = Objects.FindAll<LevelItem>().ToArray();
        if (!_manager.SaveDataForScene(_scene))
        {
            throw new InvalidOperationException("the level did not save");
        }

        var path = PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(_scene))!;
        _text = File.ReadAllText(path);
        _peerPath = path + ".newtonsoft";
        if (!SavedSceneRecords.TryRead(_text, out _records) || _records.SceneObjects.Count < LevelManager.MAX_ITEMS)
        {
            throw new InvalidOperationException("the level's file did not read as records");
        }

        // As in play, the level's file was loaded before it is saved (a never-loaded one is read back first).
        _manager.LoadProgress(_scene);

        // The apply and the load are measured one call an iteration; warmed here, they run as optimized as in a long play.
        for (var i = 0; i < WARM_CALLS; i++)
        {
            MoveItemsAway();
            Apply();
            MoveItemsAway();
            Load();
        }

        Thread.Sleep(500);
    }

    [GlobalCleanup]
    public void Cleanup() => _level.Cleanup();

    [IterationSetup(Targets = [nameof(Apply), nameof(Load)])]
    public void MoveItemsAway()
    {
        foreach (var item in _items)
        {
            item.Transform.Position += new Vector3(0.25f, 0f, 0f);
        }
    }

    [Benchmark(Description = "load: parse into records")]
    public int Parse() => SavedSceneRecords.TryRead(_text, out var records) ? records.SceneObjects.Count : -1;

    [Benchmark(Description = "load: Newtonsoft into the same records")]
    public int ParseNewtonsoft() => JsonConvert.DeserializeObject<SavedSceneRecords>(_text)!.SceneObjects.Count;

    [Benchmark(Description = "load: apply the records")]
    public int Apply() => _manager.ApplyData(_scene, _records, out _).Count;

    /// <summary>The part of the apply that reads each item's record text into its record (Newtonsoft, per record).</summary>
    [Benchmark(Description = "load: apply's record reading alone")]
    public int ReadItemRecords()
    {
        var read = 0;
        foreach (var records in _records.SceneObjects.Values)
        {
            read += PDUtils.TryGetData<LevelItemPD>(records, out _) ? 1 : 0;
        }

        return read;
    }

    [Benchmark(Description = "load: read, parse, apply")]
    public int Load() => _manager.LoadProgress(_scene)?.Count ?? -1;

    [Benchmark(Description = "save: gather, write, flush, rename")]
    public bool Save() => _manager.SaveDataForScene(_scene);

    [Benchmark(Description = "save: gather, Newtonsoft through the same atomic write")]
    public bool SaveNewtonsoft()
    {
        var records = _manager.GatherSceneRecords(_scene);
        return AtomicFile.Write(_peerPath, stream =>
        {
            using var writer = new StreamWriter(stream, s_utf8, 64 * 1024, leaveOpen: true);
            _serializer.Serialize(writer, records);
        });
    }
}
