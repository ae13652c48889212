using System.Numerics;
using Engine;
using Engine.Backends;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LevelMaker;

namespace Lumora.Bench;

/// <summary>
/// The upper floor in maker mode with one piece held and swung to and fro: with the warehouse open beside the room
/// (the piece carried across the split line and back) against the split closed (the piece swung inside the room),
/// headless, in one run: medians of the frame times and their ratio.
/// </summary>
public static class SplitViewFrameTimes
{
    private const int FRAMES = 600;

    // A full swing takes this many frames, out and back.
    private const int SWING_FRAMES = 60;

    public static int Run()
    {
        using var dataFolder = new BenchDataFolder();
        using var engine = PlaceVisitTimes.Open(dataFolder.Path, ModernHouseUpperFloorScene.NAME);
        var backend = (HeadlessBackend)engine.Backend;
        for (var i = 0; i < 300 && LevelMakerSplitLevelManager.Instance?.CurrentLevelContent is null; i++)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        LevelMakerManager.Instance!.SetMakerMode(true);
        engine.RunFrames(30, BenchEngine.FRAME_STEP);
        var width = backend.ScreenWidth;

        var closed = Swing(engine, backend, width * 0.2f, width * 0.45f);
        LevelMakerSplitLevelView.Instance!.SetMainLevelScreenFactor(0.5f);
        engine.RunFrames(30, BenchEngine.FRAME_STEP);
        var open = Swing(engine, backend, width * 0.2f, width * 0.8f);
        var (c, o) = (BenchWindow.Median(closed), BenchWindow.Median(open));
        Console.WriteLine($"Upper floor in maker mode, one piece dragged, headless, medians of {FRAMES} frames:");
        Console.WriteLine($"  split closed: {c:F3} ms");
        Console.WriteLine($"  warehouse beside the room, piece across the line: {o:F3} ms");
        Console.WriteLine($"  open / closed: {o / c:F2}");
        return 0;
    }

    // Presses on the room's sofa, moves it to the start and swings it between the two screen xs.
    private static List<double> Swing(GameEngine engine, HeadlessBackend backend, float fromX, float toX)
    {
        var piece = LevelMakerItem.List.First(item => item.GetComponent<Trov.PersistentData.PDSceneObject>()?.SceneGuid == ModernHouseUpperFloorScene.PLACED_SOFA_GUID);
        var camera = GameCamera.Current!;
        camera.FocusOnXPosition(piece.Transform.Position.X);
        engine.RunFrames(5, BenchEngine.FRAME_STEP);
        var press = camera.GetEngineCamera()!.WorldToScreenPoint(piece.Transform.Position + new Vector3(0f, 0.5f, 0f));
        backend.PointerDown(press);
        engine.RunFrame(BenchEngine.FRAME_STEP);
        var times = new List<double>(FRAMES);
        for (var i = 0; i < FRAMES; i++)
        {
            var phase = MathF.Abs((i % SWING_FRAMES) / (SWING_FRAMES / 2f) - 1f);
            backend.PointerMove(new Vector2(toX + (fromX - toX) * phase, press.Y));
            var clock = System.Diagnostics.Stopwatch.StartNew();
            engine.RunFrame(BenchEngine.FRAME_STEP);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        Console.WriteLine($"  (swung from x {fromX:F0} to {toX:F0} px; the piece followed: {piece.IsDragging}; above the split: {piece.SceneObject.Layer == TrovConstants.Layers.AboveSplitLevel})");
        backend.PointerUp();
        engine.RunFrames(30, BenchEngine.FRAME_STEP);
        return times;
    }
}
