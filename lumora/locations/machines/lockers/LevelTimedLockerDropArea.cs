using Engine;
using Trov.Level;

namespace Game.Level;

/// <summary>A timed locker's shelf: lifting the gift off it shuts the door and starts the next day.</summary>
public class LevelTimedLockerDropArea : LevelSingleItemDropArea
{
    public LevelLockerDoor? _lockerDoor;
    public Transform? _point;

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (!levelItem.IsAboutToBeDestroyed() && _lockerDoor.IsAlive())
        {
            _lockerDoor.CloseDoorAfterPickUp();
        }
    }
}
