using Engine;
using Engine.Input;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A timed locker's compartment door: a tap never moves it; the key card opens it, and taking the gift out shuts it
/// and starts the next day.
/// </summary>
public class LevelLockerDoor : LevelDoor
{
    public LevelTimedLocker? _levelLocker;

    /// <summary>The one sound plays both ways; the door's own open and close events stay silent.</summary>
    public override void ToggleState(bool silent)
    {
        _isOpen = !_isOpen;
        SetLooks();
        if (!silent && !string.IsNullOrEmpty(_offSound))
        {
            PlaySound(_offSound);
        }

        ReleaseShelfItems();
        RaiseDoorChangeState();
    }

    public void CloseDoorAfterPickUp()
    {
        if (!_isOpen)
        {
            return;
        }

        ToggleState(false);
        if (_levelLocker.IsAlive())
        {
            _levelLocker.ResetTimer();
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
    }
}
