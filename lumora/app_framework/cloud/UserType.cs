namespace KelmCore;

/// <summary>Who the cloud's user of this device is: nobody yet, the device's anonymous user, or a signed-in account.</summary>
public enum UserType
{
    None = 0,
    Anon = 1,
    Signed = 2,
}
