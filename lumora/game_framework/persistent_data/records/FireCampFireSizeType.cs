namespace Game.PersistentData;

/// <summary>Saved as its number.</summary>
public enum FireCampFireSizeType
{
    None = 0,
    Small = 1,
    Medium = 2,
    Large = 3,
}
