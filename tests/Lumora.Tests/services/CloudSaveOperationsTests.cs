/*
 * Drives sign-up, code checks and save uploads through CloudOperations and compares what the store
 * holds before and after. The constructor leaves each test with a registered device, a verified
 * account and one committed save of two files, Room and Park. An upload takes two steps: Save asks
 * for an address bound to the archive's checksum, then Put or PutSave sends the bytes with the
 * ticket and signature from that address. State reads the committed date and files straight from
 * the store, so the checks do not depend on the reply. The nested Device holds one device's
 * secrets and signs its requests.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Engine.Serialization;
using Lumora.Services.Cloud;
using Lumora.Services.Store;
using Newtonsoft.Json;
using Trov;
using Trov.CloudProgress;

namespace Lumora.Tests.services;

/// <summary>
/// Accounts and saves as the cloud checks them: a signed-up device holds one committed save, and each refused code or
/// put changes nothing anywhere (neither the save, its date, nor the ticket of the next try). Merging by the path list
/// keeps listed files, replaces changed ones and drops the rest; save dates only move on.
/// </summary>
public sealed class CloudSaveOperationsTests : IDisposable
{
    private const string SECRET = "service-secret-51aa";
    private const string PUBLIC = "public-passphrase-90ce";
    private const string EMAIL = "Mia@Example.org";

    private static readonly DateTimeOffset s_entryDate = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-saves-").FullName;
    private readonly SqliteCloudStore _store;
    private readonly CloudOperations _operations;
    /// <summary>
    /// Collects each code the service sends, in order, so the last entry is the newest. Codes for
    /// different addresses share the list.
    /// </summary>
    private readonly List<(string Email, string Code)> _codes = new();
    private readonly Device _device;

    public CloudSaveOperationsTests()
    {
        _store = new SqliteCloudStore(_folder);
        _operations = new CloudOperations(_store, SECRET, PUBLIC, new CloudClock())
        {
            PublicAddress = "http://127.0.0.1:1/",
            SendCode = (email, code) => _codes.Add((email, code)),
        };
        // The order is fixed: the device signs the sign-up request, and the code captured from it
        // is needed to verify the address before a save can be stored.
        _device = Register();
        Assert.Equal(200, _device.Send(_operations, CloudOperations.SIGN_UP, new() { ["email"] = EMAIL }).Status);
        Assert.Equal(200, _device.Send(_operations, CloudOperations.SIGN_UP + CloudOperations.VERIFY_SUFFIX, new() { ["email"] = EMAIL, ["code"] = _codes[^1].Code }).Status);
        // The archive is built twice, once for its checksum and once to be sent. This works only
        // because ZipWithList gives identical bytes for identical input.
        Assert.Equal(200, Put(Save(Zip(("PersistantData/Levels/Room", "lamp left"), ("PersistantData/Levels/Park", "swing"))), Zip(("PersistantData/Levels/Room", "lamp left"), ("PersistantData/Levels/Park", "swing"))));
    }

    public static TheoryData<string, int, string> Refusals => new()
    {
        { "a truncated archive", 400, "BAD_ARCHIVE" },
        { "an entry leading outside", 400, "BAD_ENTRY_NAME" },
        { "a checksum of other bytes", 400, "WRONG_CHECKSUM" },
        { "an archive over the cap", 413, "ARCHIVE_TOO_LARGE" },
        { "a ticket issued before the last save", 409, "STALE_TICKET" },
        { "not a zip", 415, "NOT_A_ZIP" },
        { "a ticket of another signature", 403, "BAD_TICKET" },
        { "a used ticket", 403, "BAD_TICKET" },
    };

    public static TheoryData<string, string> CodeRefusals => new()
    {
        { "a wrong code", "CODE_WRONG" },
        { "a code past ten minutes", "CODE_EXPIRED" },
        { "the right code after five wrong ones", "CODE_TRIES" },
        { "a fourth code within ten minutes", "TOO_MANY_CODES" },
    };

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, true);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_put_changes_nothing(string what, int status, string reason)
    {
        // The starting point is a good archive with a fresh ticket for it, and each case breaks
        // one part. A case that commits a save on the way must read the state again, or the
        // comparison at the end would blame the refused put for that change.
        var before = State();
        var archive = Zip(("PersistantData/Levels/Room", "lamp right"));
        var url = Save(archive);
        var query = Query(url);
        var contentType = CloudOperations.ZIP_CONTENT_TYPE;
        switch (what)
        {
            case "a truncated archive":
                // A zip keeps its directory at the end, so the first half cannot be opened. The
                // ticket is taken for the cut bytes, so the checksum matches and the archive
                // itself is what gets refused.
                archive = archive[..(archive.Length / 2)];
                url = Save(archive);
                query = Query(url);
                break;
            case "an entry leading outside":
                archive = Zip(("PersistantData/../../etc/evil", "x"));
                // A new ticket for this archive keeps the checksum right, which leaves the
                // climbing path as the reason.
                query = Query(Save(archive));
                break;
            case "a checksum of other bytes":
                // The archive is swapped after its ticket was issued, so the bytes no longer match
                // the checksum given to Save.
                archive = Zip(("PersistantData/Levels/Room", "lamp elsewhere"));
                break;
            case "an archive over the cap":
                // One byte over the cap. The content is no zip either, yet the size must be the
                // reason given.
                archive = new byte[CloudSaveArchive.MAX_ARCHIVE_BYTES + 1];
                query = Query(Save(archive));
                break;
            case "a ticket issued before the last save":
                var newer = Zip(("PersistantData/Levels/Room", "lamp middle"));
                // The second save uses its own ticket and commits, which leaves the ticket already
                // held in query older than the last save.
                Assert.Equal(200, Put(Save(newer), newer));
                before = State();
                break;
            case "not a zip":
                // The bytes are still a good zip; the declared content type alone causes the
                // refusal.
                contentType = "application/octet-stream";
                break;
            case "a ticket of another signature":
                query["sig"] = new string('0', 64);
                break;
            case "a used ticket":
                // The first use succeeds and spends the ticket. Sending it again must give
                // BAD_TICKET, not STALE_TICKET, although a save has been committed since it was
                // issued.
                Assert.Equal(200, _operations.PutSave(query, contentType, archive).Status);
                before = State();
                break;
        }

        var (answer, line) = _operations.PutSave(query, contentType, archive);

        Assert.Equal(status, answer);
        Assert.Equal($"cloud: op[{CloudOperations.TRANSFER_PATH} PUT] refused[{reason}] status[{status}] length[{archive.Length}]", line);
        var after = State();
        Assert.Equal(before.Date, after.Date);
        // The file lists are compared element by element, so path, hash, text and order must all
        // be the same.
        Assert.Equal(before.Files, after.Files);
    }

    [Theory]
    [MemberData(nameof(CodeRefusals))]
    public void A_refused_code_links_nothing(string what, string reason)
    {
        // A second device is needed because the constructor's device already has an account.
        var other = Register();
        const string address = "sam@example.org";
        Assert.Equal(200, other.Send(_operations, CloudOperations.SIGN_UP, new() { ["email"] = address }).Status);
        var code = _codes[^1].Code;
        // Picks a code sure to differ from the real one: 482913 gives 000000, while a real 000000
        // gives 111111.
        var wrong = code == "000000" ? "111111" : "000000";
        var sent = code;
        switch (what)
        {
            case "a wrong code":
                sent = wrong;
                break;
            case "a code past ten minutes":
                // One second past the lifetime, so the right code is refused for its age alone.
                _operations.Clock.MoveOn(CloudOperations.CODE_LIFETIME + TimeSpan.FromSeconds(1));
                break;
            case "the right code after five wrong ones":
                // Uses up the allowed tries with the wrong code; sent still holds the right one,
                // which must then fail with CODE_TRIES.
                for (var i = 0; i < CloudOperations.CODE_MAX_TRIES; i++)
                {
                    Assert.Equal(400, other.Send(_operations, CloudOperations.SIGN_UP + CloudOperations.VERIFY_SUFFIX, new() { ["email"] = address, ["code"] = wrong }).Status);
                }

                break;
            case "a fourth code within ten minutes":
                // The sign-up before the switch was the first code, so these two are the second
                // and third, and the next request is the fourth.
                Assert.Equal(200, other.Send(_operations, CloudOperations.SIGN_UP, new() { ["email"] = address }).Status);
                Assert.Equal(200, other.Send(_operations, CloudOperations.SIGN_UP, new() { ["email"] = address }).Status);
                var fourth = other.Send(_operations, CloudOperations.SIGN_UP, new() { ["email"] = address });
                Assert.Equal((429, reason), (fourth.Status, Message(fourth)));
                // Counts by address because the constructor's own code is in the list too. The
                // refused request must not have sent one, so there is nothing to verify and the
                // test ends here.
                Assert.Equal(3, _codes.Count(c => c.Email == address));
                return;
        }

        var reply = other.Send(_operations, CloudOperations.SIGN_UP + CloudOperations.VERIFY_SUFFIX, new() { ["email"] = address, ["code"] = sent });

        Assert.Equal((400, reason), (reply.Status, Message(reply)));
        // Nothing was linked if the store has no account for the address and the cloud still tells
        // the device that it is not registered.
        Assert.Null(_store.FindAccount(address));
        Assert.Equal("0", other.Payload(_operations.Handle(CloudOperations.CLIENT_STATE, other.Sign(new())))["did_register_to_morvane"]);
        Assert.DoesNotContain(code, reply.Body + reply.LogLine, StringComparison.Ordinal);
    }

    [Fact]
    public void A_put_merges_by_its_path_list_and_each_save_date_is_later_than_the_last()
    {
        // The list names Room but the archive does not contain it, so Room must be kept from the
        // first save, while Park is replaced and Extra_Animations_Data added.
        var first = State();
        var archive = ZipWithList([("PersistantData/Levels/Park", "slide"), ("Extra_Animations_Data", "{\"a\":1}")],
            ["PersistantData/Levels/Room", "PersistantData/Levels/Park", "Extra_Animations_Data"]);

        // Even with the service's clock set back, the new save is dated after the last one.
        _operations.Clock.MoveOn(TimeSpan.FromHours(-1));
        // The ticket is issued under the set-back clock as well, and must still be accepted rather
        // than counted as older than the last save.
        Assert.Equal(200, Put(Save(archive), archive));

        var state = State();
        Assert.True(state.Date > first.Date);
        Assert.Equal("{\"a\":1}", state.Files.Single(f => f.Path == "Extra_Animations_Data").Text);
        Assert.Equal(["Extra_Animations_Data", "PersistantData/Levels/Park", "PersistantData/Levels/Room"], state.Files.Select(f => f.Path));
        Assert.Equal(CPUtils.ContentHash("slide"), state.Files.Single(f => f.Path == "PersistantData/Levels/Park").Hash);
        // Tuple equality covers path, hash and text, so the kept file is wholly unchanged.
        Assert.Equal(first.Files.Single(f => f.Path == "PersistantData/Levels/Room"), state.Files.Single(f => f.Path == "PersistantData/Levels/Room"));

        // This list names Park alone, so Room and Extra_Animations_Data disappear although nothing
        // asked for their removal.
        var dropped = Zip(("PersistantData/Levels/Park", "slide"));
        Assert.Equal(200, Put(Save(dropped), dropped));
        Assert.Equal(["PersistantData/Levels/Park"], State().Files.Select(f => f.Path));

        var metadata = _device.Payload(_device.Send(_operations, CloudOperations.PROFILE_METADATA, new() { ["zank_profile"] = string.Empty }));
        // The profile metadata reports the save as a map from path to content hash, and it must
        // follow the last put.
        Assert.Equal(new Dictionary<string, object?> { ["PersistantData/Levels/Park"] = CPUtils.ContentHash("slide") }, metadata["lastSaveState"]);
    }

    private static string Message(CloudReply reply) => (string)KelmCore.KelmCloud.Response.ParseData(reply.Body)!["message"]!;

    /// <summary>
    /// Turns the part after the question mark into pairs, so ?ticket=ab&amp;sig=cd gives ticket ab
    /// and sig cd. Splitting into at most two parts keeps any further equals sign in the value.
    /// Nothing is percent-decoded.
    /// </summary>
    private static Dictionary<string, string> Query(string url)
    {
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in url[(url.IndexOf('?', StringComparison.Ordinal) + 1)..].Split('&'))
        {
            var parts = pair.Split('=', 2);
            query[parts[0]] = parts[1];
        }

        return query;
    }

    /// <summary>A zip of the files and a path list naming exactly them.</summary>
    private static byte[] Zip(params (string Path, string Text)[] files) => ZipWithList(files, files.Select(f => f.Path));

    // The same files make the same bytes: entries carry a fixed date, not the clock's, which a checksum taken of one
    // archive and a second archive built across a clock tick would otherwise disagree on.
    private static byte[] ZipWithList(IEnumerable<(string Path, string Text)> files, IEnumerable<string> list)
    {
        using var memory = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before ToArray. leaveOpen keeps the memory stream usable after that.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, text) in files)
            {
                WriteEntry(zip, path, text);
            }

            WriteEntry(zip, CPUtils.FILE_PATHS_ENTRY, JsonConvert.SerializeObject(list));
        }

        return memory.ToArray();
    }

    private static void WriteEntry(ZipArchive zip, string path, string text)
    {
        var entry = zip.CreateEntry(path);
        // The date must be set before Open, since an archive in create mode refuses the change
        // once the entry is being written. The writer must also be closed before the next entry,
        // as only one can be open at a time.
        entry.LastWriteTime = s_entryDate;
        using var writer = new StreamWriter(entry.Open());
        writer.Write(text);
    }

    private Device Register()
    {
        var registration = Device.PayloadOf(_operations.Handle(CloudOperations.REGISTER_DEVICE, JWTService.GenerateToken(JsonConvert.SerializeObject(new Dictionary<string, object?> { ["build_number"] = 10, ["registerDevice_call_count"] = 0 }), PUBLIC)), PUBLIC);
        var device = new Device((string)registration["device_token"]!, (string)registration["jwt_passphrase"]!);
        // AccessToken is still empty here, so Sign leaves it out of this first request. Later
        // requests from the device carry the token stored now.
        device.AccessToken = (string)device.Payload(_operations.Handle(CloudOperations.CLIENT_STATE, device.Sign(new())))["access_token"]!;
        return device;
    }

    /// <summary>The upload address for <paramref name="archive"/>.</summary>
    private string Save(byte[] archive) =>
        (string)_device.Payload(_device.Send(_operations, CloudOperations.SAVE, new() { ["checksum"] = Convert.ToHexStringLower(SHA256.HashData(archive)) }))["url"]!;

    private int Put(string url, byte[] archive) => _operations.PutSave(Query(url), CloudOperations.ZIP_CONTENT_TYPE, archive).Status;

    /// <summary>
    /// Looks the account up by the lower-case address although sign-up used mixed case, so it
    /// relies on the cloud storing addresses in lower case. It needs a verified account with a
    /// profile.
    /// </summary>
    private (long Date, List<(string Path, string Hash, string Text)> Files) State()
    {
        var account = _store.FindAccount(EMAIL.ToLowerInvariant())!;
        var profile = _store.FindProfile(account.ProfileId)!;
        return (profile.LastSaveDate, _store.GetSaveFiles(profile.Id).Select(f => (f.Path, f.Hash, Encoding.UTF8.GetString(f.Content))).ToList());
    }

    private sealed class Device(string token, string passphrase)
    {
        public string AccessToken { get; set; } = string.Empty;

        /// <summary>
        /// Static because a registration reply has to be read with the public passphrase before
        /// there is a Device to ask.
        /// </summary>
        public static Dictionary<string, object?> PayloadOf(CloudReply reply, string secret)
        {
            Assert.Equal(200, reply.Status);
            var body = (Dictionary<string, object?>)KelmCore.KelmCloud.Response.ParseData(reply.Body)!;
            Assert.True(JsonValueReader.TryParse(JWTService.Decode((string)body["jwt"]!, secret), out var parsed, out _));
            return (Dictionary<string, object?>)parsed!;
        }

        public Dictionary<string, object?> Payload(CloudReply reply) => PayloadOf(reply, passphrase);

        /// <summary>
        /// Writes the device's fields into the caller's dictionary, replacing any device_token,
        /// build_number or access_token it had, so callers pass a new one each time.
        /// </summary>
        public string Sign(Dictionary<string, object?> data)
        {
            data["device_token"] = token;
            data["build_number"] = 10;
            if (AccessToken.Length > 0)
            {
                data["access_token"] = AccessToken;
            }

            return JWTService.GenerateToken(JsonConvert.SerializeObject(data), passphrase);
        }

        public CloudReply Send(CloudOperations operations, string op, Dictionary<string, object?> data) => operations.Handle(op, Sign(data));
    }
}
