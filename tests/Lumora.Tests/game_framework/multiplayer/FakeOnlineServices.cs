/*
 * Answers the online service interfaces in memory, so a test decides each outcome and counts the
 * calls. One object plays the main, authentication and relay services, so the sign-in state and
 * counters are shared whichever interface a caller holds. Starting and signing in follow the two
 * failure flags, while creating or joining an allocation fails whatever they say.
 */
using Engine.Online;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>Online services that answer from what the test sets: whether they start, whether sign-in works, a stored session.</summary>
internal sealed class FakeOnlineServices : IOnlineServices, IAuthenticationService, IRelayService
{
    public bool FailToInitialize { get; set; }

    public bool FailToSignIn { get; set; }

    public int InitializeCalls { get; private set; }

    public int AllocationCalls { get; private set; }

    public OnlineServicesState State { get; private set; }

    public IAuthenticationService Authentication => this;

    public IRelayService Relay => this;

    public ILobbyService Lobby { get; } = new LocalLobbyService();

    /// <summary>
    /// Follows from PlayerId alone, so signing in and clearing the session change both together.
    /// </summary>
    public bool IsSignedIn => PlayerId.Length > 0;

    public string PlayerId { get; private set; } = string.Empty;

    public bool SessionTokenExists { get; set; }

    public Task InitializeAsync()
    {
        InitializeCalls++;
        // The call is counted before the failure is decided, and a failed start leaves State as it
        // was.
        if (FailToInitialize)
        {
            return Task.FromException(new InvalidOperationException("services down"));
        }

        State = OnlineServicesState.Initialized;
        return Task.CompletedTask;
    }

    public Task SignInAnonymouslyAsync()
    {
        // A refused sign-in still completes without an exception; the caller can only tell from
        // IsSignedIn staying false.
        if (!FailToSignIn)
        {
            PlayerId = "fake-player";
        }

        return Task.CompletedTask;
    }

    public void ProcessAuthenticationTokens(string accessToken, string sessionToken) => PlayerId = "fake-cloud-player";

    public void ClearSessionToken()
    {
        SessionTokenExists = false;
        PlayerId = string.Empty;
    }

    public Task<RelayAllocation> CreateAllocationAsync(int maxConnections, string? region = null)
    {
        AllocationCalls++;
        return Task.FromException<RelayAllocation>(new RelayServiceException(RelayExceptionReason.NoRelay, "no relay in this fake"));
    }

    public Task<string> GetJoinCodeAsync(string allocationId) => Task.FromResult("ABCDEF");

    public Task<RelayJoinAllocation> JoinAllocationAsync(string joinCode) =>
        Task.FromException<RelayJoinAllocation>(new RelayServiceException(RelayExceptionReason.JoinCodeNotFound, "join code not found"));

    public IRelayDriver CreateDriver(RelayServerData serverData, RelayDriverSettings settings) => throw new NotSupportedException();
}
