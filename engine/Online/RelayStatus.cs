namespace Engine.Online;

/// <summary>How the relay sees the driver's allocation.</summary>
public enum RelayStatus
{
    NotConnected = 0,
    Ok = 1,
    AllocationInvalid = 2,
}
