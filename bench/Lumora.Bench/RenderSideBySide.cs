/*
 * Times the engine's window frame against raw raylib calls, then the draw-list build alone without
 * a window. Measure wraps the engine's build delegate with a stopwatch, copies the quads out of
 * finished draw lists into RawQuad arrays, and lets OurRound and RawFrames take turns on the same
 * window. Both give the same Timings, which Print sets side by side. The order matters: quads can
 * be copied only after frames have run, raw textures go before the engine, and the window's engine
 * is disposed before HeadlessBuild makes its own.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Lumora.Bench;

/// <summary>
/// The caps level in a real window, side by side in one process with a raw raylib loop drawing the same quads with
/// DrawTexturePro: all of the level's quads, and only those in view. Rounds alternate them so load on the machine
/// falls on all of them alike; each round's median counts, and the median over rounds is printed. Our idle frame sends
/// last frame's commands again; a fourth loop changes one sprite's tint every frame, which mends that sprite's commands
/// in the kept list, and a fifth sets a value of a material nothing draws with, so every frame is built anew.
/// </summary>
public static class RenderSideBySide
{
    private const int ROUNDS = 7;
    /// <summary>
    /// With seven rounds each loop gets 420 measured frames, and the five loops together 2100.
    /// </summary>
    private const int FRAMES_PER_ROUND = 60;
    private const int WARM_UP_FRAMES = 30;

    public static int Run() => BenchWindow.Run("render", Measure);

    private static int Measure(GameEngine engine, RaylibBackend backend)
    {
        var camera = CapsLevel.Build();
        var tinted = Objects.Find("item 0")!.GetComponent<SpriteView>()!;
        void Retint() => ToggleTint(tinted);
        // No sprite uses this material, so setting its value forces a rebuild without changing the
        // picture.
        var unused = new Engine.Rendering.Material(BuiltInMaterials.Sprite);
        void Rebuild() => unused.SetFloat(Shaders.PropertyKey("_BenchRebuild"), 0f);
        // The engine's own delegate is held here before it is replaced, so the wrapper calls it
        // and not itself.
        var build = engine.BuildDrawList!;
        // Length of the latest build in Stopwatch ticks, written by the wrapper and read after
        // each frame.
        var buildTicks = 0L;
        var againTicks = 0L;
        var buildTwice = false;
        engine.BuildDrawList = list =>
        {
            var start = Stopwatch.GetTimestamp();
            build(list);
            buildTicks = Stopwatch.GetTimestamp() - start;
            if (buildTwice)
            {
                // Without this the second build could send the kept commands again and would time
                // nothing. The list is cleared as well, so the frame still draws one set of quads
                // and not two.
                Rebuild();
                start = Stopwatch.GetTimestamp();
                list.Clear();
                build(list);
                againTicks = Stopwatch.GetTimestamp() - start;
            }
        };

        OurFrames(engine, backend, WARM_UP_FRAMES);
        // One raylib texture for each engine texture, keyed by instance and shared by both quad
        // arrays. This method owns the uploads and frees them below.
        var textures = new Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D>(ReferenceEqualityComparer.Instance);
        // Reads the list left by the last warm-up frame, so at least one frame must have run by
        // now.
        var visible = RawQuads(engine.DrawList, 0, textures);
        var all = AllQuads(engine, backend, camera, textures);
        // AllQuads has moved the camera about, so our frames settle again at the home view before
        // measuring; the timings of the raw warm-ups are thrown away.
        OurFrames(engine, backend, WARM_UP_FRAMES);
        RawFrames(visible, WARM_UP_FRAMES);
        RawFrames(all, WARM_UP_FRAMES);

        var ours = new List<Timings>();
        var retinted = new List<Timings>();
        var rebuilt = new List<Timings>();
        var rawVisible = new List<Timings>();
        var rawAll = new List<Timings>();
        var builds = new List<double>();
        var retints = new List<double>();
        var rebuilds = new List<double>();
        var mendedFrames = 0;
        for (var round = 0; round < ROUNDS; round++)
        {
            // The tick count is passed as a function because it changes with each frame; a plain
            // value would stay at what it was when the round began.
            var (timings, buildMs) = OurRound(engine, backend, () => buildTicks, null);
            ours.Add(timings);
            builds.Add(buildMs);
            (timings, buildMs) = OurRound(engine, backend, () => buildTicks, Retint);
            retinted.Add(timings);
            retints.Add(buildMs);
            // Looks only at the round's last frame, so the count runs from 0 to ROUNDS and says
            // nothing of the frames before it.
            mendedFrames += FrameRenderer.For(engine)?.LastFrameMended == true ? 1 : 0;
            (timings, buildMs) = OurRound(engine, backend, () => buildTicks, Rebuild);
            rebuilt.Add(timings);
            rebuilds.Add(buildMs);
            rawVisible.Add(RawFrames(visible, FRAMES_PER_ROUND));
            rawAll.Add(RawFrames(all, FRAMES_PER_ROUND));
        }

        // A build once more straight after the first, its objects still in the caches the last swap emptied.
        buildTwice = true;
        var firstBuilds = new double[FRAMES_PER_ROUND];
        var secondBuilds = new double[FRAMES_PER_ROUND];
        for (var i = 0; i < FRAMES_PER_ROUND; i++)
        {
            // Makes the first build a full one too, so that the two differ only in what the caches
            // hold.
            Rebuild();
            engine.RunFrame(backend.WaitForNextFrame(0));
            // The ticks are already a difference, so they are read as an end stamp counted from 0.
            // At 10,000,000 ticks a second, 25,000 ticks give 2.5 ms.
            firstBuilds[i] = Stopwatch.GetElapsedTime(0, buildTicks).TotalMilliseconds;
            secondBuilds[i] = Stopwatch.GetElapsedTime(0, againTicks).TotalMilliseconds;
        }

        // Done after the last raw frame and before the engine is disposed, since unloading needs
        // the window's live GL context.
        foreach (var texture in textures.Values)
        {
            Rl.UnloadTexture(texture);
        }

        Print(visible.Length, all.Length, Median(ours), Median(rawVisible), Median(rawAll), MedianOf(builds));
        Console.WriteLine();
        Console.WriteLine($"Ours with one tint changed every frame, mended in the kept list (the last frame of {mendedFrames} of {ROUNDS} rounds mended):");
        Console.WriteLine();
        // The raw figures are the same in all three tables; only our column and its ratios change.
        Print(visible.Length, all.Length, Median(retinted), Median(rawVisible), Median(rawAll), MedianOf(retints), header: false);
        Console.WriteLine();
        Console.WriteLine("Ours with a material value set every frame, so that every frame is built anew:");
        Console.WriteLine();
        Print(visible.Length, all.Length, Median(rebuilt), Median(rawVisible), Median(rawAll), MedianOf(rebuilds), header: false);
        Console.WriteLine();
        Console.WriteLine($"Draw-list build built anew twice in one window frame: the first {MedianOf(firstBuilds):F3} ms, the second at once {MedianOf(secondBuilds):F3} ms");
        // Read before the engine goes, for the comparison with the headless count at the end.
        var commandsInWindow = engine.DrawList.Count;
        engine.Dispose();
        SpriteFactory.Clear();
        var (headlessMs, headlessCommands) = HeadlessBuild(HeadlessChange.None);
        var (headlessRetintMs, _) = HeadlessBuild(HeadlessChange.Tint);
        var (headlessRebuildMs, _) = HeadlessBuild(HeadlessChange.Material);
        Console.WriteLine($"The same level's draw-list build, headless: {headlessMs:F3} ms idle, {headlessRetintMs:F3} ms a tint mended, {headlessRebuildMs:F3} ms built anew ({headlessCommands} commands; {commandsInWindow} in the window)");
        return 0;
    }

    /// <summary>
    /// Builds the level in an engine of its own, disposed on return, and gives the median build
    /// time and the command count of the last build.
    /// </summary>
    private static (double Ms, int Commands) HeadlessBuild(HeadlessChange change)
    {
        using var bench = new BenchEngine();
        bench.Backend.Resize(CapsLevel.SCREEN_PIXELS_WIDE, CapsLevel.SCREEN_PIXELS_HIGH);
        CapsLevel.Build();
        var tinted = Objects.Find("item 0")!.GetComponent<SpriteView>()!;
        var unused = new Engine.Rendering.Material(BuiltInMaterials.Sprite);
        bench.Engine.RunFrames(WARM_UP_FRAMES, BenchEngine.FRAME_STEP);
        var builds = new double[FRAMES_PER_ROUND];
        var commands = 0;
        for (var i = 0; i < builds.Length; i++)
        {
            // The whole frame runs first and untimed, and the change comes after it. Made before
            // the frame, the change would be taken up by the frame's own build, and the timed one
            // would find nothing to do.
            bench.Frame();
            if (change == HeadlessChange.Tint)
            {
                ToggleTint(tinted);
            }
            else if (change == HeadlessChange.Material)
            {
                unused.SetFloat(Shaders.PropertyKey("_BenchRebuild"), 0f);
            }

            var start = Stopwatch.GetTimestamp();
            commands = bench.BuildDrawList();
            builds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return (MedianOf(builds), commands);
    }

    /// <summary>A change of tint that leaves the picture as it was: the next frame mends the sprite's commands.</summary>
    public static void ToggleTint(SpriteView view) => view.Color = view.Color == Engine.Color.White ? new Engine.Color(1f, 1f, 1f, 0.99f) : Engine.Color.White;

    private static void OurFrames(GameEngine engine, RaylibBackend backend, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(0));
        }
    }

    /// <summary>
    /// Runs one round of our frames and takes each measure's median by itself, so the four figures
    /// may come from different frames and needn't add up.
    /// </summary>
    private static (Timings Timings, double BuildMs) OurRound(GameEngine engine, RaylibBackend backend, Func<long> lastBuildTicks, Action? beforeEachFrame)
    {
        var whole = new double[FRAMES_PER_ROUND];
        var cpu = new double[FRAMES_PER_ROUND];
        var send = new double[FRAMES_PER_ROUND];
        var sendAndFlush = new double[FRAMES_PER_ROUND];
        var build = new double[FRAMES_PER_ROUND];
        for (var i = 0; i < FRAMES_PER_ROUND; i++)
        {
            // Outside the stopwatch, so the cost of making the change is left out and only its
            // effect on the frame counts.
            beforeEachFrame?.Invoke();
            var start = Stopwatch.GetTimestamp();
            engine.RunFrame(backend.WaitForNextFrame(0));
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            whole[i] = ms;
            // The time spent ending the drawing is taken off: a frame of 8 ms with 6.5 ms in it
            // leaves 1.5 ms.
            cpu[i] = ms - backend.LastEndDrawingTime.TotalMilliseconds;
            send[i] = backend.LastQuadTime.TotalMilliseconds;
            sendAndFlush[i] = backend.LastDrawTime.TotalMilliseconds;
            build[i] = Stopwatch.GetElapsedTime(0, lastBuildTicks()).TotalMilliseconds;
        }

        return (new Timings(MedianOf(whole), MedianOf(cpu), MedianOf(send), MedianOf(sendAndFlush)), MedianOf(build));
    }

    /// <summary>
    /// Draws the quads with plain raylib calls and takes its stamps at the same borders as our
    /// frames: the whole frame, all before EndDrawing, the quads alone, and the list with its clear
    /// and flush.
    /// </summary>
    private static Timings RawFrames(RawQuad[] quads, int frames)
    {
        var background = new RlColor(255, 244, 224, 255);
        var whole = new double[frames];
        var cpu = new double[frames];
        var send = new double[frames];
        var sendAndFlush = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Rl.BeginDrawing();
            var listStart = Stopwatch.GetTimestamp();
            Rl.ClearBackground(background);
            var sending = Stopwatch.GetTimestamp();
            // Read by reference, so that copying each struct doesn't add to the raw loop's time.
            foreach (ref readonly var q in quads.AsSpan())
            {
                Rl.DrawTexturePro(q.Texture, q.Source, q.Destination, Vector2.Zero, 0f, q.Tint);
            }

            var flushing = Stopwatch.GetTimestamp();
            // Flushes the open batch by hand. Left to EndDrawing, the last quads would be sent
            // after the CPU stamp and the raw loop would look cheaper than it is. Flushes that
            // raylib makes earlier, when a batch is full, count as sending.
            Rlgl.DrawRenderBatchActive();
            var sent = Stopwatch.GetTimestamp();
            Rl.EndDrawing();
            var end = Stopwatch.GetTimestamp();
            whole[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            cpu[i] = Stopwatch.GetElapsedTime(start, sent).TotalMilliseconds;
            send[i] = Stopwatch.GetElapsedTime(sending, flushing).TotalMilliseconds;
            sendAndFlush[i] = Stopwatch.GetElapsedTime(listStart, sent).TotalMilliseconds;
        }

        return new Timings(MedianOf(whole), MedianOf(cpu), MedianOf(send), MedianOf(sendAndFlush));
    }

    /// <summary>
    /// Every quad of the level placed as the middle camera sees it: the lists seen from the three screens, moved by a
    /// screen each and taken once per drawable.
    /// </summary>
    private static RawQuad[] AllQuads(GameEngine engine, RaylibBackend backend, Camera camera, Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D> textures)
    {
        // A sprite across a screen's edge turns up in two lists. Only the first quad met for a
        // source id is kept, so it isn't drawn twice.
        var seen = new HashSet<int>();
        var quads = new List<RawQuad>();
        var home = camera.Transform.LocalPosition;
        foreach (var screen in new[] { -1, 0, 1 })
        {
            // Moving the camera one screen to the right moves the picture one screen to the left,
            // so the shift below adds it back. A quad at x = 100 on the right-hand screen lands at
            // 100 plus the window's width, outside the view, as the home camera would have it.
            camera.Transform.LocalPosition = home + new Vector3(screen * CapsLevel.SCREEN_WIDTH, 0f, 0f);
            engine.RunFrame(backend.WaitForNextFrame(0));
            // The list is read straight after its frame, before the next one fills it for another
            // view.
            foreach (ref readonly var c in engine.DrawList.Commands)
            {
                if (c.Kind == DrawCommandKind.Quad && seen.Add(c.SourceId))
                {
                    quads.Add(ToRaw(in c, screen * CapsLevel.SCREEN_PIXELS_WIDE, textures));
                }
            }
        }

        // Put back so that the measured frames show the middle screen again; the caller runs
        // frames before it measures.
        camera.Transform.LocalPosition = home;
        return quads.ToArray();
    }

    /// <summary>
    /// Copies the quads of one finished list in drawing order and skips commands of other kinds.
    /// </summary>
    private static RawQuad[] RawQuads(DrawList list, int shift, Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D> textures)
    {
        var quads = new List<RawQuad>();
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind == DrawCommandKind.Quad)
            {
                quads.Add(ToRaw(in c, shift, textures));
            }
        }

        return quads.ToArray();
    }

    /// <summary>The DrawTexturePro form of an upright quad: the same texture coordinates and corners as our drawer sends.</summary>
    private static RawQuad ToRaw(in DrawCommand c, int shift, Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D> textures)
    {
        // A quad must have a texture here: null would throw at the lookup.
        var texture = Upload(c.Texture!, textures);
        // Texture coordinates are fractions and raylib wants pixels. In a texture 64 wide, Uv1.X =
        // 0.25 and Uv2.X = 0.75 give x = 16 and a width of 32.
        var source = new Rectangle(c.Uv1.X * texture.Width, c.Uv1.Y * texture.Height, (c.Uv2.X - c.Uv1.X) * texture.Width, (c.Uv0.Y - c.Uv1.Y) * texture.Height);
        // Our y grows upwards and raylib's downwards, so the top edge is taken from the window's
        // height. In a window 720 high, P0 (100, 200), P1 (100, 300) and P2 (150, 300) become x
        // 100, y 420, 50 wide and 100 high.
        var destination = new Rectangle(c.P1.X + shift, CapsLevel.SCREEN_PIXELS_HIGH - c.P1.Y, c.P2.X - c.P1.X, c.P1.Y - c.P0.Y);
        var tint = c.Color.ToColor32();
        return new RawQuad(texture, source, destination, new RlColor(tint.R, tint.G, tint.B, tint.A));
    }

    /// <summary>
    /// Uploads a texture at its first use and returns the stored handle after that. The handles
    /// stay valid until the caller unloads the dictionary's values.
    /// </summary>
    private static unsafe Raylib_cs.Texture2D Upload(Engine.Rendering.Texture2D texture, Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D> textures)
    {
        if (textures.TryGetValue(texture, out var uploaded))
        {
            return uploaded;
        }

        // The pixels are pinned just for the call, as GL takes its own copy of them.
        fixed (byte* pixels = texture.Pixels)
        {
            var id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            // The low-level load returns only an id, so the struct that DrawTexturePro needs is
            // filled in by hand.
            uploaded = new Raylib_cs.Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        // A texture loaded this way starts with point filtering, so bilinear has to be set.
        Rl.SetTextureFilter(uploaded, Raylib_cs.TextureFilter.Bilinear);
        textures.Add(texture, uploaded);
        return uploaded;
    }

    /// <summary>
    /// Prints one table. The header, with the window's size and the quad counts, is left out for
    /// the second and third, which follow a line of their own.
    /// </summary>
    private static void Print(int visible, int all, Timings ours, Timings rawVisible, Timings rawAll, double buildMs, bool header = true)
    {
        if (header)
        {
            Console.WriteLine($"Caps level in a {CapsLevel.SCREEN_PIXELS_WIDE}x{CapsLevel.SCREEN_PIXELS_HIGH} window: {visible} quads in view of {all}; medians over {ROUNDS} rounds of {FRAMES_PER_ROUND} frames");
            Console.WriteLine();
        }

        Console.WriteLine("| measure | ours | raw, visible quads | ratio | raw, all quads | ratio |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- |");
        Row("whole frame", ours.WholeMs, rawVisible.WholeMs, rawAll.WholeMs);
        Row("CPU outside the GPU wait", ours.CpuMs, rawVisible.CpuMs, rawAll.CpuMs);
        Row("sending the quads", ours.SendMs, rawVisible.SendMs, rawAll.SendMs);
        Row("drawing the list: clear, quads, flushes", ours.SendAndFlushMs, rawVisible.SendAndFlushMs, rawAll.SendAndFlushMs);
        // Raw raylib has no list to build, so the other columns stay empty.
        Console.WriteLine($"| draw-list build inside the window frame | {buildMs:F3} ms | | | | |");
    }

    /// <summary>
    /// The ratios are ours over raw, so below 1 means ours is quicker: 1.5 ms against 2.0 ms gives
    /// 0.75.
    /// </summary>
    private static void Row(string measure, double ours, double visible, double all) =>
        Console.WriteLine($"| {measure} | {ours:F3} ms | {visible:F3} ms | {ours / visible:F2} | {all:F3} ms | {ours / all:F2} |");

    /// <summary>
    /// Takes the median over the rounds for each measure apart, so that one disturbed round doesn't
    /// pull the figures.
    /// </summary>
    private static Timings Median(List<Timings> rounds) => new(
        MedianOf(rounds.Select(r => r.WholeMs).ToArray()),
        MedianOf(rounds.Select(r => r.CpuMs).ToArray()),
        MedianOf(rounds.Select(r => r.SendMs).ToArray()),
        MedianOf(rounds.Select(r => r.SendAndFlushMs).ToArray()));

    private static double MedianOf(IEnumerable<double> values) => BenchWindow.Median(values);

    /// <summary>One loop's medians: the whole frame, its CPU time outside the end of drawing, the sending of its quads, and the drawing of its whole list with the clear and the batch flushes.</summary>
    private readonly record struct Timings(double WholeMs, double CpuMs, double SendMs, double SendAndFlushMs);

    /// <summary>
    /// What HeadlessBuild alters before each timed build: nothing, one sprite's tint, or a value of
    /// the unused material.
    /// </summary>
    private enum HeadlessChange
    {
        None,
        Tint,
        Material,
    }

    /// <summary>
    /// A quad worked out in full beforehand, so that the raw loop's time holds no conversion, only
    /// the drawing calls.
    /// </summary>
    private readonly record struct RawQuad(Raylib_cs.Texture2D Texture, Rectangle Source, Rectangle Destination, RlColor Tint);
}
