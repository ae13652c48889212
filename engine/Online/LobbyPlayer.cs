namespace Engine.Online;

/// <summary>A player in a lobby: the signed-in player's id and a map of player data.</summary>
public sealed record LobbyPlayer(string Id, IReadOnlyDictionary<string, string> Data);
