namespace Engine.Online;

/// <summary>A guest's place in a host's allocation.</summary>
public sealed record RelayJoinAllocation(string AllocationId, RelayServerData ServerData);
