using System.Net;

namespace Engine.Online;

/// <summary>
/// The online services of a desktop game: sign-in kept in the data folder, relay on LiteNetLib at the "relay" address
/// of the options (or embedded for a host), lobbies of this process. Without a cloud the stored session is made at
/// start-up, so the game signs in offline without waiting.
/// </summary>
public sealed class LiteNetOnlineServices : IOnlineServices, IDisposable
{
    private readonly LocalAuthenticationService _authentication;
    private readonly LiteNetRelayService _relay;
    private readonly bool _offline;

    public LiteNetOnlineServices(string dataFolder, IPEndPoint? relay, bool offline)
    {
        _authentication = new LocalAuthenticationService(new FileSessionStore(dataFolder));
        _relay = new LiteNetRelayService(relay);
        _offline = offline;
    }

    public OnlineServicesState State { get; private set; }

    public IAuthenticationService Authentication => _authentication;

    public IRelayService Relay => _relay;

    public ILobbyService Lobby { get; } = new LocalLobbyService();

    public LiteNetRelayService RelayService => _relay;

    public Task InitializeAsync()
    {
        State = OnlineServicesState.Initializing;
        if (_offline)
        {
            _authentication.EnsureStoredSession();
        }

        State = OnlineServicesState.Initialized;
        return Task.CompletedTask;
    }

    public void Dispose() => _relay.Dispose();
}
