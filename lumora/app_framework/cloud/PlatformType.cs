namespace KelmCore;

/// <summary>The store platform code that the cloud and analytics send.</summary>
public enum PlatformType
{
    None = 0,
    AppStore = 1,
    GooglePlay = 2,
}
