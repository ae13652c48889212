using System.Text.Json;
using Engine;
using Engine.Backends;
using Lumora.Tests.processes;

namespace Lumora.ProcessTests.autoplay;

/// <summary>
/// A headless game that plays one place by itself (the auto-play through its own finger) for a bounded number of
/// frames, and what its report says it did.
/// </summary>
internal sealed class AutoPlayRun : IDisposable
{
    /// <summary>Frames a place plays: forty seconds of game time, several screens of a wide place.</summary>
    public const int FRAMES = 2400;

    private const int SEED = 7;

    // A loaded machine plays slowly; the run ends by its frame count, so this only catches a hung game.
    private static readonly TimeSpan s_timeout = TimeSpan.FromMinutes(10);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lumora-tests", "autoplay-" + Guid.NewGuid().ToString("N"));

    /// <summary>The places of the game's build list, in its order, split into <paramref name="parts"/> shares; share <paramref name="part"/>.</summary>
    public static TheoryData<string> Places(int part, int parts)
    {
        var options = EngineOptions.Parse(["--headless"], Lumora.Content.LumoraApp.Identity);
        using var engine = new GameEngine(new HeadlessBackend(1280, 720), options);
        Lumora.Content.GameScenes.RegisterAll(engine.Scenes);
        var places = engine.Scenes.BuildList.Select(d => d.Name).Where(n => n.StartsWith("Level_", StringComparison.Ordinal)).ToList();
        var data = new TheoryData<string>();
        for (var i = part; i < places.Count; i += parts)
        {
            data.Add(places[i]);
        }

        return data;
    }

    /// <summary>Plays <paramref name="place"/> (the world map when null) for <paramref name="frames"/>; the report's auto-play part and the exit code.</summary>
    public (JsonElement Qa, int ExitCode, string Output) Play(string? place, int frames = FRAMES)
    {
        Directory.CreateDirectory(_folder);
        var report = Path.Combine(_folder, "report.json");
        using var game = RunningProcess.Start(BuiltPrograms.Desktop,
        [
            "--headless", "--data-dir", Path.Combine(_folder, "data"), "--qa", "autoplay", "--qa-seed", SEED.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report", report, .. place is null ? Array.Empty<string>() : ["--scene", place],
        ]);
        var exit = game.WaitForExit(s_timeout);
        var output = string.Join("\n", game.Lines.TakeLast(20));
        Assert.True(File.Exists(report), $"no report; output: {output}");
        using var document = JsonDocument.Parse(File.ReadAllText(report));
        Assert.True(document.RootElement.TryGetProperty("qa", out var qa) && qa.ValueKind == JsonValueKind.Object, "the report has no auto-play part");
        return (qa.Clone(), exit, output);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
