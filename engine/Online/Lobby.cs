/*
 * Holds one lobby's fixed details and its growing player list, which LocalLobbyService fills.
 */
namespace Engine.Online;

/// <summary>An open lobby: its name, id, host player's id, player limit and players.</summary>
public sealed class Lobby
{
    public Lobby(string id, string name, string hostId, int maxPlayers, bool isPrivate, IReadOnlyDictionary<string, string> data, DateTime created)
    {
        Id = id;
        Name = name;
        HostId = hostId;
        MaxPlayers = maxPlayers;
        IsPrivate = isPrivate;
        Data = data;
        Created = created;
    }

    public string Id { get; }

    public string Name { get; }

    public string HostId { get; }

    public int MaxPlayers { get; }

    public bool IsPrivate { get; }

    /// <summary>
    /// The dictionary passed in, not a copy, so later changes to it show here.
    /// </summary>
    public IReadOnlyDictionary<string, string> Data { get; }

    public DateTime Created { get; }

    public List<LobbyPlayer> Players { get; } = new();

    /// <summary>
    /// Worked out on each read: 4 places and 1 player give 3. The list itself enforces no limit.
    /// </summary>
    public int AvailableSlots => MaxPlayers - Players.Count;
}
