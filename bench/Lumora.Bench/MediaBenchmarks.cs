/*
 * Times three separate media costs that share one setup: blending a brush into a large texture,
 * merging skins onto a rig, and reading the character from disk. Setup prepares the brush pixels,
 * the canvas, the loaded character and one rig made from it. The canvas, the rig and the stamp
 * position carry over from call to call, while the disk benchmark makes its own store each time.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using ResourceStore = Engine.Resources.ResourceStore;

namespace Lumora.Bench;

/// <summary>
/// A 192-pixel brush stamped (read,
/// blended, written back) on a 2048x2048 CPU texture; a person dressed from its skins; and the generated character's
/// skeleton and atlas loaded from disk by a fresh resource store.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MediaBenchmarks
{
    private const int CANVAS_SIZE = 2048;
    private const int STAMP_SIZE = 192;
    private const string CHARACTER = "Skeletons/Character/Character";

    private static readonly string[] s_outfit =
    [
        "Body_Whites/Body_Whites", "Body_Shad/Body_Shad", "Ear_Shad/Ear_Shad", "Body_Other/Body_Other", "Shirt_Casual/1",
        "Bottom_Casual/1", "Eyes/1_Color", "Eyes/1_Color-p", "Mouth/1", "Hair_Front/1_Color", "Hair_Back/1_Color", "Legs_Socks/2",
        "Legs_Shoes/2",
    ];

    private readonly Color32[] _stamp = new Color32[STAMP_SIZE * STAMP_SIZE];
    /// <summary>
    /// Scratch pixels reused by each stamp, so the blend needs no new array per call.
    /// </summary>
    private readonly Color32[] _under = new Color32[STAMP_SIZE * STAMP_SIZE];
    private BenchEngine _bench = null!;
    private Texture2D _canvas = null!;
    private RigData _character = null!;
    private Rig _person = null!;
    private string _resources = null!;
    private int _stampAt;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        _canvas = new Texture2D(CANVAS_SIZE, CANVAS_SIZE);
        for (var i = 0; i < _stamp.Length; i++)
        {
            var x = i % STAMP_SIZE - STAMP_SIZE / 2;
            var y = i / STAMP_SIZE - STAMP_SIZE / 2;
            // A disc of radius 96 around the middle: 192 * 192 / 4 is 9216, or 96 squared. The
            // corner at (-96, -96) gives 18432 and gets alpha 0.
            var inside = x * x + y * y < STAMP_SIZE * STAMP_SIZE / 4;
            _stamp[i] = new Color32(230, 40, 40, inside ? (byte)200 : (byte)0);
        }

        _resources = Engine.Resources.Resources.DefaultFolder;
        // Failing here stops the run before a missing character could be timed as a quick null
        // load.
        _character = new ResourceStore(_resources).Load<RigData>(CHARACTER) ?? throw new InvalidOperationException("the generated character is not beside the benchmarks");
        _person = new Rig(_character);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark(Description = "192 px stamp on 2048 px")]
    public bool StampOnCanvas()
    {
        // Both offsets stay below 1856, so the 192-pixel block always fits in the canvas. 97
        // shares no factor with 1856, so x visits each offset before repeating; the first call
        // stamps at (97, 291).
        _stampAt = (_stampAt + 97) % (CANVAS_SIZE - STAMP_SIZE);
        var x = _stampAt;
        var y = (_stampAt * 3) % (CANVAS_SIZE - STAMP_SIZE);
        if (!_canvas.ReadBlock(x, y, STAMP_SIZE, STAMP_SIZE, _under))
        {
            return false;
        }

        for (var i = 0; i < _under.Length; i++)
        {
            var s = _stamp[i];
            var d = _under[i];
            var a = s.A;
            // The products are computed as ints and cannot pass 255 after the division. Red 230 at
            // alpha 200 over 0 gives 46000 / 255 = 180, and alpha 0 leaves the pixel as it was.
            _under[i] = new Color32(
                (byte)((s.R * a + d.R * (255 - a)) / 255),
                (byte)((s.G * a + d.G * (255 - a)) / 255),
                (byte)((s.B * a + d.B * (255 - a)) / 255),
                (byte)Math.Max(d.A, a));
        }

        return _canvas.WriteBlock(x, y, STAMP_SIZE, STAMP_SIZE, _under);
    }

    [Benchmark(Description = "dress a person from 13 skins")]
    public bool DressPerson()
    {
        // A new skin per call, so merging starts from nothing each time; a name the character
        // lacks is passed over.
        var worn = new RigSkin("Worn");
        foreach (var name in s_outfit)
        {
            if (_character.TryGetSkin(name, out var part))
            {
                worn.Merge(part);
            }
        }

        return _person.SetSkin(worn);
    }

    [Benchmark(Description = "load the character from disk")]
    public RigData? LoadCharacter() => new ResourceStore(_resources).Load<RigData>(CHARACTER);
}
