/*
 * Checks lookups over the prefab guid table and the mapping from old template folders to current
 * ones. The lookup test registers a three-row table under the table's own resource path, then asks
 * the static lookups about known and unknown rows. The folder tests check the mapping alone, then
 * through a real resource load. The last one registers no table: it reads what PrefabGuidPaths.Get
 * returns and scans the C# sources, so a path left at an old folder fails there.
 */
using System.Numerics;
using Engine.Resources;
using KelmCore;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class PrefabGuidPathsTests
{
    [Fact]
    public void Lookups_by_guid_name_and_flags_follow_the_table()
    {
        using var t = TestEngine.Create();
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths =
            [
                new() { guid = "shirt", path = "Clothes/Shirt", flags = LevelPDPrefabFlags.Clothing | LevelPDPrefabFlags.ClothingBase, dimentions = new(2f, 3f) },
                new() { guid = "hat", path = "Clothes/Hat", flags = LevelPDPrefabFlags.Clothing },
                new() { guid = "old-shirt", path = "Old/Shirt", flags = LevelPDPrefabFlags.LevelItem },
            ],
        });

        Assert.Equal(new Vector2(2f, 3f), PrefabGuidPaths.GetPrefabDimensions("shirt", logError: true));
        Assert.Equal("Hat", PrefabGuidPaths.GetPrefabNameFromGuid("hat", logError: true));
        // A name is the last segment of a path, so Clothes/Shirt and Old/Shirt are both Shirt. The
        // later row wins, which gives old-shirt.
        Assert.Equal("old-shirt", PrefabGuidPaths.GetPrefabGuidFromName("Shirt", logError: true));
        // A row must carry all the requested flags, so hat, which has only Clothing, drops out.
        // Asking for None excludes nothing and returns the rows in table order.
        Assert.Equal(["shirt"], PrefabGuidPaths.GetAllPrefabGuidsWithFlags(LevelPDPrefabFlags.Clothing | LevelPDPrefabFlags.ClothingBase));
        Assert.Equal(["shirt", "hat", "old-shirt"], PrefabGuidPaths.GetAllPrefabGuidsWithFlags(LevelPDPrefabFlags.None));
        Assert.True(PrefabGuidPaths.GetPrefabFlags("hat", logError: true).HasAnyFlag(LevelPDPrefabFlags.Clothing | LevelPDPrefabFlags.Avatar));
        Assert.Empty(t.Errors);

        // An unknown guid gives neutral values, and logError false keeps these calls out of the
        // error list that is compared exactly below.
        Assert.Equal(Vector2.One, PrefabGuidPaths.GetPrefabDimensions("coat", logError: false));
        Assert.Equal(LevelPDPrefabFlags.None, PrefabGuidPaths.GetPrefabFlags("coat", logError: false));
        Assert.Equal(string.Empty, PrefabGuidPaths.GetPrefabPath("coat", logError: false));
        // One failed call logs twice: the name lookup reports the miss, then its empty guid is
        // reported by the next step.
        Assert.Null(PDUtils.GetPrefabFromName("Coat", logError: true));
        Assert.Equal(["No prefabGuid found for name[Coat]", "prefabGuid is null or empty!"], t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Places must match before the general TestLevel rule, or the Rocket path would become
    /// Level/Places/Campsite/Rocket. The last row has no slash after TestLevelDoor, so it stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData("TestLevel/Toys/CoralBall", "Level/Toys/CoralBall")]
    [InlineData("TestLevel2/Casts/Star", "Level/Casts/Star")]
    [InlineData("TestLevel/Places/Campsite/Rocket", "Places/Campsite/Rocket")]
    [InlineData("Level/Vehicles/DeliveryBox", "Level/Vehicles/DeliveryBox")]
    [InlineData("TestLevelDoor_Level_Park_L40", "TestLevelDoor_Level_Park_L40")]
    public void A_template_path_under_an_old_folder_is_read_at_its_new_one(string path, string current) =>
        Assert.Equal(current, MovedTemplateFolders.Current(path));

    [Fact]
    public void A_template_registered_at_its_new_path_loads_by_its_old_one()
    {
        using var t = TestEngine.Create();
        Resources.Register("Level/Toys/CoralBall", new TextAsset("ball", "{}"));

        Assert.NotNull(Utils.LoadFromResources<TextAsset>("TestLevel/Toys/CoralBall"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void No_template_path_of_the_table_or_the_code_begins_with_an_old_folder()
    {
        using var t = TestEngine.Create();
        var table = PrefabGuidPaths.Get();
        Assert.NotNull(table);
        Assert.Empty(table!.paths.Where(entry => MovedTemplateFolders.Current(entry.path) != entry.path).Select(entry => entry.path));

        // Climbs from the test output folder until the solution file is found; Parent is null
        // above the drive root, which ends the loop.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Lumora.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        // The leading quote limits matches to string literals that begin with an old folder.
        var oldLiterals = MovedTemplateFolders.Folders.Select(folder => "\"" + folder.Old).ToArray();
        var offending = Directory.EnumerateFiles(Path.Combine(root!.FullName, "lumora"), "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != nameof(MovedTemplateFolders) + ".cs")
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(row => oldLiterals.Any(old => row.line.Contains(old, StringComparison.Ordinal)))
            .Select(row => $"{Path.GetRelativePath(root.FullName, row.file)}:{row.index + 1}")
            .ToList();
        Assert.Empty(offending);
    }
}
