namespace Engine.Online;

/// <summary>Relay allocations, their join codes, and the transport driver bound to one.</summary>
public interface IRelayService
{
    /// <summary>An allocation for up to <paramref name="maxConnections"/> guests; throws <see cref="RelayServiceException"/> on failure.</summary>
    Task<RelayAllocation> CreateAllocationAsync(int maxConnections, string? region = null);

    /// <summary>The join code of an allocation of this device; throws <see cref="RelayServiceException"/> for an unknown one.</summary>
    Task<string> GetJoinCodeAsync(string allocationId);

    /// <summary>Joins the allocation of a join code; throws <see cref="RelayServiceException"/> with its reason.</summary>
    Task<RelayJoinAllocation> JoinAllocationAsync(string joinCode);

    /// <summary>A transport driver over the relay server data of an allocation.</summary>
    IRelayDriver CreateDriver(RelayServerData serverData, RelayDriverSettings settings);
}
