using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Bench;

/// <summary>
/// The level at its caps (<see cref="CapsLevel"/>) with 100 things riding round belts, against the same level whose
/// belts have no drive, the same 100 things lying on them: what a ride round the loop costs a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RoundBeltBenchmarks
{
    public const int RIDERS = 100;
    public const int BELTS = 5;

    private const int LOOP_POINTS = 24;
    private const float BELT_Y = -2f;

    private BenchEngine _bench = null!;

    /// <summary>False: the things lie still on the belts (the plain caps frame); true: they ride round.</summary>
    [Params(false, true)]
    public bool Riding { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        _bench.Backend.Resize(CapsLevel.SCREEN_PIXELS_WIDE, CapsLevel.SCREEN_PIXELS_HIGH);
        CapsLevel.Build();
        var sprite = SpriteFactory.GetOrCreate("bench-round-belt-item", new VectorDrawing(40, 40) { VectorShape.RoundedRectangle(new Vector2(20f), new Vector2(36f), Color.FromHex("#B58BE0")) }, Sprite.CenterPivot)!;
        var handlers = new List<LevelRoundConveyorDropAreaHandler>();
        var loop = Enumerable.Range(0, LOOP_POINTS).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / LOOP_POINTS) * 2f, MathF.Sin(i * MathF.Tau / LOOP_POINTS) * 0.5f)).ToArray();
        using (Objects.BeginBuild())
        {
            for (var b = 0; b < BELTS; b++)
            {
                var belt = new SceneObject($"round belt {b}");
                belt.Transform.Position = new Vector3(-CapsLevel.SCREEN_WIDTH / 2f + b * 4.5f, BELT_Y, 0f);
                belt.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 4.2f, height = 1.2f };
                belt.AddComponent<TrovSortingGroup>();
                var area = belt.AddComponent<LevelDropArea>();
                area.AllowOverlappingItems = true;
                belt.AddComponent<EdgeShape2D>().SetPoints(loop);
                if (Riding)
                {
                    var handler = belt.AddComponent<LevelRoundConveyorDropAreaHandler>();
                    handler._dropArea = area;
                    handler._speed = 1.5f;
                    handlers.Add(handler);
                }

                for (var i = 0; i < RIDERS / BELTS; i++)
                {
                    var item = new SceneObject($"rider {b}.{i}", belt.Transform);
                    item.Transform.LocalPosition = new Vector3(loop[i % LOOP_POINTS], 0f);
                    item.AddComponent<SpriteView>().Sprite = sprite;
                    item.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.4f };
                    item.AddComponent<LevelItem>();
                }
            }
        }

        // The caps level has no level start: each thing is put on its belt as a landing would, in both runs alike,
        // and the rides are started as the start would.
        foreach (var area in Objects.FindAll<LevelDropArea>().Where(a => a.Name.StartsWith("round belt", StringComparison.Ordinal)))
        {
            foreach (var item in area.GetImmediateChildrenItems())
            {
                item.AssignCurrentDropAreaifExists();
            }
        }

        foreach (var handler in handlers)
        {
            foreach (var item in handler._dropArea!.GetImmediateChildrenItems())
            {
                handler.MoveItems(item, false);
            }
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark(Description = "caps frame with 100 things on round belts")]
    public void CapsFrame() => _bench.Frame();
}
