using System.Diagnostics;

namespace Lumora.Tests.desktop;

/// <summary>Two game processes on one data folder: the game itself is started, headless, and every process is ended here.</summary>
public sealed class DataFolderInUseTests
{
    private const int EXIT_DATA_FOLDER_IN_USE = 3;
    private static readonly TimeSpan s_timeLimit = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_second_game_on_a_folder_in_use_is_refused_and_writes_nothing_and_the_lock_goes_with_a_killed_first()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        var save = Path.Combine(folder, "PersistantData", "Levels", "Regular", "Room");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":5}");
        var log = Path.Combine(folder, "Logs", "lumora.log");
        using var first = StartGame(folder, "--frames", "100000000");
        // It logs for as long as it runs; reading its pipes keeps it from blocking on them.
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            WaitUntil(() => File.Exists(log) && ReadShared(log).Contains("Lumora: started", StringComparison.Ordinal), first);
            var before = Snapshot(folder, log);
            var firstLog = ReadShared(log);

            var (code, output) = RunGame(folder, "--frames", "5");

            Assert.Equal(EXIT_DATA_FOLDER_IN_USE, code);
            Assert.Contains("is in use by another running game", output);
            Assert.Equal(before, Snapshot(folder, log));
            Assert.StartsWith(firstLog, ReadShared(log));
            Assert.False(File.Exists(Path.Combine(folder, "Logs", "lumora.previous.log")));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // The OS let go of the killed game's lock; the next game starts and keeps the killed one's log.
        var (nextCode, _) = RunGame(folder, "--frames", "5");
        Assert.Equal(0, nextCode);
        Assert.Contains("Lumora: started", File.ReadAllText(Path.Combine(folder, "Logs", "lumora.previous.log")));
        Assert.Equal("{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":5}", File.ReadAllText(save));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every file's size and time of last change, leaving out the running game's own log, which grows.</summary>
    private static string Snapshot(string folder, string runningLog) =>
        string.Join("\n", Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(path => path != runningLog).Order(StringComparer.Ordinal)
            .Select(path => $"{path} {new FileInfo(path).Length} {File.GetLastWriteTimeUtc(path):O}"));

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void WaitUntil(Func<bool> condition, Process running)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(running.HasExited, "the first game ended before it was running");
            Assert.True(watch.Elapsed < s_timeLimit, "the first game did not start in time");
            Thread.Sleep(50);
        }
    }

    private static (int Code, string Output) RunGame(string folder, params string[] args)
    {
        using var game = StartGame(folder, args);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(s_timeLimit))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end in time");
        }

        return (game.ExitCode, output.Result + errors.Result);
    }

    private static Process StartGame(string folder, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GamePath());
        foreach (var arg in new[] { "--headless", "--data-dir", folder }.Concat(args))
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment.Remove("LUMORA_DATA_DIR");
        return Process.Start(info)!;
    }

    /// <summary>The game built beside these tests: the same configuration and framework folders under desktop/bin.</summary>
    private static string GamePath()
    {
        var testFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testFolder.Name;
        var configuration = testFolder.Parent!.Name;
        var root = testFolder;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Lumora.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        var path = Path.Combine(root.FullName, "desktop", "bin", configuration, framework, "Lumora.Desktop.dll");
        Assert.True(File.Exists(path), $"the game is not built at path[{path}]");
        return path;
    }
}
