namespace Trov.LevelPhone;

/// <summary>The way a page of the contacts or vehicles app is swiped: up shows the next page, down the previous one.</summary>
public enum ContactsAppPageSwipeType
{
    None = 0,
    Up = 1,
    Down = 2,
}
