/*
 * Calls CloudOperations directly, without HTTP, and checks the status, body and log line of its
 * replies. The constructor takes a device through its first two steps, whose order is fixed:
 * registration, signed with the public passphrase, yields the device token and the device's own
 * passphrase, and a client state request signed with that passphrase yields an access token. Sign
 * and Payload are the two ends of an exchange: one wraps a dictionary into a JWT, the other
 * unwraps the reply with the given secret. The tests build on the values the constructor kept.
 */
using Engine.Serialization;
using Lumora.Services.Cloud;
using Lumora.Services.Store;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Tests.services;

/// <summary>
/// The local cloud's checks on what it is sent: only a registration verifies with the public passphrase, every other
/// request with its own device's, an access token must be valid, and anything too large is refused. Each refusal is
/// one log line naming the operation and the reason, never a token.
/// </summary>
public sealed class CloudOperationsTests : IDisposable
{
    private const string SECRET = "service-secret-3b9d";
    private const string PUBLIC = "public-passphrase-1c44";

    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-ops-").FullName;
    private readonly SqliteCloudStore _store;
    private readonly CloudOperations _operations;
    private readonly string _deviceToken;
    private readonly string _passphrase;
    private readonly string _accessToken;

    public CloudOperationsTests()
    {
        _store = new SqliteCloudStore(_folder);
        _operations = new CloudOperations(_store, SECRET, PUBLIC, new CloudClock());
        // The registration reply is signed with the public passphrase as well, since the device
        // learns its own only by reading this payload.
        var registration = Payload(_operations.Handle(CloudOperations.REGISTER_DEVICE, Sign(new() { ["build_number"] = 10, ["registerDevice_call_count"] = 0 }, PUBLIC)), PUBLIC);
        _deviceToken = (string)registration["device_token"]!;
        _passphrase = (string)registration["jwt_passphrase"]!;
        _accessToken = (string)Payload(_operations.Handle(CloudOperations.CLIENT_STATE, Sign(Device(), _passphrase)), _passphrase)["access_token"]!;
    }

