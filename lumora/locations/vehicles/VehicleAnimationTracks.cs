namespace Game.Level;

/// <summary>The vehicle skeleton's tracks, one per piece of equipment, so each plays beside the others.</summary>
public enum VehicleAnimationTracks
{
    VehicleIdle = 0,
    HeadLight = 1,
    RearLight = 2,
    Wipers = 3,
    Baggage = 4,
    FrontDoor = 5,
    BackDoor = 6,
    Windows = 7,
    CentralDoor = 8,
    DriversWindows = 9,
    TopSign = 10,
}
