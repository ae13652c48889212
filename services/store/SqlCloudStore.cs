/*
 * Carries out the store's calls as parameterised SQL on short-lived connections, with the database
 * as the only shared state besides the schema version. A derived class supplies OpenConnection and
 * must run Migrate before other calls. Reads go through Read, writes through InTransaction, and
 * both build their commands with Command. Where requests can race, the condition sits inside the
 * statement and the affected row count tells the winner. CommitSave runs its own transaction
 * because it must be able to undo its work and still return a result.
 */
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
    /// <summary>
    /// Must equal the number of arrays in s_migrations: a higher number makes Migrate index past
    /// the end, a lower one leaves the last migrations unrun.
    /// </summary>
    public const int CURRENT_SCHEMA_VERSION = 2;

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
        [
            "CREATE TABLE accounts (id TEXT PRIMARY KEY, email_key TEXT NOT NULL UNIQUE, profile_id TEXT NOT NULL UNIQUE, created_ms BIGINT NOT NULL)",
            "ALTER TABLE users ADD COLUMN account_id TEXT",
            """
            CREATE TABLE login_codes (id TEXT PRIMARY KEY, email_key TEXT NOT NULL, purpose TEXT NOT NULL, code_hash TEXT NOT NULL,
                tries INTEGER NOT NULL, used INTEGER NOT NULL, created_ms BIGINT NOT NULL, expires_ms BIGINT NOT NULL)
            """,
            "CREATE INDEX login_codes_by_email ON login_codes (email_key, created_ms)",
            "CREATE TABLE profiles (id TEXT PRIMARY KEY, account_id TEXT NOT NULL, last_save_date BIGINT NOT NULL, has_data INTEGER NOT NULL)",
            // Bytes as Base64 text: one column type that both databases read the same way.
            "CREATE TABLE save_files (profile_id TEXT NOT NULL, path TEXT NOT NULL, hash TEXT NOT NULL, content TEXT NOT NULL, PRIMARY KEY (profile_id, path))",
            """
            CREATE TABLE save_tickets (id TEXT PRIMARY KEY, kind TEXT NOT NULL, profile_id TEXT NOT NULL, checksum TEXT NOT NULL,
                base_save_date BIGINT NOT NULL, save_date BIGINT NOT NULL, expires_ms BIGINT NOT NULL, used INTEGER NOT NULL)
            """,
        ],
    ];

    /// <summary>
    /// Stays 0 until Migrate has committed, so a failed migration never sets it.
    /// </summary>
    public int SchemaVersion { get; private set; }

    /// <summary>
    /// A new device starts unrevoked whatever the record says, as the record has no such field. A
    /// token hash already present breaks the primary key and throws.
    /// </summary>
    public void AddDevice(DeviceRecord device) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO devices (token_hash, sealed_passphrase, cloud_id, aid, register_count, system, device_name, language, country,
            timezone, build_number, revoked, created_ms, modified_ms)
        VALUES (@token_hash, @sealed_passphrase, @cloud_id, @aid, @register_count, @system, @device_name, @language, @country,
            @timezone, @build_number, 0, @created_ms, @modified_ms)
        """, DeviceParameters(device)));

    /// <summary>
    /// A revoked row stays in the table but is filtered out here, so revoked and unknown devices
    /// look the same to the caller.
    /// </summary>
    public DeviceRecord? FindDevice(string tokenHash) => Read(connection =>
    {
        // The columns are read below by position, so a change to this list must be matched by the
        // ordinals there.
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

        // INTEGER columns come back as 64-bit values from SQLite and 32-bit ones from PostgreSQL,
        // hence GetValue with Convert; BIGINT columns can be read with GetInt64 in both.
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

    /// <summary>
    /// DeviceParameters also binds the sealed passphrase, cloud id and creation time, but the
    /// statement does not set them, so an update cannot change them. The token hash is the primary
    /// key, so the row count is 0 or 1, and 0 means unknown or revoked.
    /// </summary>
    public bool UpdateDevice(DeviceRecord device) => InTransaction(transaction => Execute(transaction, """
        UPDATE devices SET aid = @aid, register_count = @register_count, system = @system, device_name = @device_name,
            language = @language, country = @country, timezone = @timezone, build_number = @build_number, modified_ms = @modified_ms
        WHERE token_hash = @token_hash AND revoked = 0
        """, DeviceParameters(device)) == 1);

    /// <summary>
    /// The revoked = 0 condition makes a second revocation of the same device return false.
    /// </summary>
    public bool RevokeDevice(string tokenHash) => InTransaction(transaction =>
        Execute(transaction, "UPDATE devices SET revoked = 1 WHERE token_hash = @token_hash AND revoked = 0", ("token_hash", tokenHash)) == 1);

    /// <summary>
    /// A plain read comes first, so a device that already has its user needs no write transaction.
    /// Only when it finds nothing is a row inserted, with user type 1, the same value
    /// SetUserAccount writes for a user without an account.
    /// </summary>
    public UserRecord GetOrAddUser(string deviceTokenHash, long nowMs) =>
        Read(connection => FindUser(connection, null, deviceTokenHash)) ?? InTransaction(transaction =>
        {
            // Two first requests of one device at once: the second insert does nothing and both read the one user.
            Execute(transaction, """
                INSERT INTO users (id, device_token_hash, user_type, created_ms) VALUES (@id, @device_token_hash, 1, @created_ms)
                ON CONFLICT (device_token_hash) DO NOTHING
                """, ("id", Guid.NewGuid().ToString("N")), ("device_token_hash", deviceTokenHash), ("created_ms", nowMs));
            // The user is read back instead of built from the new id, because after a conflict the
            // row holds the other request's id. The read runs in the same transaction, so it also
            // sees this request's own uncommitted insert.
            return FindUser(transaction.Connection!, transaction, deviceTokenHash)!;
        });

    /// <summary>
    /// Revoking the same id again changes nothing: the first expiry stays.
    /// </summary>
    public void RevokeAccessToken(string tokenId, long expiresMs) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO revoked_access_tokens (id, expires_ms) VALUES (@id, @expires_ms) ON CONFLICT (id) DO NOTHING
        """, ("id", tokenId), ("expires_ms", expiresMs)));

    /// <summary>
    /// Only the presence of the id counts; the stored expiry is not compared, so an id reads as
    /// revoked for as long as its row exists.
    /// </summary>
    public bool IsAccessTokenRevoked(string tokenId) => Read(connection =>
    {
        using var command = Command(connection, null, "SELECT COUNT(*) FROM revoked_access_tokens WHERE id = @id", ("id", tokenId));
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    });

    /// <summary>
    /// One row per user and version: a second write for the same pair replaces the data and its
    /// time, while other versions stay untouched.
    /// </summary>
    public void SetGameData(string userId, int version, string gameData, long nowMs) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO game_data (user_id, version, data, modified_ms) VALUES (@user_id, @version, @data, @modified_ms)
        ON CONFLICT (user_id, version) DO UPDATE SET data = excluded.data, modified_ms = excluded.modified_ms
        """, ("user_id", userId), ("version", version), ("data", gameData), ("modified_ms", nowMs)));

    public string? GetGameData(string userId, int version) => Read(connection =>
    {
        using var command = Command(connection, null, "SELECT data FROM game_data WHERE user_id = @user_id AND version = @version",
            ("user_id", userId), ("version", version));
        // ExecuteScalar gives null when there is no row, and the cast passes that on; the column
        // itself is NOT NULL.
        return command.ExecuteScalar() as string;
    });

    public void AddMessage(MessageRecord message) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO messages (id, title, text, is_forced, created_ms) VALUES (@id, @title, @text, @is_forced, @created_ms)
        """, ("id", message.Id), ("title", message.Title), ("text", message.Text), ("is_forced", message.IsForced ? 1 : 0), ("created_ms", message.CreatedMs)));

    /// <summary>
    /// Works in two steps, a read that picks the message and a transaction that claims it. The
    /// insert into message_reads decides who may show it, so the message is returned only after the
    /// claim is committed.
    /// </summary>
    public MessageRecord? TakeUnreadMessage(string deviceTokenHash)
    {
        // Takes the oldest message without a read mark for this device, with the id breaking ties
        // in time. With A created at 100 and B at 200, a device that has read A gets B.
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
        // A count of 0 means another request of the device claimed this message first. That caller
        // gets null even if later messages are unread; its next call picks the next one.
        return marked == 1 ? message : null;
    }

    public AccountRecord? FindAccount(string emailKey) => Read(connection => FindAccount(connection, null, emailKey));

    /// <summary>
    /// An existing account is returned from a plain read; the transaction runs only when none was
    /// found.
    /// </summary>
    public AccountRecord AddAccount(string emailKey, long nowMs) =>
        FindAccount(emailKey) ?? InTransaction(transaction =>
        {
            // Both ids are made before the first insert because the two rows point at each other:
            // the account holds the profile id and the profile the account id.
            var id = Guid.NewGuid().ToString("N");
            var profileId = Guid.NewGuid().ToString("N");
            var added = Execute(transaction, """
                INSERT INTO accounts (id, email_key, profile_id, created_ms) VALUES (@id, @email_key, @profile_id, @created_ms)
                ON CONFLICT (email_key) DO NOTHING
                """, ("id", id), ("email_key", emailKey), ("profile_id", profileId), ("created_ms", nowMs));
            // Only the request whose account row went in adds a profile. Without this check the
            // loser of a race would leave a profile under an account id that does not exist.
            if (added == 1)
            {
                Execute(transaction, "INSERT INTO profiles (id, account_id, last_save_date, has_data) VALUES (@id, @account_id, 0, 0)",
                    ("id", profileId), ("account_id", id));
            }

            // Reads the row that won, which after a conflict carries the other request's ids and
            // not the ones made above.
            return FindAccount(transaction.Connection!, transaction, emailKey)!;
        });

    /// <summary>
    /// Sets the link and the user type together so they cannot disagree: no account gives type 1,
    /// an account type 2. A null id must be passed as DBNull to be stored as SQL NULL. An unknown
    /// user id changes no row and is not reported.
    /// </summary>
    public void SetUserAccount(string userId, string? accountId) => InTransaction(transaction => Execute(transaction,
        "UPDATE users SET account_id = @account_id, user_type = @user_type WHERE id = @id",
        ("account_id", (object?)accountId ?? DBNull.Value), ("user_type", accountId is null ? 1 : 2), ("id", userId)));

    public void AddLoginCode(LoginCodeRecord code) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO login_codes (id, email_key, purpose, code_hash, tries, used, created_ms, expires_ms)
        VALUES (@id, @email_key, @purpose, @code_hash, @tries, @used, @created_ms, @expires_ms)
        """, ("id", code.Id), ("email_key", code.EmailKey), ("purpose", code.Purpose), ("code_hash", code.CodeHash), ("tries", code.Tries),
        ("used", code.IsUsed ? 1 : 0), ("created_ms", code.CreatedMs), ("expires_ms", code.ExpiresMs)));

    /// <summary>
    /// Counts codes of all purposes, used or not. The bound is exclusive: with sinceMs 1000, a code
    /// created at 1000 is left out and one at 1001 counts.
    /// </summary>
    public int CountLoginCodes(string emailKey, long sinceMs) => Read(connection =>
    {
        using var command = Command(connection, null, "SELECT COUNT(*) FROM login_codes WHERE email_key = @email_key AND created_ms > @since",
            ("email_key", emailKey), ("since", sinceMs));
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    });

    /// <summary>
    /// The newest code is returned even when it is used, expired or out of tries; the record
    /// carries those values for the caller to judge.
    /// </summary>
    public LoginCodeRecord? FindLatestLoginCode(string emailKey, string purpose) => Read(connection =>
    {
        using var command = Command(connection, null, """
            SELECT id, code_hash, tries, used, created_ms, expires_ms FROM login_codes
            WHERE email_key = @email_key AND purpose = @purpose ORDER BY created_ms DESC, id DESC LIMIT 1
            """, ("email_key", emailKey), ("purpose", purpose));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new LoginCodeRecord(reader.GetString(0), emailKey, purpose, reader.GetString(1), Convert.ToInt32(reader.GetValue(2), CultureInfo.InvariantCulture),
                Convert.ToInt32(reader.GetValue(3), CultureInfo.InvariantCulture) == 1, reader.GetInt64(4), reader.GetInt64(5))
            : null;
    });

    /// <summary>
    /// Test and increment are one statement, so simultaneous tries cannot pass the limit. With
    /// maxTries 5, a code at 4 tries goes to 5 and returns true; at 5 it returns false. Expiry is
    /// not looked at here.
    /// </summary>
    public bool CountLoginCodeTry(string codeId, int maxTries) => InTransaction(transaction => Execute(transaction,
        "UPDATE login_codes SET tries = tries + 1 WHERE id = @id AND used = 0 AND tries < @max", ("id", codeId), ("max", maxTries)) == 1);

    /// <summary>
    /// Of two requests using the same code at once, only one changes the row and gets true.
    /// </summary>
    public bool UseLoginCode(string codeId) => InTransaction(transaction => Execute(transaction,
        "UPDATE login_codes SET used = 1 WHERE id = @id AND used = 0", ("id", codeId)) == 1);

    public ProfileRecord? FindProfile(string profileId) => Read(connection => FindProfile(connection, null, profileId));

    public ProfileRecord? FindProfileOfAccount(string accountId) => Read(connection =>
    {
        using var command = Command(connection, null, "SELECT id FROM profiles WHERE account_id = @account_id", ("account_id", accountId));
        // No matching row makes the scalar null, which fails the type test and returns null;
        // otherwise the found id is looked up on the same connection.
        return command.ExecuteScalar() is string id ? FindProfile(connection, null, id) : null;
    });

    /// <summary>
    /// Loads the whole content of every file into memory, decoded from the Base64 text CommitSave
    /// writes. A profile without files gives an empty list, not null.
    /// </summary>
    public IReadOnlyList<SaveFileRecord> GetSaveFiles(string profileId) => Read(connection =>
    {
        using var command = Command(connection, null, "SELECT path, hash, content FROM save_files WHERE profile_id = @profile_id ORDER BY path",
            ("profile_id", profileId));
        using var reader = command.ExecuteReader();
        var files = new List<SaveFileRecord>();
        while (reader.Read())
        {
            files.Add(new SaveFileRecord(reader.GetString(0), reader.GetString(1), Convert.FromBase64String(reader.GetString(2))));
        }

        return files;
    });

    /// <summary>
    /// The ticket is stored as unused whatever its IsUsed says.
    /// </summary>
    public void AddSaveTicket(SaveTicketRecord ticket) => InTransaction(transaction => Execute(transaction, """
        INSERT INTO save_tickets (id, kind, profile_id, checksum, base_save_date, save_date, expires_ms, used)
        VALUES (@id, @kind, @profile_id, @checksum, @base_save_date, @save_date, @expires_ms, 0)
        """, ("id", ticket.Id), ("kind", ticket.Kind), ("profile_id", ticket.ProfileId), ("checksum", ticket.Checksum),
        ("base_save_date", ticket.BaseSaveDate), ("save_date", ticket.SaveDate), ("expires_ms", ticket.ExpiresMs)));

    /// <summary>
    /// Used and expired tickets are found as well; UseSaveTicket and CommitSave are what enforce
    /// one use and the expiry.
    /// </summary>
    public SaveTicketRecord? FindSaveTicket(string ticketId) => Read(connection =>
    {
        using var command = Command(connection, null,
            "SELECT kind, profile_id, checksum, base_save_date, save_date, expires_ms, used FROM save_tickets WHERE id = @id", ("id", ticketId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new SaveTicketRecord(ticketId, reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), reader.GetInt64(4),
                reader.GetInt64(5), Convert.ToInt32(reader.GetValue(6), CultureInfo.InvariantCulture) == 1)
            : null;
    });

    /// <summary>
    /// The expiry is exclusive: a ticket with expires_ms 5000 works at 4999 and is refused at 5000.
    /// The kind is not checked here, unlike in CommitSave.
    /// </summary>
    public bool UseSaveTicket(string ticketId, long nowMs) => InTransaction(transaction => Execute(transaction,
        "UPDATE save_tickets SET used = 1 WHERE id = @id AND used = 0 AND expires_ms > @now", ("id", ticketId), ("now", nowMs)) == 1);

    public SaveCommitResult CommitSave(SaveTicketRecord ticket, IReadOnlyCollection<string> listedPaths, IReadOnlyList<SaveFileRecord> changed, long nowMs)
    {
        // InTransaction is not used because it commits whatever its work returns, while a stale
        // save has to be rolled back and still reported.
        using var connection = OpenConnection();
        using var transaction = BeginTransaction(connection);
        // Claiming the ticket comes first, so a second commit with the same ticket stops here
        // before touching any file. An unknown id, another kind, a used ticket and an expired one
        // all end alike.
        if (Execute(transaction, "UPDATE save_tickets SET used = 1 WHERE id = @id AND kind = 'put' AND used = 0 AND expires_ms > @now",
            ("id", ticket.Id), ("now", nowMs)) != 1)
        {
            return SaveCommitResult.TicketSpent;
        }

        // The profile's last committed save wins whole: a ticket issued before it changes nothing.
        if (FindProfile(connection, transaction, ticket.ProfileId) is not { } profile || profile.LastSaveDate != ticket.BaseSaveDate)
        {
            // Also undoes the used mark set above, so a stale attempt leaves the ticket row as it
            // was.
            transaction.Rollback();
            return SaveCommitResult.Stale;
        }

        var listed = new HashSet<string>(listedPaths, StringComparer.Ordinal);
        // The stored paths are collected first and the reader closed, because the deletes below
        // run on the same connection, which PostgreSQL's driver does not allow while a reader is
        // open.
        var stored = new List<string>();
        using (var read = Command(connection, transaction, "SELECT path FROM save_files WHERE profile_id = @profile_id", ("profile_id", ticket.ProfileId)))
        using (var reader = read.ExecuteReader())
        {
            while (reader.Read())
            {
                stored.Add(reader.GetString(0));
            }
        }

        // With a, b and c stored, a, c and d listed, and c and d changed: b is deleted here, a
        // stays untouched, and the next loop overwrites c and inserts d.
        foreach (var path in stored.Where(p => !listed.Contains(p)))
        {
            Execute(transaction, "DELETE FROM save_files WHERE profile_id = @profile_id AND path = @path", ("profile_id", ticket.ProfileId), ("path", path));
        }

        // These files are not compared with the listed paths here; CloudSaveArchive.TryRead
        // refuses an upload whose files are not all listed.
        foreach (var file in changed)
        {
            Execute(transaction, """
                INSERT INTO save_files (profile_id, path, hash, content) VALUES (@profile_id, @path, @hash, @content)
                ON CONFLICT (profile_id, path) DO UPDATE SET hash = excluded.hash, content = excluded.content
                """, ("profile_id", ticket.ProfileId), ("path", file.Path), ("hash", file.Hash), ("content", Convert.ToBase64String(file.Content)));
        }

        // The new date is the ticket's SaveDate, not nowMs, which serves only the expiry test.
        // Later commits compare their BaseSaveDate with this value, so moving it is what makes
        // tickets issued on the earlier save stale.
        Execute(transaction, "UPDATE profiles SET last_save_date = @date, has_data = 1 WHERE id = @id", ("date", ticket.SaveDate), ("id", ticket.ProfileId));
        transaction.Commit();
        return SaveCommitResult.Committed;
    }

    public abstract void Dispose();

    /// <summary>Brings the schema up to date in one transaction; called once by the store's constructor.</summary>
    protected void Migrate()
    {
        // The property is assigned only after InTransaction has committed and returned.
        SchemaVersion = InTransaction(transaction =>
        {
            // Lets the version query below run on a brand-new database, where the table does not
            // exist yet.
            Execute(transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            using var read = Command(transaction.Connection!, transaction, "SELECT MAX(version) FROM schema_version");
            // MAX over an empty table yields one NULL, which arrives as DBNull and counts as
            // version 0, a database without any migration.
            var stored = read.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : 0;
            // Refuses to run on a newer schema. The exception skips the commit, so the database
            // stays as it was.
            if (stored > CURRENT_SCHEMA_VERSION)
            {
                throw new InvalidOperationException($"the database's schema version {stored} is newer than this service's {CURRENT_SCHEMA_VERSION}");
            }

            // Runs only the missing steps, in order: from 0 both migrations, from 1 only the
            // second, from 2 none. Version N sits at index N - 1.
            for (var version = stored + 1; version <= CURRENT_SCHEMA_VERSION; version++)
            {
                foreach (var statement in s_migrations[version - 1])
                {
                    Execute(transaction, statement);
                }

                // Delete and insert together keep the table at a single row holding the latest
                // version.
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

    /// <summary>
    /// Takes the connection and transaction from its caller so that AddAccount can read inside its
    /// own transaction; plain reads pass null. The address in the record is the argument, not a
    /// column read back.
    /// </summary>
    private static AccountRecord? FindAccount(DbConnection connection, DbTransaction? transaction, string emailKey)
    {
        using var command = Command(connection, transaction, "SELECT id, profile_id, created_ms FROM accounts WHERE email_key = @email_key", ("email_key", emailKey));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new AccountRecord(reader.GetString(0), emailKey, reader.GetString(1), reader.GetInt64(2)) : null;
    }

    /// <summary>
    /// CommitSave calls this within its transaction, FindProfile and FindProfileOfAccount without
    /// one.
    /// </summary>
    private static ProfileRecord? FindProfile(DbConnection connection, DbTransaction? transaction, string profileId)
    {
        using var command = Command(connection, transaction, "SELECT account_id, last_save_date, has_data FROM profiles WHERE id = @id", ("id", profileId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new ProfileRecord(profileId, reader.GetString(0), reader.GetInt64(1), Convert.ToInt32(reader.GetValue(2), CultureInfo.InvariantCulture) == 1)
            : null;
    }

    /// <summary>
    /// The account id is NULL for a user without an account, so it is tested before GetString,
    /// which cannot read a NULL.
    /// </summary>
    private static UserRecord? FindUser(DbConnection connection, DbTransaction? transaction, string deviceTokenHash)
    {
        using var command = Command(connection, transaction, "SELECT id, user_type, created_ms, account_id FROM users WHERE device_token_hash = @device_token_hash",
            ("device_token_hash", deviceTokenHash));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new UserRecord(reader.GetString(0), deviceTokenHash, Convert.ToInt32(reader.GetValue(1), CultureInfo.InvariantCulture), reader.GetInt64(2),
                reader.IsDBNull(3) ? null : reader.GetString(3))
            : null;
    }

    /// <summary>
    /// Names are passed without the @ used in the SQL text. A missing value must come as
    /// DBNull.Value, as SetUserAccount does. The caller owns the command and disposes it.
    /// </summary>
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

    /// <summary>
    /// Returns the number of rows affected, which callers use as the outcome: 0 when a WHERE guard
    /// fails or ON CONFLICT DO NOTHING applies. It needs a transaction still in progress, since a
    /// completed one no longer gives its connection.
    /// </summary>
    private static int Execute(DbTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(transaction.Connection!, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    // A read stands alone: one statement sees one consistent state, and takes no write lock.
    private T Read<T>(Func<DbConnection, T> work)
    {
        // The connection closes as soon as the work returns, so the work must hand back finished
        // values and not an open reader.
        using var connection = OpenConnection();
        return work(connection);
    }

    /// <summary>
    /// Wraps work without a result for the generic overload below; the returned true is discarded.
    /// </summary>
    private void InTransaction(Action<DbTransaction> work) => InTransaction(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>
    /// Commits whatever value the work returns, even false or null; only an exception skips the
    /// commit, and disposing the transaction then rolls it back. The work must use the transaction
    /// it is given: another store call inside it would open a second connection outside this
    /// transaction.
    /// </summary>
    private T InTransaction<T>(Func<DbTransaction, T> work)
    {
        using var connection = OpenConnection();
        using var transaction = BeginTransaction(connection);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }
}
