using Engine;
using Engine.Backends;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.PersistentData;

namespace Lumora.Tools.Tour;

/// <summary>
/// A picture tour of every place: each is entered as the game opens it, on a fresh data folder, and its camera is
/// stepped across it one screen at a time at 1280x720; each screen is painted from the frame's own draw commands and
/// written as <c>PLACE-NN.png</c>, with a contact sheet <c>PLACE.png</c> of the screens side by side.
/// </summary>
public static class TourCommand
{
    public const int SCREEN_WIDTH = 1280;
    public const int SCREEN_HEIGHT = 720;

    /// <summary>How much smaller a screen stands on the contact sheet.</summary>
    public const int SHEET_DOWNSCALE = 4;

    // Frames for a place to open (its saves load once everything exists) and for the view to settle after a step.
    private const int OPEN_FRAMES = 5;
    private const int SETTLE_FRAMES = 3;

    // A step short of the view's width never lands on the last screen twice; a thin place is one screen.
    private const float MIN_STEP = 0.5f;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var places = new List<string>();
        string? folder = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--place" && i + 1 < args.Length)
            {
                places.Add(args[++i]);
            }
            else if (!args[i].StartsWith('-') && folder is null)
            {
                folder = args[i];
            }
            else
            {
                error.WriteLine($"tour: unknown option '{args[i]}'");
                return 1;
            }
        }

        if (folder is null)
        {
            error.WriteLine("tour: give the folder to write into, for example 'tour out'");
            return 1;
        }

        Directory.CreateDirectory(folder);
        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-tour-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Tour(folder, dataFolder, places, output, error);
        }
        finally
        {
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Tour(string folder, string dataFolder, List<string> places, TextWriter output, TextWriter error)
    {
        var backend = new HeadlessBackend(SCREEN_WIDTH, SCREEN_HEIGHT);
        using var engine = new GameEngine(backend, new EngineOptions
        {
            App = LumoraApp.Identity,
            Headless = true,
            DataFolder = dataFolder,
            LogToConsole = false,
            LogToFile = false,
            FlushSavesToDisk = false,
            WindowWidth = SCREEN_WIDTH,
            WindowHeight = SCREEN_HEIGHT,
        });
        engine.Open();
        LumoraApp.Register();
        AvatarSpineDataManager.Init();
        GameScenes.RegisterAll(engine.Scenes);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();

        var scenes = engine.Scenes.BuildList.Select(d => d.Name).Where(n => n.StartsWith("Level_", StringComparison.Ordinal)).ToList();
        if (places.Count > 0)
        {
            var unknown = places.Where(p => !scenes.Contains(p)).ToList();
            if (unknown.Count > 0)
            {
                error.WriteLine($"tour: no place named {string.Join(", ", unknown)}");
                return 1;
            }

            scenes = places;
        }

        foreach (var scene in scenes)
        {
            if (engine.Scenes.LoadImmediate(scene) is null)
            {
                error.WriteLine($"tour: the place '{scene}' could not be opened");
                return 1;
            }

            engine.RunFrames(OPEN_FRAMES);
            var screens = new List<byte[]>();
            foreach (var _ in Screens(engine))
            {
                var rgba = FramePainter.Paint(backend.LastFrame, SCREEN_WIDTH, SCREEN_HEIGHT);
                File.WriteAllBytes(Path.Combine(folder, $"{scene}-{screens.Count:00}.png"), PngCodec.Encode(SCREEN_WIDTH, SCREEN_HEIGHT, rgba));
                screens.Add(FramePainter.Paint(backend.LastFrame, SCREEN_WIDTH, SCREEN_HEIGHT, SHEET_DOWNSCALE));
            }

            WriteSheet(Path.Combine(folder, $"{scene}.png"), screens);
            output.WriteLine($"tour: {scene}: {screens.Count} screens");
        }

        return 0;
    }

    /// <summary>
    /// Shows the place from its left end to its right a screen at a time, each settled and drawn; a place without a
    /// scrolling camera is one screen.
    /// </summary>
    private static IEnumerable<float> Screens(GameEngine engine)
    {
        if (GameCamera.Current is not { } camera)
        {
            yield return 0f;
            yield break;
        }

        var limits = camera.WidthLimit;
        var step = MathF.Max(MIN_STEP, camera.GetScreenWorldWidth());
        for (var x = limits.X; ; x += step)
        {
            camera.FocusOnXPosition(MathF.Min(x, limits.Y));
            engine.RunFrames(SETTLE_FRAMES);
            yield return camera.Transform.Position.X;
            if (x >= limits.Y)
            {
                yield break;
            }
        }
    }

    // The screens side by side, left to right as the place runs.
    private static void WriteSheet(string path, List<byte[]> screens)
    {
        const int WIDTH = SCREEN_WIDTH / SHEET_DOWNSCALE;
        const int HEIGHT = SCREEN_HEIGHT / SHEET_DOWNSCALE;
        var sheet = new byte[WIDTH * screens.Count * HEIGHT * 4];
        for (var i = 0; i < screens.Count; i++)
        {
            for (var row = 0; row < HEIGHT; row++)
            {
                Buffer.BlockCopy(screens[i], row * WIDTH * 4, sheet, ((row * screens.Count * WIDTH) + (i * WIDTH)) * 4, WIDTH * 4);
            }
        }

        File.WriteAllBytes(path, PngCodec.Encode(WIDTH * screens.Count, HEIGHT, sheet));
    }
}
