using System.Security.Cryptography;
using System.Text;
using Lumora.Services.Store;

namespace Lumora.Services.Cloud;

/// <summary>
/// Accounts by e-mail: a sign-up or login sends a six-digit code (from a secure random source) to the address, kept
/// only as a keyed hash; it is good for ten minutes and five tries, and an address gets at most three codes in ten
/// minutes. The verify step links the device's user to the account. Replies never carry a code.
/// </summary>
public sealed partial class CloudOperations
{
    public const string SIGN_UP = "lumora/morvane/sign-up";
    public const string LOGIN = "lumora/morvane/login";
    public const string VERIFY_SUFFIX = "/verify";
    public const int CODE_DIGITS = 6;
    public const int CODE_MAX_TRIES = 5;
    public const int CODES_PER_WINDOW = 3;
    public static readonly TimeSpan CODE_LIFETIME = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan CODE_WINDOW = TimeSpan.FromMinutes(10);
    private const int MAX_EMAIL = 254;

    /// <summary>
    /// Sends a code to an address. The development service writes it to its console and log; past one machine a
    /// mailer takes this place.
    /// </summary>
    public Action<string, string> SendCode { get; set; } = static (_, _) => { };

    private CloudReply SendLoginCode(DeviceContext context, string purpose)
    {
        if (!TryReadEmail(context, out var email, out var key))
        {
            return CloudReply.Refuse(context.Request.Op, 400, "BAD_FIELD email", context.Request.Length);
        }

        var exists = _store.FindAccount(key) is not null;
        if (purpose == SIGN_UP && exists)
        {
            return CloudReply.Refuse(context.Request.Op, 409, "ACCOUNT_EXISTS", context.Request.Length);
        }

        if (purpose == LOGIN && !exists)
        {
            return CloudReply.Refuse(context.Request.Op, 404, "NO_ACCOUNT", context.Request.Length);
        }

        var now = Clock.NowMs;
        if (_store.CountLoginCodes(key, now - (long)CODE_WINDOW.TotalMilliseconds) >= CODES_PER_WINDOW)
        {
            return CloudReply.Refuse(context.Request.Op, 429, "TOO_MANY_CODES", context.Request.Length);
        }

        var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        var id = CloudSecrets.NewSecret(16);
        _store.AddLoginCode(new LoginCodeRecord(id, key, purpose, HashCode(id, code), 0, false, now, now + (long)CODE_LIFETIME.TotalMilliseconds));
        SendCode(email, code);
        return Ok(context, new());
    }

    private CloudReply VerifyLoginCode(DeviceContext context, string purpose)
    {
        var op = context.Request.Op;
        if (!TryReadEmail(context, out _, out var key))
        {
            return CloudReply.Refuse(op, 400, "BAD_FIELD email", context.Request.Length);
        }

        if (!context.Request.TryText("code", 16, out var code) || code.Length != CODE_DIGITS)
        {
            return CloudReply.Refuse(op, 400, "BAD_FIELD code", context.Request.Length);
        }

        if (context.Access is not { } access)
        {
            return CloudReply.Refuse(op, 400, "NO_ACCESS_TOKEN", context.Request.Length);
        }

        var now = Clock.NowMs;
        if (_store.FindLatestLoginCode(key, purpose) is not { IsUsed: false } stored || stored.ExpiresMs <= now)
        {
            return CloudReply.Refuse(op, 400, "CODE_EXPIRED", context.Request.Length);
        }

        // The try is counted before the comparison, so the sixth guess fails even when it is right. Code refusals are
        // 400, never 401: a 401 tells the device to forget its user.
        if (!_store.CountLoginCodeTry(stored.Id, CODE_MAX_TRIES))
        {
            return CloudReply.Refuse(op, 400, "CODE_TRIES", context.Request.Length);
        }

        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(HashCode(stored.Id, code)), Encoding.ASCII.GetBytes(stored.CodeHash)) ||
            !_store.UseLoginCode(stored.Id))
        {
            return CloudReply.Refuse(op, 400, "CODE_WRONG", context.Request.Length);
        }

        var account = purpose == SIGN_UP ? _store.AddAccount(key, now) : _store.FindAccount(key);
        if (account is null)
        {
            return CloudReply.Refuse(op, 404, "NO_ACCOUNT", context.Request.Length);
        }

        _store.SetUserAccount(access.UserId, account.Id);
        return Ok(context, new());
    }

    private CloudReply MorvaneInit(DeviceContext context)
    {
        if (AccountProfile(context) is not { } profile)
        {
            return CloudReply.Refuse(context.Request.Op, 404, "NOT_REGISTERED", context.Request.Length);
        }

        var payload = UserData(_store.GetOrAddUser(context.Device.TokenHash, Clock.NowMs));
        payload["is_already_registered"] = profile.HasData;
        return Ok(context, payload);
    }

    /// <summary>The user-data members of a reply: the user type, the account link and the account's profiles.</summary>
    private Dictionary<string, object?> UserData(UserRecord user)
    {
        var payload = new Dictionary<string, object?>
        {
            ["user_type"] = user.UserType,
            ["did_register_to_morvane"] = user.AccountId is null ? "0" : "1",
            ["inventory"] = new Dictionary<string, object?>(),
        };
        if (user.AccountId is not null && ProfileOf(user) is { } profile)
        {
            payload["morvane_profiles"] = new List<object?> { new Dictionary<string, object?> { ["id"] = profile.Id, ["lastSaveDate"] = profile.LastSaveDate } };
        }

        return payload;
    }

    /// <summary>The signed-in user's account profile; null without an access token or an account.</summary>
    private ProfileRecord? AccountProfile(DeviceContext context)
    {
        if (context.Access is null)
        {
            return null;
        }

        var user = _store.GetOrAddUser(context.Device.TokenHash, Clock.NowMs);
        return user.AccountId is null || user.Id != context.Access.Value.UserId ? null : ProfileOf(user);
    }

    private ProfileRecord? ProfileOf(UserRecord user) => user.AccountId is null ? null : _store.FindProfileOfAccount(user.AccountId);

    private bool TryReadEmail(DeviceContext context, out string email, out string key)
    {
        key = string.Empty;
        if (!context.Request.TryText("email", MAX_EMAIL, out email) || !EmailAddress().IsMatch(email))
        {
            return false;
        }

        key = email.Trim().ToLowerInvariant();
        return true;
    }

    private string HashCode(string codeId, string code) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(_codeKey, Encoding.UTF8.GetBytes(codeId + "|" + code)));
}
