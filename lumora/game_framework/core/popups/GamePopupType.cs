namespace Trov.GamePopups;

/// <summary>The kind of a confirmation pop-up; its name is also the name of the card's picture.</summary>
public enum GamePopupType
{
    None = 0,
    Delete = 1,
    Record = 2,
    ResetWorld = 3,
    Furniture_Return = 4,
    Custom = 5,
    NotOnline = 6,
    ResetLevel = 7,
    ResetSkillsGift = 8,
    CloudLoadProgress = 9,
    CloudSaveProgress = 10,
    UserLogout = 11,
}
