/*
 * Times both directions of shared play's message framing. SetUp prepares what the measured methods
 * need: a small and a large message for the building side, ready-made parts and a counting
 * connection for the joining side. The two frame-building methods go straight to
 * MPRelayConnectionBase.TryBuildFrames, while JoinParts pushes the stored parts into the
 * connection one after another. SetUp and the benchmarks hand over no frames to a network.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Trov.Json;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Bench;

/// <summary>
/// Shared play's wire: envelope, gzip and framing of a drag's object path and of a 1 MB game start, and the joining
/// of a message of 255 parts. Goal: an object path under 20 µs with at most a few small allocations.
/// </summary>
[MemoryDiagnoser]
public class SharedPlayWireBenchmarks
{
    private GameEngine _engine = null!;
    private MPData_Transform _transform = null!;
    private MPData_StartGame _startGame = null!;
    private List<byte[]> _parts = null!;
    private SharedPlayBenchConnection _connection = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _engine = new GameEngine(new HeadlessBackend(), new EngineOptions { Headless = true, LogToConsole = false, LogToFile = false });
        _engine.Open();
        _transform = new MPData_Transform
        {
            sourceUID = 2,
            sceneGuid = "Kitchen_L1_D14",
            positions = [new YelvVector2(1.234f, -0.5f), new YelvVector2(1.3f, -0.45f), new YelvVector2(1.41f, -0.4f)],
            isFlipped = false,
            duration = 0.29f,
        };
        _startGame = new MPData_StartGame
        {
            sourceUID = 1,
            playerUID = 2,
            sceneId = "Kitchen_L1",
            sceneData = new MPSceneData { sceneId = "Kitchen_L1", filePath = "/Multiplayer/PersistantData/Levels/Regular/Kitchen_L1", json = SceneText(1_000_000) },
            allPlayersUIDs = [1, 2],
        };
        // Built once here, since the search makes and frames texts of about three million
        // characters, which must stay out of the measured time.
        _parts = FramesOfTheLargestMessage();

        // Replay stays false, so a joined message is only counted by ReceiveData, not played.
        _connection = new SceneObject("Bench Connection").AddComponent<SharedPlayBenchConnection>()!;
    }

    [GlobalCleanup]
    public void TearDown() => _engine.Dispose();

    [Benchmark]
    public int TransformToFrames() => MPRelayConnectionBase.TryBuildFrames(_transform, out var frames) ? frames.Count : 0;

    [Benchmark]
    public int StartGameOfOneMegabyteToFrames() => MPRelayConnectionBase.TryBuildFrames(_startGame, out var frames) ? frames.Count : 0;

    [Benchmark]
    public int JoinParts()
    {
        foreach (var part in _parts)
        {
            _connection.TryReceiveDataFromStream(part, 0);
        }

        // The count is never reset between calls, so this is a running total.
        return _connection.ReceivedCount;
    }

    // A message of exactly 255 parts: the length of noise found by halving.
    private static List<byte[]> FramesOfTheLargestMessage()
    {
        // Relies on longer noise giving at least as many parts: too few parts raise the lower
        // bound, and a failed build counts as too long and lowers the upper one.
        var (low, high) = (2_800_000, 3_300_000);
        while (low < high)
        {
            // Rounds up so that low = middle gains ground: with low 5 and high 6 the middle is 6,
            // where rounding down would give 5 and loop forever.
            var middle = (low + high + 1) / 2;
            if (MPRelayConnectionBase.TryBuildFrames(new MPData_Message { sourceUID = 3, dataObject = Noise(middle) }, out var frames))
            {
                if (frames.Count == MPRelayConnectionBase.MAX_PARTS)
                {
                    return frames;
                }

                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        throw new InvalidOperationException("no message of 255 parts found");
    }

    // A saved scene's text: many similar records, as compressible as real ones.
    private static string SceneText(int length)
    {
        // Each record is 81 characters and added whole, so the text can pass the length by 80,
        // plus 4 closing characters; the spare 200 holds that.
        var text = new StringBuilder(length + 200);
        var random = new Random(7);
        text.Append("{\"objects\":[");
        while (text.Length < length)
        {
            text.Append("{\"guid\":\"").Append(Guid.NewGuid().ToString("D")).Append("\",\"x\":").Append(random.NextDouble().ToString("F3", System.Globalization.CultureInfo.InvariantCulture))
                .Append(",\"y\":").Append(random.NextDouble().ToString("F3", System.Globalization.CultureInfo.InvariantCulture)).Append(",\"flip\":false},");
        }

        // Each record ends in a comma, so the empty object is needed to close the array as valid
        // JSON.
        text.Append("{}]}");
        return text.ToString();
    }

    private static string Noise(int length)
    {
        // Seeded by the length, so probing the same length again gives the same text.
        var random = new Random(length);
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++)
        {
            text.Append((char)random.Next('!', '~'));
        }

        return text.ToString();
    }
}
