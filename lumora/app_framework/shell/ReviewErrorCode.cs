namespace KelmCore;

/// <summary>How the store's in-app review answered a request or a launch; the numbers are the store's own.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    PlayStoreNotFound = 3,
}
