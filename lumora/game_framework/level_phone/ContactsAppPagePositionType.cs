namespace Trov.LevelPhone;

/// <summary>Where one of the three rotating page panels waits: shown in the middle, or above or below it.</summary>
public enum ContactsAppPagePositionType
{
    None = 0,
    Above = 1,
    Middle = 2,
    Below = 3,
}
