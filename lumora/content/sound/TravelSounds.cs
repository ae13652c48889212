/*
 * Pairs the names of vehicle, security and zipline sounds with delegates that build their clips on
 * demand. Most call GameSounds.Notes with fixed notes, while the food truck's shutter sounds go
 * through Rattle, which computes a run of clicks between two pitches. Opening and closing differ
 * only in the name and in the order of those pitches.
 */
using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The sounds of the vehicles that come and go: rolling shutters, a train gliding in and out, sliding doors.</summary>
public static class TravelSounds
{
    private const float VOLUME = 0.3f;
    /// <summary>
    /// The three pitches are an octave apart, so LOW * 2f equals MID, and the train's door sounds
    /// use the same two pitches in opposite order.
    /// </summary>
    private const float LOW = 146.83f;
    private const float MID = 293.66f;
    private const float HIGH = 587.33f;

    public const string BELT_HUM = "Security_Belt_Hum";
    public const string SCAN_START = "Security_Scan_Start";
    public const string SCAN_LOOP = "Security_Scan_Loop";
    public const string SCAN_END = "Security_Scan_End";

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelFoodTruckDoor.OPEN_SOUND, () => Rattle(LevelFoodTruckDoor.OPEN_SOUND, MID, HIGH)),
        (LevelFoodTruckDoor.CLOSE_SOUND, () => Rattle(LevelFoodTruckDoor.CLOSE_SOUND, HIGH, MID)),
        (LevelTrain.ARRIVE_SOUND, () => GameSounds.Notes(LevelTrain.ARRIVE_SOUND, VOLUME, (0f, HIGH, 0.3f), (0.35f, MID * 1.5f, 0.3f), (0.7f, MID, 0.5f))),
        (LevelTrain.DEPART_SOUND, () => GameSounds.Notes(LevelTrain.DEPART_SOUND, VOLUME, (0f, MID, 0.3f), (0.35f, MID * 1.5f, 0.3f), (0.7f, HIGH, 0.5f))),
        (LevelTrain.DOORS_OPEN_SOUND, () => GameSounds.Notes(LevelTrain.DOORS_OPEN_SOUND, VOLUME, (0f, LOW * 2f, 0.15f), (0.15f, MID * 1.25f, 0.2f))),
        (LevelTrain.DOORS_CLOSE_SOUND, () => GameSounds.Notes(LevelTrain.DOORS_CLOSE_SOUND, VOLUME, (0f, MID * 1.25f, 0.15f), (0.15f, LOW * 2f, 0.2f))),
        (BELT_HUM, () => GameSounds.Notes(BELT_HUM, VOLUME * 0.4f, (0f, LOW, 0.25f), (0.25f, LOW * 1.06f, 0.25f))),
        (SCAN_START, () => GameSounds.Notes(SCAN_START, VOLUME, (0f, MID, 0.1f), (0.12f, HIGH, 0.15f))),
        (SCAN_LOOP, () => GameSounds.Notes(SCAN_LOOP, VOLUME * 0.3f, (0f, HIGH * 1.5f, 0.2f), (0.3f, HIGH * 1.5f, 0.2f))),
        (SCAN_END, () => GameSounds.Notes(SCAN_END, VOLUME, (0f, HIGH, 0.1f), (0.12f, MID, 0.2f))),
        (LevelZiplineSeat.SOUND, () => GameSounds.Notes(LevelZiplineSeat.SOUND, VOLUME, (0f, HIGH, 0.2f), (0.2f, HIGH * 0.8f, 0.2f), (0.4f, MID * 1.2f, 0.4f))),
    ];

    // Quick soft clicks stepping from one pitch to another, like slats rolling.
    private static SoundClip? Rattle(string name, float from, float to)
    {
        // Must stay above 1, because the pitch step divides by STEPS - 1.
        const int STEPS = 8;
        // Dividing by STEPS - 1 makes the last click land on the target pitch. The product before
        // the division is a float, so no fraction is lost. From 293.66 to 587.33 Hz each click
        // moves about 42 Hz, and the eighth starts at 0.56 s. A falling run works the same way
        // with a negative difference.
        var notes = Enumerable.Range(0, STEPS).Select(i => (i * 0.08f, from + ((to - from) * i / (STEPS - 1)), 0.06f)).ToArray();
        return GameSounds.Notes(name, VOLUME * 0.6f, notes);
    }
}
