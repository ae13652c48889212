/*
 * Starts the real game headless with far more frames than it could run in the time, waits until
 * its log says it started, sends it a Unix signal and expects exit code 0 and a log line naming
 * the signal. The third case starts the game with SIGINT ignored, and it must still end on it.
 */
using System.Diagnostics;

namespace Lumora.Tests.desktop;

/// <summary>A terminal's Ctrl+C or a shutdown's SIGTERM ends the game the way its close button does, not mid-frame.</summary>
public sealed class QuitOnSignalTests
{
    [SkippableTheory]
    [InlineData("TERM", "SIGTERM", false)]
    [InlineData("INT", "SIGINT", false)]
    [InlineData("INT", "SIGINT", true)]
    public void A_stop_signal_ends_the_game_through_its_pause_and_quit(string signal, string logged, bool startedIgnoringInterrupt)
    {
        Skip.If(OperatingSystem.IsWindows(), "stop signals and the kill command are Unix's");

        var folder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        var log = Path.Combine(folder, "Logs", "lumora.log");
        using var game = GameProcess.Start(folder, startedIgnoringInterrupt, "--frames", "100000000");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            GameProcess.WaitUntil(() => File.Exists(log) && GameProcess.ReadShared(log).Contains("Lumora: started", StringComparison.Ordinal), game);

            // In the ignoring case the shell replaces itself with the game through exec, so this
            // id is the game's own process either way.
            using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            Assert.True(game.WaitForExit(GameProcess.TimeLimit), "the game did not end after the signal");
            Assert.Equal(0, game.ExitCode);
            Assert.Contains($"ended by signal[{logged}]", GameProcess.ReadShared(log));
        }
        finally
        {
            // Still running only if a check above failed.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
        }

        Directory.Delete(folder, recursive: true);
    }
}
