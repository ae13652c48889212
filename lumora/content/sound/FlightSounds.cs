/*
 * Builds the plane's door, take-off and landing clips from struck notes; GameSounds joins this
 * table to its own, registers each entry by name and runs its factory only on first load.
 */
using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The plane's sounds: the cabin door sliding, the engines rising at take-off and sinking on landing.</summary>
public static class FlightSounds
{
    /// <summary>
    /// Registered as "Sound/SFX/Airplane_Take_Off"; if that path is already taken, the earlier
    /// sound stays.
    /// </summary>
    public const string TAKE_OFF = "Airplane_Take_Off";
    public const string LANDING = "Airplane_Landing";

    private const float VOLUME = 0.25f;
    private const float LOW = 196f;
    private const float MID = 293.66f;
    private const float HIGH = 440f;

    /// <summary>
    /// Flight notes overlap by 0.05 s (0.35 against 0.4) and are summed into a 1.3 s glide; door
    /// notes leave a 0.02 s gap.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelAirplaneExitDoor.OPEN_SOUND, () => GameSounds.Notes(LevelAirplaneExitDoor.OPEN_SOUND, VOLUME, (0f, MID, 0.12f), (0.14f, HIGH, 0.16f))),
        (LevelAirplaneExitDoor.CLOSE_SOUND, () => GameSounds.Notes(LevelAirplaneExitDoor.CLOSE_SOUND, VOLUME, (0f, HIGH, 0.12f), (0.14f, MID, 0.16f))),
        (TAKE_OFF, () => GameSounds.Notes(TAKE_OFF, VOLUME, (0f, LOW, 0.4f), (0.35f, MID, 0.4f), (0.7f, HIGH, 0.6f))),
        (LANDING, () => GameSounds.Notes(LANDING, VOLUME, (0f, HIGH, 0.4f), (0.35f, MID, 0.4f), (0.7f, LOW, 0.6f))),
    ];
}
