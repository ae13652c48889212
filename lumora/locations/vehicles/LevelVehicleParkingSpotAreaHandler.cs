using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A parking spot on the road: its area is where the finger parks the player's vehicle, its point where the vehicle stands.</summary>
public sealed class LevelVehicleParkingSpotAreaHandler : LevelAreaBase, IHasPersistentData
{
    public const string PD_KEY = "LevelVehicleParkingSpotAreaHandler";

    public Transform? _parkingSpotPosition;

    private bool _isOccupied;

    public bool IsOccupied
    {
        get => _isOccupied;
        set => _isOccupied = value;
    }

    public Transform? ParkingSpotPosition
    {
        get => _parkingSpotPosition;
        set => _parkingSpotPosition = value;
    }

    /// <summary>Whether the world point lies in the spot's area.</summary>
    public bool ContainsPoint(System.Numerics.Vector2 worldPoint)
    {
        if (MyCShape is not { } shape)
        {
            return false;
        }

        shape.UpdateTransformDataIfNeeded(false);
        return shape.IsPointInsideShape(worldPoint);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOccupied }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isOccupied = record.value;
        }
    }
}
