using System.Diagnostics;
using Npgsql;

namespace Lumora.Tests.services;

/// <summary>
/// A throw-away PostgreSQL server: `initdb` in a temporary folder (as the package's "postgres" user when the tests run
/// as root, which `initdb` refuses), `pg_ctl` serving only on a Unix socket in that folder, stopped and deleted when
/// disposed, also after a failed start. Without the programs (on PATH or in the Debian package's versioned folder)
/// <see cref="SkipReason"/> says why, and the tests using it report Skipped; with LUMORA_REQUIRE_POSTGRES=1 they fail.
/// </summary>
public sealed class PostgresTestServer : IDisposable
{
    public const string REQUIRE_VARIABLE = "LUMORA_REQUIRE_POSTGRES";
    private const string USER = "lumora";

    private readonly string? _bin;
    private readonly string _folder;
    private readonly bool _asPostgresUser;
    private int _databases;

    public PostgresTestServer()
    {
        _folder = Directory.CreateTempSubdirectory("lumora-pg-").FullName;
        _bin = FindPrograms();
        if (_bin is null)
        {
            SkipReason = "PostgreSQL's initdb and pg_ctl are not installed (PATH, /usr/lib/postgresql/*/bin)";
            return;
        }

        _asPostgresUser = Environment.UserName == "root";
        try
        {
            if (_asPostgresUser)
            {
                Run("chown", ["-R", "postgres:postgres", _folder]);
            }

            RunPostgres("initdb", ["-D", DataFolder, "-U", USER, "-A", "trust", "-E", "UTF8", "--no-sync"]);
            RunPostgres("pg_ctl", ["-D", DataFolder, "-l", Path.Combine(_folder, "server.log"), "-w", "-t", "60",
                "-o", $"-k {_folder} -c listen_addresses='' -F", "start"]);
            IsRunning = true;
        }
        catch (InvalidOperationException ex)
        {
            SkipReason = "PostgreSQL did not start: " + ex.Message;
        }
    }

    /// <summary>Why PostgreSQL rows cannot run here; null when the server runs.</summary>
    public string? SkipReason { get; }

    public bool IsRunning { get; }

    /// <summary>True when a missing server must fail the tests rather than skip them.</summary>
    public static bool IsRequired => Environment.GetEnvironmentVariable(REQUIRE_VARIABLE) == "1";

    private string DataFolder => Path.Combine(_folder, "data");

    /// <summary>A new empty database of its own and its connection string.</summary>
    public string CreateDatabase()
    {
        var name = $"lumora_test_{Interlocked.Increment(ref _databases)}";
        using (var connection = new NpgsqlConnection(ConnectionString("postgres")))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"CREATE DATABASE {name}";
            command.ExecuteNonQuery();
        }

        return ConnectionString(name);
    }

    public void Dispose()
    {
        if (IsRunning)
        {
            try
            {
                RunPostgres("pg_ctl", ["-D", DataFolder, "-m", "immediate", "-w", "stop"]);
            }
            catch (InvalidOperationException)
            {
                // The folder goes anyway; a server left behind has nothing to serve.
            }
        }

        NpgsqlConnection.ClearAllPools();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    private string ConnectionString(string database) => new NpgsqlConnectionStringBuilder
    {
        Host = _folder,
        Username = USER,
        Database = database,
        Pooling = true,
    }.ConnectionString;

    private static string? FindPrograms()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator);
        var onPath = path.FirstOrDefault(dir => File.Exists(Path.Combine(dir, "initdb")) && File.Exists(Path.Combine(dir, "pg_ctl")));
        if (onPath is not null)
        {
            return onPath;
        }

        const string DEBIAN = "/usr/lib/postgresql";
        return Directory.Exists(DEBIAN)
            ? Directory.GetDirectories(DEBIAN).Select(version => Path.Combine(version, "bin"))
                .Where(bin => File.Exists(Path.Combine(bin, "initdb")))
                .OrderByDescending(bin => int.TryParse(Path.GetFileName(Path.GetDirectoryName(bin)), out var v) ? v : 0)
                .FirstOrDefault()
            : null;
    }

    private void RunPostgres(string program, IReadOnlyList<string> arguments)
    {
        var executable = Path.Combine(_bin!, program);
        if (_asPostgresUser)
        {
            Run("runuser", ["-u", "postgres", "--", executable, .. arguments]);
        }
        else
        {
            Run(executable, arguments);
        }
    }

    private static void Run(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} exited {process.ExitCode}: {error.Trim()} {output.Result.Trim()}");
        }
    }
}
