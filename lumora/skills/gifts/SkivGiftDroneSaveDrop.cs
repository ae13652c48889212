using Engine;
using Engine.Scenes;
using Trov.DeliverySystem;
using Trov.PersistentData;

namespace Skiv;

/// <summary>
/// On the drone that brings a skill gift: when the place is saved while the box still hangs under it, the drone goes
/// at once and the box falls where it is, so the save holds the box as an ordinary thing and never a drone.
/// </summary>
public sealed class SkivGiftDroneSaveDrop : Component
{
    protected override void OnCreate() => PersistentDataManager.OnPreSaveProgressAction += OnPreSave;

    protected override void OnDestroy() => PersistentDataManager.OnPreSaveProgressAction -= OnPreSave;

    private void OnPreSave(Scene scene)
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSave;
        if (SceneObject.IsAlive() && GetComponent<DeliverySystemDrone>() is { } drone)
        {
            drone.EndForSave();
        }
    }
}
