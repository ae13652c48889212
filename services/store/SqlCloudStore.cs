using System.Data;
using System.Data.Common;
using System.Globalization;

namespace Lumora.Services.Store;

/// <summary>
/// The store over SQL that SQLite and PostgreSQL both speak: every value goes in as a parameter, never into the text of
/// a statement. A read is one statement on its own; every write is a short transaction. At start the schema is brought to <see cref="CURRENT_SCHEMA_VERSION"/> inside one transaction, so a
/// failed migration leaves the old schema whole.
/// </summary>
public abstract class SqlCloudStore : ICloudStore
{
    public const int CURRENT_SCHEMA_VERSION = 1;

    // Migration N brings the schema from version N - 1 to N; statements only, no values.
    private static readonly string[][] s_migrations =
    [
        [
            """
            CREATE TABLE devices (
                token_hash TEXT PRIMARY KEY,
                sealed_passphrase TEXT NOT NULL,
                cloud_id TEXT NOT NULL,
                aid TEXT NOT NULL,
                register_count INTEGER NOT NULL,
                system TEXT NOT NULL,
                device_name TEXT NOT NULL,
                language TEXT NOT NULL,
                country TEXT NOT NULL,
                timezone TEXT NOT NULL,
                build_number INTEGER NOT NULL,
                revoked INTEGER NOT NULL DEFAULT 0,
                created_ms BIGINT NOT NULL,
                modified_ms BIGINT NOT NULL)
            """,
            "CREATE TABLE users (id TEXT PRIMARY KEY, device_token_hash TEXT NOT NULL UNIQUE, user_type INTEGER NOT NULL, created_ms BIGINT NOT NULL)",
            "CREATE TABLE revoked_access_tokens (id TEXT PRIMARY KEY, expires_ms BIGINT NOT NULL)",
            "CREATE TABLE game_data (user_id TEXT NOT NULL, version INTEGER NOT NULL, data TEXT NOT NULL, modified_ms BIGINT NOT NULL, PRIMARY KEY (user_id, version))",
            "CREATE TABLE messages (id TEXT PRIMARY KEY, title TEXT NOT NULL, text TEXT NOT NULL, is_forced INTEGER NOT NULL, created_ms BIGINT NOT NULL)",
            "CREATE TABLE message_reads (message_id TEXT NOT NULL, device_token_hash TEXT NOT NULL, PRIMARY KEY (message_id, device_token_hash))",
        ],
    ];

    public int SchemaVersion { get; private set; }

