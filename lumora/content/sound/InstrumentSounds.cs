/*
 * Describes short repeating patterns for instruments as names paired with functions that build the
 * clips when called. Melodies list their notes directly, while most drum patterns go through
 * Beats, which turns a list of times into equal low thumps. Each pattern closes with a note of
 * zero seconds that marks where the bar ends, after the last audible note.
 */
using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The loops of the hand-held instruments and the drum kit: strums, a keytar riff, an island tune and drum beats.</summary>
public static class InstrumentSounds
{
    public const string GUITAR_LOOP = "Guitar_Strum_Loop";
    public const string KEYTAR_LOOP = "Keytar_Riff_Loop";
    public const string UKULELE_LOOP = "Ukulele_Island_Loop";
    /// <summary>
    /// Thumps fall at 0, 0.4 and 0.6 s in a 0.8 s bar, so 0.2 s remains between the last thump and
    /// the bar's end.
    /// </summary>
    public const string HAND_DRUM_LOOP = "Hand_Drum_Loop";
    public const string DRUMS_SLOW_LOOP = "Drums_Slow_Loop";
    public const string DRUMS_MARCHING_LOOP = "Drums_Marching_Loop";
    public const string DRUMS_FAST_LOOP = "Drums_Fast_Loop";
    public const string DRUMS_TAPPING_LOOP = "Drums_Tapping_Loop";

    private const float VOLUME = 0.25f;
    /// <summary>
    /// Pitch of the thumps in Beats; the tapping loop uses C4 instead.
    /// </summary>
    private const float LOW = 65.41f;
    private const float C4 = 261.63f;
    private const float E4 = 329.63f;
    private const float G4 = 392f;
    private const float A4 = 440f;
    private const float C5 = 523.25f;

    /// <summary>
    /// Moving a closing note changes the gap before a repeat. The fast drums thump each 0.125 s up
    /// to 0.375 s and close at 0.5 s, which keeps that spacing across the repeat.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (GUITAR_LOOP, () => GameSounds.Notes(GUITAR_LOOP, VOLUME, (0f, C4, 0.3f), (0.02f, E4, 0.3f), (0.04f, G4, 0.3f), (0.5f, A4 / 2f, 0.3f), (0.52f, C4, 0.3f), (0.54f, E4, 0.3f), (1f, C4, 0f))),
        (KEYTAR_LOOP, () => GameSounds.Notes(KEYTAR_LOOP, VOLUME, (0f, C5, 0.12f), (0.15f, G4, 0.12f), (0.3f, E4, 0.12f), (0.45f, G4, 0.12f), (0.6f, C5, 0f))),
        (UKULELE_LOOP, () => GameSounds.Notes(UKULELE_LOOP, VOLUME, (0f, G4, 0.15f), (0.2f, C5, 0.15f), (0.4f, E4 * 2f, 0.15f), (0.6f, A4, 0.2f), (0.9f, G4, 0f))),
        (HAND_DRUM_LOOP, () => Beats(HAND_DRUM_LOOP, 0.8f, 0f, 0.4f, 0.6f)),
        (DRUMS_SLOW_LOOP, () => Beats(DRUMS_SLOW_LOOP, 1f, 0f, 0.5f)),
        (DRUMS_MARCHING_LOOP, () => Beats(DRUMS_MARCHING_LOOP, 1f, 0f, 0.25f, 0.5f, 0.625f, 0.75f)),
        (DRUMS_FAST_LOOP, () => Beats(DRUMS_FAST_LOOP, 0.5f, 0f, 0.125f, 0.25f, 0.375f)),
        (DRUMS_TAPPING_LOOP, () => GameSounds.Notes(DRUMS_TAPPING_LOOP, VOLUME * 0.6f, (0f, C4, 0.05f), (0.3f, C4, 0.05f), (0.6f, C4, 0f))),
    ];

    // Low thumps at the given times, one bar of the given length.
    private static SoundClip? Beats(string name, float bar, params float[] times) =>
        GameSounds.Notes(name, VOLUME * 1.5f, [.. times.Select(t => (t, LOW, 0.1f)), (bar, LOW, 0f)]);
}
