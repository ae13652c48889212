using System.Globalization;
using Engine.Serialization;
using Lumora.Services.Store;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Services.Cloud;

/// <summary>
/// The users' access tokens: HS256 tokens signed with the service's secret, naming the user and the device they were
/// given to, with an id by which they can be revoked and a time after which they expire.
/// </summary>
public sealed class CloudAccessTokens(string secret, ICloudStore store, CloudClock clock)
{
    public static readonly TimeSpan LIFETIME = TimeSpan.FromDays(30);

    public string Issue(UserRecord user)
    {
        var now = clock.NowMs;
        var claims = new Dictionary<string, object>
        {
            ["sub"] = user.Id,
            ["dev"] = user.DeviceTokenHash,
            ["jti"] = CloudSecrets.NewSecret(16),
            ["iat"] = now / 1000,
            ["exp"] = (now + (long)LIFETIME.TotalMilliseconds) / 1000,
        };
        return JWTService.GenerateToken(JsonConvert.SerializeObject(claims), secret);
    }

    /// <summary>The token's claims when it is this service's, given to <paramref name="deviceTokenHash"/>, unexpired and not revoked; else the reason.</summary>
    public bool TryVerify(string token, string deviceTokenHash, out AccessClaims claims, out string reason)
    {
        claims = default;
        if (JWTService.Decode(token, secret) is not { } payload || !JsonValueReader.TryParse(payload, out var parsed, out _) ||
            parsed is not Dictionary<string, object?> map || map.GetValueOrDefault("sub") is not string user ||
            map.GetValueOrDefault("jti") is not string id || map.GetValueOrDefault("dev") is not string device || map.GetValueOrDefault("exp") is not long expires)
        {
            reason = "ACCESS_TOKEN_INVALID";
            return false;
        }

        if (device != deviceTokenHash)
        {
            reason = "ACCESS_TOKEN_OF_ANOTHER_DEVICE";
            return false;
        }

        if (expires * 1000 <= clock.NowMs)
        {
            reason = "ACCESS_TOKEN_EXPIRED";
            return false;
        }

        if (store.IsAccessTokenRevoked(id))
        {
            reason = "ACCESS_TOKEN_REVOKED";
            return false;
        }

        claims = new AccessClaims(user, id, expires * 1000);
        reason = string.Empty;
        return true;
    }

    public readonly record struct AccessClaims(string UserId, string TokenId, long ExpiresMs)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"user[{UserId}]");
    }
}
