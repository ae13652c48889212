/*
 * Checks masks and shader variants by rendering small scenes in a real window and comparing single
 * pixels of saved screenshots. Each test opens its own engine, places objects by window pixel,
 * runs a few frames, saves a PNG to a temporary folder, disposes the engine and only then reads
 * the file back. The two mask tests shoot the same scene twice, first through the stencil and then
 * with the alpha-mask fallback forced, and hold both pictures to the same colours. Scene and check
 * positions count from the bottom left, which AssertColour turns into image rows.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// Real pixels under Xvfb: a sprite mask through the GL stencil and through the alpha-mask fallback (inside and outside
/// sprites, the mask's alpha cutoff), and shader variants picked by keywords. Skipped without a display.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class MaskAndShaderWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    private static readonly Color32 s_cream = new(255, 244, 224, 255);
    private static readonly Color32 s_red = new(230, 40, 40, 255);
    private static readonly Color32 s_blue = new(40, 60, 230, 255);

    [SkippableFact]
    public void Inside_and_outside_sprites_draw_on_either_side_of_the_masks_opaque_pixels_and_keywords_tint()
    {
        // Comes before the folder is created, so a skipped run leaves nothing on disk.
        WindowTestGate.RequireDisplay();

        var folder = Directory.CreateTempSubdirectory("lumora-mask-");
        try
        {
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            // The first shot has to come from the stencil path; without one, both shots could go
            // through the fallback and the comparison would prove nothing about the stencil.
            Assert.True(backend.HasStencil, "the window has no stencil buffer");

            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = s_cream;
            // Window pixels per world unit: the orthographic size is half the view's height, so
            // the full height of 240 pixels spans twice that many units.
            var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
            // Turns a window pixel, counted from the bottom left, into a world position for a
            // camera centred on the origin. Pixel (160, 120) becomes (0, 0), and (110, 120) lies
            // 50 pixels, or 50 / ppu units, to the left.
            Vector3 AtPixel(float x, float y) => new((x - WIDTH / 2f) / ppu, (y - HEIGHT / 2f) / ppu, 0f);

            // The mask's texture is opaque on its left half only: 100 pixels square around (110, 120).
            var maskTexture = new Texture2D(2, 1, "half") { Filter = TextureFilter.Point };
            maskTexture.SetPixel(0, 0, new Color32(255, 255, 255, 255));
            maskTexture.SetPixel(1, 0, new Color32(255, 255, 255, 0));
            maskTexture.Apply();
            var mask = new SceneObject("mask").AddComponent<MaskShape>();
            // Two texels spread over 100 / ppu units make the mask 100 pixels wide but, with one
            // row of texels, only 50 high. Doubling the vertical scale below makes it square,
            // covering x 60 to 160 and y 70 to 170, with the opaque half ending at x 110.
            mask.Sprite = Sprite.Create(maskTexture, new Vector4(0, 0, 2, 1), Sprite.CenterPivot, 2f / (100f / ppu));
            mask.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            mask.Transform.LocalPosition = AtPixel(110, 120);

            var white = new Texture2D(1, 1, "white");
            white.SetPixel(0, 0, new Color32(255, 255, 255, 255));
            // One texel stretched to the wanted size: dividing 1 by the width in world units gives
            // the pixels per unit that make the sprite that many window pixels wide at scale 1.
            Sprite Square(float pixels) => Sprite.Create(white, 1f / (pixels / ppu))!;
            var inside = new SceneObject("inside").AddComponent<SpriteView>();
            inside.Sprite = Square(140f);
            inside.Transform.LocalPosition = AtPixel(110, 120);
            inside.Color = s_red.ToColor();
            inside.MaskMode = SpriteMaskMode.InsideMask;
            var outside = new SceneObject("outside").AddComponent<SpriteView>();
            outside.Sprite = Square(140f);
            outside.Transform.LocalPosition = AtPixel(110, 120);
            outside.Color = s_blue.ToColor();
            outside.MaskMode = SpriteMaskMode.OutsideMask;
            // Both squares cover the same 140 pixels, and this one is drawn later. Red found over
            // the opaque half therefore shows that the blue sprite was really held back there, not
            // merely covered.
            outside.SortingOrder = 1;

            // Two white squares on the right with one tint material: multiply by green, and with no keyword untinted.
            var tinted = new SceneObject("tinted").AddComponent<SpriteView>();
            tinted.Sprite = Square(40f);
            tinted.Transform.LocalPosition = AtPixel(260, 60);
            var multiply = tinted.OwnMaterial();
            multiply.Shader = Rendering.TestShaders.Get(Rendering.TestShaders.TINT);
            multiply.SetColor("_TintColor", new Color(0f, 1f, 0f, 1f));
            multiply.SetKeyword(Rendering.TestShaders.MULTIPLY, true);
            var plain = new SceneObject("plain").AddComponent<SpriteView>();
            plain.Sprite = Square(40f);
            plain.Transform.LocalPosition = AtPixel(260, 180);
            // A copy, because the keyword is switched off on it next; sharing the material itself
            // would take the tint from the first square too.
            plain.SharedMaterial = new Material(multiply);
            plain.SharedMaterial.SetKeyword(Rendering.TestShaders.MULTIPLY, false);

            // The stencil first, then the alpha-mask fallback forced in the same window (a window fewer to open).
            var stencil = Shoot(engine, backend, folder, "mask-stencil.png", frames: 5);
            // The mask's cutoff stage and the tint shader with and without its keyword, each compiled once.
            Assert.Equal(3, backend.CompiledShaderVariants);
            // The scene stays untouched between the shots, so a difference between the two
            // pictures can only come from the way of masking.
            backend.ForceAlphaMasks = true;
            Assert.False(backend.HasStencil);
            var alpha = Shoot(engine, backend, folder, "mask-alpha.png", frames: 3);
            // Alpha masks add their writer and the masked pass of the sprite shader.
            Assert.Equal(5, backend.CompiledShaderVariants);
            // Both screenshots are on disk by now, and LoadImage decodes into main memory, so the
            // checks need no window.
            engine.Dispose();

            ForEachShot([stencil, alpha], (image, mode) =>
            {
                AssertColour(image, 80, 120, s_red, $"{mode}: the inside sprite over the mask's opaque half");
                AssertColour(image, 140, 120, s_blue, $"{mode}: the outside sprite over the mask's clear half");
                // Inside the 140 pixel square, which starts at (40, 50), but outside the mask,
                // which starts at (60, 70): the area beyond the mask's quad must count as
                // unmasked, just like its clear texels.
                AssertColour(image, 50, 60, s_blue, $"{mode}: the outside sprite beyond the mask");
                AssertColour(image, 110, 20, s_cream, $"{mode}: below both sprites");
                AssertColour(image, 260, 60, new Color32(0, 255, 0, 255), $"{mode}: white multiplied by green");
                AssertColour(image, 260, 180, new Color32(255, 255, 255, 255), $"{mode}: the same material without the keyword");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void A_ui_shape_mask_clips_its_children_to_the_opaque_pixels_of_its_graphic()
    {
        WindowTestGate.RequireDisplay();

        var folder = Directory.CreateTempSubdirectory("lumora-ui-mask-");
        try
        {
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.BackgroundColor = s_cream;

            // The mask's picture is opaque except its top-right quarter; it is hidden and only shapes the mask.
            var shape = new Texture2D(2, 2, "shape") { Filter = TextureFilter.Point };
            shape.Fill(new Color32(255, 255, 255, 255));
            // Row 1 is the upper one, so this clears the top right quarter.
            shape.SetPixel(1, 1, new Color32(255, 255, 255, 0));
            shape.Apply();
            var canvas = Ui.UiFixtures.AddCanvas();
            var maskImage = Ui.UiFixtures.AddImage(canvas, "mask", Vector2.Zero, new Vector2(100f, 100f), Sprite.Create(shape));
            maskImage.SceneObject.AddComponent<Engine.Ui.UiShapeMask>().ShowMaskGraphic = false;
            // As large as the mask and in the same place, so without clipping it would paint the
            // clear quarter red; the cream expected at (190, 150) can only show if the mask cuts
            // it.
            var child = Ui.UiFixtures.AddImage(maskImage, "child", Vector2.Zero, new Vector2(100f, 100f));
            child.Color = s_red.ToColor();
            // A sibling of the mask, not its child, added after it: it shows that masking ends
            // with the mask's own children and does not leak into later graphics.
            var outside = Ui.UiFixtures.AddImage(canvas, "outside", new Vector2(100f, 0f), new Vector2(40f, 40f));
            outside.Color = s_blue.ToColor();

            var stencil = Shoot(engine, backend, folder, "ui-mask-stencil.png", frames: 3);
            backend.ForceAlphaMasks = true;
            var alpha = Shoot(engine, backend, folder, "ui-mask-alpha.png", frames: 3);
            engine.Dispose();

            ForEachShot([stencil, alpha], (image, mode) =>
            {
                AssertColour(image, 130, 90, s_red, $"{mode}: the child over the mask's opaque bottom-left");
                AssertColour(image, 130, 150, s_red, $"{mode}: the child over the mask's opaque top-left");
                AssertColour(image, 190, 150, s_cream, $"{mode}: the child clipped by the mask's clear top-right");
                AssertColour(image, 260, 120, s_blue, $"{mode}: a graphic after the mask, unmasked");
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void The_flat_plane_divides_projected_coordinates_per_pixel()
    {
        WindowTestGate.RequireDisplay();

        var folder = Directory.CreateTempSubdirectory("lumora-plane-");
        try
        {
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = s_cream;

            // Left column red, right column blue. The quad's right edge is twice as near (1/z = 1 against 0.5), so
            // divided per pixel the colour boundary sits at a third of the width, not at the middle.
            var stripes = new Texture2D(2, 1, "stripes") { Filter = TextureFilter.Point };
            stripes.SetPixel(0, 0, s_red);
            stripes.SetPixel(1, 0, s_blue);
            stripes.Apply();
            var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
            Vector3 AtPixel(float x, float y) => new((x - WIDTH / 2f) / ppu, (y - HEIGHT / 2f) / ppu, 0f);
            var mesh = new RuntimeMesh("plane");
            mesh.SetVertices(new[] { AtPixel(40, 40), AtPixel(40, 200), AtPixel(280, 200), AtPixel(280, 40) });
            // Each corner holds (u/z, v/z, 1/z), values that may be interpolated linearly; the
            // shader gets the true coordinate by dividing by the third. The top left corner (0,
            // 0.5, 0.5) stands for u 0, v 1, and the top right (1, 1, 1) for u 1, v 1.
            mesh.SetUv0(new[] { new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0.5f, 0.5f), new Vector3(1f, 1f, 1f), new Vector3(1f, 0f, 1f) });
            mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
            var view = new SceneObject("plane").AddComponent<MeshView>();
            view.Mesh = mesh;
            var material = view.OwnMaterial();
            material.Shader = Rendering.TestShaders.Get(Rendering.TestShaders.PROJECTED);
            material.MainTexture = stripes;

            for (var i = 0; i < 3; i++)
            {
                engine.RunFrame(backend.WaitForNextFrame(60));
            }

            var file = Path.Combine(folder.FullName, "plane.png");
            Assert.True(backend.SaveScreenshot(file));
            engine.Dispose();

            var image = Rl.LoadImage(file);
            try
            {
                // u = (x/3 ... ) reaches 0.5 at a third of the way across: 40 + 240 / 3 = 120.
                AssertColour(image, 100, 120, s_red, "left of a third of the width");
                // At x 140 the fraction across is 100 / 240 = 0.417, so u is 0.417 / (0.5 + 0.5 *
                // 0.417) = 0.59, in the blue texel. Dividing at the corners and interpolating
                // afterwards would give 0.417, still in the red one.
                AssertColour(image, 140, 120, s_blue, "right of a third of the width, where a per-vertex division would still be red");
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Loads each screenshot and checks it, named by its file for the messages.</summary>
    private static void ForEachShot(string[] files, Action<Raylib_cs.Image, string> check)
    {
        foreach (var file in files)
        {
            var image = Rl.LoadImage(file);
            try
            {
                // The file's bare name, such as "mask-stencil", goes into the failure messages and
                // tells which way of masking went wrong.
                check(image, Path.GetFileNameWithoutExtension(file));
            }
            finally
            {
                // The pixels are native memory that the garbage collector does not free, so they
                // are released even when a check throws.
                Rl.UnloadImage(image);
            }
        }
    }

    /// <summary>
    /// Runs the given number of frames, saves what the window then shows and returns the file's
    /// path. Shots of one test need different names, since they are read only after the last one is
    /// taken and a repeated name would overwrite the earlier picture.
    /// </summary>
    private static string Shoot(GameEngine engine, RaylibBackend backend, DirectoryInfo folder, string name, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(60));
        }

        var file = Path.Combine(folder.FullName, name);
        Assert.True(backend.SaveScreenshot(file));
        return file;
    }

    private static void AssertColour(Raylib_cs.Image image, int x, int yUp, Color32 expected, string what)
    {
        // Allowed difference per channel, so small rounding in blending or sampling does not fail
        // a check; alpha is not compared.
        const int TOLERANCE = 8;
        // Image rows count from the top, so the height is flipped: in a 240 pixel image, yUp 20
        // reads row 219 and yUp 0 the last row, 239.
        var c = Rl.GetImageColor(image, x, image.Height - 1 - yUp);
        var close = Math.Abs(c.R - expected.R) <= TOLERANCE && Math.Abs(c.G - expected.G) <= TOLERANCE && Math.Abs(c.B - expected.B) <= TOLERANCE;
        Assert.True(close, $"{what}: at ({x}, {yUp}) expected {expected}, found ({c.R}, {c.G}, {c.B})");
    }
}
