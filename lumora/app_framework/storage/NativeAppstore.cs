namespace KelmCore;

/// <summary>
/// The other mobile platform's in-app store page. This platform has none: <see cref="IsAvailable"/> is false and the
/// calls open nothing, so callers go to the store's web page instead.
/// </summary>
public static class NativeAppstore
{
    /// <summary>Whether store pages can open inside the app here.</summary>
    public static bool IsAvailable => false;

    public static void OpenAppWithUrlScheme(string urlScheme, string appID)
    {
    }

    public static void OpenAppInStore(string appID)
    {
    }
}
