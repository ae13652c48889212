/*
 * Holds the SQLite and the PostgreSQL store to the same assertions, so that code written against
 * ICloudStore can run on either. Each row calls Open with its kind; Open builds the store, skips
 * or fails the row when PostgreSQL is not running, and notes the store for Dispose. xUnit makes a
 * new instance of the class for each row, so the SQLite folder and the PostgreSQL database belong
 * to one row, while the server comes from the class fixture and is shared. Times are passed in as
 * small millisecond numbers, which makes orders and limits easy to follow.
 */
using Lumora.Services.Store;

namespace Lumora.Tests.services;

/// <summary>
/// One contract for both stores, each row run on SQLite and on a PostgreSQL server of the test's own: devices
/// registered, found, updated and revoked; users and their game data; messages read once per device; access tokens
/// revoked; and the schema and data kept over a second start.
/// </summary>
public sealed class CloudStoreContractTests : IClassFixture<PostgresTestServer>, IDisposable
{
    private readonly PostgresTestServer _postgres;
    private readonly string _sqliteFolder = Directory.CreateTempSubdirectory("lumora-store-").FullName;
    private readonly List<ICloudStore> _stores = new();
    /// <summary>
    /// Set by the first PostgreSQL Open of a row and then kept, so that a second Open reaches the
    /// same database; it stays null in SQLite rows.
    /// </summary>
    private string? _postgresConnection;

    public CloudStoreContractTests(PostgresTestServer postgres) => _postgres = postgres;

    public void Dispose()
    {
        // The stores are closed before the folder is deleted, because an open database file can
        // block its deletion on some systems.
        foreach (var store in _stores)
        {
            store.Dispose();
        }

        Directory.Delete(_sqliteFolder, true);
    }

    [SkippableTheory]
    [InlineData("sqlite")]
    [InlineData("postgres")]
    public void A_device_is_registered_found_updated_and_revoked(string kind)
    {
        var store = Open(kind);
        var device = Device("hash-a");

        store.AddDevice(device);

        // Equality is by value here, so what Device filled in has to survive the trip through the
        // database.
        Assert.Equal(device, store.FindDevice("hash-a"));
        Assert.Null(store.FindDevice("hash-b"));
        var changed = device with { Language = "fr", BuildNumber = 11, ModifiedMs = 2000 };
        Assert.True(store.UpdateDevice(changed));
        Assert.Equal(changed, store.FindDevice("hash-a"));
        // An update does not insert: "hash-b" was not registered, so the answer is false.
        Assert.False(store.UpdateDevice(Device("hash-b")));
        Assert.True(store.RevokeDevice("hash-a"));
        Assert.Null(store.FindDevice("hash-a"));
        // Once revoked, a device is treated like an unknown one: a second revoke and an update
        // both answer false.
        Assert.False(store.RevokeDevice("hash-a"));
        Assert.False(store.UpdateDevice(changed));
    }

    [SkippableTheory]
    [InlineData("sqlite")]
    [InlineData("postgres")]
    public void A_devices_user_is_made_once_and_keeps_its_game_data_per_version(string kind)
    {
        var store = Open(kind);

        var user = store.GetOrAddUser("hash-a", 1000);
        // The later time must leave the user as first made, or the equality below fails.
        var again = store.GetOrAddUser("hash-a", 5000);
        var other = store.GetOrAddUser("hash-b", 1000);

        Assert.Equal(user, again);
        Assert.Equal(1, user.UserType);
        Assert.NotEqual(user.Id, other.Id);
        Assert.Null(store.GetGameData(user.Id, 1));
        store.SetGameData(user.Id, 1, "e30=", 1000);
        // The second write for the same user and version replaces the first, while version 2 below
        // gets an entry of its own.
        store.SetGameData(user.Id, 1, "eyJhIjoxfQ==", 2000);
        store.SetGameData(user.Id, 2, "e30=", 2000);
        Assert.Equal("eyJhIjoxfQ==", store.GetGameData(user.Id, 1));
        Assert.Equal("e30=", store.GetGameData(user.Id, 2));
        Assert.Null(store.GetGameData(other.Id, 1));

        Assert.False(store.IsAccessTokenRevoked("token-1"));
        store.RevokeAccessToken("token-1", 9000);
        // Revoking the same token again must pass quietly rather than fail as a duplicate.
        store.RevokeAccessToken("token-1", 9000);
        Assert.True(store.IsAccessTokenRevoked("token-1"));
    }

