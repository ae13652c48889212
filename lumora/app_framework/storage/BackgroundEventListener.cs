namespace KelmCore;

/// <summary>
/// The native sender of the last analytics request while the app goes to the background, on the other mobile platform.
/// Here both calls do nothing: the analytics manager's own pause handling sends what it has.
/// </summary>
public static class BackgroundEventListener
{
    public static void InitNative()
    {
    }

    /// <summary>The prepared "clientLeft" request's address, signed token and API key; not kept, so nothing of them is stored.</summary>
    public static void SetRequestData(string url, string jwt, string xApiKey)
    {
    }
}
