using Lumora.Tools.LevelResources;
using Lumora.Tools.Skeletons;

namespace Engine.Tests.Tools;

/// <summary>The level resources index is generated and committed; a fresh run must write exactly the committed file.</summary>
public sealed class LevelResourcesMapTests
{
    [Fact]
    public void A_fresh_run_writes_exactly_the_committed_index_byte_for_byte()
    {
        var root = SkeletonsCommand.FindRepositoryRoot(AppContext.BaseDirectory)!;
        var committed = File.ReadAllBytes(Path.Combine(root, LevelResourcesMapCommand.OUTPUT));
        Assert.Equal(committed, new System.Text.UTF8Encoding(false).GetBytes(LevelResourcesMapCommand.Generate(root)));
    }
}
