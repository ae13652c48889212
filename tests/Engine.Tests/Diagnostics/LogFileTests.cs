/*
 * Checks that opening a log file keeps the log of the run before under a second name and drops
 * older ones. Three runs write to the same path in a temporary folder, so the third must push out
 * the first.
 */
namespace Engine.Tests.Diagnostics;

public sealed class LogFileTests
{
    [Fact]
    public void The_log_of_the_run_before_is_kept_beside_the_new_one_and_only_that_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "Logs", "game.log");
        try
        {
            foreach (var run in new[] { "first", "second", "third" })
            {
                Log.OpenFile(path);
                Log.Info($"the {run} run");
            }

            // Closes the third log so that its text can be read back.
            Log.OpenFile(null);

            Assert.Equal(Path.Combine(folder, "Logs", "game.previous.log"), Log.PreviousPath(path));
            Assert.Contains("the third run", File.ReadAllText(path));
            var previous = File.ReadAllText(Log.PreviousPath(path));
            Assert.Contains("the second run", previous);
            Assert.DoesNotContain("the first run", previous);
            Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(path)!).Length);
        }
        finally
        {
            // Repeated for the case where an exception skipped the call above; the folder is
            // deleted only after the log is closed.
            Log.OpenFile(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
