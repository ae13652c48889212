using Engine;

namespace Trov.World;

/// <summary>One zone of a world map; its cars start with the map.</summary>
public sealed class WorldZone : Component
{
    public WorldCarsController? CarsController { get; set; }

    public void Init() => CarsController?.InitCars();
}
