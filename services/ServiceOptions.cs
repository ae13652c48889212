using System.Globalization;

namespace Lumora.Services;

/// <summary>
/// The command line of the services: the command, the port, and for the cloud its store and its secrets. Secrets are
/// settings (an option or the environment), never built in: the signing secret, the public passphrase shared with
/// every game, the API key and the PostgreSQL connection string (environment only, so that its password is never on
/// a command line).
/// </summary>
public sealed record ServiceOptions(string Command, int Port, string Secret)
{
    public const string SECRET_ENVIRONMENT_VARIABLE = "LUMORA_CLOUD_SECRET";
    public const string PUBLIC_PASSPHRASE_ENVIRONMENT_VARIABLE = "LUMORA_CLOUD_PUBLIC_PASSPHRASE";
    public const string API_KEY_ENVIRONMENT_VARIABLE = "LUMORA_CLOUD_API_KEY";
    public const string POSTGRES_ENVIRONMENT_VARIABLE = "LUMORA_CLOUD_POSTGRES";
    public const string SQLITE_STORE = "sqlite";
    public const string POSTGRES_STORE = "postgres";

    /// <summary>The passphrase that signs only a device's registration.</summary>
    public string PublicPassphrase { get; init; } = string.Empty;

    /// <summary>The x-api-key every request must carry; none asked when empty.</summary>
    public string ApiKey { get; init; } = string.Empty;

    public string Store { get; init; } = SQLITE_STORE;

    /// <summary>The folder of the SQLite store.</summary>
    public string DataFolder { get; init; } = "cloud-data";

    public string PostgresConnectionString { get; init; } = string.Empty;

    /// <summary>Requests per second one source may make, with a burst of twice as many.</summary>
    public int RequestsPerSecond { get; init; } = 50;

    /// <summary>Null when the command line is not "relay" or "cloud" with a port from 0 to 65535 and known options.</summary>
    public static ServiceOptions? Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (args.Count == 0 || args[0] is not ("relay" or "cloud"))
        {
            return null;
        }

        var options = new ServiceOptions(args[0], 0, environment(SECRET_ENVIRONMENT_VARIABLE) ?? string.Empty)
        {
            PublicPassphrase = environment(PUBLIC_PASSPHRASE_ENVIRONMENT_VARIABLE) ?? string.Empty,
            ApiKey = environment(API_KEY_ENVIRONMENT_VARIABLE) ?? string.Empty,
            PostgresConnectionString = environment(POSTGRES_ENVIRONMENT_VARIABLE) ?? string.Empty,
        };
        for (var i = 1; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : null;
            options = (args[i], value) switch
            {
                ("--port", { } port) when int.TryParse(port, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 65535 => options with { Port = p },
                ("--secret", { } secret) => options with { Secret = secret },
                ("--public-passphrase", { } passphrase) => options with { PublicPassphrase = passphrase },
                ("--api-key", { } key) => options with { ApiKey = key },
                ("--store", SQLITE_STORE or POSTGRES_STORE) => options with { Store = value },
                ("--data", { Length: > 0 } folder) => options with { DataFolder = folder },
                ("--rate", { } rate) when int.TryParse(rate, NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) && r > 0 => options with { RequestsPerSecond = r },
                _ => null,
            };
            if (options is null)
            {
                return null;
            }

            i++;
        }

        return options;
    }
}
