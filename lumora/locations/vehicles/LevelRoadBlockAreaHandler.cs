using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A barrier over part of the road: closed, it stops the player's vehicle; it never closes on a vehicle.</summary>
public sealed class LevelRoadBlockAreaHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelRoadBlockAreaHandler";
    public const string MISSING_HANDLER_LOG = "Can't find LevelRoadBlockAreaHandler!";

    /// <summary>The (left, right) world x of the road the block closes.</summary>
    public Vector2 _blockedArea;

    private bool _isBlocked;

    public Vector2 BlockedArea => _blockedArea;

    public bool GetIsBlocked() => _isBlocked;

    /// <summary>The block a barrier's look stands on, on the barrier's own object; noted in the log when there is none.</summary>
    public static LevelRoadBlockAreaHandler? FindFor(Component barrier)
    {
        var handler = barrier.GetComponent<LevelRoadBlockAreaHandler>();
        if (handler is null)
        {
            Log.Info(MISSING_HANDLER_LOG, barrier);
        }

        return handler;
    }

    /// <summary>Opening is always allowed; closing only while no vehicle stands in the blocked stretch.</summary>
    public bool CheckIfToggleBlocked() =>
        _isBlocked || LevelVehicleAreaHolder.instance is not { } holder || holder.GetAllVehiclesInArea(_blockedArea).Count == 0;

    public void SetBlocked(bool value)
    {
        if (CheckIfToggleBlocked())
        {
            _isBlocked = value;
        }
    }

    public void ToggleBlocked()
    {
        if (CheckIfToggleBlocked())
        {
            _isBlocked = !_isBlocked;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isBlocked }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isBlocked = record.value;
        }
    }
}
