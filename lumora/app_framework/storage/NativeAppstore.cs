namespace KelmCore;

/// <summary>The other mobile platform's in-app store page; here nothing opens.</summary>
public static class NativeAppstore
{
    public static void OpenAppWithUrlScheme(string urlScheme, string appID)
    {
    }

    public static void OpenAppInStore(string appID)
    {
    }
}
