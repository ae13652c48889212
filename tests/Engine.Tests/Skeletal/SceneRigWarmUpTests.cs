/*
 * Checks that the skeletons a scene used are remembered in a list file and read ahead of the
 * scene's next visit. SceneRigList turns a folder and scene name into a path and reads or writes
 * the list; SceneRigWarmUp.Start hands its entries to the current store, whose SkeletonsAhead
 * reads them on a worker (Walk) and counts those not yet taken (Untaken). Building the scene then
 * takes them through normal loads. List writes may still be under way after a scene loads, so
 * tests call WaitForWrites before reading the device's list.
 */
using Engine.Imaging;
using Engine.Skeletal;
using static Engine.Tests.Skeletal.RigScene;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Skeletal;

/// <summary>A scene's list of skeletons: it reads back, a bad one is empty and logged, and its skeletons are read ahead of the next visit.</summary>
public sealed class SceneRigWarmUpTests
{
    private const string GARDEN = "Garden";
    /// <summary>
    /// Resource paths carry no extension: the file behind SECOND is Second.skeleton.json in the
    /// fixture's folder.
    /// </summary>
    private const string SECOND = FOLDER + "/Second";
    private const string BROKEN = FOLDER + "/Broken";
    private const string SPARE = FOLDER + "/Spare";