    [SkippableTheory]
    [InlineData("sqlite")]
    [InlineData("postgres")]
    public void Each_message_is_read_once_by_each_device_oldest_first(string kind)
    {
        var store = Open(kind);
        // The newer message goes in first, so reading m1 before m2 shows that the order comes from
        // the time and not from insertion.
        store.AddMessage(new MessageRecord("m2", "Second", "b", false, 2000));
        store.AddMessage(new MessageRecord("m1", "First", "a", true, 1000));

        Assert.Equal("m1", store.TakeUnreadMessage("hash-a")?.Id);
        Assert.Equal(new MessageRecord("m2", "Second", "b", false, 2000), store.TakeUnreadMessage("hash-a"));
        Assert.Null(store.TakeUnreadMessage("hash-a"));
        // Reads are tracked per device: after "hash-a" has taken both messages, "hash-b" still
        // begins with m1, the forced one.
        Assert.True(store.TakeUnreadMessage("hash-b")?.IsForced);
    }

    [SkippableTheory]
    [InlineData("sqlite")]
    [InlineData("postgres")]
    public void An_account_keeps_its_codes_its_profile_and_one_committed_save_at_a_time(string kind)
    {
        var store = Open(kind);
        var user = store.GetOrAddUser("hash-a", 1000);
        Assert.Null(store.FindAccount("mia@example.org"));
        var account = store.AddAccount("mia@example.org", 1000);
        Assert.Equal(account, store.AddAccount("mia@example.org", 2000));
        store.SetUserAccount(user.Id, account.Id);
        // Linking an account turns user type 1 into 2; unlinking below must restore the user
        // exactly.
        Assert.Equal(user with { UserType = 2, AccountId = account.Id }, store.GetOrAddUser("hash-a", 3000));
        store.SetUserAccount(user.Id, null);
        Assert.Equal(user, store.GetOrAddUser("hash-a", 3000));

        store.AddLoginCode(new LoginCodeRecord("c1", "mia@example.org", "login", "h1", 0, false, 1000, 9000));
        store.AddLoginCode(new LoginCodeRecord("c2", "mia@example.org", "login", "h2", 0, false, 2000, 9000));
        // The count takes codes made after the given time: 1000 and 2000 both lie after 500, but
        // only 2000 lies after 1500.
        Assert.Equal(2, store.CountLoginCodes("mia@example.org", 500));
        Assert.Equal(1, store.CountLoginCodes("mia@example.org", 1500));
        Assert.Equal("c2", store.FindLatestLoginCode("mia@example.org", "login")?.Id);
        Assert.Null(store.FindLatestLoginCode("mia@example.org", "sign-up"));
        // The second argument is the limit on tries: two are counted, the third is refused and
        // leaves the stored count at 2, as read back below.
        Assert.True(store.CountLoginCodeTry("c2", 2));
        Assert.True(store.CountLoginCodeTry("c2", 2));
        Assert.False(store.CountLoginCodeTry("c2", 2));
        Assert.True(store.UseLoginCode("c1"));
        Assert.False(store.UseLoginCode("c1"));
        Assert.Equal(2, store.FindLatestLoginCode("mia@example.org", "login")?.Tries);

        var profile = store.FindProfileOfAccount(account.Id)!;
        Assert.Equal(new ProfileRecord(account.ProfileId, account.Id, 0, false), profile);
        var first = new SaveTicketRecord("t1", "put", profile.Id, "sum", 0, 5000, 9000, false);
        // Both tickets build on save time 0, so the commit of the first, which moves the profile
        // to 5000, leaves this one stale.
        var stale = new SaveTicketRecord("t2", "put", profile.Id, "sum", 0, 6000, 9000, false);
        store.AddSaveTicket(first);
        store.AddSaveTicket(stale);
        Assert.Equal(first, store.FindSaveTicket("t1"));
        Assert.Equal(SaveCommitResult.Committed, store.CommitSave(first, ["a", "b"], [new("a", "ha", [1]), new("b", "hb", [2])], 1000));
        // By now the first ticket is out of date as well, yet the answer is TicketSpent: a used
        // ticket is reported before a stale one.
        Assert.Equal(SaveCommitResult.TicketSpent, store.CommitSave(first, ["a"], [], 1000));
        Assert.Equal(SaveCommitResult.Stale, store.CommitSave(stale, ["a"], [], 1000));
        // A refused commit does not use up its ticket, and the profile below still has the time of
        // the first save.
        Assert.False(store.FindSaveTicket("t2")!.IsUsed);
        Assert.Equal(new ProfileRecord(profile.Id, account.Id, 5000, true), store.FindProfile(profile.Id));

        var next = new SaveTicketRecord("t3", "put", profile.Id, "sum", 5000, 7000, 9000, false);
        store.AddSaveTicket(next);
        // The path list is the whole save: "a" is dropped, "b" keeps its stored content without
        // being sent again, and "c" is new.
        Assert.Equal(SaveCommitResult.Committed, store.CommitSave(next, ["b", "c"], [new("c", "hc", [3])], 1000));
        Assert.Equal([("b", "hb", (byte)2), ("c", "hc", (byte)3)], store.GetSaveFiles(profile.Id).Select(f => (f.Path, f.Hash, f.Content.Single())));

        store.AddSaveTicket(new SaveTicketRecord("g1", "get", profile.Id, string.Empty, 7000, 7000, 9000, false));
        // A ticket ending at 9000 is already too late at 9000. The refusal does not spend it, so
        // 8999 works once and then no more.
        Assert.False(store.UseSaveTicket("g1", 9000));
        Assert.True(store.UseSaveTicket("g1", 8999));
        Assert.False(store.UseSaveTicket("g1", 8999));
    }

