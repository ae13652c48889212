/*
 * Turns an operation name and a token into a reply. Handle checks the name and size, reads the
 * token's payload before verification to learn which device sent it, then verifies the token with
 * that device's passphrase. The payload, device, passphrase and access claims travel on as a
 * DeviceContext to the method its switch picks, and that method usually ends in Ok, which signs
 * the answer with the same passphrase. Registration branches off early, since it creates the
 * device and passphrase the other operations depend on. Devices, users, messages and game data
 * live in the store; the object itself holds keys and settings.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Serialization;
using Lumora.Services.Store;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Services.Cloud;

/// <summary>
/// The cloud's operations. A registration is verified with the public passphrase and nothing else is; every other
/// request must name a registered device and verify with that device's own passphrase, and an access token it carries
/// must be this service's, the device's, unexpired and not revoked. Every field is checked for its type and length
/// before use. Replies are signed with the passphrase the request was verified with.
/// </summary>
public sealed partial class CloudOperations
{
    public const string REGISTER_DEVICE = "registerDevice";
    public const string CLIENT_STATE = "lumora/client-state";
    public const string SIGN_IN = "lumora/multiplayer/signIn";
    /// <summary>
    /// Counted in characters of the encoded token and tested before anything is decoded; a token of
    /// exactly 32,768 characters still passes.
    /// </summary>
    public const int MAX_JWT_LENGTH = 32 * 1024;
    /// <summary>
    /// In characters. Registration and DeviceModified share this limit, so a device text accepted
    /// by one is not too long for the other.
    /// </summary>
    private const int MAX_TEXT = 256;
    private const int MAX_GAME_DATA = 48 * 1024;

    private readonly ICloudStore _store;
    private readonly CloudSecrets _secrets;
    private readonly CloudAccessTokens _accessTokens;
    private readonly string _publicPassphrase;
    private readonly byte[] _codeKey;
    private readonly byte[] _ticketKey;
    /// <summary>
    /// Volatile because requests read it without a lock while the setter may run on another thread.
    /// </summary>
    private volatile bool _isGameInReview;

    public CloudOperations(ICloudStore store, string serviceSecret, string publicPassphrase, CloudClock clock)
    {
        _store = store;
        _secrets = new CloudSecrets(serviceSecret);
        _publicPassphrase = publicPassphrase;
        Clock = clock;
        _accessTokens = new CloudAccessTokens(serviceSecret, store, clock);
        // Each key is an HMAC of its own label under the service secret, so a signature made with
        // one does not verify with the other. Changing a label or the secret changes the key, and
        // save addresses already handed out stop verifying.
        _codeKey = HMACSHA256.HashData(Encoding.UTF8.GetBytes(serviceSecret), "lumora cloud: login codes"u8.ToArray());
        _ticketKey = HMACSHA256.HashData(Encoding.UTF8.GetBytes(serviceSecret), "lumora cloud: save transfers"u8.ToArray());
        // LoadLibrary runs at the first read of the value, not here. Lazy's default mode lets one
        // thread run it while others wait, then keeps the outcome, an exception included, for
        // later reads.
        _library = new Lazy<(string Json, string Stamp)?>(LoadLibrary);
    }

    /// <summary>
    /// The access tokens were given this same instance, so the times here and the expiry of tokens
    /// are judged by one clock.
    /// </summary>
    public CloudClock Clock { get; }

    /// <summary>The remote feature catalogue; the built-in one until the service names its data folder.</summary>
    public CloudCatalogue Catalogue { get; set; } = new(string.Empty);

    /// <summary>"gameConfig"'s review flag, set by the development line "review 0|1".</summary>
    public bool IsGameInReview
    {
        get => _isGameInReview;
        set => _isGameInReview = value;
    }

    /// <summary>Whether <paramref name="op"/> may be an operation's name (and so be logged).</summary>
    public static bool IsOperationName(string op) => OperationName().IsMatch(op);

    /// <summary>
    /// Runs the checks from cheapest to dearest and returns a refusal at the first that fails, so
    /// an operation's method can rely on a known device and a verified token. A refusal carries a
    /// status and a reason.
    /// </summary>
    public CloudReply Handle(string op, string? jwt)
    {
        var length = jwt?.Length ?? 0;
        if (!IsOperationName(op))
        {
            // The refused name is replaced by "?", so text that failed the pattern does not travel
            // on in the reply.
            return CloudReply.Refuse("?", 404, "BAD_OPERATION", length);
        }

        if (string.IsNullOrEmpty(jwt))
        {
            return CloudReply.Refuse(op, 400, "NO_TOKEN", length);
        }

        if (length > MAX_JWT_LENGTH)
        {
            return CloudReply.Refuse(op, 413, "TOKEN_TOO_LARGE", length);
        }

        // The key that verifies a token depends on the device_token inside it, so the payload has
        // to be read first. Until Decode succeeds below, it serves to pick the key and to word
        // refusals.
        if (ReadUnverified(jwt) is not { } claimed)
        {
            return CloudReply.Refuse(op, 400, "BAD_TOKEN", length);
        }

        // Decode's result is only compared with null; the fields the operations use come from this
        // first reading. Both must therefore read the same jwt text.
        var request = new Request(op, claimed, length);
        // Must come before the device lookup: a device that is registering has no token or
        // passphrase yet.
        if (op == REGISTER_DEVICE)
        {
            return JWTService.Decode(jwt, _publicPassphrase) is null
                ? CloudReply.Refuse(op, 401, "INVALID_SIGNATURE", length)
                : RegisterDevice(request);
        }

        // TryText succeeds with "" for an absent field, so the length test is what catches a
        // request without a device token.
        if (!request.TryText("device_token", 128, out var deviceToken) || deviceToken.Length == 0)
        {
            return CloudReply.Refuse(op, 403, "NO_DEVICE", length);
        }

        // The store knows a device by the hash of its token, and the same hash later finds its
        // user and binds its access token.
        var deviceHash = CloudSecrets.HashToken(deviceToken);
        if (_store.FindDevice(deviceHash) is not { } device)
        {
            return CloudReply.Refuse(op, 403, "UNKNOWN_DEVICE", length);
        }

        // A passphrase that cannot be unsealed and a signature that does not match give the same
        // 401, so the reply does not tell them apart.
        if (_secrets.Unseal(device.SealedPassphrase) is not { } passphrase || JWTService.Decode(jwt, passphrase) is null)
        {
            return CloudReply.Refuse(op, 401, "INVALID_SIGNATURE", length);
        }

        // Stays null when the request carries no access token, which is allowed here; ClientState
        // and Logout take null to mean just that. A token that is present but fails ends the
        // request instead of counting as absent.
        CloudAccessTokens.AccessClaims? access = null;
        if (!request.TryText("access_token", 4096, out var accessToken))
        {
            return CloudReply.Refuse(op, 400, "BAD_FIELD access_token", length);
        }

        if (accessToken.Length > 0)
        {
            if (!_accessTokens.TryVerify(accessToken, deviceHash, out var claims, out var reason))
            {
                return CloudReply.Refuse(op, 401, reason, length);
            }

            access = claims;
        }

        var context = new DeviceContext(request, device, passphrase, access);
        // A new operation needs an arm here and a name that OperationName accepts. The last arm is
        // reached after verification, so an unknown name from an unregistered device gets 403, not
        // 404. The view operations are matched here and again in ViewOperation, so a new one must
        // be added in both.
        return op switch
        {
            CLIENT_STATE => ClientState(context),
            "registerDownload" => RegisterDownload(context),
            "deviceModified" => DeviceModified(context),
            "gameConfig" => Ok(context, new() { ["is_game_in_review"] = IsGameInReview ? "1" : "0", ["should_send_analytics_events"] = "1", ["config"] = "{\"FTUE\":{\"enabled\":true}}" }),
            "set_game_data" => SetGameData(context),
            "get_game_data" => GetGameData(context),
            "lumora/morvane/logout" => Logout(context),
            "legacyClientAccessToken" => CloudReply.Refuse(op, 404, "NO_LEGACY_USER", length),
            "changePassword" => CloudReply.Refuse(op, 403, "NOT_SIGNED_IN", length),
            "subscribe_to_newsletter" => SubscribeToNewsletter(context),
            "clientEvent" => Ok(context, new()),
            "getAddressablesV2" => GetAddressables(context),
            SIGN_UP or LOGIN => SendLoginCode(context, op),
            SIGN_UP + VERIFY_SUFFIX => VerifyLoginCode(context, SIGN_UP),
            LOGIN + VERIFY_SUFFIX => VerifyLoginCode(context, LOGIN),
            MORVANE_INIT => MorvaneInit(context),
            PROFILE_METADATA => ProfileMetadata(context),
            SAVE => Save(context),
            LOAD => Load(context),
            PARENTS_CODE => ParentsCode(context),
            GAME_UPDATE => GameUpdate(context),
            LIBRARY => Library(context),
            REMOTE_CONFIG => RemoteConfig(context),
            SNAPSHOT => Snapshot(context),
            SUGGESTIONS => GameSuggestions(context),
            FEED => Feed(context),
            KelmCore.AFCViewRules.NEXT_GAME_OPERATION or KelmCore.AFCViewRules.GREETING_OPERATION or KelmCore.AFCViewRules.LIKE_OPERATION => ViewOperation(context),
            SIGN_IN => Ok(context, new() { ["quvoResponse"] = new Dictionary<string, object?> { ["idToken"] = CloudSecrets.NewSecret(24), ["sessionToken"] = CloudSecrets.NewSecret(24) } }),
            _ => CloudReply.Refuse(op, 404, "UNKNOWN_OPERATION", length),
        };
    }

    /// <summary>A message for every device, each shown it once.</summary>
    public void AddMessage(string title, string text, bool isForced) =>
        _store.AddMessage(new MessageRecord(Guid.NewGuid().ToString("N"), title, text, isForced, Clock.NowMs));

    /// <summary>The payload as a token claims it, to find its device; trusted only once it verified. Null when it does not read.</summary>
    public static Dictionary<string, object?>? ReadUnverified(string jwt)
    {
        // A token is header, payload and signature joined by dots; "a.b" has two parts and gives
        // null. The header and signature are not looked at here.
        var parts = jwt.Split('.');
        if (parts.Length != 3)
        {
            return null;
        }

        try
        {
            // Malformed Base64Url throws FormatException, caught below. Text that parses but is
            // not an object, such as [1], becomes null through the cast, so callers have one
            // failure to test for.
            var payload = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1]));
            return JsonValueReader.TryParse(payload, out var parsed, out _) ? parsed as Dictionary<string, object?> : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Creates a device with a fresh token and passphrase on each call, so registering again yields
    /// a different token hash. The store receives the token's hash and the sealed passphrase; the
    /// plain values leave in the reply, which the device must keep.
    /// </summary>
    private CloudReply RegisterDevice(Request request)
    {
        // These are payload keys and each is optional: an absent one is stored as "". A wrong type
        // or more than 256 characters refuses the registration, naming the key.
        string[] texts = ["system", "model", "language", "country", "timezone", "deviceName", "identifierForVendor", "registerDevice_aid"];
        var values = new Dictionary<string, string>();
        foreach (var key in texts)
        {
            if (!request.TryText(key, MAX_TEXT, out var value))
            {
                return CloudReply.Refuse(request.Op, 400, "BAD_FIELD " + key, request.Length);
            }

            values[key] = value;
        }

        // Unlike the texts, both numbers are required, because TryInt fails on an absent field.
        if (!request.TryInt("registerDevice_call_count", out var callCount) || !request.TryInt("build_number", out var buildNumber))
        {
            return CloudReply.Refuse(request.Op, 400, "BAD_FIELD", request.Length);
        }

        var deviceToken = CloudSecrets.NewSecret(32);
        var passphrase = CloudSecrets.NewSecret(64);
        var now = Clock.NowMs;
        _store.AddDevice(new DeviceRecord
        {
            TokenHash = CloudSecrets.HashToken(deviceToken),
            SealedPassphrase = _secrets.Seal(passphrase),
            CloudId = CloudSecrets.NewSecret(8),
            Aid = values["registerDevice_aid"],
            RegisterCount = callCount + 1,
            System = values["system"],
            DeviceName = values["deviceName"],
            Language = values["language"],
            Country = values["country"],
            Timezone = values["timezone"],
            BuildNumber = buildNumber,
            CreatedMs = now,
            ModifiedMs = now,
        });

        // The device has no passphrase of its own until it reads this reply, so the public one signs it.
        var payload = new Dictionary<string, object?> { ["device_token"] = deviceToken, ["jwt_passphrase"] = passphrase };
        // Built without Ok, which needs a DeviceContext and would sign with the device's own
        // passphrase.
        return CloudReply.Make(request.Op, 200, "OK", JWTService.GenerateToken(JsonConvert.SerializeObject(payload), _publicPassphrase), null, request.Length);
    }

    /// <summary>
    /// Gathers what a client needs to start: its user's data, the server's time, an access token if
    /// it sent none, and at most one waiting message.
    /// </summary>
    private CloudReply ClientState(DeviceContext context)
    {
        // Read once, so a newly added user and both times in the reply carry the same instant.
        var now = Clock.NowMs;
        var user = _store.GetOrAddUser(context.Device.TokenHash, now);
        var payload = UserData(user);
        payload["installed_games"] = new List<object?>();
        payload["kelm_cloud_id"] = context.Device.CloudId;
        payload["serverTime"] = now;
        payload["localTime"] = now;

        // A user without a valid token of its own gets one; the one it holds stays until it expires or is revoked.
        if (context.Access is null)
        {
            payload["access_token"] = _accessTokens.Issue(user);
        }

        Dictionary<string, object?>? topLevel = null;
        // Taking a message uses it up for this device, so it goes out in this reply or not at all.
        // It is handed to Ok as a top-level field beside the signed payload, not inside it.
        if (_store.TakeUnreadMessage(context.Device.TokenHash) is { } message)
        {
            var popup = new Dictionary<string, object?>
            {
                ["title"] = message.Title,
                ["description"] = message.Text,
                ["cta"] = "OK",
                ["isForcedMessage"] = message.IsForced ? "1" : "0",
            };
            topLevel = new() { ["client_message"] = new Dictionary<string, object?> { ["popup"] = popup } };
        }

        return Ok(context, payload, topLevel);
    }

    private CloudReply RegisterDownload(DeviceContext context)
    {
        if (!context.Request.TryInt("downloadType", out var downloadType) || downloadType is not (1 or 2) ||
            !context.Request.TryInt("build_number", out var buildNumber))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD downloadType", context.Request.Length);
        }

        // The copy changes two fields and writes the others back as Handle read them at the start
        // of the request.
        _store.UpdateDevice(context.Device with { BuildNumber = buildNumber, ModifiedMs = Clock.NowMs });
        return Ok(context, new());
    }

    private CloudReply DeviceModified(DeviceContext context)
    {
        if (context.Request.Payload.GetValueOrDefault("deviceInfo") is not Dictionary<string, object?> info)
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD deviceInfo", context.Request.Length);
        }

        // Wrapping the nested object in a Request gives its fields the same type and length checks
        // as top-level ones.
        var fields = new Request(context.Request.Op, info, context.Request.Length);
        if (!fields.TryText("system", MAX_TEXT, out var system) || !fields.TryText("deviceName", MAX_TEXT, out var deviceName) ||
            !fields.TryText("language", MAX_TEXT, out var language) || !fields.TryText("country", MAX_TEXT, out var country) ||
            !fields.TryText("timezone", MAX_TEXT, out var timezone))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD deviceInfo", context.Request.Length);
        }

        // The five texts are replaced together. An absent one was read as "" and overwrites the
        // stored value, so a caller has to send them all, not just the changed ones.
        _store.UpdateDevice(context.Device with
        {
            System = system,
            DeviceName = deviceName,
            Language = language,
            Country = country,
            Timezone = timezone,
            ModifiedMs = Clock.NowMs,
        });
        return Ok(context, new());
    }

    private CloudReply SetGameData(DeviceContext context)
    {
        // The empty test is needed because an absent field reads as "", which is itself valid
        // Base64.
        if (!context.Request.TryInt("game_data_version", out var version) || !context.Request.TryText("game_data", MAX_GAME_DATA, out var gameData) ||
            gameData.Length == 0 || !IsBase64(gameData))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD game_data", context.Request.Length);
        }

        // The user is found through the device, so no access token is needed, and a device without
        // a user gets one here.
        var user = _store.GetOrAddUser(context.Device.TokenHash, Clock.NowMs);
        _store.SetGameData(user.Id, version, gameData, Clock.NowMs);
        return Ok(context, new());
    }

    private CloudReply GetGameData(DeviceContext context)
    {
        if (!context.Request.TryInt("game_data_version", out var version))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD game_data_version", context.Request.Length);
        }

        var user = _store.GetOrAddUser(context.Device.TokenHash, Clock.NowMs);
        // The data goes out as a top-level field beside an empty signed payload. "NO_DATA" cannot
        // be confused with a save, because SetGameData accepts Base64 alone and "_" is not in that
        // alphabet.
        return Ok(context, new(), new() { ["game_data"] = _store.GetGameData(user.Id, version) ?? "NO_DATA" });
    }

    private CloudReply GetAddressables(DeviceContext context)
    {
        if (!context.Request.TryText("last_modified", 64, out var lastModified))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD last_modified", context.Request.Length);
        }

        if (!context.Request.TryText("language_code", 16, out var languageCode))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD language_code", context.Request.Length);
        }

        // Both texts may be "" here, as an absent field passes TryText. A null payload from the
        // catalogue becomes a 503.
        return Catalogue.Reply(lastModified, languageCode) is { } payload
            ? Ok(context, payload)
            : CloudReply.Refuse(context.Request.Op, 503, "NO_CATALOGUE", context.Request.Length);
    }

    /// <summary>
    /// Succeeds without an access token too, leaving the store untouched. With one, it revokes that
    /// token and unlinks the account from the token's user; a later request still carrying the
    /// token is refused in Handle, and ClientState issues a new one to a request without any.
    /// </summary>
    private CloudReply Logout(DeviceContext context)
    {
        if (context.Access is { } access)
        {
            _store.RevokeAccessToken(access.TokenId, access.ExpiresMs);
            _store.SetUserAccount(access.UserId, null);
        }

        return Ok(context, new());
    }

    /// <summary>
    /// The reply depends on the address's form alone; an absent email reads as "" and fails the
    /// pattern.
    /// </summary>
    private CloudReply SubscribeToNewsletter(DeviceContext context) =>
        context.Request.TryText("email", 254, out var email) && EmailAddress().IsMatch(email)
            ? Ok(context, new())
            : CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD email", context.Request.Length);

    /// <summary>
    /// Signs with the passphrase that verified the request, so the device can check the reply with
    /// the key it already holds. The top-level fields are passed beside the token and are not part
    /// of what is signed.
    /// </summary>
    private static CloudReply Ok(DeviceContext context, Dictionary<string, object?> payload, Dictionary<string, object?>? topLevel = null) =>
        CloudReply.Make(context.Request.Op, 200, "OK", JWTService.GenerateToken(JsonConvert.SerializeObject(payload), context.Passphrase), topLevel, context.Request.Length);

    private static bool IsBase64(string text)
    {
        // Four Base64 characters give at most three bytes, so a buffer as long as the text is big
        // enough and a false result means malformed text, not lack of room. For 8 characters, at
        // most 6 bytes are written.
        var buffer = new byte[text.Length];
        return Convert.TryFromBase64String(text, buffer, out _);
    }

    /// <summary>
    /// A letter, then up to 63 letters, digits, "_", "/" or "-": "lumora/save" passes, "2fa" and
    /// "a.b" do not. Handle tests this before its switch, so an operation named outside the pattern
    /// could not be reached.
    /// </summary>
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_/-]{0,63}$")]
    private static partial Regex OperationName();

    [GeneratedRegex(@"^[^\s@]+@[^\s@]+\.[^\s@]+$")]
    private static partial Regex EmailAddress();

    /// <summary>
    /// Handle builds this after its checks have passed, so holding one means the token was verified
    /// with this Passphrase. Access is null when the request carried no access token.
    /// </summary>
    private sealed record DeviceContext(Request Request, DeviceRecord Device, string Passphrase, CloudAccessTokens.AccessClaims? Access);

    /// <summary>A request's payload, read field by field with its type and length checked.</summary>
    private sealed record Request(string Op, Dictionary<string, object?> Payload, int Length)
    {
        /// <summary>A text of at most <paramref name="maxLength"/>; "" when absent; false for another type or a longer text.</summary>
        public bool TryText(string key, int maxLength, out string value)
        {
            value = string.Empty;
            // Absent and null count as success, so a caller that requires the field must also test
            // for an empty value.
            if (!Payload.TryGetValue(key, out var raw) || raw is null)
            {
                return true;
            }

            if (raw is not string text || text.Length > maxLength)
            {
                return false;
            }

            value = text;
            return true;
        }

        /// <summary>A whole number of the 32-bit range; false when absent or of another type.</summary>
        public bool TryInt(string key, out int value)
        {
            // Set before the check, so a failed read leaves 0; RemoteConfig ignores the result and
            // goes on with that 0.
            value = 0;
            // Whole numbers arrive as long, so the range is tested before the cast: 2147483648 is
            // refused instead of wrapping to a negative number. A number sent as text, such as
            // "5", is refused too.
            if (Payload.GetValueOrDefault(key) is not long number || number is < int.MinValue or > int.MaxValue)
            {
                return false;
            }

            value = (int)number;
            return true;
        }
    }
}
