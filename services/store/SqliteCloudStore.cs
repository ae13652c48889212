using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Lumora.Services.Store;

/// <summary>The store in one SQLite file: the service's own, on one machine. Write-ahead logging lets readers go on while one request writes.</summary>
public sealed class SqliteCloudStore : SqlCloudStore
{
    public const string FILE_NAME = "cloud.db";

    private readonly string _connectionString;

    public SqliteCloudStore(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FILE_NAME),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using (var connection = OpenConnection())
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL";
            command.ExecuteNonQuery();
        }

        Migrate();
    }

    public override void Dispose() => SqliteConnection.ClearAllPools();

    protected override DbConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    // A writer takes the lock when it begins, so two requests never deadlock upgrading a read to a write.
    protected override DbTransaction BeginTransaction(DbConnection connection) => ((SqliteConnection)connection).BeginTransaction(deferred: false);
}
