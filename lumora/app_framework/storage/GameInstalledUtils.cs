namespace KelmCore;

/// <summary>The other mobile platform's test of an installed game by its address scheme; no game answers it here.</summary>
public static class GameInstalledUtils
{
    public static bool IsUrlSchemeUnder50(string urlScheme) => false;
}
