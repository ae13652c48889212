/*
 * Tests VectorArtCache first on its own and then behind SpriteFactory during scene builds. The
 * direct tests work in a folder unique to the test: they fill it with GetOrRasterize, change the
 * files or their times, and look at what TryRead, a redraw or Trim makes of them. The scene tests
 * use the cache inside the TestEngine's data folder instead. Drawing supplies the same picture
 * each time, so expected pixels can be computed afresh.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;

namespace Engine.Tests.Imaging;

/// <summary>The rasterized art kept on disk: what comes back equals a fresh drawing, and a bad entry is drawn again.</summary>
public sealed class VectorArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each its own folder and no entry
    /// carries over. Dispose deletes the GUID folder, the parent of this one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"), VectorArtCache.FOLDER_NAME);

    public VectorArtCacheTests() => SpriteFactory.Clear();

    public void Dispose()
    {
        SpriteFactory.Clear();
        // The scene tests never write to this folder, so it may not exist. Other failures to
        // delete still surface.
        try
        {
            Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter. The cases are carried out by
    /// Spoil.
    /// </summary>
    public enum Damage
    {
        Missing,
        CutShort,
        PixelFlipped,
        OlderVersion,
        OtherSize,
        Empty,
    }

    [Fact]
    public void Art_read_back_from_the_cache_equals_a_fresh_drawing_pixel_for_pixel()
    {
        var cache = new VectorArtCache(_folder);
        var drawing = Drawing();
        var hash = drawing.ContentHash();

        var fresh = cache.GetOrRasterize(drawing, hash);
        Assert.True(File.Exists(cache.EntryPath(hash, drawing.Width, drawing.Height)));
        // A second cache object has only the file to go by, so this can't be answered from
        // anything the first one held in memory.
        var again = new VectorArtCache(_folder).TryRead(hash, drawing.Width, drawing.Height);

        Assert.Equal(VectorRasterizer.Rasterize(drawing), fresh);
        Assert.Equal(fresh, again);
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.PixelFlipped)]
    [InlineData(Damage.OlderVersion)]
    [InlineData(Damage.OtherSize)]
    [InlineData(Damage.Empty)]
    public void A_missing_damaged_or_stale_entry_is_drawn_again_the_same_and_rewritten(Damage damage)
    {
        var cache = new VectorArtCache(_folder);
        var drawing = Drawing();
        var hash = drawing.ContentHash();
        var path = cache.EntryPath(hash, drawing.Width, drawing.Height);
        // Both the pixels and the file's bytes are kept from before the damage. The redraw must
        // reproduce the two exactly, which also requires that writing the same picture gives the
        // same file.
        var expected = cache.GetOrRasterize(drawing, hash);
        var whole = File.ReadAllBytes(path);

        Spoil(path, whole, damage);

        // TryRead has to refuse the entry before GetOrRasterize runs, since that call repairs the
        // file.
        Assert.Null(cache.TryRead(hash, drawing.Width, drawing.Height));
        Assert.Equal(expected, cache.GetOrRasterize(drawing, hash));
        Assert.Equal(whole, File.ReadAllBytes(path));
        Assert.Equal(expected, cache.TryRead(hash, drawing.Width, drawing.Height));
    }

    [Fact]
    public void Past_its_size_cap_the_cache_drops_its_least_recently_used_entries()
    {
        var probe = new VectorArtCache(_folder);
        // Radii 10 to 15 make six different drawings, and so six entries.
        var drawings = Enumerable.Range(0, 6).Select(i => Drawing(radius: 10f + i)).ToArray();
        foreach (var drawing in drawings)
        {
            probe.GetOrRasterize(drawing, drawing.ContentHash());
        }

        var paths = drawings.Select(d => probe.EntryPath(d.ContentHash(), d.Width, d.Height)).ToArray();
        // Files written in quick succession may carry the same time, so each gets its own, a
        // minute apart and all in the past. Index 0 is then the oldest until the read below renews
        // it.
        var start = DateTime.UtcNow.AddHours(-1);
        for (var i = 0; i < paths.Length; i++)
        {
            File.SetLastWriteTimeUtc(paths[i], start.AddMinutes(i));
        }

        // The oldest entry is used again, so it counts as the newest.
        Assert.NotNull(probe.TryRead(drawings[0].ContentHash(), drawings[0].Width, drawings[0].Height));
        var entryBytes = paths.Max(p => new FileInfo(p).Length);
        // Three times the largest entry is room for any three. The newest are 0, which was just
        // read, then 5 and 4, so 1, 2 and 3 go.
        new VectorArtCache(_folder, maxBytes: entryBytes * 3).Trim();

        Assert.Equal([true, false, false, false, true, true], paths.Select(File.Exists));
    }

    [Fact]
    public void A_scene_build_has_its_art_ready_when_it_ends_and_keeps_it_on_disk()
    {
        using var t = TestEngine.Create();
        Sprite? sprite = null;
        t.Engine.Scenes.Register("Art", _ => sprite = SpriteFactory.GetOrCreate("dot", Drawing(), Sprite.CenterPivot));
        t.Engine.Scenes.LoadImmediate("Art");

        // Checked straight after the load, with no waiting: the build itself must finish the
        // pictures it asked for.
        Assert.Equal(0, SpriteFactory.PendingCount);
        Assert.False(sprite!.Texture.IsPending);
        Assert.Equal(VectorRasterizer.Rasterize(Drawing()), sprite.Texture.Pixels);

        // The entry goes to disk after the build; the engine's end waits for it.
        SpriteFactory.WaitForCacheWrites();
        Assert.Single(Directory.GetFiles(Path.Combine(t.DataFolder, VectorArtCache.FOLDER_NAME), "*" + VectorArtCache.EXTENSION));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Art_asked_for_in_a_build_keeps_the_shapes_it_had_when_the_drawing_is_added_to_afterwards()
    {
        using var t = TestEngine.Create();
        Sprite? first = null;
        Sprite? second = null;
        t.Engine.Scenes.Register("Art", _ =>
        {
            var drawing = Drawing();
            first = SpriteFactory.GetOrCreate("first", drawing, Sprite.CenterPivot);
            // The same object is changed between the two requests, so the first sprite is right
            // only if its request doesn't see shapes added later.
            drawing.Add(VectorShape.RoundedRectangle(new Vector2(24f, 20f), new Vector2(44f, 36f), Color.FromHex("#2E3A59")));
            second = SpriteFactory.GetOrCreate("second", drawing, Sprite.CenterPivot);
        });
        t.Engine.Scenes.LoadImmediate("Art");

        var grown = Drawing().Add(VectorShape.RoundedRectangle(new Vector2(24f, 20f), new Vector2(44f, 36f), Color.FromHex("#2E3A59")));
        Assert.Equal(VectorRasterizer.Rasterize(Drawing()), first!.Texture.Pixels);
        Assert.Equal(VectorRasterizer.Rasterize(grown), second!.Texture.Pixels);
        // The outline counts follow the shapes as well: two at the first request, three at the
        // second.
        Assert.Equal(2, first.OutlineCount);
        Assert.Equal(3, second.OutlineCount);
    }

    /// <summary>
    /// Changes are made to copies, because the caller later compares the rewritten file with the
    /// whole one.
    /// </summary>
    private static void Spoil(string path, byte[] whole, Damage damage)
    {
        switch (damage)
        {
            case Damage.Missing:
                File.Delete(path);
                break;
            case Damage.CutShort:
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case Damage.PixelFlipped:
                // The last deflated byte: the stream still ends, the pixels or their checksum no longer agree.
                var flipped = (byte[])whole.Clone();
                // XOR with a nonzero value is certain to change the byte, whatever it was.
                flipped[^3] ^= 0x5A;
                File.WriteAllBytes(path, flipped);
                break;
            case Damage.OlderVersion:
                var older = (byte[])whole.Clone();
                // Puts a version one below the current one at offset 4 and leaves the rest intact,
                // so the version alone must rule the entry out.
                BitConverter.TryWriteBytes(older.AsSpan(4), VectorRasterizer.VERSION - 1);
                File.WriteAllBytes(path, older);
                break;
            case Damage.OtherSize:
                var other = (byte[])whole.Clone();
                // 65 matches neither side of the 48 by 40 drawing, so the size stored in the file
                // disagrees with the one asked for.
                BitConverter.TryWriteBytes(other.AsSpan(8), 65);
                File.WriteAllBytes(path, other);
                break;
            case Damage.Empty:
                File.WriteAllBytes(path, []);
                break;
        }
    }

    /// <summary>
    /// The radius is the only thing that varies; it gives the trim test drawings with different
    /// hashes on the same canvas.
    /// </summary>
    private static VectorDrawing Drawing(float radius = 20f) => new(48, 40)
    {
        VectorShape.Circle(new Vector2(24f, 20f), radius, Color.FromHex("#FF7F6E")) with { OutlineWidth = 2f, Highlight = true },
        VectorShape.RoundedRectangle(new Vector2(24f, 30f), new Vector2(30f, 8f), Color.FromHex("#3FB8AF")),
    };
}