    [SkippableTheory]
    [InlineData("sqlite")]
    [InlineData("postgres")]
    public void A_second_start_keeps_the_schema_and_the_data(string kind)
    {
        var store = Open(kind);
        store.AddDevice(Device("hash-a"));
        store.AddMessage(new MessageRecord("m1", "First", "a", false, 1000));
        Assert.Equal(SqlCloudStore.CURRENT_SCHEMA_VERSION, store.SchemaVersion);
        Assert.NotNull(store.TakeUnreadMessage("hash-a"));

        // The first store is still open here, so the second start works on a database already in
        // use.
        var reopened = Open(kind);

        Assert.Equal(SqlCloudStore.CURRENT_SCHEMA_VERSION, reopened.SchemaVersion);
        Assert.Equal(Device("hash-a"), reopened.FindDevice("hash-a"));
        Assert.Null(reopened.TakeUnreadMessage("hash-a"));
        Assert.NotNull(reopened.TakeUnreadMessage("hash-b"));
    }

    /// <summary>
    /// The values are fixed, so two calls with the same hash give equal records; the test of the
    /// second start compares against a fresh one.
    /// </summary>
    private static DeviceRecord Device(string hash) => new()
    {
        TokenHash = hash,
        SealedPassphrase = "sealed-" + hash,
        CloudId = "cloud-" + hash,
        Aid = "aid",
        RegisterCount = 1,
        System = "Linux",
        DeviceName = "desk",
        Language = "en",
        Country = "US",
        Timezone = "+00:00",
        BuildNumber = 10,
        CreatedMs = 1000,
        ModifiedMs = 1000,
    };

    private ICloudStore Open(string kind)
    {
        ICloudStore store;
        if (kind == "sqlite")
        {
            store = new SqliteCloudStore(_sqliteFolder);
        }
        else
        {
            if (!PostgresTestServer.IsRequired)
            {
                Skip.If(!_postgres.IsRunning, _postgres.SkipReason);
            }

            // When the server is required the skip above is passed over, and a missing server
            // fails the row here with its reason.
            Assert.True(_postgres.IsRunning, _postgres.SkipReason);
            _postgresConnection ??= _postgres.CreateDatabase();
            store = new PostgresCloudStore(_postgresConnection);
        }

        _stores.Add(store);
        return store;
    }
}
