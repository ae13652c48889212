namespace KelmCore;

/// <summary>One game of the library of the maker's games.</summary>
[Serializable]
public class LibraryGame
{
    public int id;

    /// <summary>The address of the game's round icon.</summary>
    public string roundUrl = string.Empty;
}
