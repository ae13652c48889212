using Engine.Skeletal;
using Trov.ContextualAnimation;

namespace Game.Level;

/// <summary>
/// The driver's seat of the player's car: its data asset's animations work the car, told apart by words in their
/// thumbnail paths: a honk as one begins, the radio, the engine, the windows or the wipers at its events.
/// </summary>
public class LevelCACarDriverSitAreaHandler : LevelCADropAreaHandlerWithData
{
    public const string HONK = "Honk";
    public const string RADIO = "Radio";
    public const string STARTING_ENGINE = "Starting_Engine";
    public const string OPEN_WINDOWS = "Open_Windows";
    public const string START_WIPERS = "Start_Wipers";

    public LevelPlayerVehicle? _playerVehicle;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.thumbPathOverride.Contains(HONK, StringComparison.Ordinal))
        {
            _playerVehicle?.Honk();
        }
    }

    /// <summary>Only the first word found counts, so one animation works one thing.</summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (_playerVehicle is not { } vehicle || target.CurrentCAConfig?.thumbPathOverride is not { } thumb)
        {
            return;
        }

        if (thumb.Contains(RADIO, StringComparison.Ordinal))
        {
            vehicle.ToggleRadioStation();
        }
        else if (thumb.Contains(STARTING_ENGINE, StringComparison.Ordinal))
        {
            vehicle.StartEngine();
        }
        else if (thumb.Contains(OPEN_WINDOWS, StringComparison.Ordinal))
        {
            vehicle.ToggleWindowsState();
        }
        else if (thumb.Contains(START_WIPERS, StringComparison.Ordinal))
        {
            vehicle.ToggleWipersState();
        }
    }
}
