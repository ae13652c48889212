namespace KelmCore;

/// <summary>Hands an address to something outside the game: a store app, or the browser when no app is named.</summary>
public interface IExternalUrlOpener
{
    /// <summary>
    /// Opens <paramref name="url"/> in the app with the package <paramref name="package"/>, or in any app that takes it
    /// when the package is empty. False when nothing opened it (the app is not installed, say).
    /// </summary>
    bool TryOpen(string url, string package);
}
