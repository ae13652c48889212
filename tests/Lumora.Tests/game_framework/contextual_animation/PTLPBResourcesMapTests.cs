/*
 * Looks up one indexed asset by several spellings and finds a path for the bare, exact-case name
 * alone; an extension, a leading folder or lower case each give false.
 */
using Trov.PSDToLevel;

namespace Lumora.Tests.game_framework.contextual_animation;

public sealed class PTLPBResourcesMapTests
{
    [Theory]
    [InlineData("DoughAndStarMould", "Level/CrossItems/Assets/DoughAndStarMould")]
    [InlineData("DoughAndStarMould.json", null)]
    [InlineData("Assets/DoughAndStarMould", null)]
    [InlineData("doughandstarmould", null)]
    public void Only_the_exact_short_name_of_an_indexed_asset_finds_its_path(string name, string? expected)
    {
        using var t = TestEngine.Create();
        Assert.Equal(expected is not null, PTLPBResourcesMap.TryGetResourcesPath(name, out var path));
        // A miss may leave path null or empty; both count as null here.
        Assert.Equal(expected, string.IsNullOrEmpty(path) ? null : path);
        Assert.Empty(t.Errors);
    }
}
