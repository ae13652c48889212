using Lumora.Tools.Skeletons;

namespace Engine.Tests.Core;

/// <summary>The platform layer stays the game's neutral ground: its sources name neither the game nor the game's shader words.</summary>
public sealed class EngineNamesNoGameTests
{
    [Theory]
    [InlineData("lumora")]
    [InlineData("WEMBCOLOR")]
    [InlineData("_LightColor")]
    public void No_source_of_the_engine_or_its_window_layer_says(string word)
    {
        var root = SkeletonsCommand.FindRepositoryRoot(AppContext.BaseDirectory);
        Assert.NotNull(root);
        var saying = new[] { "engine", "engine.raylib" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*", SearchOption.AllDirectories))
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Where(path => File.ReadAllText(path).Contains(word, StringComparison.OrdinalIgnoreCase))
            .Select(path => Path.GetRelativePath(root, path))
            .ToList();
        Assert.Empty(saying);
    }
}
