using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.LevelMaker;

namespace Lumora.Bench;

/// <summary>
/// The upper floor's furnishing in maker mode: a back wall with a floor line carrying 40 cabinets with a gap in the
/// middle, and one more cabinet that is either at rest in the gap or dragged to and fro across it, snapping, pushed
/// clear of the neighbour it touches and reordering the line every frame.
/// </summary>
[MemoryDiagnoser]
public class FloorLineBenchmarks
{
    private const int CABINETS = 40;
    private const float LINE_Y = -2.3f;
    private const float SPACING = 2.2f;
    private const float SWING = 1.4f;

    private BenchEngine _bench = null!;
    private LevelMakerSnappableItemHandler _dragged = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        MakerCatalogue.Register();
        SceneObject dragged;

        // Built as a scene is: a contour made outside a build keeps no points, and each look at it logs an error.
        using (Objects.BeginBuild())
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            new SceneObject("bench level maker").AddComponent<LevelMakerManager>();
            var width = (CABINETS + 6) * SPACING;
            var wall = BackWall(width);
            MakerRoomParts.Line("bench line", wall, LINE_Y, -width / 2f, width / 2f, Guid.NewGuid().ToString());
            var template = KelmCore.Utils.LoadFromResources<IObjectTemplate>(MakerCatalogue.FOLDER + "MakerShelf")!;

            // Two places left free in the middle, where the dragged one goes.
            for (var i = 0; i < CABINETS + 2; i++)
            {
                if (i is CABINETS / 2 or (CABINETS / 2) + 1)
                {
                    continue;
                }

                var cabinet = template.Instantiate(null)!;
                cabinet.Transform.Position = new Vector3((-CABINETS / 2f + i) * SPACING, LINE_Y, 0f);
            }

            dragged = template.Instantiate(null)!;
            dragged.Transform.Position = new Vector3(0.5f * SPACING, LINE_Y + 2f, 0f);
        }

        _bench.Engine.RunFrames(2, BenchEngine.FRAME_STEP);
        foreach (var handler in Objects.FindAll<LevelMakerSnappableItemHandler>())
        {
            handler.SyncForCurrentPosition(false);
        }

        _dragged = dragged.GetComponent<LevelMakerSnappableItemHandler>()!;
        LevelMakerManager.Instance!.SetMakerMode(true);
        _bench.Engine.RunFrames(2, BenchEngine.FRAME_STEP);
        ShelfDraggedAlongLine();
        if (!_dragged.IsInGoodSnappingPosition)
        {
            throw new InvalidOperationException("the dragged cabinet never snapped onto the line");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>One frame with the cabinet at rest in the gap.</summary>
    [Benchmark(Baseline = true)]
    public void ShelfAtRest() => _bench.Frame();

    /// <summary>One frame with the cabinet dragged to and fro across the gap, snapping and pushed clear at each end.</summary>
    [Benchmark]
    public void ShelfDraggedAlongLine()
    {
        _step++;
        var x = (_step % 2 == 0 ? SWING : -SWING) + (0.5f * SPACING);
        _dragged.Transform.Position = new Vector3(x, LINE_Y + 0.4f, 0f);
        _dragged.SyncForCurrentPosition(true);
        _bench.Frame();
    }

    private static LevelWallArea BackWall(float width)
    {
        var wall = new SceneObject("bench wall");
        wall.Transform.Position = new Vector3(0f, (LINE_Y + 5.12f) / 2f, 0f);
        wall.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = width, height = 5.12f - LINE_Y };
        return wall.AddComponent<LevelWallArea>();
    }
}
