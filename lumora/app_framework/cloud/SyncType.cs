namespace KelmCore;

/// <summary>What a sync of the cloud user state was.</summary>
public enum SyncType
{
    None = 0,
    GetClientState = 1,
    Login = 2,
    Init = 3,
    Signup = 4,
    Signout = 5,
}
