namespace KelmCore;

/// <summary>One game of the maker's catalogue.</summary>
[Serializable]
public class LibraryGame
{
    public int id;

    public LibraryGamePlatforms? platforms;

    /// <summary>The address of the game's round icon.</summary>
    public string roundUrl = string.Empty;
}
