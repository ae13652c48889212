/*
 * Tests the background preparation that parses a scene's listed skeletons and decodes their pages
 * and whole picture folders before a visit needs them. A test writes real files and a scene list
 * into a TestEngine, runs StartAhead to its end, then asks the text and image caches what they
 * hold. It then loads through the normal resource path, which must give the usual result and, for
 * damaged files, the error that the preparation kept to itself.
 */
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using static Engine.Tests.Skeletal.RigScene;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Skeletal;

/// <summary>Skeletons made ready from the launch: texts parsed and pages decoded ahead, loading as before, bad files passed over quietly.</summary>
public sealed class RigFilesAheadTests
{
    private const string GARDEN = "Garden";
    private const string PICTURES = "Pictures/Full";
    /// <summary>
    /// Parsed texts are looked up by resource path with the extension, while scene lists and
    /// resource loads use the bare path.
    /// </summary>
    private const string FIXTURE_TEXT = DATA_PATH + RigResourceLoaders.SKELETON_EXTENSION;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_scenes_skeletons_and_the_folders_pictures_are_ready_before_a_visit_loads_them(bool deviceList)
    {
        using var t = TestEngine.Create();
        var folder = WriteResources(t);
        var picture = WritePicture(t);
        WriteList(t, deviceList, [DATA_PATH, "Skeletons/Gone/Gone"]);

        // The total counts one skeleton and one picture. The listed skeleton without a file and
        // the scene name that climbs out of its folder add nothing, and the two decoded pages are
        // not counted.
        Assert.Equal(2, Ready(RigFilesAhead.StartAhead([GARDEN, "../Saves"], [PICTURES])));

        Assert.True(RigParsedTexts.Holds(FIXTURE_TEXT, RigFixture.SKELETON));
        Assert.True(DecodedImageCache.Holds(Path.Combine(folder, "Fixture.png")));
        Assert.True(DecodedImageCache.Holds(Path.Combine(folder, "Fixture_2.png")));
        Assert.True(DecodedImageCache.Holds(picture));
        var data = ResourceFacade.Load<RigData>(DATA_PATH)!;
        Assert.Equal(RigData.Load(RigFixture.SKELETON, FIXTURE_TEXT, RigAtlas.Load(RigFixture.ATLAS, "x.atlas.json"))!.Bones.Count, data.Bones.Count);
        Assert.True(data.Atlas!.LoadPages());
        Assert.Equal(2, ResourceFacade.Load<Engine.Rendering.Texture2D>(PICTURES + "/Face")!.Width);
        Assert.Empty(t.Errors);
    }

    /// <summary>The head start says nothing of what it cannot read: the visit's own read reports it, once.</summary>
    [Theory]
    [InlineData("list")]
    [InlineData("skeleton")]
    [InlineData("atlas")]
    [InlineData("page")]
    public void A_damaged_list_or_file_is_passed_over_quietly(string damage)
    {
        using var t = TestEngine.Create();
        var folder = WriteResources(t);
        // One entry that leads out of the folder spoils the whole list: the good line beside it is
        // not prepared either, so 0 is expected.
        WriteList(t, deviceList: true, damage == "list" ? [DATA_PATH, "../Saves/profile"] : [DATA_PATH]);
        switch (damage)
        {
            case "skeleton":
                File.WriteAllText(Path.Combine(folder, RigFixture.SKELETON_FILE), "{ \"format\": 1, \"bones\": [ ");
                break;
            case "atlas":
                File.WriteAllText(Path.Combine(folder, RigFixture.ATLAS_FILE), "{ \"pages\": [ { \"texture\": 5 }, { \"texture\": \"../../x.png\" } ] }");
                break;
            case "page":
                File.WriteAllBytes(Path.Combine(folder, "Fixture.png"), [1, 2, 3]);
                break;
        }

        var ready = Ready(RigFilesAhead.StartAhead([GARDEN], [PICTURES]));

        // A skeleton whose text parses counts as ready even if its atlas or a page is unusable. No
        // picture is written in this test, so 1 is the skeleton alone.
        Assert.Equal(damage is "list" or "skeleton" ? 0 : 1, ready);
        Assert.Empty(t.Errors);
        Assert.False(DecodedImageCache.Holds(Path.Combine(folder, "Fixture.png")));
        if (damage == "list")
        {
            // Start reads the same list for the visit and is the one to report it. Errors were
            // empty up to here, so Single shows that the fault is logged once.
            SceneRigWarmUp.Start(GARDEN);
            Assert.Single(t.Errors);
        }
        else if (damage == "skeleton")
        {
            Assert.Null(ResourceFacade.Load<RigData>(DATA_PATH));
            Assert.All(t.Errors, e => Assert.Contains("Fixture", e.Message));
        }
    }

    /// <summary>
    /// Writes the scene's list to one of the two places it may be found: the device's data folder
    /// or the resource folder. PathFor decides the file name, and its folder is created first
    /// because WriteAllLines does not do that.
    /// </summary>
    private static void WriteList(TestEngine t, bool deviceList, string[] lines)
    {
        var listFolder = deviceList
            ? Path.Combine(t.DataFolder, VectorArtCache.FOLDER_NAME, SceneArtList.FOLDER_NAME)
            : Path.Combine(t.Engine.Options.ResourceFolder!, SceneArtList.RESOURCES_FOLDER_NAME);
        var path = SceneRigList.PathFor(listFolder, GARDEN)!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines);
    }

    private static string WritePicture(TestEngine t)
    {
        var folder = Path.Combine(t.Engine.Options.ResourceFolder!, PICTURES);
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "Face.png");
        File.WriteAllBytes(file, Page(2, 2, 40));
        return file;
    }

    /// <summary>
    /// Waits for at most a minute, so a preparation that hangs fails the test instead of blocking
    /// the run. GetResult then returns the count, or rethrows the task's own exception without an
    /// AggregateException around it.
    /// </summary>
    private static int Ready(Task<int> making)
    {
        Assert.True(SpinWait.SpinUntil(() => making.IsCompleted, TimeSpan.FromMinutes(1)));
        return making.GetAwaiter().GetResult();
    }
}
