using System.Numerics;
using Engine.Resources;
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
        Assert.Equal("old-shirt", PrefabGuidPaths.GetPrefabGuidFromName("Shirt", logError: true));
        Assert.Equal(["shirt"], PrefabGuidPaths.GetAllPrefabGuidsWithFlags(LevelPDPrefabFlags.Clothing | LevelPDPrefabFlags.ClothingBase));
        Assert.Equal(["shirt", "hat", "old-shirt"], PrefabGuidPaths.GetAllPrefabGuidsWithFlags(LevelPDPrefabFlags.None));
        Assert.True(PrefabGuidPaths.GetPrefabFlags("hat", logError: true).HasAnyFlag(LevelPDPrefabFlags.Clothing | LevelPDPrefabFlags.Avatar));
        Assert.Empty(t.Errors);

        Assert.Equal(Vector2.One, PrefabGuidPaths.GetPrefabDimensions("coat", logError: false));
        Assert.Equal(LevelPDPrefabFlags.None, PrefabGuidPaths.GetPrefabFlags("coat", logError: false));
        Assert.Equal(string.Empty, PrefabGuidPaths.GetPrefabPath("coat", logError: false));
        Assert.Null(PDUtils.GetPrefabFromName("Coat", logError: true));
        Assert.Equal(["No prefabGuid found for name[Coat]", "prefabGuid is null or empty!"], t.Errors.Select(e => e.Message));
    }
}
