namespace KelmCore;

/// <summary>The featured section of the library: the game shown first.</summary>
[Serializable]
public class LibraryFeaturedSection
{
    /// <summary>The featured game's id; null while none is assigned.</summary>
    public int? gameId;
}
