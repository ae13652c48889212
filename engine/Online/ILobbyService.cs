namespace Engine.Online;

/// <summary>Open lobbies: query, create, join and delete. Tasks complete on the main thread; failures throw.</summary>
public interface ILobbyService
{
    /// <summary>At most <paramref name="count"/> public lobbies, fewest free slots first, then newest, then by name descending.</summary>
    Task<IReadOnlyList<Lobby>> QueryLobbiesAsync(int count);

    Task<Lobby> CreateLobbyAsync(string name, int maxPlayers, IReadOnlyDictionary<string, string> data, bool isPrivate, LobbyPlayer player);

    Task<Lobby> JoinLobbyByIdAsync(string lobbyId, LobbyPlayer player);

    Task DeleteLobbyAsync(string lobbyId);
}
