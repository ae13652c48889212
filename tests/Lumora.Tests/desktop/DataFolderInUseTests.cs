namespace Lumora.Tests.desktop;

/// <summary>Two game processes on one data folder: the game itself is started, headless, and every process is ended here.</summary>
public sealed class DataFolderInUseTests
{
    private const int EXIT_DATA_FOLDER_IN_USE = 3;
    [Fact]
    public void A_second_game_on_a_folder_in_use_is_refused_and_writes_nothing_and_the_lock_goes_with_a_killed_first()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        var save = Path.Combine(folder, "PersistantData", "Levels", "Regular", "Room");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":5}");
        var log = Path.Combine(folder, "Logs", "lumora.log");
        using var first = GameProcess.Start(folder, "--frames", "100000000");
        // It logs for as long as it runs; reading its pipes keeps it from blocking on them.
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            GameProcess.WaitUntil(() => File.Exists(log) && GameProcess.ReadShared(log).Contains("Lumora: started", StringComparison.Ordinal), first);
            var before = Snapshot(folder, log);
            var firstLog = GameProcess.ReadShared(log);

            var (code, output) = GameProcess.Run(folder, "--frames", "5");

            Assert.Equal(EXIT_DATA_FOLDER_IN_USE, code);
            Assert.Contains("is in use by another running game", output);
            Assert.Equal(before, Snapshot(folder, log));
            Assert.StartsWith(firstLog, GameProcess.ReadShared(log));
            Assert.False(File.Exists(Path.Combine(folder, "Logs", "lumora.previous.log")));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // The OS let go of the killed game's lock; the next game starts and keeps the killed one's log.
        var (nextCode, _) = GameProcess.Run(folder, "--frames", "5");
        Assert.Equal(0, nextCode);
        Assert.Contains("Lumora: started", File.ReadAllText(Path.Combine(folder, "Logs", "lumora.previous.log")));
        Assert.Equal("{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":5}", File.ReadAllText(save));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Every file's size and time of last change, leaving out what the running game itself goes on writing: its own log,
    /// which grows, and its caches of drawn art and of compiled code.
    /// </summary>
    private static string Snapshot(string folder, string runningLog)
    {
        var artCache = Path.Combine(folder, Engine.Imaging.VectorArtCache.FOLDER_NAME) + Path.DirectorySeparatorChar;
        var codeProfile = Path.Combine(folder, "startup.jitprofile");
        return string.Join("\n", Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => path != runningLog && path != codeProfile && !path.StartsWith(artCache, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{path} {new FileInfo(path).Length} {File.GetLastWriteTimeUtc(path):O}"));
    }
}
