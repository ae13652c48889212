using Engine;
using Lumora.Content;
using Lumora.Content.Startup;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// Entering a place and letting it settle logs no error and no warning: each one is a missing picture, skin, sound or
/// table row a child would see as something absent.
/// </summary>
public sealed class PlacesCleanLogTests
{
    // Lines a place may log, each with why it stands: a line's start, as the log shows it after its context path.
    private static readonly IReadOnlyDictionary<string, string> s_allowed = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    public static TheoryData<string> LevelScenes() => PlacesTouchShapesTests.LevelScenes();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void Entering_the_place_logs_no_error_or_warning(string sceneName)
    {
        // As the game enters it: the app's services first, the saved world kept.
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        Assert.True(DeveloperStart.Start(t.Engine.Scenes, sceneName));
        for (var i = 0; i < 900 && t.Engine.Scenes.ActiveScene.Name != sceneName; i++)
        {
            t.Frames();
        }

        Assert.Equal(sceneName, t.Engine.Scenes.ActiveScene.Name);
        t.Frames(120);

        List<string> lines;
        lock (t.Logged)
        {
            lines = [.. t.Logged.Where(e => e.Level >= LogLevel.Warning && !IsAllowed(e.Message)).Select(e => $"[{e.Level}] {e.Message}").Distinct()];
        }

        Assert.True(lines.Count == 0, $"{sceneName} logged {lines.Count} lines:\n{string.Join("\n", lines)}");
    }

    private static bool IsAllowed(string message) =>
        s_allowed.Keys.Any(start => message.Contains(start, StringComparison.Ordinal));
}
