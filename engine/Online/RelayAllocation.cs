namespace Engine.Online;

/// <summary>A host's allocation on the relay.</summary>
public sealed record RelayAllocation(string AllocationId, string Region, RelayServerData ServerData);
