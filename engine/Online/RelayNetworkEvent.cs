namespace Engine.Online;

/// <summary>What popping a connection's events gives.</summary>
public enum RelayNetworkEvent
{
    Empty = 0,
    Data = 1,
    Connect = 2,
    Disconnect = 3,
}
