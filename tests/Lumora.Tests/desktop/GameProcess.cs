using System.Diagnostics;

namespace Lumora.Tests.desktop;

/// <summary>The real game started as an OS process, headless, on a data folder of the test's; callers end what they start.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);

    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static void WaitUntil(Func<bool> condition, Process running)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(running.HasExited, "the game ended while it was awaited");
            Assert.True(watch.Elapsed < TimeLimit, "the game did not get there in time");
            Thread.Sleep(50);
        }
    }

    public static (int Code, string Output) Run(string folder, params string[] args)
    {
        using var game = Start(folder, args);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeLimit))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end in time");
        }

        return (game.ExitCode, output.Result + errors.Result);
    }

    public static Process Start(string folder, params string[] args) => Start(folder, ignoringInterrupt: false, args);

    /// <summary>
    /// The game started as a script's background job is: with <paramref name="ignoringInterrupt"/>, SIGINT is ignored
    /// when it starts (a shell's empty trap is kept across exec).
    /// </summary>
    public static Process Start(string folder, bool ignoringInterrupt, params string[] args)
    {
        var info = new ProcessStartInfo(ignoringInterrupt ? "sh" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (ignoringInterrupt)
        {
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add("trap '' INT; exec dotnet \"$@\"");
            info.ArgumentList.Add("game");
        }

        info.ArgumentList.Add(GamePath());
        foreach (var arg in new[] { "--headless", "--data-dir", folder }.Concat(args))
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment.Remove("LUMORA_DATA_DIR");
        return Process.Start(info)!;
    }

    /// <summary>The game built beside these tests: the same configuration and framework folders under desktop/bin.</summary>
    public static string GamePath()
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
