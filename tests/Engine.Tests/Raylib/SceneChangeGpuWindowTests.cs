using System.Numerics;
using Engine.Backends;
using Engine.Raylib;
using Engine.Rendering;

namespace Engine.Tests.Raylib;

/// <summary>
/// Real GL objects under Xvfb: two scenes, each drawing textures of its own, twins of a page the run keeps, a material
/// copy and a render target, loaded in turn fifty times; the GPU copies come back to their count after the first round.
/// Skipped without a display.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class SceneChangeGpuWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;
    private const int ROUNDS = 50;
    private const int OWN_TEXTURES = 4;

    [SkippableFact]
    public void Fifty_scene_changes_give_back_the_gpu_copies_of_what_each_scene_made()
    {
        WindowTestGate.RequireDisplay();

        var backend = new RaylibBackend();
        using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
        Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
        var page = Filled(64, new Color32(200, 120, 40, 255), "kept page");
        engine.Scenes.Register("First", _ => Place(page, 1));
        engine.Scenes.Register("Second", _ => Place(page, 2));

        GpuResourceCounts? afterFirst = null;
        for (var round = 0; round < ROUNDS; round++)
        {
            foreach (var scene in new[] { "First", "Second" })
            {
                engine.Scenes.LoadImmediate(scene);
                engine.RunFrame(backend.WaitForNextFrame(60));
                engine.RunFrame(backend.WaitForNextFrame(60));
            }

            // The scene change freed what nothing held any more; what the last frame before it still drew goes with the
            // backend's next sweep, done here at once rather than waiting its frames.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            backend.ReleaseUnused();
            var counts = backend.GpuCounts;
            Assert.True(counts.Textures > OWN_TEXTURES && counts.RenderTargets == 1, $"round {round + 1}: {counts} is not what the scene draws");
            afterFirst ??= counts;
            Assert.True(afterFirst == counts, $"round {round + 1}: {counts} against {afterFirst} after the first round");
        }
    }

    // A camera, sprites on textures made for this visit, twins of the kept page, one through a material copy, and a
    // render target the camera of a live screen draws into.
    private static void Place(Texture2D page, int tone)
    {
        var main = new SceneObject("main").AddComponent<Camera>();
        main.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        for (var i = 0; i < OWN_TEXTURES; i++)
        {
            Sprite(Filled(16, new Color32((byte)(40 * tone), (byte)(30 * i), 90, 255), $"own {i}"), -3f + i);
        }

        Sprite(page.Twin("twin"), 2f);
        var copy = Sprite(page.Twin("twin for a copy"), 3f);
        copy.SharedMaterial = new Material(Shaders.Get(BuiltInShaders.SPRITE_DEFAULT)!) { MainTexture = copy.Sprite!.Texture };

        var target = new RenderTarget(32, 32, name: "live screen");
        var filming = new SceneObject("filming").AddComponent<Camera>();
        filming.Transform.LocalPosition = new Vector3(50f, 0f, -10f);
        filming.Target = target;
        Sprite(target.Texture, 0f).Transform.LocalPosition = new Vector3(0f, -2f, 0f);
    }

    private static SpriteView Sprite(Texture2D texture, float x)
    {
        var view = new SceneObject(texture.Name).AddComponent<SpriteView>();
        view.Sprite = Engine.Rendering.Sprite.Create(texture, 16f)!;
        view.Transform.LocalPosition = new Vector3(x, 1f, 0f);
        return view;
    }

    private static Texture2D Filled(int size, Color32 colour, string name)
    {
        var texture = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, colour);
            }
        }

        texture.Apply();
        return texture;
    }
}
