/*
 * Tests loading skeleton data, atlases and page images through the resource store, using real
 * files in the test engine's data folder. RigScene.WriteResources writes them and points the
 * engine's resource folder there, so it has to run before a load. The tests then follow one path:
 * data brings its atlas, the atlas its pages, and a page its image once something asks for it. The
 * last test breaks that path at several points and reads the logged errors.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using static Engine.Tests.Skeletal.RigScene;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Skeletal;

public sealed class RigResourcesTests
{
    [Fact]
    public void Skeleton_data_and_atlases_load_by_path_once_and_share_their_atlas()
    {
        using var t = TestEngine.Create();
        WriteResources(t);

        var data = ResourceFacade.Load<RigData>(DATA_PATH);
        Assert.NotNull(data);
        Assert.Same(data, ResourceFacade.Load<RigData>(DATA_PATH));
        // The same path serves two types: the type asked for decides whether the data or its atlas
        // comes back, and it is the very atlas the data holds.
        Assert.Same(data.Atlas, ResourceFacade.Load<RigAtlas>(DATA_PATH));
        Assert.Equal("Skeletons/Fixture/Fixture.skeleton.json", data.FileName);
        Assert.True(ResourceFacade.Exists(DATA_PATH));
        Assert.Same(data, Assert.Single(ResourceFacade.LoadAll<RigData>("Skeletons")));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Pages_read_their_png_from_beside_the_atlas_on_first_use_or_all_at_once_when_preloaded()
    {
        using var t = TestEngine.Create();
        var data = LoadData(t);
        var atlas = data.Atlas!;
        var player = AddPlayer(data);
        // Neither loading the data nor adding a player reads a PNG.
        Assert.All(atlas.Pages, p => Assert.False(p.IsImageLoaded));
        Assert.False(player.TexturesReady);

        Assert.True(atlas.LoadPages());

        Assert.True(player.TexturesReady);
        Assert.Equal([(256, 128), (64, 64)], atlas.Pages.Select(p => (p.Image!.Width, p.Image.Height)));
        // The page's image is the store's own texture for that path, not a second copy.
        Assert.Same(atlas.Pages[0].Image, ResourceFacade.Load<Texture2D>($"{FOLDER}/Fixture"));
        // The second page was written with a shade of 90 and the first with 200, so this value
        // shows that the right file was read.
        Assert.Equal(90, atlas.Pages[1].Image!.Pixels[0]);
        Assert.Empty(t.Errors);
    }

    // The arm region is 40 × 20 packed turned at (100, 0) of a 128-pixel-high page: its texture rect counts from the bottom.
    [Theory]
    [InlineData("body", 0f, 78f, 100f, 50f)]
    [InlineData("arm", 100f, 88f, 20f, 40f)]
    [InlineData("hat", 0f, 34f, 24f, 30f)]
    public void An_atlas_region_becomes_a_centred_sprite_of_its_page_texture(string region, float x, float y, float width, float height)
    {
        using var t = TestEngine.Create();
        var atlas = LoadData(t).Atlas!;
        Assert.True(atlas.TryGetRegion(region, out var area));

        // LoadPages was not called, so ToSprite has to bring in the page image itself. For the
        // hat, the page is 64 high and the kept part 30 high at the top, so its rect starts at y =
        // 34.
        var sprite = area.ToSprite();

        Assert.NotNull(sprite);
        Assert.Same(area.Page.Image, sprite.Texture);
        Assert.Equal(new Vector4(x, y, width, height), sprite.Rect);
        Assert.Equal((Sprite.CenterPivot, 100f, region), (sprite.Pivot, sprite.PixelsPerUnit, sprite.Name));
    }

    [Fact]
    public void Missing_pages_broken_files_and_atlases_outside_the_resources_folder_log_and_give_nothing()
    {
        using var t = TestEngine.Create();
        // The JSON files are there but the PNGs are not, so the data loads and only its pages
        // fail.
        var folder = WriteResources(t, withPages: false);
        File.WriteAllText(Path.Combine(folder, "Broken.skeleton.json"), "{ \"format\": 1, \"bones\": [ ");
        // Three steps up lead out of Fixture, Skeletons and the resources folder itself.
        File.WriteAllText(Path.Combine(folder, "Escaping.skeleton.json"), """{ "format": 1, "atlas": "../../../outside.atlas.json" }""");

        var atlas = ResourceFacade.Load<RigData>(DATA_PATH)!.Atlas!;
        Assert.False(atlas.LoadPages());
        Assert.Null(atlas.Regions[0].ToSprite());
        Assert.Null(ResourceFacade.Load<RigData>($"{FOLDER}/Broken"));
        Assert.Null(ResourceFacade.Load<RigData>($"{FOLDER}/Escaping"));
        var errors = t.Errors.Select(e => e.Message).ToList();
        Assert.Contains(errors, e => e.Contains("Fixture_2"));
        Assert.Contains(errors, e => e.Contains("ToSprite"));
        Assert.Contains(errors, e => e.Contains("Broken.skeleton.json"));
        Assert.Contains(errors, e => e.Contains("outside.atlas.json"));

        // A failed load is not remembered: once the file is whole it loads.
        File.WriteAllText(Path.Combine(folder, "Broken.skeleton.json"), """{ "format": 1, "bones": [ { "name": "root" } ] }""");
        Assert.NotNull(ResourceFacade.Load<RigData>($"{FOLDER}/Broken"));
    }
}
