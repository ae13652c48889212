using Engine.Skeletal;
using Trov.ContextualAnimation;

namespace Game.Level;

/// <summary>The passenger's seat of the player's car: an animation that presses the button switches the radio on.</summary>
public class LevelCACarPassengerSitAreaHandler : LevelCADropAreaHandlerWithData
{
    public const string PRESS_BUTTON = "Press_Button";

    public LevelPlayerVehicle? _playerVehicle;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target.CurrentCAConfig?.name.Contains(PRESS_BUTTON, StringComparison.Ordinal) == true)
        {
            _playerVehicle?.ToggleRadioStation();
        }
    }
}
