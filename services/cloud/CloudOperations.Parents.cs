using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Text;
using Engine.Serialization;
using Trov;

namespace Lumora.Services.Cloud;

/// <summary>
/// The grown-ups' site. The game never puts its token in the page's address: it hands the token over a signed request
/// and gets a one-time code back, which the page's address carries and which this service swaps, once and within a
/// minute, for what the token said. A sign-out on the page revokes the account's access token.
/// </summary>
public sealed partial class CloudOperations
{
    public const string PARENTS_CODE = "lumora/parents/code";
    private const int SIGNED_IN_USER_TYPE = 2;

    public static readonly TimeSpan PARENTS_CODE_LIFETIME = TimeSpan.FromSeconds(60);

    /// <summary>A sign-out offered on a page stays good for as long as a grown-up may look at it.</summary>
    public static readonly TimeSpan PARENTS_SIGN_OUT_LIFETIME = TimeSpan.FromMinutes(30);

    private readonly ConcurrentDictionary<string, ParentsVisit> _parentsCodes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, ParentsVisit> _signOutCodes = new(StringComparer.Ordinal);

    /// <summary>When the site's pages last changed: the game clears its page cache when this moves.</summary>
    public DateTimeOffset ParentsSiteModified { get; } = DateTimeOffset.FromUnixTimeSeconds(DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    /// <summary>The page at <paramref name="path"/> for the visit behind <paramref name="code"/>; an expired or used code gets the page that says so.</summary>
    public string ParentsPage(string path, string code)
    {
        if (code.Length == 0 || !_parentsCodes.TryRemove(code, out var visit) || visit.ExpiresMs <= Clock.NowMs)
        {
            return ParentsHtml("This page has expired", "<p>Open the grown-ups' area from the game again.</p>");
        }

        var body = new StringBuilder();
        body.Append("<p>Game <b>").Append(visit.GameId.ToString(CultureInfo.InvariantCulture)).Append("</b>, build ")
            .Append(visit.BuildNumber.ToString(CultureInfo.InvariantCulture)).Append("</p>");
        body.Append("<p>The maker's games on this device: ").Append(visit.InstalledGames.Count).Append("</p>");
        var access = visit.Access is { } claims && !_store.IsAccessTokenRevoked(claims.TokenId) && claims.ExpiresMs > Clock.NowMs ? claims : (CloudAccessTokens.AccessClaims?)null;
        if (access is { } signedIn)
        {
            var signOut = CloudSecrets.NewSecret(24);
            _signOutCodes[signOut] = visit with { ExpiresMs = Clock.NowMs + (long)PARENTS_SIGN_OUT_LIFETIME.TotalMilliseconds };
            var kind = _store.GetOrAddUser(visit.DeviceTokenHash, Clock.NowMs).UserType == SIGNED_IN_USER_TYPE ? "signed in" : "a guest account of this device";
            body.Append("<h2>Account</h2><p>Account <b>").Append(WebUtility.HtmlEncode(signedIn.UserId)).Append("</b>: ").Append(kind).Append("</p>");
            body.Append("<form method=\"post\" action=\"/parents/signout\"><input type=\"hidden\" name=\"code\" value=\"").Append(signOut)
                .Append("\"><button type=\"submit\">Sign out</button></form>");
        }
        else
        {
            body.Append("<h2>Account</h2><p>This device plays without an account: everything is saved on the device.</p>");
        }

        return ParentsHtml("For grown-ups", body.ToString(), WebUtility.HtmlEncode(path.Trim('/')));
    }

    /// <summary>Revokes the access token of the page's sign-out; false for an unknown, used or expired sign-out.</summary>
    public bool SignOutFromParents(string code)
    {
        if (code.Length == 0 || !_signOutCodes.TryRemove(code, out var visit) || visit.ExpiresMs <= Clock.NowMs || visit.Access is not { } access)
        {
            return false;
        }

        _store.RevokeAccessToken(access.TokenId, access.ExpiresMs);
        return true;
    }

    public static string ParentsHtml(string title, string body, string section = "") =>
        "<!DOCTYPE html><html><head><meta charset=\"utf-8\"><meta name=\"viewport\" content=\"width=device-width\"><title>" + WebUtility.HtmlEncode(title) + "</title>" +
        "<style>body{font-family:sans-serif;background:#FFF4E0;color:#2E3A59;margin:0;padding:24px}main{max-width:560px;margin:auto;background:#fff;" +
        "border:4px solid #E8C07D;border-radius:24px;padding:24px}h1{color:#D9486B}button{background:#FF7F6E;color:#fff;border:0;border-radius:16px;" +
        "padding:12px 24px;font-size:1.1em}</style></head><body><main><h1>" + WebUtility.HtmlEncode(title) + "</h1>" +
        (section.Length > 0 ? "<p><i>" + section + "</i></p>" : string.Empty) + body + "</main></body></html>";

    /// <summary>A code for the page, for a device whose own token it is; the access token only when it verifies.</summary>
    private CloudReply ParentsCode(DeviceContext context)
    {
        var op = context.Request.Op;
        if (!context.Request.TryText("page_token", 8 * 1024, out var pageToken) || pageToken.Length == 0)
        {
            return CloudReply.Refuse(op, 400, "BAD_FIELD page_token", context.Request.Length);
        }

        if (JWTService.Decode(pageToken, context.Passphrase) is not { } json || !JsonValueReader.TryParse(json, out var parsed, out _)
            || parsed is not Dictionary<string, object?> page)
        {
            return CloudReply.Refuse(op, 401, "PAGE_TOKEN_INVALID", context.Request.Length);
        }

        if (page.GetValueOrDefault("device_token") is not string deviceToken || CloudSecrets.HashToken(deviceToken) != context.Device.TokenHash)
        {
            return CloudReply.Refuse(op, 403, "PAGE_TOKEN_OF_ANOTHER_DEVICE", context.Request.Length);
        }

        CloudAccessTokens.AccessClaims? access = null;
        if (page.GetValueOrDefault("access_token") is string { Length: > 0 } accessToken && _accessTokens.TryVerify(accessToken, context.Device.TokenHash, out var claims, out _))
        {
            access = claims;
        }

        var installed = page.GetValueOrDefault("installed_games") is List<object?> games ? games.OfType<long>().ToList() : [];
        ForgetExpired(_parentsCodes);
        ForgetExpired(_signOutCodes);
        var code = CloudSecrets.NewSecret(24);
        _parentsCodes[code] = new ParentsVisit(context.Device.TokenHash, Number(page, "game_id"), Number(page, "build_number"), installed, access,
            Clock.NowMs + (long)PARENTS_CODE_LIFETIME.TotalMilliseconds);
        return Ok(context, new() { ["code"] = code });
    }

    private static long Number(Dictionary<string, object?> map, string key) => map.GetValueOrDefault(key) is long value ? value : 0;

    private void ForgetExpired(ConcurrentDictionary<string, ParentsVisit> codes)
    {
        var now = Clock.NowMs;
        foreach (var (code, visit) in codes)
        {
            if (visit.ExpiresMs <= now)
            {
                codes.TryRemove(code, out _);
            }
        }
    }

    private sealed record ParentsVisit(string DeviceTokenHash, long GameId, long BuildNumber, IReadOnlyList<long> InstalledGames,
        CloudAccessTokens.AccessClaims? Access, long ExpiresMs);
}
