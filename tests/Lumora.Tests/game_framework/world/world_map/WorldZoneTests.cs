using Engine;
using Lumora.Content.World;
using Trov.World;

namespace Lumora.Tests.game_framework.world.world_map;

public sealed class WorldZoneTests
{
    /// <summary>A zone's road stands empty until the zone starts; then its cars are on it.</summary>
    [Fact]
    public void A_zone_starts_its_cars()
    {
        using var t = TestEngine.Create();
        WorldMapTraffic.Register();
        var zone = WorldMapTraffic.AddRoad(WorldMapScene.HALF_WIDTH);
        t.Frames(1);
        Assert.Empty(Objects.FindAll<WorldCar>());

        zone.Init();
        Assert.Equal(zone.CarsController!.NumberOfCars, Objects.FindAll<WorldCar>().Count);
        Assert.Empty(t.Errors);
    }
}
