using Trov.Behaviours;

namespace Trov.Level;

/// <summary>A consumer that watering items look for: it gives the plant they water.</summary>
public interface ILevelPlantWateringTarget
{
    ILevelPlant? GetPlant();
}
