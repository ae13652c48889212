namespace Trov.LevelPhone;

/// <summary>The phone's apps; stored by name in the apps' state files.</summary>
public enum ApplicationType
{
    None = 0,
    Contacts = 1,
    Apps = 2,
    Vehicles = 3,
    Delivery = 4,
    Camera = 5,
    Skiv = 6,
}
