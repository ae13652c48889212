/*
 * Checks that keeping a damaged file aside moves it away, gives each copy its own name, and drops
 * the oldest copies beyond MAX_KEPT_ASIDE.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DamagedFilesTests
{
    [Fact]
    public void Copies_kept_aside_never_replace_each_other_and_the_five_newest_stay()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(t.DataFolder, "Shelf");
        // Seven rounds against a limit of five, so copies 1 and 2 must go. The alternating kinds
        // show that the order follows age, not the kind.
        for (var i = 1; i <= 7; i++)
        {
            File.WriteAllText(path, $"damage {i}");
            Assert.NotNull(DamagedFiles.KeepAside(path, i % 2 == 0 ? DamagedFiles.KIND_CORRUPT : DamagedFiles.KIND_EMPTY, "is damaged"));
        }

        var copies = DamagedFiles.GetKeptAside(path);
        Assert.Equal(DamagedFiles.MAX_KEPT_ASIDE, copies.Count);
        Assert.Equal(["damage 3", "damage 4", "damage 5", "damage 6", "damage 7"], copies.Select(File.ReadAllText));
        Assert.Equal(copies.Count, copies.Distinct().Count());
        Assert.False(File.Exists(path));
        Assert.True(DamagedFiles.IsKeptAsideName(Path.GetFileName(copies[0])));
        Assert.False(DamagedFiles.IsKeptAsideName("Shelf"));
    }
}
