using System.Data.Common;
using Npgsql;

namespace Lumora.Services.Store;

/// <summary>The store in a PostgreSQL database, for a cloud past one machine; the connection string is a setting, never logged.</summary>
public sealed class PostgresCloudStore : SqlCloudStore
{
    private readonly NpgsqlDataSource _dataSource;

    public PostgresCloudStore(string connectionString)
    {
        _dataSource = NpgsqlDataSource.Create(connectionString);
        Migrate();
    }

    public override void Dispose() => _dataSource.Dispose();

    protected override DbConnection OpenConnection() => _dataSource.OpenConnection();
}
