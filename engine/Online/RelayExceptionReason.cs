namespace Engine.Online;

/// <summary>Why a relay request failed.</summary>
public enum RelayExceptionReason
{
    Unknown = 0,
    InvalidRequest = 1,
    JoinCodeNotFound = 2,
    AllocationNotFound = 3,
    AllocationFull = 4,
    NoRelay = 5,
    TooManyRequests = 6,
}
