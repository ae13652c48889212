namespace Engine.Online;

/// <summary>
/// The online services of shared play: start-up, sign-in, relay allocations with their transport, and lobbies.
/// Every task completes on the main thread; the real implementation talks to the local relay, tests use a fake.
/// </summary>
public interface IOnlineServices
{
    OnlineServicesState State { get; }

    IAuthenticationService Authentication { get; }

    IRelayService Relay { get; }

    ILobbyService Lobby { get; }

    /// <summary>Brings the services up; completes, or throws when they cannot start.</summary>
    Task InitializeAsync();
}