    [Fact]
    public void A_list_reads_back_its_paths_in_order()
    {
        using var t = TestEngine.Create();
        var path = SceneRigList.PathFor(t.DataFolder, GARDEN)!;
        string[] paths = [SECOND, DATA_PATH, "Skeletons/Cow/Cow"];

        Assert.True(SceneRigList.Write(path, paths));

        Assert.Equal(paths, SceneRigList.Read(path));
        // A list that does not exist reads as empty and logs nothing, unlike a damaged one.
        Assert.Empty(SceneRigList.Read(SceneRigList.PathFor(t.DataFolder, "Elsewhere")!));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("../Saves/profile")]
    [InlineData("/etc/passwd")]
    [InlineData("Skeletons\\Cow")]
    [InlineData("too many")]
    public void A_damaged_list_is_empty_with_a_logged_error(string damage)
    {
        using var t = TestEngine.Create();
        var path = SceneRigList.PathFor(t.DataFolder, GARDEN)!;
        // One bad line empties the whole list, even with the valid DATA_PATH before it; so does
        // one line more than MAX_SKELETONS. The file is written directly to get such lines into
        // it.
        var lines = damage == "too many"
            ? Enumerable.Range(0, SceneRigList.MAX_SKELETONS + 1).Select(i => $"Skeletons/S{i}/S{i}")
            : [DATA_PATH, damage];
        File.WriteAllLines(path, lines);

        Assert.Empty(SceneRigList.Read(path));
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// PathFor answers null for an empty name and for these with a slash or a dot, so the ! put on
    /// its result elsewhere relies on a plain scene name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../Saves/profile")]
    [InlineData("Park.skeletons")]
    public void A_name_that_is_not_a_plain_scene_name_has_no_list(string name) =>
        Assert.Null(SceneRigList.PathFor("/data/ArtCache/Scenes", name));

    /// <summary>
    /// Skeletons read ahead from the scene's list (shipped with the game, or the device's own from an earlier build),
    /// whether the worker finished or the build came first, load as the store reads them: the same bones, slots, skins
    /// and animations, one atlas for the two naming it, a broken file's fault logged once. What the build does not load
    /// is let go, and the device's list is written with what it did load.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_scene_has_its_skeletons_read_ahead_of_a_visit_as_the_store_reads_them(bool deviceList, bool walkDone)
    {
        using var t = TestEngine.Create();
        var folder = WriteResources(t);
        File.WriteAllText(Path.Combine(folder, "Second.skeleton.json"), RigFixture.SKELETON);
        File.WriteAllText(Path.Combine(folder, "Spare.skeleton.json"), RigFixture.SKELETON);
        // Cut off inside the bones array, so the file exists but cannot be parsed.
        File.WriteAllText(Path.Combine(folder, "Broken.skeleton.json"), "{ \"format\": 1, \"bones\": [ ");
        var listFolder = deviceList
            ? Path.Combine(t.DataFolder, VectorArtCache.FOLDER_NAME, SceneArtList.FOLDER_NAME)
            : Path.Combine(t.Engine.Options.ResourceFolder!, SceneArtList.RESOURCES_FOLDER_NAME);
        // Gone has no file, so Untaken starts at 4 for five entries; Broken still counts although
        // it cannot be parsed.
        SceneRigList.Write(SceneRigList.PathFor(listFolder, GARDEN)!, [DATA_PATH, SECOND, BROKEN, SPARE, "Skeletons/Gone/Gone"]);
        var built = new List<RigData?>();
        // The build leaves out SPARE, which is listed and read ahead but must not be held
        // afterwards.
        t.Engine.Scenes.Register(GARDEN, _ => built.AddRange(new[] { DATA_PATH, SECOND, BROKEN }.Select(ResourceFacade.Load<RigData>)));
        var store = ResourceFacade.Current;
        var read = RigData.Load(RigFixture.SKELETON, "Skeletons/Fixture/Fixture.skeleton.json", RigAtlas.Load(RigFixture.ATLAS, "Skeletons/Fixture/Fixture.atlas.json"))!;

        SceneRigWarmUp.Start(GARDEN);
        var walk = store.SkeletonsAhead!.Walk!;
        Assert.Equal(4, store.SkeletonsAhead.Untaken);
        // Without this wait the build may overtake the worker; the loads must give the same result
        // either way.
        if (walkDone)
        {
            Assert.True(SpinWait.SpinUntil(() => walk.IsCompleted, TimeSpan.FromMinutes(1)));
        }

        t.Engine.Scenes.LoadImmediate(GARDEN);
        // The worker may still be running after the build, and the checks on leftovers and errors
        // need it finished; WaitForWrites covers the list's own write.
        Assert.True(SpinWait.SpinUntil(() => walk.IsCompleted, TimeSpan.FromMinutes(1)));
        SceneRigWarmUp.WaitForWrites();

        Assert.Null(built[2]);
        Assert.NotSame(read, built[0]);
        Assert.Equal(Shape(read), Shape(built[0]!));
        Assert.Equal(Shape(read), Shape(built[1]!));
        // Both skeletons name one atlas, so the store must hand out a single instance to them and
        // to a direct load.
        Assert.Same(built[0]!.Atlas, ResourceFacade.Load<RigAtlas>(DATA_PATH));
        Assert.Same(built[0]!.Atlas, built[1]!.Atlas);
        Assert.True(built[0]!.Atlas!.LoadPages());
        Assert.Equal(0, store.SkeletonsAhead.Untaken);
        Assert.False(store.Holds<RigData>(SPARE));
        // Broken failed to load, Spare was not asked for and Gone has no file, so two of the five
        // entries remain. With deviceList this replaces the list the test wrote.
        Assert.Equal([DATA_PATH, SECOND], SceneRigList.Read(SceneRigList.PathFor(Path.Combine(t.DataFolder, VectorArtCache.FOLDER_NAME, SceneArtList.FOLDER_NAME), GARDEN)!));
        Assert.Single(t.Errors, e => e.Message.StartsWith("RigData.Load", StringComparison.Ordinal));
        Assert.All(t.Errors, e => Assert.Contains("Broken.skeleton.json", e.Message));
    }

    [Fact]
    public void A_skeleton_loaded_before_the_warm_up_is_not_read_again()
    {
        using var t = TestEngine.Create();
        WriteResources(t);
        SceneRigList.Write(SceneRigList.PathFor(Path.Combine(t.Engine.Options.ResourceFolder!, SceneArtList.RESOURCES_FOLDER_NAME), GARDEN)!, [DATA_PATH]);
        var loaded = ResourceFacade.Load<RigData>(DATA_PATH);

        SceneRigWarmUp.Start(GARDEN);

        // An already loaded skeleton does not wait among those read ahead, and a later load
        // returns the same instance.
        Assert.Equal(0, ResourceFacade.Current.SkeletonsAhead!.Untaken);
        Assert.Same(loaded, ResourceFacade.Load<RigData>(DATA_PATH));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_skeleton_read_ahead_has_its_pages_decoded_before_the_build_draws_them()
    {
        using var t = TestEngine.Create();
        var folder = WriteResources(t);
        SceneRigList.Write(SceneRigList.PathFor(Path.Combine(t.Engine.Options.ResourceFolder!, SceneArtList.RESOURCES_FOLDER_NAME), GARDEN)!, [DATA_PATH]);

        SceneRigWarmUp.Start(GARDEN);
        var walk = ResourceFacade.Current.SkeletonsAhead!.Walk!;
        // The worker also decodes the atlas pages, so it has to finish before the cache is asked.
        Assert.True(SpinWait.SpinUntil(() => walk.IsCompleted, TimeSpan.FromMinutes(1)));

        Assert.True(Engine.Resources.DecodedImageCache.Holds(Path.Combine(folder, "Fixture.png")));
        Assert.True(Engine.Resources.DecodedImageCache.Holds(Path.Combine(folder, "Fixture_2.png")));
        Assert.True(ResourceFacade.Load<RigData>(DATA_PATH)!.Atlas!.LoadPages());
        Assert.Empty(t.Errors);
    }

    /// <summary>A component that loads a skeleton as it starts, a few frames in, is read ahead of the next visit too.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(Engine.Rendering.SpriteFactory.RECORDED_FRAMES_AFTER_BUILD, true)]
    [InlineData(Engine.Rendering.SpriteFactory.RECORDED_FRAMES_AFTER_BUILD + 3, false)]
    public void A_skeleton_a_scene_loads_in_its_first_frames_joins_its_list(int frame, bool listed)
    {
        using var t = TestEngine.Create();
        var folder = WriteResources(t);
        File.WriteAllText(Path.Combine(folder, "Second.skeleton.json"), RigFixture.SKELETON);
        t.Engine.Scenes.Register(GARDEN, _ =>
        {
            ResourceFacade.Load<RigData>(DATA_PATH);
            new SceneObject("water").AddComponent<SkeletonOnFrame>()!.Frame = frame;
        });
        t.Engine.Scenes.Register("Empty", _ => { });
        t.Engine.Scenes.LoadImmediate(GARDEN);
        // Runs past the latest case's frame, RECORDED_FRAMES_AFTER_BUILD + 3, so that load does
        // happen and is left out of the list for being late. A load in frame
        // RECORDED_FRAMES_AFTER_BUILD itself still counts.
        t.Frames(Engine.Rendering.SpriteFactory.RECORDED_FRAMES_AFTER_BUILD + 5);
        t.Engine.Scenes.LoadImmediate("Empty");
        SceneRigWarmUp.WaitForWrites();

        var list = SceneRigList.Read(SceneRigList.PathFor(SceneArtList.DeviceFolder(), GARDEN)!);
        Assert.Equal(listed ? [DATA_PATH, SECOND] : [DATA_PATH], list);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Flattens names, bone placement, slot owners, animation lengths and the page count into text,
    /// so separately read instances compare by value; a missing atlas shows as "-".
    /// </summary>
    private static string Shape(RigData data) => string.Join("|",
        data.Bones.Select(b => $"{b.Name}@{b.X},{b.Y},{b.Rotation}").Concat(data.Slots.Select(s => $"{s.Name}:{s.Bone.Name}"))
            .Concat(data.Skins.Select(s => s.Name)).Concat(data.Animations.Select(a => $"{a.Name}/{a.Duration}")).Append(data.Atlas?.Pages.Count.ToString() ?? "-"));

    // Loads a skeleton in the given frame after the scene opened, as a place's water line does as it starts.
    private sealed class SkeletonOnFrame : Component
    {
        private int _seen;

        public int Frame { get; set; }

        protected override void OnUpdate()
        {
            // Counts before comparing, so Frame 1 means the first update, and the equality keeps
            // later updates from loading again.
            if (++_seen == Frame)
            {
                ResourceFacade.Load<RigData>(SECOND);
            }
        }
    }
}
