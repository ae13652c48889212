/*
 * Checks the files SceneArtList writes and reads, and how SpriteFactory uses them to draw a
 * scene's pictures before the scene is built. A test puts a list in the device's folder, by
 * visiting the scene, or in the resource folder, by writing it. It then starts WarmUp or
 * DrawAhead, loads the scene and compares the sprite's pixels with a direct VectorRasterizer run.
 * SpriteFactory is static, so its pictures are cleared around each test.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Tests.Imaging;

/// <summary>A scene's list of drawings: it reads back the same art, a bad one is empty and logged, and it is drawn ahead of the next visit.</summary>
public sealed class SceneArtListTests : IDisposable
{
    private const string GARDEN = "Garden";

    /// <summary>
    /// Pictures left in the static factory by an earlier test would be served from memory and hide
    /// whether the list or the disk cache works.
    /// </summary>
    public SceneArtListTests() => SpriteFactory.Clear();

    public void Dispose() => SpriteFactory.Clear();

    [Fact]
    public void A_list_reads_back_drawings_that_draw_the_same_pixels()
    {
        using var t = TestEngine.Create();
        // The second drawing has no shapes, so the round trip also covers an empty one followed by
        // the end of the list.
        var drawings = new[] { EveryField(), new VectorDrawing(8, 4) };
        var path = SceneArtList.PathFor(t.DataFolder, GARDEN)!;

        Assert.True(SceneArtList.Write(path, drawings));
        var read = SceneArtList.Read(path);

        // Comparing the hash sequences checks count and order as well as content.
        Assert.Equal(drawings.Select(d => d.ContentHash()), read.Select(d => d.ContentHash()));
        Assert.Equal(VectorRasterizer.Rasterize(drawings[0]), VectorRasterizer.Rasterize(read[0]));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("garbage after the header")]
    [InlineData("a count past the cap")]
    public void A_damaged_list_is_empty_with_a_logged_error(string damage)
    {
        using var t = TestEngine.Create();
        var path = SceneArtList.PathFor(t.DataFolder, GARDEN)!;
        SceneArtList.Write(path, [EveryField(), EveryField()]);
        var whole = File.ReadAllBytes(path);
        // Each case spoils a different stage of reading. The first keeps half the bytes, the
        // second keeps the first 12 and follows them with 64 bytes of 0xA5, and the last
        // overwrites bytes 8 to 11, which read little-endian give 2147483647, so a reader that
        // believed the count would try to make room for that many drawings.
        var spoiled = damage switch
        {
            "cut short" => whole[..(whole.Length / 2)],
            "garbage after the header" => [.. whole[..12], .. Enumerable.Repeat((byte)0xA5, 64)],
            _ => [.. whole[..8], 0xFF, 0xFF, 0xFF, 0x7F, .. whole[12..]],
        };
        File.WriteAllBytes(path, spoiled);

        Assert.Empty(SceneArtList.Read(path));
        // One bad file gives one error, not one for each drawing it should have held.
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// PathFor answers null for names that climb out of the folder, contain a separator or are
    /// rooted, so a scene name can't lead to a file elsewhere.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../Saves/profile")]
    [InlineData("Park/../../x")]
    [InlineData("C:\\art")]
    public void A_name_that_is_not_a_plain_scene_name_has_no_list(string name) =>
        Assert.Null(SceneArtList.PathFor("/data/ArtCache/Scenes", name));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_has_its_art_drawn_ahead_of_a_visit_the_same_from_its_own_list_or_the_one_shipped(bool builtHereBefore)
    {
        using var t = TestEngine.Create();
        // A resource folder inside the test's own data folder keeps shipped lists out of the test
        // unless it writes one itself.
        t.Engine.Options.ResourceFolder = Path.Combine(t.DataFolder, "game resources");
        var drawing = EveryField();
        Sprite? built = null;
        t.Engine.Scenes.Register(GARDEN, _ => built = SpriteFactory.GetOrCreate("garden flower", drawing, Sprite.CenterPivot));
        var fresh = VectorRasterizer.Rasterize(drawing);
        // The two cases differ only in where the list comes from. A first visit leaves one behind
        // on the device, and clearing the factory then forgets the picture in memory; otherwise a
        // list is written where shipped ones are looked for.
        if (builtHereBefore)
        {
            t.Engine.Scenes.LoadImmediate(GARDEN);
            SpriteFactory.Clear();
        }
        else
        {
            SceneArtList.Write(SceneArtList.PathFor(Path.Combine(t.Engine.Options.ResourceFolder, SceneArtList.RESOURCES_FOLDER_NAME), GARDEN)!, [drawing]);
        }

        // The picture is in neither memory nor the disk cache: only a list can bring it back before the build.
        var cache = new VectorArtCache(Path.Combine(t.DataFolder, VectorArtCache.FOLDER_NAME));
        var entry = cache.EntryPath(drawing.ContentHash(), drawing.Width, drawing.Height);
        if (File.Exists(entry))
        {
            File.Delete(entry);
        }

        SpriteFactory.WarmUp(GARDEN);
        // The warm-up draws in the background, so the test polls for the cache entry, for about
        // five seconds at the least (1000 waits of 5 ms), before the assert below fails it.
        for (var i = 0; i < 1000 && !File.Exists(entry); i++)
        {
            Thread.Sleep(5);
        }

        Assert.True(File.Exists(entry));
        t.Engine.Scenes.LoadImmediate(GARDEN);
        Assert.Equal(fresh, built!.Texture.Pixels);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_build_straight_after_the_warm_up_starts_gets_every_picture_whole()
    {
        using var t = TestEngine.Create();
        t.Engine.Options.ResourceFolder = Path.Combine(t.DataFolder, "game resources");
        // Radii run from 40 to 87, so the 48 drawings all differ and each needs its own
        // rasterizing. That is enough work for the build to overlap the warm-up.
        var drawings = Enumerable.Range(0, 48).Select(i => new VectorDrawing(256, 256) { VectorShape.Circle(new Vector2(128f), 40f + i, Color.FromHex("#3FB8AF")) }).ToList();
        SceneArtList.Write(SceneArtList.PathFor(Path.Combine(t.Engine.Options.ResourceFolder, SceneArtList.RESOURCES_FOLDER_NAME), GARDEN)!, drawings);
        var built = new List<Sprite?>();
        t.Engine.Scenes.Register(GARDEN, _ => built.AddRange(drawings.Select((d, i) => SpriteFactory.GetOrCreate($"ring {i}", d, Sprite.CenterPivot))));

        // The build's end stops the warm-up while pictures it handed over may not be drawn yet.
        SpriteFactory.WarmUp(GARDEN);
        // A short pause lets the warm-up get going without giving it time to be sure of finishing;
        // the result must be right however far it got.
        Thread.Sleep(1);
        t.Engine.Scenes.LoadImmediate(GARDEN);

        Assert.Equal(drawings.Select(VectorRasterizer.Rasterize), built.Select(s => s!.Texture.Pixels));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Art_drawn_ahead_from_the_launch_lands_in_the_disk_cache_once_and_a_visit_gets_the_same_pixels()
    {
        using var t = TestEngine.Create();
        t.Engine.Options.ResourceFolder = Path.Combine(t.DataFolder, "game resources");
        var shipped = Path.Combine(t.Engine.Options.ResourceFolder, SceneArtList.RESOURCES_FOLDER_NAME);
        var drawing = EveryField();
        var other = new VectorDrawing(32, 32) { VectorShape.Circle(new Vector2(16f), 12f, Color.FromHex("#FF9E9D")) };
        SceneArtList.Write(SceneArtList.PathFor(shipped, GARDEN)!, [drawing]);
        SceneArtList.Write(SceneArtList.PathFor(shipped, "Orchard")!, [other, drawing]);
        Sprite? built = null;
        t.Engine.Scenes.Register(GARDEN, _ => built = SpriteFactory.GetOrCreate("garden flower", drawing, Sprite.CenterPivot));

        // The two lists name three drawings but only two different ones, so two are drawn. The
        // name with no valid path and the scene with no list add nothing and, as the last assert
        // shows, log no error. The second call finds both pictures done and draws none.
        Assert.Equal(2, Drawn(SpriteFactory.DrawAhead([GARDEN, "../Saves", "Nowhere", "Orchard"])));
        Assert.Equal(0, Drawn(SpriteFactory.DrawAhead([GARDEN, "Orchard"])));

        var cache = new VectorArtCache(Path.Combine(t.DataFolder, VectorArtCache.FOLDER_NAME));
        // Reading through a cache object made here shows that the picture reached the disk.
        Assert.Equal(VectorRasterizer.Rasterize(other), cache.TryRead(other.ContentHash(), other.Width, other.Height));
        t.Engine.Scenes.LoadImmediate(GARDEN);
        Assert.Equal(VectorRasterizer.Rasterize(drawing), built!.Texture.Pixels);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The cases are the first frame, the last frame still recorded and one three frames past it,
    /// which must stay off the list.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(SpriteFactory.RECORDED_FRAMES_AFTER_BUILD, true)]
    [InlineData(SpriteFactory.RECORDED_FRAMES_AFTER_BUILD + 3, false)]
    public void Art_a_scene_asks_for_in_its_first_frames_joins_its_list_and_is_drawn_ahead_of_the_next_visit(int frame, bool listed)
    {
        using var t = TestEngine.Create();
        var built = EveryField();
        var later = new VectorDrawing(32, 32) { VectorShape.Circle(new Vector2(16f), 12f, Color.FromHex("#FF9E9D")) };
        t.Engine.Scenes.Register(GARDEN, _ =>
        {
            SpriteFactory.GetOrCreate("garden flower", built, Sprite.CenterPivot);
            new SceneObject("sign").AddComponent<ArtOnFrame>()!.Set(frame, later);
        });
        t.Engine.Scenes.Register("Empty", _ => { });
        t.Engine.Scenes.LoadImmediate(GARDEN);
        // Runs two frames beyond the latest case, so that the late picture really is asked for and
        // its absence from the list means something.
        t.Frames(SpriteFactory.RECORDED_FRAMES_AFTER_BUILD + 5);
        // Leaving for another scene ends the visit before the list is read.
        t.Engine.Scenes.LoadImmediate("Empty");
        SpriteFactory.Clear();

        var list = SceneArtList.Read(SceneArtList.PathFor(SceneArtList.DeviceFolder(), GARDEN)!).Select(d => d.ContentHash()).ToList();
        Assert.Contains(built.ContentHash(), list);
        Assert.Equal(listed, list.Contains(later.ContentHash()));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Waits at most a minute, so a stuck task fails the test instead of hanging the run. GetResult
    /// then rethrows a failed task's own exception.
    /// </summary>
    private static int Drawn(Task<int> drawing)
    {
        Assert.True(SpinWait.SpinUntil(() => drawing.IsCompleted, TimeSpan.FromMinutes(1)));
        return drawing.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Sets highlight, shadow, rotation, outline, gradient, corner radius, polygon points and a
    /// translucent fill across four shapes, so that a field lost on the way to disk has a value to
    /// lose. Each call builds a new drawing with the same content.
    /// </summary>
    private static VectorDrawing EveryField() => new(40, 30)
    {
        VectorShape.RoundedRectangle(new Vector2(20f, 15f), new Vector2(30f, 20f), Color.FromHex("#3FB8AF")) with { Highlight = true, Shadow = true, RotationDegrees = 12f },
        VectorShape.Circle(new Vector2(10f, 10f), 6f, Color.FromHex("#FF9E9D")) with { Outline = Color.FromHex("#222222"), OutlineWidth = 3f, FillBottom = Color.FromHex("#7FC7AF") },
        VectorShape.Ellipse(new Vector2(30f, 20f), new Vector2(12f, 6f), Color.White) with { CornerRadius = 2f },
        new VectorShape { Kind = VectorShapeKind.Polygon, Points = [new(2f, 2f), new(12f, 4f), new(6f, 14f)], Fill = new Color(0.2f, 0.4f, 0.6f, 0.8f) },
    };

    // Asks for a picture in the given frame after the scene opened, as a screen raised by a component's first frames does.
    private sealed class ArtOnFrame : Component
    {
        private int _frame;
        private int _seen;
        private VectorDrawing? _drawing;

        public void Set(int frame, VectorDrawing drawing) => (_frame, _drawing) = (frame, drawing);

        protected override void OnUpdate()
        {
            // The counter rises before the comparison, so the first update is frame 1. Equality
            // makes the request happen once, and an update before Set asks for nothing.
            if (++_seen == _frame && _drawing is not null)
            {
                SpriteFactory.GetOrCreate("sign " + _frame, _drawing, Sprite.CenterPivot);
            }
        }
    }
}
