using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Trov;

/// <summary>
/// Compact JSON Web Tokens signed with HMAC-SHA256: the header {"typ":"JWT","alg":"HS256"}, the payload text as it is
/// (no claims around it) and the signature, each base64url without padding, joined by ".". Files written by earlier
/// versions of the game are in exactly this form and must keep verifying. Nothing throws; no token or secret is logged.
/// </summary>
public static class JWTService
{
    public const string HEADER_JSON = "{\"typ\":\"JWT\",\"alg\":\"HS256\"}";

    private const char SEPARATOR = '.';
    private const string INVALID_TOKEN = "Invalid token specified: ";

    private static readonly string s_encodedHeader = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(HEADER_JSON));

    /// <summary>The token of <paramref name="payload"/> signed with <paramref name="secret"/>; "" (logged) when either is missing.</summary>
    public static string GenerateToken(string? payload, string? secret)
    {
        if (payload is null || string.IsNullOrEmpty(secret))
        {
            Log.Error($"JWTService.GenerateToken: payload or secret is missing! payload length[{payload?.Length ?? 0}] secret length[{secret?.Length ?? 0}]");
            return string.Empty;
        }

        var signedPart = s_encodedHeader + SEPARATOR + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload));
        return signedPart + SEPARATOR + Sign(signedPart, secret);
    }

    /// <summary>The payload text of the token when the first of <paramref name="secrets"/> its signature is right for is found; null (logged once) otherwise.</summary>
    public static string? DecodeWithAny(string? token, IReadOnlyList<string> secrets, out int matched)
    {
        matched = -1;
        for (var i = 0; i < secrets.Count - 1; i++)
        {
            if (!string.IsNullOrEmpty(secrets[i]) && IsSignedWith(token, secrets[i]))
            {
                matched = i;
                return Decode(token, secrets[i]);
            }
        }

        var last = secrets.Count - 1;
        var payload = last >= 0 ? Decode(token, secrets[last]) : Refuse("secret is null or empty!", token);
        matched = payload is null ? -1 : last;
        return payload;
    }

    /// <summary>The payload text of a token whose signature is right for <paramref name="secret"/>; null (logged) otherwise.</summary>
    public static string? Decode(string? token, string? secret)
    {
        if (string.IsNullOrEmpty(secret))
        {
            return Refuse("secret is null or empty!", token);
        }

        var parts = token?.Split(SEPARATOR);
        if (parts is null || parts.Length != 3)
        {
            return Refuse("Token must consist of 3 delimited by dot parts", token);
        }

        // The signature text itself is compared, in constant time: a changed character never passes, and the time taken
        // tells nothing about how much of a forged signature was right.
        var expected = Encoding.ASCII.GetBytes(Sign(parts[0] + SEPARATOR + parts[1], secret));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(parts[2])))
        {
            return Refuse("Signature verification failed!", token);
        }

        try
        {
            return new UTF8Encoding(false, true).GetString(Base64Url.DecodeFromChars(parts[1]));
        }
        catch (Exception ex) when (ex is FormatException or DecoderFallbackException)
        {
            return Refuse("payload is not base64url UTF-8 text", token);
        }
    }

    private static bool IsSignedWith(string? token, string secret)
    {
        var parts = token?.Split(SEPARATOR);
        return parts is { Length: 3 } &&
            CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign(parts[0] + SEPARATOR + parts[1], secret)), Encoding.UTF8.GetBytes(parts[2]));
    }

    private static string Sign(string signedPart, string secret) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(signedPart)));

    private static string? Refuse(string reason, string? token)
    {
        Log.Error($"{INVALID_TOKEN}{reason} token length[{token?.Length ?? 0}]");
        return null;
    }
}
