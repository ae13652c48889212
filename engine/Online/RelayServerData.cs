namespace Engine.Online;

/// <summary>
/// What a driver needs to reach its allocation on the relay: the allocation's link and the connection type ("udp").
/// </summary>
public sealed record RelayServerData(string AllocationId, string ConnectionType, object Link);