    public void AddDevice(DeviceRecord device) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO devices (token_hash, sealed_passphrase, cloud_id, aid, register_count, system, device_name, language, country,
            timezone, build_number, revoked, created_ms, modified_ms)
        VALUES (@token_hash, @sealed_passphrase, @cloud_id, @aid, @register_count, @system, @device_name, @language, @country,
            @timezone, @build_number, 0, @created_ms, @modified_ms)
        """, DeviceParameters(device)));

    public DeviceRecord? FindDevice(string tokenHash) => Read(connection =>
    {
        using var command = Command(connection, null, """
            SELECT sealed_passphrase, cloud_id, aid, register_count, system, device_name, language, country, timezone,
                build_number, created_ms, modified_ms
            FROM devices WHERE token_hash = @token_hash AND revoked = 0
            """, ("token_hash", tokenHash));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        return new DeviceRecord
        {
            TokenHash = tokenHash,
            SealedPassphrase = reader.GetString(0),
            CloudId = reader.GetString(1),
            Aid = reader.GetString(2),
            RegisterCount = Convert.ToInt32(reader.GetValue(3), CultureInfo.InvariantCulture),
            System = reader.GetString(4),
            DeviceName = reader.GetString(5),
            Language = reader.GetString(6),
            Country = reader.GetString(7),
            Timezone = reader.GetString(8),
            BuildNumber = Convert.ToInt32(reader.GetValue(9), CultureInfo.InvariantCulture),
            CreatedMs = reader.GetInt64(10),
            ModifiedMs = reader.GetInt64(11),
        };
    });

    public bool UpdateDevice(DeviceRecord device) => InTransaction(transaction => Execute(transaction, """
        UPDATE devices SET aid = @aid, register_count = @register_count, system = @system, device_name = @device_name,
            language = @language, country = @country, timezone = @timezone, build_number = @build_number, modified_ms = @modified_ms
        WHERE token_hash = @token_hash AND revoked = 0
        """, DeviceParameters(device)) == 1);

    public bool RevokeDevice(string tokenHash) => InTransaction(transaction =>
        Execute(transaction, "UPDATE devices SET revoked = 1 WHERE token_hash = @token_hash AND revoked = 0", ("token_hash", tokenHash)) == 1);

    public UserRecord GetOrAddUser(string deviceTokenHash, long nowMs) =>
        Read(connection => FindUser(connection, null, deviceTokenHash)) ?? InTransaction(transaction =>
        {
            // Two first requests of one device at once: the second insert does nothing and both read the one user.
            Execute(transaction, """
                INSERT INTO users (id, device_token_hash, user_type, created_ms) VALUES (@id, @device_token_hash, 1, @created_ms)
                ON CONFLICT (device_token_hash) DO NOTHING
                """, ("id", Guid.NewGuid().ToString("N")), ("device_token_hash", deviceTokenHash), ("created_ms", nowMs));
            return FindUser(transaction.Connection!, transaction, deviceTokenHash)!;
        });

    public void RevokeAccessToken(string tokenId, long expiresMs) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO revoked_access_tokens (id, expires_ms) VALUES (@id, @expires_ms) ON CONFLICT (id) DO NOTHING
        """, ("id", tokenId), ("expires_ms", expiresMs)));

    public bool IsAccessTokenRevoked(string tokenId) => Read(connection =>
    {
        using var command = Command(connection, null, "SELECT COUNT(*) FROM revoked_access_tokens WHERE id = @id", ("id", tokenId));
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    });

    public void SetGameData(string userId, int version, string gameData, long nowMs) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO game_data (user_id, version, data, modified_ms) VALUES (@user_id, @version, @data, @modified_ms)
        ON CONFLICT (user_id, version) DO UPDATE SET data = excluded.data, modified_ms = excluded.modified_ms
        """, ("user_id", userId), ("version", version), ("data", gameData), ("modified_ms", nowMs)));

    public string? GetGameData(string userId, int version) => Read(connection =>
    {
        using var command = Command(connection, null, "SELECT data FROM game_data WHERE user_id = @user_id AND version = @version",
            ("user_id", userId), ("version", version));
        return command.ExecuteScalar() as string;
    });

    public void AddMessage(MessageRecord message) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO messages (id, title, text, is_forced, created_ms) VALUES (@id, @title, @text, @is_forced, @created_ms)
        """, ("id", message.Id), ("title", message.Title), ("text", message.Text), ("is_forced", message.IsForced ? 1 : 0), ("created_ms", message.CreatedMs)));

    public MessageRecord? TakeUnreadMessage(string deviceTokenHash)
    {
        var message = Read(connection =>
        {
            using var command = Command(connection, null, """
            SELECT id, title, text, is_forced, created_ms FROM messages m
            WHERE NOT EXISTS (SELECT 1 FROM message_reads r WHERE r.message_id = m.id AND r.device_token_hash = @device_token_hash)
            ORDER BY created_ms, id LIMIT 1
            """, ("device_token_hash", deviceTokenHash));
            using var reader = command.ExecuteReader();
            return reader.Read()
                ? new MessageRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), Convert.ToInt32(reader.GetValue(3), CultureInfo.InvariantCulture) == 1, reader.GetInt64(4))
                : null;
        });
        if (message is null)
        {
            return null;
        }

        // Two requests of one device at once: only the one that marks it read shows it.
        var marked = InTransaction(transaction => Execute(transaction, """
            INSERT INTO message_reads (message_id, device_token_hash) VALUES (@message_id, @device_token_hash)
            ON CONFLICT (message_id, device_token_hash) DO NOTHING
            """, ("message_id", message.Id), ("device_token_hash", deviceTokenHash)));
        return marked == 1 ? message : null;
    }

    public abstract void Dispose();

    /// <summary>Brings the schema up to date in one transaction; called once by the store's constructor.</summary>
    protected void Migrate()
    {
        SchemaVersion = InTransaction(transaction =>
        {
            Execute(transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            using var read = Command(transaction.Connection!, transaction, "SELECT MAX(version) FROM schema_version");
            var stored = read.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : 0;
            if (stored > CURRENT_SCHEMA_VERSION)
            {
                throw new InvalidOperationException($"the database's schema version {stored} is newer than this service's {CURRENT_SCHEMA_VERSION}");
            }

            for (var version = stored + 1; version <= CURRENT_SCHEMA_VERSION; version++)
            {
                foreach (var statement in s_migrations[version - 1])
                {
                    Execute(transaction, statement);
                }

                Execute(transaction, "DELETE FROM schema_version");
                Execute(transaction, "INSERT INTO schema_version (version) VALUES (@version)", ("version", version));
            }

            return CURRENT_SCHEMA_VERSION;
        });
    }

    /// <summary>A new open connection; each call of the store uses its own.</summary>
    protected abstract DbConnection OpenConnection();

    /// <summary>How the database begins a transaction that is going to write.</summary>
    protected virtual DbTransaction BeginTransaction(DbConnection connection) => connection.BeginTransaction(IsolationLevel.ReadCommitted);

    private static (string, object)[] DeviceParameters(DeviceRecord device) =>
    [
        ("token_hash", device.TokenHash), ("sealed_passphrase", device.SealedPassphrase), ("cloud_id", device.CloudId), ("aid", device.Aid),
        ("register_count", device.RegisterCount), ("system", device.System), ("device_name", device.DeviceName),
        ("language", device.Language), ("country", device.Country), ("timezone", device.Timezone),
        ("build_number", device.BuildNumber), ("created_ms", device.CreatedMs), ("modified_ms", device.ModifiedMs),
    ];

    private static UserRecord? FindUser(DbConnection connection, DbTransaction? transaction, string deviceTokenHash)
    {
        using var command = Command(connection, transaction, "SELECT id, user_type, created_ms FROM users WHERE device_token_hash = @device_token_hash",
            ("device_token_hash", deviceTokenHash));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new UserRecord(reader.GetString(0), deviceTokenHash, Convert.ToInt32(reader.GetValue(1), CultureInfo.InvariantCulture), reader.GetInt64(2))
            : null;
    }

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    private static int Execute(DbTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(transaction.Connection!, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    // A read stands alone: one statement sees one consistent state, and takes no write lock.
    private T Read<T>(Func<DbConnection, T> work)
    {
        using var connection = OpenConnection();
        return work(connection);
    }

    private void InTransaction(Action<DbTransaction> work) => InTransaction(transaction =>
    {
        work(transaction);
        return true;
    });

    private T InTransaction<T>(Func<DbTransaction, T> work)
    {
        using var connection = OpenConnection();
        using var transaction = BeginTransaction(connection);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }
}
