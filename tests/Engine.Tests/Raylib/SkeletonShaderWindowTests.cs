using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Lumora.Content;

namespace Engine.Tests.Raylib;

/// <summary>Real pixels under Xvfb: both of the game's skeleton shaders darken what they draw by "_LightColor".</summary>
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
            foreach (var (x, light) in new[] { (-80f, 1f), (80f, 0.5f) })
            {
                var view = new SceneObject("lit " + light).AddComponent<SpriteView>();
                view.Sprite = Sprite.Create(white, 1f / (100f / ppu))!;
                view.Transform.LocalPosition = new Vector3(x / ppu, 0f, 0f);
                var material = view.OwnMaterial();
                material.Shader = Shaders.Get(shader)!;
                material.SetFloat("_StraightAlphaInput", 1f);
                material.SetColor("_LightColor", new Color(light, light, light, 1f));
            }

            for (var i = 0; i < 3; i++)
            {
                engine.RunFrame(backend.WaitForNextFrame(60));
            }

            var frame = FrameCapture.Take();
            Assert.NotNull(frame);
            var full = frame.GetPixel(WIDTH / 2 - 80, HEIGHT / 2);
            var half = frame.GetPixel(WIDTH / 2 + 80, HEIGHT / 2);
            Assert.InRange(full.R, 245, 255);
            Assert.InRange(half.R, 120, 136);
            Assert.Empty(logged);
        }
        finally
        {
            Log.MessageLogged -= listener;
        }
    }
}
