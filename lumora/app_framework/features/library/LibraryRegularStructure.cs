namespace KelmCore;

/// <summary>The sections of the library as it is normally shown.</summary>
[Serializable]
public class LibraryRegularStructure
{
    public LibraryFeaturedSection? featured;
}
