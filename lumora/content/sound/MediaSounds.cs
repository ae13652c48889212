using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The media props' sounds: the television's channels and games, the console, the radio, the records and their player, a speaker's hum and the extinguisher.</summary>
public static class MediaSounds
{
    public const string RECORD_TUNE_1 = "Gramophone_Record_Tune_1";
    public const string RECORD_TUNE_2 = "Gramophone_Record_Tune_2";
    public const string EXTINGUISHER_SPRAY = "Fire_Extinguisher_Spray_Loop";

    private const float VOLUME = 0.3f;
    private const float C4 = 261.63f;
    private const float E4 = 329.63f;
    private const float G4 = 392.00f;
    private const float A4 = 440.00f;
    private const float C5 = 523.25f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        // A soft hum with a blip now and then while the channels flip.
        (LevelTelevision.DEFAULT_CHANNELS_SOUND, () => GameSounds.Notes(LevelTelevision.DEFAULT_CHANNELS_SOUND, VOLUME * 0.3f,
            (0f, G4, 0.3f), (0.5f, A4, 0.3f), (1f, E4, 0.3f), (1.5f, G4, 0f))),
        // Quick square-ish hops of a little game tune.
        (LevelTelevision.CONSOLE_GAME_SOUND, () => GameSounds.Notes(LevelTelevision.CONSOLE_GAME_SOUND, VOLUME * 0.4f,
            [.. Enumerable.Range(0, 8).Select(i => (i * 0.15f, C5 * (1f + (i % 4) * 0.125f), 0.1f))])),
        (LevelTelevision.CARPET_GAME_SOUND, () => GameSounds.Notes(LevelTelevision.CARPET_GAME_SOUND, VOLUME * 0.4f,
            [.. Enumerable.Range(0, 8).Select(i => (i * 0.25f, i % 2 == 0 ? C4 : G4, 0.2f))])),
        (LevelStationaryConsole.ON_SOUND, () => GameSounds.Notes(LevelStationaryConsole.ON_SOUND, VOLUME, (0f, C5, 0.08f), (0.08f, C5 * 1.5f, 0.12f))),
        (LevelStationaryConsole.OFF_SOUND, () => GameSounds.Notes(LevelStationaryConsole.OFF_SOUND, VOLUME, (0f, C5 * 1.5f, 0.08f), (0.08f, C5, 0.12f))),
        (LevelRadio.LOOP_SOUND, () => GameSounds.Notes(LevelRadio.LOOP_SOUND, VOLUME * 0.5f,
            (0f, C4, 0.4f), (0.5f, E4, 0.4f), (1f, G4, 0.4f), (1.5f, E4, 0.4f), (2f, C4, 0f))),
        (RECORD_TUNE_1, () => GameSounds.Notes(RECORD_TUNE_1, VOLUME * 0.5f,
            (0f, G4, 0.3f), (0.35f, E4, 0.3f), (0.7f, C4, 0.3f), (1.05f, E4, 0.3f), (1.4f, G4, 0.6f), (2.1f, G4, 0f))),
        (RECORD_TUNE_2, () => GameSounds.Notes(RECORD_TUNE_2, VOLUME * 0.5f,
            (0f, C5, 0.2f), (0.25f, A4, 0.2f), (0.5f, G4, 0.2f), (0.75f, A4, 0.2f), (1f, C5, 0.4f), (1.5f, C5, 0f))),
        (LevelMusicRecordPlayerHandler.DEFAULT_ON_SOUND, () => GameSounds.Notes(LevelMusicRecordPlayerHandler.DEFAULT_ON_SOUND, VOLUME, (0f, G4, 0.06f), (0.06f, C5, 0.1f))),
        (LevelMusicRecordPlayerHandler.DEFAULT_OFF_SOUND, () => GameSounds.Notes(LevelMusicRecordPlayerHandler.DEFAULT_OFF_SOUND, VOLUME, (0f, C5, 0.06f), (0.06f, G4, 0.1f))),
        // A quiet hum of a speaker with no record to play.
        (Trov.SceneObjects.LevelToggleableAudioRecordPlayerListenerHandler.DEFAULT_EMPTY_SOUND, () => GameSounds.Notes(Trov.SceneObjects.LevelToggleableAudioRecordPlayerListenerHandler.DEFAULT_EMPTY_SOUND, VOLUME * 0.2f,
            (0f, C4, 0.9f), (1f, E4, 0.9f), (2f, C4, 0f))),
        // A soft white hiss: many short quiet high notes.
        (EXTINGUISHER_SPRAY, () => GameSounds.Notes(EXTINGUISHER_SPRAY, VOLUME * 0.15f, [.. Enumerable.Range(0, 10).Select(i => (i * 0.05f, C5 * (3f + (i % 3) * 0.2f), 0.05f))])),
    ];
}
