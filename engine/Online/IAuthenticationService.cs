namespace Engine.Online;

/// <summary>The sign-in of this device's player. Tokens handed in are kept by the service and never logged.</summary>
public interface IAuthenticationService
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id; "" when nobody is signed in.</summary>
    string PlayerId { get; }

    /// <summary>A session from an earlier sign-in is stored and can sign in again without the cloud.</summary>
    bool SessionTokenExists { get; }

    /// <summary>Signs in with the stored session, or as a new anonymous player; throws on failure.</summary>
    Task SignInAnonymouslyAsync();

    /// <summary>Signs in with tokens the game's cloud handed out; the service keeps and renews the session from then on.</summary>
    void ProcessAuthenticationTokens(string accessToken, string sessionToken);

    /// <summary>Forgets the stored session and signs out.</summary>
    void ClearSessionToken();
}
