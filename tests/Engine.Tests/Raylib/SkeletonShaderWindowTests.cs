using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Lumora.Content;

namespace Engine.Tests.Raylib;

/// <summary>
/// Real pixels under Xvfb: both of the game's skeleton shaders darken what they draw by "_LightColor", and with the
/// in-water keyword they tint what lies below the water's surface, as the sprite shader does.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class SkeletonShaderWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    [SkippableTheory]
    [InlineData(GameShaders.SKELETON_SINGLE_COLOR)]
    [InlineData(GameShaders.SKELETON_GRADIENT)]
    public void A_white_picture_drawn_in_half_light_shows_half_as_bright_as_one_in_full_light(string shader)
    {
        var (frame, logged) = DrawTwo(shader, (material, left) => material.SetColor("_LightColor", left ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f)));

        var full = frame.GetPixel(WIDTH / 2 - 80, HEIGHT / 2);
        var half = frame.GetPixel(WIDTH / 2 + 80, HEIGHT / 2);
        Assert.InRange(full.R, 245, 255);
        Assert.InRange(half.R, 120, 136);
        Assert.Empty(logged);
    }

    [SkippableTheory]
    [InlineData(GameShaders.SKELETON_SINGLE_COLOR)]
    [InlineData(GameShaders.SKELETON_GRADIENT)]
    [InlineData(GameShaders.WEMB_SPRITE)]
    public void A_white_picture_in_water_takes_the_water_colour_below_the_surface_only(string shader)
    {
        // The left picture floats with its surface at the screen's middle; the right one is dry.
        var (frame, logged) = DrawTwo(shader, (material, left) =>
        {
            material.SetKeyword(GameShaders.IS_IN_WATER, left);
            material.SetFloat("_WaterYPosition", 0f);
            material.SetFloat("_WaterCurveMultiplier", 0f);
            material.SetColor("_WaterColor", new Color(0f, 0f, 1f, 1f));
        });

        // The capture's rows count up from the bottom, as the world's y does.
        var below = frame.GetPixel(WIDTH / 2 - 80, HEIGHT / 2 - 20);
        var above = frame.GetPixel(WIDTH / 2 - 80, HEIGHT / 2 + 20);
        var dry = frame.GetPixel(WIDTH / 2 + 80, HEIGHT / 2 - 20);
        Assert.True(below.R < 10 && below.B > 245, $"below the surface: {below}");
        Assert.True(above.R > 245 && above.B > 245, $"above the surface: {above}");
        Assert.True(dry.R > 245, $"dry: {dry}");
        Assert.Empty(logged);
    }

    // Two white squares, 160 pixels apart, each with its own material on the shader, set up by whether it is the left one.
    private static (Texture2D Frame, List<LogEntry> Logged) DrawTwo(string shader, Action<Material, bool> setUp)
    {
        WindowTestGate.RequireDisplay();
        var logged = new List<LogEntry>();
        Action<LogEntry> listener = e =>
        {
            if (e.Level >= LogLevel.Error)
            {
                logged.Add(e);
            }
        };
        Log.MessageLogged += listener;
        try
        {
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            GameShaders.RegisterAll(Engine.Resources.Resources.Current);
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = Color.Black;
            var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
            var white = new Texture2D(1, 1, "white");
            white.SetPixel(0, 0, new Color32(255, 255, 255, 255));
            white.Apply();
            foreach (var x in new[] { -80f, 80f })
            {
                var view = new SceneObject("picture " + x).AddComponent<SpriteView>();
                view.Sprite = Sprite.Create(white, 1f / (100f / ppu))!;
                view.Transform.LocalPosition = new Vector3(x / ppu, 0f, 0f);
                var material = view.OwnMaterial();
                material.Shader = Shaders.Get(shader)!;
                if (material.Has("_StraightAlphaInput"))
                {
                    material.SetFloat("_StraightAlphaInput", 1f);
                }

                setUp(material, x < 0f);
            }

            for (var i = 0; i < 3; i++)
            {
                engine.RunFrame(backend.WaitForNextFrame(60));
            }

            var frame = FrameCapture.Take();
            Assert.NotNull(frame);
            return (frame, logged);
        }
        finally
        {
            Log.MessageLogged -= listener;
        }
    }
}
