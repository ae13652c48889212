namespace Game.Level;

/// <summary>The content packs that reach the player, numbered in the order they shipped; saved data names them by value and by name.</summary>
public enum StorePackType
{
    None = 0,
    MallSurpriseP1 = 1,
    MallPlushToysP2 = 2,
    MallSweetsP3 = 3,
    CozyPlantsL4 = 4,
    FloorTilesL5 = 5,
    BarberHairL6 = 6,
    FamilyCarL7 = 7,

    /// <summary>The bound: values from here on are no content packs and are never mapped.</summary>
    EndOfNormalPacks = 1000000,
}
