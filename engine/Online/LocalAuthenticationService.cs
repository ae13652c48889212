using System.Security.Cryptography;
using System.Text;

namespace Engine.Online;

/// <summary>
/// Sign-in kept on this device: a stored session signs in again without the cloud; tokens from the cloud give the
/// player an id derived from the access token and a fresh session of our own. No token is logged or stored.
/// </summary>
public sealed class LocalAuthenticationService : IAuthenticationService
{
    private readonly ISessionStore _store;

    public LocalAuthenticationService(ISessionStore store)
    {
        _store = store;
    }

    public bool IsSignedIn => PlayerId.Length > 0;

    public string PlayerId { get; private set; } = string.Empty;

    public bool SessionTokenExists => _store.TryLoad(out _);

    public Task SignInAnonymouslyAsync()
    {
        if (!_store.TryLoad(out var session))
        {
            session = NewSession("A" + Convert.ToHexString(RandomNumberGenerator.GetBytes(10)));
            if (!_store.Save(session))
            {
                return Task.FromException(new InvalidOperationException("the session could not be stored"));
            }
        }

        PlayerId = session.PlayerId;
        return Task.CompletedTask;
    }

    /// <summary>Makes sure a session is stored, without signing in: what an offline device starts with.</summary>
    public void EnsureStoredSession()
    {
        if (!_store.TryLoad(out _))
        {
            _store.Save(NewSession("A" + Convert.ToHexString(RandomNumberGenerator.GetBytes(10))));
        }
    }

    public void ProcessAuthenticationTokens(string accessToken, string sessionToken)
    {
        if (string.IsNullOrEmpty(accessToken) || string.IsNullOrEmpty(sessionToken))
        {
            throw new ArgumentException("both tokens are needed");
        }

        var id = "C" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(accessToken)))[..20];
        var session = NewSession(id);
        if (!_store.Save(session))
        {
            throw new InvalidOperationException("the session could not be stored");
        }

        PlayerId = id;
    }

    public void ClearSessionToken()
    {
        _store.Delete();
        PlayerId = string.Empty;
    }

    private static StoredSession NewSession(string playerId) => new(playerId, Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));
}
