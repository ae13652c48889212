namespace Trov.LevelPhone.VehicleApp;

/// <summary>The kinds of the player's vehicles, one entry each in the vehicle table.</summary>
public enum VehicleType
{
    SportsCar = 0,
    Taxi = 1,
    FamilyCar = 2,
    Limo = 3,
    Stage = 4,
    PinkMini = 5,
    PandaLimo = 6,
    TourBus = 7,
    PoliceCar = 8,
    DeliveryTruck = 9,
    BrinksTruck = 10,
    FireTruck = 11,
    Ambulance = 12,
}
