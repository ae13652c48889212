/*
 * Wraps the online lobby service in one component held in a run-wide slot. CreateInstance makes
 * the component, awaits Init, which brings the services up and signs the player in, and only then
 * calls back. Creating and joining both need that signed-in player and record the resulting lobby,
 * which DeleteInstance later uses to decide whether there is a lobby to delete. The async void
 * methods log their exceptions, since no caller can await them.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.Online;

namespace Trov.Multiplayer;

/// <summary>
/// A thin client of the lobby service: anonymous sign-in, listing, creating and joining lobbies, and deleting the one
/// it hosts when it is taken down. No flow of the game creates it; guests join by the relay's join code.
/// </summary>
public sealed class MPLobby : Component
{
    /// <summary>
    /// Set only when a create or join call succeeds, so a failed call keeps the previous value.
    /// </summary>
    private Lobby? _currentLobby;
    private LobbyPlayer? _player;

    public static MPLobby? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    /// <summary>
    /// The box lets the setter swap the value inside a slot that is made once; the getter uses
    /// ValueIfMade, so it gives null while no box exists.
    /// </summary>
    private static readonly RunLocal<StrongBox<MPLobby?>> s_instance = new(static () => new StrongBox<MPLobby?>());

    public static async void CreateInstance(Action<MPLobby> onReadyAction)
    {
        if (Instance is not null)
        {
            Log.Error("Instance is not null!");
            return;
        }

        var lobby = new SceneObject("MPLobby").AddComponent<MPLobby>()!;
        // Published before Init is awaited, so a second CreateInstance during sign-in is refused;
        // Instance being set does not mean the player is signed in, onReadyAction does.
        Instance = lobby;
        try
        {
            await lobby.Init();
            onReadyAction(lobby);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, lobby);
        }
    }

    public static async void DeleteInstance()
    {
        if (Instance is null)
        {
            Log.Error("Instance is null!");
            return;
        }

        var lobby = Instance;
        try
        {
            await lobby.CleanupDemoLobbyAsync();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, lobby);
        }

        // Reached even when deleting the lobby threw, because the catch above only logs; the
        // component goes away either way.
        Objects.Destroy(lobby.SceneObject);
        Instance = null;
    }

    public static async Task<LobbyPlayer> GetPlayerFromAnonymousLoginAsync()
    {
        var auth = OnlineServices.Current.Authentication;
        if (!auth.IsSignedIn)
        {
            Log.Info("Trying to log in a player ...");
            await auth.SignInAnonymouslyAsync();
        }

        // Checked again because the awaited call may return without a signed-in player; throwing
        // here keeps Init from storing one.
        if (!auth.IsSignedIn)
        {
            throw new InvalidOperationException("Player was not signed in successfully; unable to continue without a logged in player");
        }

        Log.Info("Player signed in as " + auth.PlayerId);
        return new LobbyPlayer(auth.PlayerId, new Dictionary<string, string>());
    }

    public async Task Init()
    {
        // The services must be up before the sign-in below uses their authentication.
        if (OnlineServices.Current.State != OnlineServicesState.Initialized)
        {
            await OnlineServices.Current.InitializeAsync();
        }

        _player = await GetPlayerFromAnonymousLoginAsync();
    }

    public Task<IReadOnlyList<Lobby>> GetAvailableLobbies() => OnlineServices.Current.Lobby.QueryLobbiesAsync(100);

    public async void CreateLobby(string lobbyName, int maxPlayers, IReadOnlyDictionary<string, string> lobbyData, bool isPrivate)
    {
        try
        {
            _currentLobby = await OnlineServices.Current.Lobby.CreateLobbyAsync(lobbyName, maxPlayers, lobbyData, isPrivate, RequirePlayer());
            Log.Info($"Created new lobby {_currentLobby.Name} ({_currentLobby.Id})");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    public async void JoinLobby(Lobby lobby)
    {
        try
        {
            _currentLobby = await OnlineServices.Current.Lobby.JoinLobbyByIdAsync(lobby.Id, RequirePlayer());
            Log.Info($"Joined lobby {_currentLobby.Name} ({_currentLobby.Id})");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this);
        }
    }

    public async Task CleanupDemoLobbyAsync()
    {
        // Only the host deletes: a guest's player id differs from HostId, so its lobby is left
        // alone, as is the case of no lobby.
        if (_currentLobby is not null && _currentLobby.HostId == OnlineServices.Current.Authentication.PlayerId)
        {
            await OnlineServices.Current.Lobby.DeleteLobbyAsync(_currentLobby.Id);
            Log.Info($"Deleted lobby {_currentLobby.Name} ({_currentLobby.Id})");
        }
    }

    /// <summary>
    /// Evaluated as an argument inside the callers' try blocks, so without a finished Init no
    /// request is sent and the exception is logged.
    /// </summary>
    private LobbyPlayer RequirePlayer() => _player ?? throw new InvalidOperationException("Player was not signed in successfully; unable to continue without a logged in player");
}
