/*
 * Keeps lobbies in a list in memory and answers with tasks that are already finished. Queries and
 * joins hand out the stored Lobby objects themselves, so a later join shows in results given
 * before. The list has no lock.
 */
namespace Engine.Online;

/// <summary>Lobbies kept by this process: what a lobby service answers, for a game that lists no lobbies of other devices.</summary>
public sealed class LocalLobbyService : ILobbyService
{
    private readonly List<Lobby> _lobbies = new();

    public Task<IReadOnlyList<Lobby>> QueryLobbiesAsync(int count)
    {
        // Fullest lobbies come first, so 1 free slot precedes 3; ties go to the newest. Full
        // lobbies are listed too, and a negative count gives an empty list.
        IReadOnlyList<Lobby> result = _lobbies.Where(l => !l.IsPrivate)
            .OrderBy(l => l.AvailableSlots).ThenByDescending(l => l.Created).ThenByDescending(l => l.Name, StringComparer.Ordinal)
            .Take(Math.Max(0, count)).ToList();
        return Task.FromResult(result);
    }

    public Task<Lobby> CreateLobbyAsync(string name, int maxPlayers, IReadOnlyDictionary<string, string> data, bool isPrivate, LobbyPlayer player)
    {
        if (string.IsNullOrWhiteSpace(name) || maxPlayers < 1)
        {
            // Thrown from the call itself, not through the returned task.
            throw new ArgumentException("A lobby needs a name and room for one player at least.");
        }

        var lobby = new Lobby(Guid.NewGuid().ToString("N"), name, player.Id, maxPlayers, isPrivate, data, DateTime.UtcNow);
        lobby.Players.Add(player);
        _lobbies.Add(lobby);
        return Task.FromResult(lobby);
    }

    public Task<Lobby> JoinLobbyByIdAsync(string lobbyId, LobbyPlayer player)
    {
        var lobby = _lobbies.Find(l => l.Id == lobbyId) ?? throw new KeyNotFoundException("lobby not found");
        if (lobby.AvailableSlots <= 0)
        {
            throw new InvalidOperationException("lobby is full");
        }

        lobby.Players.Add(player);
        return Task.FromResult(lobby);
    }

    /// <summary>
    /// An unknown id removes nothing and still succeeds.
    /// </summary>
    public Task DeleteLobbyAsync(string lobbyId)
    {
        _lobbies.RemoveAll(l => l.Id == lobbyId);
        return Task.CompletedTask;
    }
}
