namespace Engine.Online;

/// <summary>How the relay sees the driver's allocation.</summary>
public enum RelayStatus
{
    NotConnected = 0,
    Ok = 1,
    AllocationInvalid = 2,

    /// <summary>The relay stopped answering: the allocation, its host and its guests are gone for this device.</summary>
    Lost = 3,
}
