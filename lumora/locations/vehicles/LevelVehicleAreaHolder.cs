using System.Numerics;
using Engine;
using Trov;

namespace Game.Level;

/// <summary>
/// The level's road: its camera, crosswalks, road blocks and parking spots, and how far from the scroll ends a vehicle
/// may drive. A level offers the player's vehicles only while it has one; the list positions identify the props.
/// </summary>
public sealed class LevelVehicleAreaHolder : Component
{
    public LevelCamera? _levelCamera;
    public List<LevelCrossWalkAreaHandler> _levelCrossWalkAreaHandlers = new();
    public List<LevelRoadBlockAreaHandler> _levelRoadBlockers = new();
    public List<LevelVehicleParkingSpotAreaHandler> _levelVehicleParkingSpotAreaHandlers = new();
    public float _paddingLeft;
    public float _paddingRight;

    /// <summary>The world y of the road.</summary>
    public float RoadYPosition;

    // One slot per run: a holder destroyed with an earlier level counts as none.
    private static readonly RunLocal<LevelVehicleAreaHolder?[]> s_holder = new(static () => new LevelVehicleAreaHolder?[1]);

    /// <summary>The loaded level's holder; none once it is destroyed.</summary>
    public static LevelVehicleAreaHolder? instance => s_holder.Value[0] is { } holder && holder.IsAlive() ? holder : null;

    public LevelCamera? LevelCamera => _levelCamera;

    public IReadOnlyList<LevelCrossWalkAreaHandler> LevelCrossWalkAreaHandlers => _levelCrossWalkAreaHandlers;

    public IReadOnlyList<LevelRoadBlockAreaHandler> LevelRoadBlockers => _levelRoadBlockers;

    public IReadOnlyList<LevelVehicleParkingSpotAreaHandler> LevelVehicleParkingSpotAreaHandlers => _levelVehicleParkingSpotAreaHandlers;

    public float PaddingLeft => _paddingLeft;

    public float PaddingRight => _paddingRight;

    /// <summary>The vehicles, in creation order, whose extent with their safety margin meets the (left, right) x range.</summary>
    public List<LevelPlayerVehicle> GetAllVehiclesInArea(Vector2 area) => LevelPlayerVehicle.List.Where(v => v.IsAlive() && v.IsVehicleWithinBounds(area)).ToList();

    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            Log.Warning("LevelVehicleAreaHolder: a second holder in the level is removed", this);
            Objects.Destroy(SceneObject);
            return;
        }

        s_holder.Value[0] = this;
    }

    protected override void OnDestroy()
    {
        if (s_holder.Value[0] == this)
        {
            s_holder.Value[0] = null;
        }
    }
}
