/*
 * Fills a zone's roads with cars in one pass. `InitCars` draws start points from a copy of
 * `RoadPoints` without putting them back, clones the template under this object, sets each clone
 * part-way along the road to its start's first next point and hands it to `WorldCar.Init`, which
 * sets it driving. The number of cars is therefore limited by the live start points as well as by
 * `NumberOfCars`.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.World;

/// <summary>Places the cars of one zone on its roads, each from a different start point, somewhere along its first road.</summary>
public sealed class WorldCarsController : Component
{
    public const int DEFAULT_NUMBER_OF_CARS = 7;
    public const float MIN_ROAD_FRACTION = 0.01f;
    public const float MAX_ROAD_FRACTION = 0.5f;

    public IObjectTemplate? CarPrefab { get; set; }

    public List<WorldRoadPoint> RoadPoints { get; } = new();

    [field: Saved]
    public int SortingOrder { get; set; }

    [field: Saved]
    public int NumberOfCars { get; set; } = DEFAULT_NUMBER_OF_CARS;

    public void Init() => InitCars();

    public void InitCars()
    {
        if (CarPrefab is null)
        {
            Log.Error("WorldCarsController: no car template", this);
            return;
        }

        var pool = RoadPoints.Where(p => p.IsAlive()).ToList();
        for (var i = 0; i < NumberOfCars && pool.Count > 0; i++)
        {
            var start = pool[EngineRandom.Range(0, pool.Count)];
            pool.Remove(start);

            // The scenes' roads give every start point a next point; one without is skipped.
            if (start.GetFirstNextPoint() is not { } next)
            {
                Log.Error("Path is open!", start);
                continue;
            }

            // With from.X = 2, to.X = 6 and r = 0.25 the car stands at X = 3.
            var r = EngineRandom.Range(MIN_ROAD_FRACTION, MAX_ROAD_FRACTION);
            var from = start.Transform.Position;
            var to = next.Transform.Position;
            if (Objects.Instantiate(CarPrefab, Transform)?.GetComponent<WorldCar>() is not { } car)
            {
                continue;
            }

            car.Transform.Position = new Vector3(from.X + (to.X - from.X) * r, from.Y + (to.Y - from.Y) * r, 0f);
            // The position must be set before this call, since `Init` times the first drive from
            // where the car stands.
            car.Init(start, EngineRandom.Range(1, 5), SortingOrder);
        }
    }
}
