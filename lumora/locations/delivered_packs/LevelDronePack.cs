using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Trov;
using Trov.DeliverySystem;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// On a delivery drone: when it appears in a place it flies its box in from the right edge of the view and sets it
/// down, as the phone's deliveries do. The drone is never saved: a save while it flies leaves the box on the floor.
/// </summary>
public sealed class LevelDronePack : Component, ILevelSpawnDuringGameplay
{
    public const float START_Y = 6.62f;
    public const float START_MARGIN = 2f;

    private bool _didOnReadyPostLoad;

    /// <summary>The box the drone carries; whoever spawns the drone may hand it one, else its instantiator's item.</summary>
    public LevelItem? BoxLevelItem { get; set; }

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    /// <summary>Sends the drone in with its box; false (logged) when it cannot carry.</summary>
    public bool BringDeliveryWithDrone()
    {
        if (GetComponent<DeliverySystemDrone>() is not { } drone)
        {
            TrovUtils.LogErrorWithInfo("No DeliverySystemDrone found on dronePDPrefab!", this);
            return false;
        }

        drone.BringPackage(BoxLevelItem);
        return true;
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnReadyPostLoad;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnReadyPostLoad;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
    }

    private void OnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        if (!BoxLevelItem.IsAlive())
        {
            if (GetComponent<LevelBulkDataInstantiator>() is not { } instantiator)
            {
                TrovUtils.LogErrorWithInfo("LevelDronePack: no box given and no LevelBulkDataInstantiator!", this);
                return;
            }

            instantiator.SpawnScatter();
            BoxLevelItem = instantiator.GetPackParent();
        }

        // Without its saved-object part the drone has been sent already.
        if (GetComponent<PDPrefab>() is not { } prefab)
        {
            return;
        }

        var bounds = TrovUtils.GetCameraBounds(Camera.Main);
        Transform.Position = new Vector3(bounds.Center.X + bounds.Extents.X + START_MARGIN, START_Y, 0f);
        prefab.ClearGuid();
        Objects.DestroyImmediate(prefab);
        BringDeliveryWithDrone();
    }

    private void OnPreSaveProgress(Scene scene)
    {
        if (SceneObject.IsAlive() && GetComponent<DeliverySystemDrone>() is { } drone)
        {
            drone.EndForSave();
        }
    }
}
