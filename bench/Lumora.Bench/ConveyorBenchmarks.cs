using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Bench;

/// <summary>
/// The level at its caps (<see cref="CapsLevel"/>) with a belt carrying 100 things, against the same level whose belt
/// stands still with the same 100 things lying on it: what carrying costs a frame. The belt is long enough that nothing
/// reaches its end however long the run.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ConveyorBenchmarks
{
    public const int CARRIED = 100;

    private const float BELT_LENGTH = 1_000_000f;
    private const float BELT_Y = -2f;

    private readonly List<LevelItem> _items = new();
    private BenchEngine _bench = null!;

    /// <summary>False: the belt stands still (the idle caps frame); true: it carries its things.</summary>
    [Params(false, true)]
    public bool Carrying { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        _bench.Backend.Resize(CapsLevel.SCREEN_PIXELS_WIDE, CapsLevel.SCREEN_PIXELS_HIGH);
        CapsLevel.Build();
        var sprite = SpriteFactory.GetOrCreate("bench-conveyor-item", new VectorDrawing(40, 40) { VectorShape.RoundedRectangle(new Vector2(20f), new Vector2(36f), Color.FromHex("#FFE066")) }, Sprite.CenterPivot)!;
        var beltSprite = SpriteFactory.GetOrCreate("bench-conveyor-belt", new VectorDrawing(100, 16) { VectorShape.RoundedRectangle(new Vector2(50f, 8f), new Vector2(100f, 16f), Color.FromHex("#5B6C8F"), 0f) }, Sprite.CenterPivot)!;

        LevelConveyorDropArea belt;
        var items = _items;
        using (Objects.BeginBuild())
        {
            var picture = new SceneObject("belt picture");
            picture.Transform.Position = new Vector3(0f, BELT_Y, 0f);
            var view = picture.AddComponent<SpriteView>();
            view.Sprite = beltSprite;
            var beltObject = new SceneObject("belt");
            beltObject.Transform.Position = new Vector3(BELT_LENGTH / 2f - CapsLevel.SCREEN_WIDTH, BELT_Y, 0f);
            beltObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BELT_LENGTH, height = 1f };
            belt = beltObject.AddComponent<LevelConveyorDropArea>();
            belt.RendererToAnimate = view;
            belt.MovementSpeed = 0.5f;
            belt.TileMovementType = TilingMovementType.WhenObjectsMoving;
            for (var i = 0; i < CARRIED; i++)
            {
                var item = new SceneObject($"carried {i}", beltObject.Transform);
                item.Transform.Position = new Vector3(-CapsLevel.SCREEN_WIDTH + i * 0.3f, BELT_Y, 0f);
                item.AddComponent<SpriteView>().Sprite = sprite;
                item.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.4f };
                items.Add(item.AddComponent<LevelItem>());
            }
        }

        if (Carrying)
        {
            foreach (var item in items)
            {
                belt.OnItemEndDrop(item);
            }
        }

        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark(Description = "caps frame with a belt of 100 things")]
    public void CapsFrame() => _bench.Frame();

    /// <summary>For comparison: the same 100 things moved by hand each frame as the belt moves them, without its end test.</summary>
    [Benchmark(Description = "caps frame, the 100 things moved by hand")]
    public void CapsFrameMovedByHand()
    {
        foreach (var item in _items)
        {
            var local = item.Transform.LocalPosition;
            item.Transform.LocalPosition = new Vector3(local.X + 0.008f, local.Y, local.Z);
        }

        _bench.Frame();
    }
}
