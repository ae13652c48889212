using System.Diagnostics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Bench;

/// <summary>
/// The library over home, headless, scrolled down through every row and back while each row is swept sideways: first
/// with its pictures loading as they come into view and let go two seconds after they leave, then with every picture
/// loaded and held as a plain sprite. Medians of the frame times, their ratio, and how many pictures each way held.
/// </summary>
public static class LibraryScrollFrameTimes
{
    private const int SWEEP_FRAMES = 600;

    public static int Run()
    {
        using var dataFolder = new BenchDataFolder();
        using var engine = PlaceVisitTimes.Open(dataFolder.Path, "Home");
        LibraryButton.OpenLibrary();
        for (var i = 0; i < 600 && LibraryManager.Instance is null; i++)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        engine.RunFrames(120, BenchEngine.FRAME_STEP);
        var library = LibraryManager.Instance!;
        var (managed, managedMost) = Sweep(engine, library);

        // Every picture loaded, and nothing left to let go of them: plain sprites.
        foreach (var picture in library.MainContent!.SceneObject.GetComponentsInChildren<LibraryTextureComponent>())
        {
            picture.LoadTextureIfNeeded();
        }

        engine.RunFrames(120, BenchEngine.FRAME_STEP);
        foreach (var picture in library.MainContent.SceneObject.GetComponentsInChildren<LibraryTextureComponent>())
        {
            // The picture keeps its sprite; the component no longer has an image to let go of.
            picture._image = null;
        }

        var (plain, plainMost) = Sweep(engine, library);
        var (m, p) = (BenchWindow.Median(managed), BenchWindow.Median(plain));
        Console.WriteLine($"Library scrolled through every row headless, medians of {SWEEP_FRAMES} frames:");
        Console.WriteLine($"  pictures loading in view and let go out of it: {m:F3} ms (at most {managedMost} pictures held)");
        Console.WriteLine($"  every picture held as a plain sprite: {p:F3} ms ({plainMost} pictures held)");
        Console.WriteLine($"  loading / plain: {m / p:F2}");
        return 0;
    }

    // Down through the rows and back up, each row swept right and back, one step a frame.
    private static (List<double> Times, int MostHeld) Sweep(GameEngine engine, LibraryManager library)
    {
        var main = library.MainContent!.SceneObject.GetComponentInParent<UiScrollView>()!;
        var rows = library.MainContent.SceneObject.GetComponentsInChildren<UiNestedScrollView>();
        var times = new List<double>(SWEEP_FRAMES);
        var most = 0;
        for (var i = 0; i < SWEEP_FRAMES; i++)
        {
            var phase = i / (float)SWEEP_FRAMES;
            main.VerticalNormalizedPosition = 1f - (phase < 0.5f ? phase * 2f : (1f - phase) * 2f);
            foreach (var row in rows)
            {
                row.HorizontalNormalizedPosition = (MathF.Sin(phase * MathF.Tau * 2f) + 1f) * 0.5f;
            }

            var clock = Stopwatch.StartNew();
            engine.RunFrame(BenchEngine.FRAME_STEP);
            times.Add(clock.Elapsed.TotalMilliseconds);
            most = Math.Max(most, library.ShownTextureCount);
        }

        return (times, most);
    }
}
