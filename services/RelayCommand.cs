using Engine.Online;

namespace Lumora.Services;

/// <summary>
/// Runs the relay until the process is ended. A line "invalidate" on the standard input makes every allocation invalid
/// (what a relay does when a host was away too long), so that its host and guests see it.
/// </summary>
public static class RelayCommand
{
    public static int Run(ServiceOptions options)
    {
        using var relay = new RelayServer { Log = Console.WriteLine };
        if (!relay.Start(options.Port))
        {
            Console.Error.WriteLine($"relay: port {options.Port} could not be bound on 127.0.0.1");
            return 1;
        }

        Console.WriteLine($"relay listening on 127.0.0.1:{relay.Port}");
        Console.Out.Flush();
        while (Console.ReadLine() is { } line)
        {
            if (line.Trim() == "invalidate")
            {
                relay.InvalidateAllocations();
            }
        }

        // No standard input (started in the background): serve until ended.
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
