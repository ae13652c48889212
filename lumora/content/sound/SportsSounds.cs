/*
 * Lists the sports and arcade sounds as names paired with delegates that build the clips on
 * demand. Most entries give their notes to Tone directly, while Song first derives them from the
 * lane times in MallArcadeRhythm and then passes them to Tone as well. Song therefore reads that
 * class while Effects is being initialised, though the clips themselves are still built only when
 * a delegate is invoked.
 */
using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>
/// The sports games' and arcade cabinets' sounds: the air-hockey paddle, post and goal, the soccer kick, save and net, the boards' point blips, the
/// finish tape, the dance carpet's loops and the rhythm game's songs.
/// </summary>
public static class SportsSounds
{
    private const float VOLUME = 0.3f;
    private const float C4 = 261.63f;
    private const float D4 = 293.66f;
    private const float E4 = 329.63f;
    private const float G4 = 392f;
    private const float A4 = 440f;
    private const float C5 = 523.25f;
    private const float D5 = 587.33f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;

    /// <summary>
    /// Pitches above G5 are written as doubled constants: C5 * 2f is 1046.5 Hz, the top note of
    /// Finish_Line. The two Song calls need entries 0 and 1 in both Songs and SongSounds; a missing
    /// one would throw during this type's initialisation and make the class unusable.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        Tone("Air_Hockey_Paddle_Hit", (0f, G4, 0.06f)),
        Tone("Ball_Hit_Post", (0f, A4 * 2f, 0.05f), (0.05f, E5, 0.08f)),
        Tone("Air_Hockey_Puck_Into_Goal", (0f, E4, 0.08f), (0.08f, C4, 0.12f)),
        Tone("Air_Hockey_Score_Up", (0f, C5, 0.08f), (0.08f, G5, 0.14f)),
        Tone("Air_Hockey_Wall", (0f, D5, 0.06f)),
        Tone("Scoreboard_Point", (0f, G5, 0.08f), (0.1f, C5 * 2f, 0.12f)),
        Tone("Finish_Line", (0f, C5, 0.1f), (0.1f, E5, 0.1f), (0.2f, G5, 0.1f), (0.3f, C5 * 2f, 0.3f)),
        Tone("Dance_Carpet_Song_1", (0f, C5, 0.2f), (0.25f, E5, 0.2f), (0.5f, G5, 0.2f), (0.75f, E5, 0.2f), (1f, D5, 0.2f), (1.25f, C5, 0.2f), (1.5f, G4, 0.4f)),
        Tone("Dance_Carpet_Song_2", (0f, A4, 0.15f), (0.2f, C5, 0.15f), (0.4f, A4, 0.15f), (0.6f, E5, 0.3f), (1f, D5, 0.15f), (1.2f, C5, 0.15f), (1.4f, A4, 0.3f)),
        Tone("Dance_Carpet_Song_3", (0f, G4, 0.12f), (0.15f, G4, 0.12f), (0.3f, D5, 0.12f), (0.45f, D5, 0.12f), (0.6f, E5, 0.25f), (0.9f, D5, 0.25f), (1.2f, C5, 0.4f)),
        Tone("Ball_Kicked", (0f, C4, 0.05f), (0.04f, G4, 0.06f)),
        Tone("Ball_Blocked", (0f, D4, 0.08f), (0.06f, C4, 0.1f)),
        Tone("Ball_Hit_Net", (0f, E4, 0.12f), (0.1f, D4, 0.16f)),
        Tone("Card_Printer_Print_Loop", (0f, D5, 0.05f), (0.08f, D5, 0.05f), (0.16f, G5, 0.08f)),
        Tone("Mall_F3_Racing_Game_Loop_1", (0f, C5, 0.12f), (0.15f, E5, 0.12f), (0.3f, G5, 0.12f), (0.45f, E5, 0.12f), (0.6f, D5, 0.12f), (0.75f, G4, 0.2f)),
        Tone("Racing_Game_Car_Crash_1", (0f, G4, 0.08f), (0.06f, C4, 0.2f)),
        Tone("Racing_Game_Car_Crash_2", (0f, A4, 0.08f), (0.06f, D4, 0.2f)),
        Tone("Racing_Game_Car_Crash_3", (0f, E4, 0.08f), (0.06f, C4, 0.25f)),
        Tone("Racing_Game_Car_Crash_4", (0f, G4, 0.06f), (0.05f, E4, 0.06f), (0.1f, C4, 0.2f)),
        Song(0),
        Song(1),
    ];

    // A rhythm song plays a note on every beat of its lanes, low for the left lane and high for the right.
    private static (string Name, Func<SoundClip?> Make) Song(int index)
    {
        // The same index picks the lane times here and the sound name below, so the two
        // collections must keep the same order, or a song would be registered under another's
        // name.
        var (left, right) = Lumora.Content.Places.Mall.MallArcadeRhythm.Songs[index];
        // Merges both lanes into one list by start time. OrderBy is stable, so on a shared beat
        // the left note stays first: left 0.5 and 1 with right 0.5 gives C5 at 0.5, G5 at 0.5,
        // then C5 at 1. The array is passed on as the params array itself.
        var notes = left.Select(time => (time, C5, 0.18f)).Concat(right.Select(time => (time, G5, 0.18f))).OrderBy(note => note.time).ToArray();
        return Tone(Lumora.Content.Places.Mall.MallArcadeRhythm.SongSounds[index], notes);
    }

    /// <summary>
    /// Captures the notes and the name for later, so Song's merged list is computed once and reused
    /// by each invocation.
    /// </summary>
    private static (string Name, Func<SoundClip?> Make) Tone(string name, params (float Start, float Hz, float Seconds)[] notes) =>
        (name, () => GameSounds.Notes(name, VOLUME, notes));
}
