namespace Game.PersistentData;

/// <summary>Saved as its number.</summary>
public enum StageThemeType
{
    None = 0,
    Fantasy = 1,
    Music = 2,
    Pirtes = 3,
}
