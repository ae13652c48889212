using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Trov.World.Buildings;

/// <summary>
/// The sign over the storage unit after a reset moved things into it: the map's camera goes to it once, and it goes
/// once the storage unit has been entered.
/// </summary>
public class WorldBuildingStorageUnitIndicator : Component
{
    public const string INDICATOR_KEY = WorldResetManager.STORAGE_UNIT_INDICATOR_KEY;
    public const string FOCUS_KEY = INDICATOR_KEY + "_Focus";
    public const string FOCUS_VALUE = "1";

    public SceneObject? _view;
    public WorldBuilding? _building;

    public bool IsShown => _view?.ActiveSelf == true;

    /// <summary>The storage unit was tapped: its sign is no longer needed.</summary>
    public void OnClickBuilding(WorldBuilding building, LevelType levelType)
    {
        if (GlobalPD.TryLoadData(INDICATOR_KEY, out _))
        {
            GlobalPD.DeleteData(INDICATOR_KEY, logErrorIfNotExist: false);
        }
    }

    protected override void OnCreate()
    {
        if (_building is not null)
        {
            _building.OnClickBuildingAction += OnClickBuilding;
        }
    }

    protected override void OnStart()
    {
        var isShown = GlobalPD.TryLoadData(INDICATOR_KEY, out _);
        _view?.SetActive(isShown);
        if (isShown)
        {
            CallNextFrame(FocusOnce);
        }
    }

    protected override void OnDestroy()
    {
        if (_building.IsAlive())
        {
            _building!.OnClickBuildingAction -= OnClickBuilding;
        }
    }

    // A frame after the start, once the map's camera has taken its own place.
    private void FocusOnce()
    {
        if (!IsShown || GlobalPD.TryLoadData(FOCUS_KEY, out _) || GameCamera.Current is not { } camera)
        {
            return;
        }

        camera.FocusOnVector2Position(new Vector2(Transform.Position.X, Transform.Position.Y));
        GlobalPD.SaveData(FOCUS_KEY, FOCUS_VALUE);
    }
}