    /// <summary>
    /// Each row holds a label for the failure message, the case to pick in the switch, and the
    /// expected status and reason.
    /// </summary>
    public static TheoryData<string, string, int, string> Tampering => new()
    {
        { "the public passphrase on another operation", "public", 401, "INVALID_SIGNATURE" },
        { "a signature of another secret", "wrong", 401, "INVALID_SIGNATURE" },
        { "a device the cloud does not know", "unknown device", 403, "UNKNOWN_DEVICE" },
        { "no device at all", "no device", 403, "NO_DEVICE" },
        { "a token over 32 KB", "oversized", 413, "TOKEN_TOO_LARGE" },
        { "an expired access token", "expired", 401, "ACCESS_TOKEN_EXPIRED" },
        { "a revoked access token", "revoked", 401, "ACCESS_TOKEN_REVOKED" },
        { "an access token the cloud did not sign", "forged access", 401, "ACCESS_TOKEN_INVALID" },
        { "a field of the wrong type", "wrong type", 400, "BAD_FIELD downloadType" },
    };

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, true);
    }

    [Theory]
    [MemberData(nameof(Tampering))]
    public void A_tampered_request_is_refused_with_one_line_naming_why(string what, string how, int status, string reason)
    {
        var op = "registerDownload";
        // Each case spoils this common request in one way. It carries no access token unless a
        // case adds one; the wrong type row, refused for its field alone, shows that leaving the
        // token out is not itself a refusal.
        var data = Device();
        data["downloadType"] = 1;
        var secret = _passphrase;
        switch (how)
        {
            case "public":
                secret = PUBLIC;
                break;
            case "wrong":
                secret = "not-the-devices-passphrase";
                break;
            case "unknown device":
                // The signature is still made with a real passphrase, but no device can be found
                // to check it against, so the answer is 403 and not 401.
                data["device_token"] = "feedface";
                break;
            case "no device":
                data.Remove("device_token");
                break;
            case "oversized":
                // The padding alone is as long as the limit, and base64 turns 3 bytes into 4
                // characters, so the finished token is sure to exceed it.
                data["padding"] = new string('x', CloudOperations.MAX_JWT_LENGTH);
                break;
            case "expired":
                data["access_token"] = _accessToken;
                // Moving the cloud's own clock ages the constructor's token to one minute past its
                // lifetime without waiting.
                _operations.Clock.MoveOn(CloudAccessTokens.LIFETIME + TimeSpan.FromMinutes(1));
                break;
            case "revoked":
                data["access_token"] = _accessToken;
                // The logout must itself succeed with the token it revokes. The same dictionary is
                // then signed again below and sent to the other operation.
                Assert.Equal(200, _operations.Handle("lumora/morvane/logout", Sign(data, _passphrase)).Status);
                break;
            case "forged access":
                // The outer request keeps the right passphrase and exp lies far in the future, so
                // neither the request's signature nor expiry can explain the refusal.
                data["access_token"] = JWTService.GenerateToken("{\"sub\":\"u\",\"jti\":\"j\",\"dev\":\"d\",\"exp\":99999999999}", "guessed-secret");
                break;
            case "wrong type":
                // A string holding 1 must not be converted to the number 1.
                data["downloadType"] = "1";
                break;
        }

        var token = Sign(data, secret);
        var reply = _operations.Handle(op, token);

        Assert.True(status == reply.Status, what);
        // Comparing the whole line also proves that the token is not in it; only its length is.
        Assert.Equal($"cloud: op[{op}] refused[{reason}] status[{status}] length[{token.Length}]", reply.LogLine);
        var body = (Dictionary<string, object?>)KelmCore.KelmCloud.Response.ParseData(reply.Body)!;
        Assert.Equal(("0", status.ToString(System.Globalization.CultureInfo.InvariantCulture)), (body["result"], body["status"]));
        Assert.False(body.ContainsKey("jwt"));
    }

    [Fact]
    public void A_registration_signed_with_anything_but_the_public_passphrase_is_refused()
    {
        // The device's passphrase is valid for its other requests, so this shows that registration
        // does not accept it.
        var reply = _operations.Handle(CloudOperations.REGISTER_DEVICE, Sign(new() { ["build_number"] = 10, ["registerDevice_call_count"] = 0 }, _passphrase));

        Assert.Equal(401, reply.Status);
        Assert.Contains("refused[INVALID_SIGNATURE]", reply.LogLine, StringComparison.Ordinal);
    }

    [Fact]
    public void The_device_secrets_are_kept_only_hashed_and_sealed()
    {
        // The store finds a device by the hash of its token, so the plain token has to be hashed
        // first.
        var device = _store.FindDevice(CloudSecrets.HashToken(_deviceToken))!;

        Assert.DoesNotContain(_passphrase, device.SealedPassphrase, StringComparison.Ordinal);
        Assert.Equal(_passphrase, new CloudSecrets(SECRET).Unseal(device.SealedPassphrase));
        Assert.Null(new CloudSecrets("another-secret").Unseal(device.SealedPassphrase));
        // SQLite can hold recent writes in the -wal file until a checkpoint, so both files are
        // searched. Latin1 maps each byte to one character, which lets binary content be searched
        // as text without loss.
        var file = File.ReadAllBytes(Path.Combine(_folder, SqliteCloudStore.FILE_NAME));
        var wal = Path.Combine(_folder, SqliteCloudStore.FILE_NAME + "-wal");
        var stored = System.Text.Encoding.Latin1.GetString([.. file, .. File.Exists(wal) ? File.ReadAllBytes(wal) : []]);
        Assert.DoesNotContain(_deviceToken, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(_passphrase, stored, StringComparison.Ordinal);
    }

    /// <summary>
    /// The parts of a message are separated by a bar: the text is required and forced is optional.
    /// A clock step with an unknown unit, such as x, gets the usage line.
    /// </summary>
    [Theory]
    [InlineData("message Hello!|Time to play.|forced", "cloud: message added (forced)")]
    [InlineData("message Hello!|Time to play.", "cloud: message added")]
    [InlineData("message Hello!", "cloud: usage: message TITLE|TEXT[|forced]")]
    [InlineData("review 1", "cloud: review 1")]
    [InlineData("clock +12x", "cloud: usage: clock +12h (or -30m, +2d, +45s)")]
    public void A_development_line_changes_the_cloud_or_says_how_it_goes(string line, string answer) =>
        Assert.Equal(answer, CloudCommand.ApplyDevelopmentLine(_operations, line));

    [Fact]
    public void The_clock_line_moves_the_client_states_server_time_on()
    {
        var before = (long)Payload(_operations.Handle(CloudOperations.CLIENT_STATE, Sign(Device(), _passphrase)), _passphrase)["serverTime"]!;

        CloudCommand.ApplyDevelopmentLine(_operations, "clock +12h");

        var after = (long)Payload(_operations.Handle(CloudOperations.CLIENT_STATE, Sign(Device(), _passphrase)), _passphrase)["serverTime"]!;
        // Twelve hours are 43,200,000 ms. The extra 60,000 allows for real time passing between
        // the two requests, as the clock keeps running after it is moved.
        Assert.InRange(after - before, TimeSpan.FromHours(12).TotalMilliseconds, TimeSpan.FromHours(12).TotalMilliseconds + 60_000);
    }

    private static string Sign(Dictionary<string, object?> data, string secret) => JWTService.GenerateToken(JsonConvert.SerializeObject(data), secret);

    /// <summary>
    /// Fails the test unless the reply is a 200 whose jwt decodes with the given secret. Whole
    /// numbers come out as long, which the casts of serverTime rely on.
    /// </summary>
    private static Dictionary<string, object?> Payload(CloudReply reply, string secret)
    {
        Assert.Equal(200, reply.Status);
        var body = (Dictionary<string, object?>)KelmCore.KelmCloud.Response.ParseData(reply.Body)!;
        Assert.True(JsonValueReader.TryParse(JWTService.Decode((string)body["jwt"]!, secret), out var parsed, out _));
        return (Dictionary<string, object?>)parsed!;
    }

    /// <summary>
    /// Returns a new dictionary on each call, so a test can add or remove fields without touching
    /// another request.
    /// </summary>
    private Dictionary<string, object?> Device() => new() { ["device_token"] = _deviceToken, ["build_number"] = 10 };
}
