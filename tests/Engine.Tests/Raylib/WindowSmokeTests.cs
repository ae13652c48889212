/*
 * Runs a real window, has raylib draw known shapes and checks the pixels or input that come back.
 * The three drawing tests share one path: build a scene through BuildDrawList or scene objects,
 * run some frames, save a PNG into a temporary folder, dispose the engine, then load the file and
 * compare points with AssertColour. The mouse test has no picture and compares raw input with
 * positions set through raylib. Each test calls the display gate before it creates anything, so a
 * skip leaves nothing to clean up. Sample points count y up from the bottom, and Sample alone
 * turns them into image rows.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Text;
using Rl = Raylib_cs.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// Opens the real window (under Xvfb in CI), draws known shapes and reads them back from the screenshot, so the y flip,
/// texture orientation, clipping, clear order, text and texture re-upload are checked on a real GPU path.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class WindowSmokeTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;
    private const int FRAMES = 10;

    private static readonly Color32 s_cream = new(255, 244, 224, 255);
    private static readonly Color32 s_red = new(230, 40, 40, 255);
    private static readonly Color32 s_teal = new(63, 184, 175, 255);
    private static readonly Color32 s_blue = new(0, 0, 255, 255);
    private static readonly Color32 s_green = new(0, 255, 0, 255);
    private static readonly Color32 s_yellow = new(255, 230, 0, 255);
    /// <summary>
    /// Left, bottom, right and top of the whole texture, with v running up as the screen's y does.
    /// </summary>
    private static readonly Vector4 s_fullUv = new(0f, 0f, 1f, 1f);

    [SkippableFact]
    public void Screenshot_shows_what_the_frames_drew()
    {
        WindowTestGate.RequireDisplay();

        var folder = Directory.CreateTempSubdirectory("lumora-window-");
        var errors = new List<string>();
        // An error in the log does not fail a test by itself, so errors are collected here and
        // asserted empty at the end.
        void OnLogged(LogEntry e)
        {
            if (e.Level >= LogLevel.Error)
            {
                errors.Add(e.Message);
            }
        }

        // The event is static and outlives this test, so the finally block must unsubscribe or
        // later errors would still land in this list.
        Log.MessageLogged += OnLogged;
        try
        {
            var backend = new RaylibBackend();
            // Declared inside the try block, so the engine is disposed before the finally block
            // deletes the folder, also when an assertion throws.
            using var engine = new GameEngine(backend, Options());
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            Assert.Equal((WIDTH, HEIGHT), (backend.ScreenWidth, backend.ScreenHeight));

            // Top row blue | green, bottom row white | black, so the quad's upper-left quarter must come out blue.
            var checker = new Texture2D(2, 2, "Checker") { Filter = TextureFilter.Point };
            checker.SetPixel(0, 1, s_blue);
            checker.SetPixel(1, 1, s_green);
            checker.SetPixel(0, 0, new Color32(255, 255, 255, 255));
            checker.SetPixel(1, 0, new Color32(0, 0, 0, 255));
            checker.Apply();
            var font = FindFont();
            var title = "Lumora";
            // The lambda captures the variable title, not its present text, so assigning a new
            // title below changes what the following frames draw.
            engine.BuildDrawList = list => DrawScene(list, checker, font, title);

            RunFrames(engine, backend);
            var first = Path.Combine(folder.FullName, "first.png");
            Assert.True(backend.SaveScreenshot(first));

            // Taken after the first run has drawn the plain title, so the atlas it needs is
            // already counted and any increase belongs to the second run.
            var atlasesBuilt = backend.Fonts.BuildCount;
            // Recolours the upper-left texel, which covers the sample point (160, 80); the picture
            // shows it only if Apply sends the pixels to the GPU again.
            checker.SetPixel(0, 1, s_yellow);
            checker.Apply();

            // Omega is outside the scripts an atlas starts with: one rebuild, not one per frame.
            title = "Lumora \u03A9";
            RunFrames(engine, backend);
            var second = Path.Combine(folder.FullName, "second.png");
            Assert.True(backend.SaveScreenshot(second));

            // The built-in font carries no bytes and builds no atlas to count, so the check holds
            // only for a TrueType file.
            if (font.Data.Length > 0)
            {
                Assert.True(atlasesBuilt > 0, "the TrueType font was never built");
                // The second run draws the new glyph in ten frames; exactly one more build shows
                // that the grown atlas is kept between them.
                Assert.Equal(atlasesBuilt + 1, backend.Fonts.BuildCount);
            }

            // Closing here lets errors logged during shutdown reach the final check. The using
            // declaration disposes the engine once more at the end of the block, so Dispose has to
            // accept a second call.
            engine.Dispose();

            // Images are loaded into native memory the garbage collector does not see, hence the
            // unload in the finally block.
            var image = Rl.LoadImage(first);
            try
            {
                Assert.Equal((WIDTH, HEIGHT), (image.Width, image.Height));
                Assert.True(DistinctColours(image) > 1, "the screenshot is one colour");

                // Sample points are in screen space, y up; the PNG's rows run from the top.
                AssertColour(image, 60, 50, s_red, "untextured quad near the bottom");
                AssertColour(image, 60, 190, s_cream, "above the red quad, where nothing drew");
                // Centre of the magenta quad that DrawScene adds before its clear; magenta here
                // would mean the clear ran too early.
                AssertColour(image, 280, 40, s_cream, "a quad drawn before the clear");
                // The quad spans x 140 to 220 and y 20 to 100, so this point has u = 20/80 = 0.25
                // and v = 60/80 = 0.75, which is texel (0, 1).
                AssertColour(image, 160, 80, s_blue, "the texture's top-left in the quad's upper-left");
                AssertColour(image, 200, 80, s_green, "the texture's top-right in the quad's upper-right");
                AssertColour(image, 160, 40, new Color32(255, 255, 255, 255), "the texture's bottom-left");
                AssertColour(image, 230, 170, s_teal, "inside the clip");
                // The teal quad covers this point, but the clip starts at (200, 140), so only
                // clipping keeps it cream.
                AssertColour(image, 190, 130, s_cream, "the clipped quad outside its clip");
                AssertColour(image, 280, 115, s_red, "a quad drawn after the clip went back to the whole window");
                // The box reaches down from y 235, where the title is placed. Counting dark pixels
                // instead of comparing exact ones keeps the check independent of the font found.
                Assert.True(DarkPixels(image, 10, 160, 200, 235) > 20, "the text line left no ink");
            }
            finally
            {
                Rl.UnloadImage(image);
            }

            var updated = Rl.LoadImage(second);
            try
            {
                AssertColour(updated, 160, 80, s_yellow, "the texture after its pixels changed");
            }
            finally
            {
                Rl.UnloadImage(updated);
            }

            Assert.Empty(errors);
        }
        finally
        {
            Log.MessageLogged -= OnLogged;
            folder.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void A_mesh_draws_its_vertex_colours_times_its_tint_and_its_texture_upright()
    {
        WindowTestGate.RequireDisplay();

        var folder = Directory.CreateTempSubdirectory("lumora-mesh-");
        try
        {
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, Options());
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");

            // Unlike the draw-list tests, this one goes through a camera and scene objects, so
            // projection and sorting take part as well.
            var camera = new SceneObject("camera").AddComponent<Camera>();
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = s_cream;
            var checker = new Texture2D(2, 2, "Checker") { Filter = TextureFilter.Point };
            checker.SetPixel(0, 1, s_blue);
            checker.SetPixel(1, 1, s_green);
            checker.SetPixel(0, 0, new Color32(255, 255, 255, 255));
            checker.SetPixel(1, 0, new Color32(0, 0, 0, 255));
            checker.Apply();

            // Vertices are placed by screen pixel (y up): a triangle at the bottom left, a quad to its right.
            var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
            // Undoes the camera's projection: pixel (160, 120) becomes the world origin, and (20,
            // 20) becomes (-140 / ppu, -100 / ppu).
            Vector3 AtPixel(float x, float y) => new((x - WIDTH / 2f) / ppu, (y - HEIGHT / 2f) / ppu, 0f);
            var mesh = new RuntimeMesh("smoke");
            mesh.SetVertices(new[]
            {
                AtPixel(20, 20), AtPixel(20, 120), AtPixel(120, 20),
                AtPixel(180, 40), AtPixel(180, 120), AtPixel(260, 120), AtPixel(260, 40),
            });
            var orange = new Color32(255, 128, 0, 255);
            var white = new Color32(255, 255, 255, 255);
            // One colour per vertex, in the order of SetVertices: three for the triangle, four
            // white ones that leave the quad's texture unchanged.
            mesh.SetColors(new[] { orange, orange, orange, white, white, white, white });

            // Projected coordinates, all at 1/z = 0.5: drawn undivided they would show only the texture's left half.
            mesh.SetUv0(new[]
            {
                new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0f, 0.5f),
                new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0.5f, 0f, 0.5f),
            });
            mesh.SubmeshCount = 2;
            mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
            // The quad's two triangles share the edge from vertex 4 to vertex 6; indices count
            // through the whole vertex list, not from the submesh's first vertex.
            mesh.SetTriangles(new[] { 3, 4, 6, 4, 5, 6 }, 1);
            var view = new SceneObject("mesh").AddComponent<MeshView>();
            view.Mesh = mesh;
            // Entries go by submesh: null leaves the triangle untextured, and the quad gets the
            // checker.
            view.Textures.AddRange(new[] { null, checker });
            // Only submesh 0 has a tint. The quad has no entry and must still come out untinted,
            // which the white sample at (200, 60) confirms.
            view.Tints.Add(new Color(0.5f, 1f, 1f, 1f));

            // A sprite of the same texture right after the mesh, 40 pixels square around (280, 190).
            var sprite = new SceneObject("sprite").AddComponent<SpriteView>();
            // The texture is 2 pixels wide, so at 2 * ppu / 40 pixels per unit it is 40 / ppu
            // units wide, which the camera shows as 40 screen pixels.
            sprite.Sprite = Sprite.Create(checker, pixelsPerUnit: 2f * ppu / 40f);
            sprite.Transform.LocalPosition = AtPixel(280, 190);
            // Puts the sprite after the mesh, so state left behind by the mesh, such as a flipped
            // texture, would show in it.
            sprite.SortingOrder = 1;

            RunFrames(engine, backend);
            var file = Path.Combine(folder.FullName, "mesh.png");
            Assert.True(backend.SaveScreenshot(file));
            engine.Dispose();

            var image = Rl.LoadImage(file);
            try
            {
                // Red is 255 * 0.5, about 128; green and blue are multiplied by 1 and stay 128 and
                // 0.
                AssertColour(image, 40, 40, new Color32(128, 128, 0, 255), "the triangle's vertex colour times its tint");
                AssertColour(image, 40, 200, s_cream, "above the triangle, where it would be if y were not flipped");
                // Dividing by z gives u = 0.125 / 0.5 = 0.25 and v = 0.375 / 0.5 = 0.75, the blue
                // texel. Undivided, the same point would read the white one.
                AssertColour(image, 200, 100, s_blue, "the texture's top-left in the quad's upper-left");
                AssertColour(image, 240, 100, s_green, "the texture's top-right in the quad's upper-right");
                AssertColour(image, 200, 60, new Color32(255, 255, 255, 255), "the texture's bottom-left");
                AssertColour(image, 270, 200, s_blue, "a sprite of the mesh's texture drawn after it");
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

    [SkippableFact]
    public void Quads_of_two_textures_interleaved_each_draw_at_their_place_with_their_tint()
    {
        WindowTestGate.RequireDisplay();

        var folder = Directory.CreateTempSubdirectory("lumora-runs-");
        try
        {
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, Options());
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");

            // Two separate textures, so going from one to the other ends a run of quads; solid
            // colours make a quad drawn with the wrong texture obvious.
            var red = Solid(s_red, "Red");
            var blue = Solid(s_blue, "Blue");

            // Runs of one, two and one quads of the same texture, and a tint that changes inside a run.
            var row = new (Texture2D Texture, Color Tint, Color32 Expected)[]
            {
                (red, Color.White, s_red),
                (blue, Color.White, s_blue),
                (red, Color.White, s_red),
                (red, new Color(0f, 1f, 1f), new Color32(0, 40, 40, 255)),
                (blue, Color.White, s_blue),
                (red, Color.White, s_red),
            };
            engine.BuildDrawList = list =>
            {
                list.AddClear(s_cream);
                for (var i = 0; i < row.Length; i++)
                {
                    // Each quad is 40 pixels wide at a step of 50, leaving 10 pixels of background
                    // between neighbours; the sixth ends at x = 300, inside the window.
                    AddRect(list, row[i].Texture, 10 + i * 50, 100, 50 + i * 50, 140, row[i].Tint);
                }

                // The same two textures once more in the row above, in the other order.
                AddRect(list, blue, 10, 160, 50, 200, Color.White);
                AddRect(list, red, 60, 160, 100, 200, Color.White);
            };

            RunFrames(engine, backend);
            var file = Path.Combine(folder.FullName, "runs.png");
            Assert.True(backend.SaveScreenshot(file));
            engine.Dispose();

            var image = Rl.LoadImage(file);
            try
            {
                for (var i = 0; i < row.Length; i++)
                {
                    // Samples the quad's centre. Quad 3 is the tinted one: (230, 40, 40) times (0,
                    // 1, 1) gives (0, 40, 40), while quad 2 before it must stay plain red.
                    AssertColour(image, 30 + i * 50, 120, row[i].Expected, $"quad {i} of the row");
                    // The middle of the 10 pixel gap, which catches a quad that is stretched or
                    // shifted into its neighbour's place.
                    AssertColour(image, 55 + i * 50, 120, s_cream, $"the gap after quad {i}");
                }

                AssertColour(image, 30, 180, s_blue, "the first quad of the upper row");
                AssertColour(image, 80, 180, s_red, "the second quad of the upper row");
                AssertColour(image, 30, 60, s_cream, "below the rows, where nothing drew");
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

    [SkippableFact]
    public void Mouse_reads_in_screen_space_with_y_up_also_after_a_resize()
    {
        WindowTestGate.RequireDisplay();

        var backend = new RaylibBackend();
        using var engine = new GameEngine(backend, Options());
        Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
        engine.RunFrame(backend.WaitForNextFrame(60));

        // raylib's y runs down from the top; ours up from the bottom of the current window.
        Rl.SetMousePosition(50, 40);
        // The position set through raylib reaches RawInput only when a frame runs, so each change
        // is followed by one.
        engine.RunFrame(backend.WaitForNextFrame(60));
        Assert.Equal(new Vector2(50, HEIGHT - 40), engine.RawInput.MousePosition);

        Assert.True(backend.RequestSize(400, 300));
        // Lets the engine take up the new size before the mouse is placed again.
        engine.RunFrame(backend.WaitForNextFrame(60));
        Rl.SetMousePosition(50, 40);
        engine.RunFrame(backend.WaitForNextFrame(60));
        Assert.Equal((400, 300), (engine.DrawList.ScreenWidth, engine.DrawList.ScreenHeight));
        // Gives 260. Flipping with the starting height of 240 would give 200, so this fails if the
        // height is remembered from opening.
        Assert.Equal(new Vector2(50, 300 - 40), engine.RawInput.MousePosition);
        Assert.True(engine.RawInput.Dpi > 0f);
        Assert.False(backend.CloseRequested);

        // A window that reads as unfocused would pause the game in every windowed run.
        Assert.False(engine.Lifecycle.IsPaused);
    }

    private static EngineOptions Options() => new()
    {
        WindowWidth = WIDTH,
        WindowHeight = HEIGHT,
        WindowTitle = "Lumora smoke test",
        LogToConsole = false,
        LogToFile = false,
    };

    /// <summary>
    /// Draws FRAMES frames, each calling BuildDrawList again when one is set, so per-frame work
    /// such as atlas builds would show up multiplied.
    /// </summary>
    private static void RunFrames(GameEngine engine, RaylibBackend backend)
    {
        for (var i = 0; i < FRAMES; i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(60));
        }
    }

    private static void DrawScene(DrawList list, Texture2D checker, Font font, string title)
    {
        // Inside a clip of the whole window, as a full-screen camera draws. Drawn first and then cleared over: the clear
        // must not jump ahead of batched quads.
        list.PushClip(new Vector4(0, 0, WIDTH, HEIGHT));
        // Magenta is used nowhere else in the scene, so it can show at its place only if the clear
        // failed to cover it.
        AddRect(list, null, 260, 20, 300, 60, new Color(1f, 0f, 1f));
        list.AddClear(s_cream);
        AddRect(list, null, 20, 20, 100, 80, s_red);
        AddRect(list, checker, 140, 20, 220, 100, Color.White);
        // A clip is x, y, width and height: this one covers 200 to 260 across and 140 to 200 up,
        // smaller than the teal quad on all four sides.
        list.PushClip(new Vector4(200, 140, 60, 60));
        AddRect(list, null, 180, 120, 300, 220, s_teal);
        list.PopClip();
        // Lies wholly below the inner clip, so it is visible only if PopClip restored the outer
        // one.
        AddRect(list, null, 260, 100, 300, 130, s_red);
        list.PopClip();
        list.AddText(title, font, 32f, new Vector2(10, 235), 0f, Color.Black);
    }

    private static Texture2D Solid(Color32 colour, string name)
    {
        var texture = new Texture2D(2, 2, name) { Filter = TextureFilter.Point };
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 2; x++)
            {
                texture.SetPixel(x, y, colour);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Corners go clockwise from the bottom left, matching s_fullUv; a null texture draws the plain
    /// tint.
    /// </summary>
    private static void AddRect(DrawList list, Texture2D? texture, float left, float bottom, float right, float top, Color tint) =>
        list.AddQuad(texture, new(left, bottom), new(left, top), new(right, top), new(right, bottom), s_fullUv, tint);

    /// <summary>The game's committed TrueType font when the repository has one, else the backend's built-in font.</summary>
    private static Font FindFont()
    {
        // Climbs from the test's output folder to the drive's root, where Parent is null and the
        // built-in font is the answer.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var fonts = Path.Combine(dir.FullName, "lumora", "resources", "Fonts");
            if (File.Exists(Path.Combine(dir.FullName, "Lumora.sln")) && Directory.Exists(fonts))
            {
                // Ordinal order makes the choice the same on every machine, as GetFiles promises
                // no order. A repository without a .ttf file ends the search with the built-in
                // font.
                var file = Directory.GetFiles(fonts, "*.ttf").Order(StringComparer.Ordinal).FirstOrDefault();
                return file is null ? new Font("Built-in", Array.Empty<byte>()) : new Font(Path.GetFileName(file), File.ReadAllBytes(file));
            }
        }

        return new Font("Built-in", Array.Empty<byte>());
    }

    private static Color32 Sample(Raylib_cs.Image image, int x, int yUp)
    {
        // Turns y up into a row from the top: in a 240 pixel image yUp 0 is row 239 and yUp 190 is
        // row 49.
        var c = Rl.GetImageColor(image, x, image.Height - 1 - yUp);
        return new Color32(c.R, c.G, c.B, c.A);
    }

    /// <summary>
    /// Compares red, green and blue separately and leaves alpha out. An expected 128 passes from
    /// 120 to 136, which absorbs rounding in blending and tinting.
    /// </summary>
    private static void AssertColour(Raylib_cs.Image image, int x, int yUp, Color32 expected, string what)
    {
        const int TOLERANCE = 8;
        var actual = Sample(image, x, yUp);
        var close = Math.Abs(actual.R - expected.R) <= TOLERANCE && Math.Abs(actual.G - expected.G) <= TOLERANCE &&
                    Math.Abs(actual.B - expected.B) <= TOLERANCE;
        Assert.True(close, $"{what}: at ({x}, {yUp}) expected {expected}, found {actual}");
    }

    /// <summary>
    /// Samples every eighth pixel both ways, 1200 points for a 320 by 240 image; enough to tell a
    /// blank picture from a drawn one.
    /// </summary>
    private static int DistinctColours(Raylib_cs.Image image)
    {
        var seen = new HashSet<Color32>();
        for (var y = 0; y < image.Height; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8)
            {
                seen.Add(Sample(image, x, y));
            }
        }

        return seen.Count;
    }

    /// <summary>
    /// Counts within left to right and bottom to top, the upper bounds excluded.
    /// </summary>
    private static int DarkPixels(Raylib_cs.Image image, int left, int right, int bottom, int top)
    {
        var dark = 0;
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                var c = Sample(image, x, y);
                // The cream background sums to 723 and black ink to 0, so faint glyph edges are
                // not counted.
                if (c.R + c.G + c.B < 200)
                {
                    dark++;
                }
            }
        }

        return dark;
    }
}
