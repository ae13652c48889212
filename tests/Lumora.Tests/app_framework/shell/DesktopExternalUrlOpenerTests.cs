/*
 * Checks that TryOpen, given an opener command the machine does not have, returns false and logs a
 * single warning that names the command and carries no exception.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public sealed class DesktopExternalUrlOpenerTests
{
    [Fact]
    public void A_machine_without_the_browser_opener_gets_one_plain_line_and_no_page()
    {
        // An engine an earlier test left running would make this a headless run, which opens nothing.
        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Dispose();
        }

        var logged = new List<LogEntry>();
        Action<LogEntry> listener = logged.Add;
        // The log event is static and outlives the test, so the finally block takes the listener
        // off even when TryOpen throws.
        Log.MessageLogged += listener;
        bool opened;
        try
        {
            opened = new DesktopExternalUrlOpener("lumora-no-such-opener").TryOpen("https://example.invalid/games", string.Empty);
        }
        finally
        {
            Log.MessageLogged -= listener;
        }

        Assert.False(opened);
        var line = Assert.Single(logged);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("lumora-no-such-opener", line.Message);
        Assert.Null(line.Exception);
    }
}
