using Lumora.Services.Cloud;

namespace Lumora.Services;

/// <summary>
/// Local stand-ins of the online services, on 127.0.0.1 only: "relay --port N" runs the relay, "cloud --port N" the
/// cloud's HTTP operations. Port 0 picks a free one; a line printed names the address.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = ServiceOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine("usage: relay --port N | cloud --port N [--store sqlite|postgres] [--data DIR] [--secret TEXT] " +
                "[--public-passphrase TEXT] [--api-key TEXT] [--rate N]");
            return 2;
        }

        return options.Command switch
        {
            "relay" => RelayCommand.Run(options),
            "cloud" => CloudCommand.Run(options),
            _ => 2,
        };
    }
}
