namespace KelmCore;

/// <summary>A catalogue game's entries per Android store; a store the game is not in has none.</summary>
[Serializable]
public class LibraryGamePlatforms
{
    public LibraryGameStore? googlePlay;

    public LibraryGameStore? amazon;

    public LibraryGameStore? appGallery;
}
