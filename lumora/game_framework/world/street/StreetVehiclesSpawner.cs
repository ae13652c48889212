/*
 * Runs an endless routine that creates a vehicle, hands it its sprites, direction and target, then
 * waits a random gap. Init must come first: it finds the template, fills the sprite tables, seeds
 * the generator and starts the routine. Vehicles are not tracked here, since each one destroys
 * itself at the end of its drive.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Routines;

namespace Trov.Street;

/// <summary>
/// Sends cars, buses and trucks along the street, one every 1.5 to 4 seconds. Its draws come from its own generator,
/// so a street open on one device never shifts the draws shared play keeps in step between devices.
/// </summary>
public sealed class StreetVehiclesSpawner : Component
{
    public const string VEHICLE_TEMPLATE_PATH = "Street/Prefabs/Vehicle";
    public const string VEHICLE_SPRITES_PATH = "Street/Vehicles/";
    public const float MIN_GAP_SECONDS = 1.5f;
    public const float MAX_GAP_SECONDS = 4f;

    [Saved]
    private Transform? _endPoint;

    [Saved]
    private bool _isFacingRight;

    [Saved]
    private int _seed = 1;

    private IObjectTemplate? _vehiclePrefab;
    private VehicleType[] _vehicleTypes = [];
    private readonly Dictionary<VehicleType, Sprite?> _vehicleSprites = new();
    private readonly Dictionary<VehicleType, Sprite?> _vehicleLightsSprites = new();
    private Random _random = new(1);

    public enum VehicleType
    {
        Bus = 0,
        Car = 1,
        Truck = 2,
    }

    public Transform? EndPoint
    {
        get => _endPoint;
        set => _endPoint = value;
    }

    public bool IsFacingRight
    {
        get => _isFacingRight;
        set => _isFacingRight = value;
    }

    /// <summary>The generator's seed: the same street sends the same traffic.</summary>
    public int Seed
    {
        // Read only in Init, so it has to be set before that call to affect the traffic.
        get => _seed;
        set => _seed = value;
    }

    public void Init(float x)
    {
        Transform.Position = Transform.Position with { X = x };
        _vehiclePrefab = TemplateRegistry.Find(VEHICLE_TEMPLATE_PATH);
        _vehicleTypes = Enum.GetValues<VehicleType>();
        foreach (var type in _vehicleTypes)
        {
            // The enum member's name is part of the path, as in "Street/Vehicles/Bus_Side", so
            // renaming a member changes which sprite is looked up. A missing sprite is stored as
            // null, which keeps the lookup by type in SpawnVehicle from throwing.
            _vehicleSprites[type] = Resources.Exists(VEHICLE_SPRITES_PATH + type + "_Side") ? Resources.Load<Sprite>(VEHICLE_SPRITES_PATH + type + "_Side") : null;
            _vehicleLightsSprites[type] = Resources.Exists(VEHICLE_SPRITES_PATH + type + "_Side_Light") ? Resources.Load<Sprite>(VEHICLE_SPRITES_PATH + type + "_Side_Light") : null;
        }

        _random = new Random(_seed);
        StartRoutine(SpawnVehicles());
    }

    public IEnumerator SpawnVehicles()
    {
        while (true)
        {
            // The first vehicle appears without a wait, and a failed spawn doesn't end the loop.
            SpawnVehicle();
            // A draw of 0.5 gives 1.5 + 0.5 * 2.5 = 2.75 seconds.
            yield return new WaitSeconds(MIN_GAP_SECONDS + (float)_random.NextDouble() * (MAX_GAP_SECONDS - MIN_GAP_SECONDS));
        }
    }

    public StreetVehicle? SpawnVehicle()
    {
        if (_vehiclePrefab is null || _vehicleTypes.Length == 0)
        {
            Log.Error("StreetVehiclesSpawner: no vehicle template", this);
            return null;
        }

        var vehicle = Objects.Instantiate(_vehiclePrefab, Transform.Parent)?.GetComponent<StreetVehicle>();
        if (vehicle is null)
        {
            return null;
        }

        // The position is set before Init, because Init starts the drive from wherever the vehicle
        // stands.
        vehicle.Transform.Position = Transform.Position;
        // Each successful spawn draws the type here and the routine then draws the gap from the
        // same generator, so an added or reordered draw changes all later traffic for a seed.
        var type = _vehicleTypes[_random.Next(_vehicleTypes.Length)];
        vehicle.Init(_vehicleSprites[type], _vehicleLightsSprites[type], _isFacingRight, _endPoint is not null ? _endPoint.Position.X : Transform.Position.X);
        return vehicle;
    }
}
