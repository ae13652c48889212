namespace KelmCore;

/// <summary>The sections of the library as it is normally shown: the featured game, then the rows in screen order.</summary>
[Serializable]
public class LibraryRegularStructure
{
    public LibraryFeaturedSection? featured;

    public List<LibrarySection> sections = new();
}
