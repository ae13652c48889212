namespace KelmCore;

/// <summary>A catalogue game's entries per store; a store the game is not in has none.</summary>
[Serializable]
public class LibraryGamePlatforms
{
    public IOSInfo? ios;

    public LibraryGameStore? googlePlay;

    public LibraryGameStore? amazon;

    public LibraryGameStore? appGallery;

    /// <summary>The phone store entry of the other system, whose link scheme also serves content links on this one.</summary>
    [Serializable]
    public sealed class IOSInfo : LibraryGameStore
    {
        public string urlScheme = string.Empty;

        public string itunesLink = string.Empty;
    }
}
