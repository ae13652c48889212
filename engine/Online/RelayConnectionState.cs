/*
 * Names a connection's stages; Disconnected is zero, so new slots start there.
 */
namespace Engine.Online;

public enum RelayConnectionState
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 2,
}
