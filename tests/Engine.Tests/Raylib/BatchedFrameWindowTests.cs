using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Lumora.Content;

namespace Engine.Tests.Raylib;

/// <summary>
/// Real pixels under Xvfb: a row of skeleton-like figures (runs of submeshes whose material copies differ in their
/// values, drawn through the slotted variant, with the always-passing stencil a person's pieces carry) interleaved with
/// sprites reads back the same pixels batched as when every command goes in a batch of its own. Skipped without a display.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class BatchedFrameWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;
    private const int FIGURES = 6;

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batched_frame_of_figures_and_sprites_reads_back_the_pixels_of_an_unbatched_one(bool spritesBetween)
    {
        var (engine, backend) = OpenWindow();
        using var _ = engine;
        var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
        var picture = Picture();
        for (var i = 0; i < FIGURES; i++)
        {
            // Each figure's copies differ among themselves and from the other figures', some alike across figures.
            var copies = new Material[3];
            for (var k = 0; k < copies.Length; k++)
            {
                copies[k] = new Material(Shaders.Get(i % 3 == 2 ? GameShaders.SKELETON_GRADIENT : GameShaders.SKELETON_SINGLE_COLOR)!) { MainTexture = picture };
                copies[k].SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Always);
                copies[k].SetKeyword(GameShaders.WEMBCOLOR_MULTIPLY, true);
                copies[k].SetColor("_SingleColor", new Color(0.4f + 0.1f * k, 0.9f - 0.05f * i, 0.5f + 0.08f * (i % 2), 1f));
            }

            var figure = new SceneObject($"figure {i}").AddComponent<MeshView>();
            figure.Mesh = Fan(ppu, left: 10f + i * 48f, top: 40f + i % 2 * 30f);
            figure.SharedMaterials = copies;
            figure.SortingOrder = 2 * i;
            if (spritesBetween)
            {
                var sprite = new SceneObject($"sprite {i}").AddComponent<SpriteView>();
                sprite.Sprite = Sprite.Create(picture, 2f / (60f / ppu))!;
                sprite.Transform.LocalPosition = new Vector3((10f + i * 48f + 40f - WIDTH / 2f) / ppu, (90f - HEIGHT / 2f) / ppu, 0f);
                sprite.SortingOrder = 2 * i + 1;
            }
        }

        var batched = Frame(engine, backend, batches: true);
        var unbatched = Frame(engine, backend, batches: false);

        var differing = 0;
        var drawn = 0;
        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                var a = batched.GetPixel(x, y);
                differing += a == unbatched.GetPixel(x, y) ? 0 : 1;
                drawn += a == new Color32(255, 244, 224, 255) ? 0 : 1;
            }
        }

        Assert.Equal(0, differing);
        Assert.True(drawn > WIDTH * HEIGHT / 10, "the figures drew next to nothing");
    }

    /// <summary>
    /// Pieces of one figure in different variants of both skeleton shaders (a person's pieces are so) draw through the
    /// program serving them all, in a few batches, and read back the pixels each variant's own program draws.
    /// </summary>
    [SkippableTheory]
    [InlineData("single:WEMBCOLOR_MULTIPLY", "single:WEMBCOLOR_OVERLAY", "single:")]
    [InlineData("gradient:WEMBCOLOR_OVERLAY", "single:WEMBCOLOR_MULTIPLY", "gradient:USE_ROTATION WEMBCOLOR_MULTIPLY")]
    [InlineData("single:_STRAIGHT_ALPHA_INPUT WEMBCOLOR_MULTIPLY", "gradient:_STRAIGHT_ALPHA_INPUT", "gradient:USE_ROTATION")]
    [InlineData("single:IS_IN_WATER WEMBCOLOR_MULTIPLY", "gradient:IS_IN_WATER WEMBCOLOR_OVERLAY", "single:")]
    public void Figures_whose_pieces_differ_in_variant_draw_in_few_batches_with_each_variants_pixels(string first, string second, string third)
    {
        var (engine, backend) = OpenWindow();
        using var _ = engine;
        var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
        var picture = Picture();
        string[] variants = [first, second, third];
        for (var i = 0; i < FIGURES; i++)
        {
            var copies = new Material[variants.Length];
            for (var k = 0; k < copies.Length; k++)
            {
                // Figures in turn start at another variant, so neighbouring pieces and figures differ.
                var (shader, keywords) = Variant(variants[(i + k) % variants.Length]);
                var copy = new Material(Shaders.Get(shader)!) { MainTexture = picture };
                foreach (var keyword in keywords)
                {
                    copy.SetKeyword(keyword, true);
                }

                copy.SetFloat(Shaders.STENCIL_COMPARE, (float)StencilCompare.Always);
                copy.SetColor("_SingleColor", new Color(0.4f + 0.1f * k, 0.9f - 0.05f * i, 0.5f + 0.08f * (i % 2), 1f));
                copy.SetColor("_TopColor", new Color(0.9f - 0.1f * k, 0.3f + 0.1f * i, 0.6f, 1f));
                copy.SetColor("_BottomColor", new Color(0.2f, 0.5f + 0.1f * k, 0.9f - 0.1f * i, 1f));
                copy.SetColor("_LightColor", new Color(1f - 0.05f * i, 1f, 0.9f, 1f));
                copy.SetFloat("_AngleSin", 0.3f + 0.1f * k);
                copy.SetFloat("_WaterYPosition", 0f);
                copies[k] = copy;
            }

            var figure = new SceneObject($"figure {i}").AddComponent<MeshView>();
            figure.Mesh = Fan(ppu, left: 10f + i * 48f, top: 40f + i % 2 * 70f);
            figure.SharedMaterials = copies;
            figure.SortingOrder = i;
        }

        var batched = Frame(engine, backend, batches: true);
        var batchedChanges = backend.LastStateChanges;
        var unbatched = Frame(engine, backend, batches: false);

        var differing = 0;
        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                differing += batched.GetPixel(x, y) == unbatched.GetPixel(x, y) ? 0 : 1;
            }
        }

        Assert.Equal(0, differing);
        Assert.True(batchedChanges <= FIGURES, $"{FIGURES * variants.Length} pieces took {batchedChanges} state changes");
    }

    // A window with the game's shaders and a camera over a cream background.
    private static (GameEngine Engine, RaylibBackend Backend) OpenWindow()
    {
        WindowTestGate.RequireDisplay();
        var backend = new RaylibBackend();
        var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
        Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
        GameShaders.RegisterAll(Engine.Resources.Resources.Current);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = new Color32(255, 244, 224, 255);
        return (engine, backend);
    }

    private static (string Shader, string[] Keywords) Variant(string row)
    {
        var parts = row.Split(':');
        return (parts[0] == "single" ? GameShaders.SKELETON_SINGLE_COLOR : GameShaders.SKELETON_GRADIENT, parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    private static Texture2D Frame(GameEngine engine, RaylibBackend backend, bool batches)
    {
        backend.BatchesDraws = batches;
        for (var i = 0; i < 3; i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(60));
        }

        return FrameCapture.Take() ?? throw new InvalidOperationException("no frame captured");
    }

    // A blended 2 x 2 picture, so every pixel depends on where and how its triangle samples it.
    private static Texture2D Picture()
    {
        var picture = new Texture2D(2, 2, "picture") { Filter = TextureFilter.Bilinear };
        picture.SetPixel(0, 0, new Color32(230, 40, 40, 255));
        picture.SetPixel(1, 0, new Color32(40, 60, 230, 255));
        picture.SetPixel(0, 1, new Color32(250, 220, 90, 255));
        picture.SetPixel(1, 1, new Color32(60, 200, 120, 160));
        picture.Apply();
        return picture;
    }

    /// <summary>A fan of six overlapping triangles, 80 pixels square at (<paramref name="left"/>, <paramref name="top"/>), in three submeshes of two triangles.</summary>
    private static RuntimeMesh Fan(float ppu, float left, float top)
    {
        Vector3 At(float x, float y) => new((left + x - WIDTH / 2f) / ppu, (top + y - HEIGHT / 2f) / ppu, 0f);
        var mesh = new RuntimeMesh("fan");
        mesh.SetVertices(new[] { At(40, 40), At(0, 0), At(0, 80), At(40, 80), At(80, 80), At(80, 0), At(40, 0) });
        mesh.SetUv0(new[] { new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0.5f, 0f) });
        int[] triangles = [0, 1, 2, 0, 2, 4, 0, 3, 4, 0, 4, 5, 0, 5, 1, 0, 6, 5];
        mesh.SubmeshCount = 3;
        for (var part = 0; part < 3; part++)
        {
            mesh.SetTriangles(triangles.AsSpan(part * 6, 6), part);
        }

        return mesh;
    }
}
