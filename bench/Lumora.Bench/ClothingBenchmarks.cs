using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Bench;

/// <summary>
/// Fifty dressed people in a level who all change their shirt in the same frame: the skins put on, coloured, the
/// worn table kept and each person's record saved, then the frame drawn headless.
/// </summary>
[MemoryDiagnoser]
public class ClothingBenchmarks
{
    private const int PEOPLE = 50;
    private static readonly string[] s_shirts = ["Shirt_Casual/1", "Shirt_Casual/2_Color"];

    private readonly List<LevelCharacter> _people = new();
    private BenchEngine _bench = null!;
    private int _category;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        PlaceClothes.Register();
        using (Objects.BeginBuild())
        {
            new SceneObject("Level Manager").AddComponent<LevelManager>();
            for (var i = 0; i < PEOPLE; i++)
            {
                var position = new Vector2(-20f + i * 0.8f, -3f);
                if (PlacePeople.Person($"person {i}", Guid.NewGuid().ToString(), 270_000 + i, position) is { } person)
                {
                    _people.Add(person);
                }
            }
        }

        TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, s_shirts[0], out _category, true, null);
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>One frame in which every person puts on the other shirt.</summary>
    [Benchmark]
    public void ReWearFrame()
    {
        var skin = s_shirts[_turn++ % s_shirts.Length];
        foreach (var person in _people)
        {
            person.ClothingHandler?.PutClothing(_category, skin, (int)WembSpriteColorType.Multiply, (Color.White, Color.White), false);
        }

        _bench.Frame();
    }

    /// <summary>Part of the frame above: only each person's record saved, as every wear does.</summary>
    [Benchmark]
    public void RecordSaves()
    {
        foreach (var person in _people)
        {
            person.GetSkinsManager()?.SaveData();
        }
    }

    /// <summary>Part of the frame above: the frame drawn with nothing changed.</summary>
    [Benchmark]
    public void FrameAlone() => _bench.Frame();
}
