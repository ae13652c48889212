using Engine;
using Engine.Input;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// Beside the driver's seat of a self-driving vehicle, over the cab that hides the seat: a tap sends the vehicle on from
/// its stop, and a drag that starts there pulls the driver out, unless the vehicle keeps its driver; with nobody to
/// pull out the drag scrolls the ground. At the level's start the driver sits down again; a toddler or a baby is not
/// left at the wheel. It is seen where its door or its driver is drawn: a thing standing in front of the cab elsewhere
/// takes a press there.
/// </summary>
public class LevelDriverSitAreaHandler : StationaryInteractableItem, IPointerClickReceiver, IPressPictures
{
    public LevelSitArea? _sitArea;
    public LevelDrivingVehicleBase? _vehicle;

    /// <summary>The cab's door, drawn over the driver's legs.</summary>
    public SceneObject? _door;

    /// <summary>False while the driver must stay in: a drag on the cab then leaves the driver where it sits.</summary>
    public bool CanDragDriver { get; set; } = true;

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!CanDragDriver || FirstAvatarOn(_sitArea) is not LevelItem)
        {
            base.OnBeginDrag(e);
            return;
        }

        UnlockEventSystemFromCurrentCShape();
        HandDragToDriver(_sitArea, e);
    }

    /// <summary>Hands a drag that began over a driver's seat to whoever sits there, so the finger pulls the driver out.</summary>
    public static void HandDragToDriver(LevelSitArea? seat, PointerEvent e)
    {
        if (FirstAvatarOn(seat) is not LevelItem driver)
        {
            return;
        }

        driver.LockEventSystemToCurrentCShape();
        e.PressedObject = driver.SceneObject;
        e.DraggedObject = driver.SceneObject;
        driver.OnBeginDrag(e);
    }

    public void AddPressPictures(List<SceneObject> owners)
    {
        if (_door.IsAlive())
        {
            owners.Add(_door!);
        }

        if (FirstAvatarOn(_sitArea) is Component driver)
        {
            owners.Add(driver.SceneObject);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && _vehicle.IsAlive())
        {
            _vehicle!.LeaveStation();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        base.OnDestroy();
    }

    private void OnLevelPostInit()
    {
        if (!SceneObject.ActiveInHierarchy || !_sitArea.IsAlive())
        {
            return;
        }

        switch (FirstAvatarOn(_sitArea))
        {
            case LevelCharacter character:
                character.InteractionHandler?.SitOn(_sitArea!, true);
                break;
            case LevelSmallAvatarBase little:
                little.PerformBasicDrop(false, true);
                break;
        }
    }

    private static ILevelCanRest? FirstAvatarOn(LevelSitArea? seat) =>
        seat.IsAlive() ? seat!.SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: false).FirstOrDefault(a => a.CurrentRestArea == seat) : null;
}
