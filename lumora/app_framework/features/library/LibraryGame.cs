namespace KelmCore;

/// <summary>One game of the maker's catalogue.</summary>
[Serializable]
public class LibraryGame
{
    public int id;

    public LibraryGamePlatforms? platforms;
}
