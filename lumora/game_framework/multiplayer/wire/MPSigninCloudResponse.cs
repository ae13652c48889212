/*
 * Takes the two sign-in tokens out of a reply that the base constructor has already parsed, and
 * marks the reply failed when either is absent.
 */
using KelmCore;

namespace Trov.Multiplayer;

/// <summary>The cloud's sign-in reply: the relay authentication's tokens under "quvoResponse" of the reply's token data.</summary>
public sealed class MPSigninCloudResponse : KelmCloud.Response
{
    public MPSigninCloudResponse(string? responseText)
        : base(responseText)
    {
        // An unreadable or refused reply keeps both tokens empty.
        if (!IsParsed || !IsResultOk())
        {
            return;
        }

        if (jwtData.GetValueOrDefault("quvoResponse") is not Dictionary<string, object?> tokens)
        {
            MarkFailed("quvoResponse is missing");
            return;
        }

        // A missing or non-string value becomes empty, so the length check below catches both
        // cases.
        idToken = tokens.GetValueOrDefault("idToken") as string ?? string.Empty;
        sessionToken = tokens.GetValueOrDefault("sessionToken") as string ?? string.Empty;
        if (idToken.Length == 0 || sessionToken.Length == 0)
        {
            MarkFailed("a token is missing");
        }
    }

    public string idToken { get; } = string.Empty;

    public string sessionToken { get; } = string.Empty;
}
