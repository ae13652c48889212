using Engine;
using Engine.Input;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.World.Buildings;

/// <summary>
/// The sign over a shop on the map while the shop has a drop of clothes the player has not seen inside it. A tap puts
/// it away; entering the shop counts the drop as seen, so it comes back only with the next drop.
/// </summary>
public sealed class WorldBuildingNewShopDrop : Component, IPointerClickReceiver
{
    [Saved]
    private SceneObject? _newSignView;

    [Saved]
    private SceneObject? _lastChanceSignView;

    [Saved]
    private LevelType _levelType;

    private string? _lastDropName;
    private string? _nextDropName;
    private long _currentTime;
    private ClothesDropDataMap? _dataMap;

    public enum SignType
    {
        None = 0,
        New = 1,
        LastChance = 2,
    }

    public SceneObject? NewSignView
    {
        get => _newSignView;
        set => _newSignView = value;
    }

    public SceneObject? LastChanceSignView
    {
        get => _lastChanceSignView;
        set => _lastChanceSignView = value;
    }

    public LevelType LevelType
    {
        get => _levelType;
        set => _levelType = value;
    }

    /// <summary>The sign the drop at <paramref name="time"/> asks for: the last day of a drop that ends is its last chance.</summary>
    public static SignType GetSignType(long time, long endTime) =>
        endTime != 0 && time >= endTime - ClothesDropUtils.LAST_CHANCE_DURATION ? SignType.LastChance : SignType.New;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || WorldResetManager.IsGameInResetMode)
        {
            return;
        }

        _newSignView?.SetActive(false);
        _lastChanceSignView?.SetActive(false);
        ClothesDropUtils.SetIsNotificationSeen(_levelType, true);
    }

    protected override void OnStart()
    {
        _newSignView?.SetActive(false);
        StartRoutine(ClothesDropUtils.WaitForServerTime(time =>
        {
            _currentTime = time;
            if (time != 0)
            {
                Check();
            }
        }));
    }

    private void Check()
    {
        _dataMap = ClothesDropUtils.GetDataMapByLevelType(_levelType);
        long endTime = 0;
        var drop = _dataMap?.GetDropDataForTime(_currentTime, out endTime, out _);
        if (drop is null || string.IsNullOrEmpty(drop.Name))
        {
            return;
        }

        _nextDropName = drop.Name;
        _lastDropName = ClothesDropUtils.GetLastDropNameSeen(_levelType);
        if (_lastDropName is not null)
        {
            if (_lastDropName == _nextDropName)
            {
                ClothesDropUtils.SetIsNotificationSeen(_levelType, true);
                _newSignView?.SetActive(false);
                return;
            }

            // A newer drop began since the last visit: its notice is not dismissed yet.
            ClothesDropUtils.SetIsNotificationSeen(_levelType, false);
        }
        else if (ClothesDropUtils.GetIsNotificationSeen(_levelType))
        {
            return;
        }

        if (GetSignType(_currentTime, endTime) != SignType.None)
        {
            _newSignView?.SetActive(true);
        }
    }
}
