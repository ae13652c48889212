namespace Trov.Level;

/// <summary>The soil of a plant pot, where seeds and planting machines put what they plant.</summary>
public class LevelPlantPotSeedingArea : LevelConsumerAreaBase
{
}
