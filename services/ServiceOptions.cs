using System.Globalization;

namespace Lumora.Services;

/// <summary>The command line of the services: the command, the port and the cloud's signing secret.</summary>
public sealed record ServiceOptions(string Command, int Port, string Secret)
{
    public const string SECRET_ENVIRONMENT_VARIABLE = "LUMORA_CLOUD_SECRET";

    /// <summary>Null when the command line is not "relay" or "cloud" with a port from 0 to 65535.</summary>
    public static ServiceOptions? Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0 || args[0] is not ("relay" or "cloud"))
        {
            return null;
        }

        var port = 0;
        var secret = Environment.GetEnvironmentVariable(SECRET_ENVIRONMENT_VARIABLE) ?? string.Empty;
        for (var i = 1; i < args.Count; i++)
        {
            if (args[i] == "--port" && i + 1 < args.Count &&
                int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out port) && port is >= 0 and <= 65535)
            {
                continue;
            }

            if (args[i] == "--secret" && i + 1 < args.Count)
            {
                secret = args[++i];
                continue;
            }

            return null;
        }

        return new ServiceOptions(args[0], port, secret);
    }
}
