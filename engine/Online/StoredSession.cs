namespace Engine.Online;

/// <summary>
/// A session of the authentication service: the player's id and a secret of this device's own making. Tokens of the
/// game's cloud are never kept in it.
/// </summary>
public sealed record StoredSession(string PlayerId, string Secret);
