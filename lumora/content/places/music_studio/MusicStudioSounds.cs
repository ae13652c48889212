/*
 * Holds the names of the studios' sounds and the recipes that make them out of plain notes.
 * Effects yields each name with a function, and no sound is made until that function is called.
 * Props and players find a clip by prefix and number, so the counts and prefixes here must agree
 * with the names they build.
 */
using Engine.Audio;
using Lumora.Content.Sound;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>The studios' sounds: three record tunes, six scratches, an air horn, the pads' loops, the camera's shutters, the slide projector's click and the park snowman's tunes.</summary>
public static class MusicStudioSounds
{
    public const string RECORD_LOOP_PREFIX = "DJ_Record_Loop_";
    public const string AIR_HORN = "DJ_Air_Horn";
    public const string PAD_LOOP_PREFIX = "Midi_Pad_Loop_";
    public const string SHUTTER_PREFIX = "Camera_Shoot_";
    public const string COUNTDOWN = "Hologram_Countdown";
    public const string PROJECTOR_CLICK = "Slide_Projector_Click";
    public const int RECORDS = 3;
    public const int SCRATCHES = 6;
    public const int PADS = 4;
    public const int SHUTTERS = 3;
    /// <summary>
    /// The base level, used as it is for tunes and loops; scratches, horn, shutters, projector and
    /// countdown take twice as much, 0.3.
    /// </summary>
    private const float VOLUME = 0.15f;
    private const float C4 = 261.63f;
    private const float E4 = 329.63f;
    private const float G4 = 392.00f;
    private const float A4 = 440.00f;
    private const float C5 = 523.25f;

    /// <summary>
    /// One row per record, in hertz. Row 0 becomes DJ_Record_Loop_1, and there must be at least
    /// RECORDS rows.
    /// </summary>
    private static readonly float[][] s_records =
    [
        [C4, E4, G4, E4, C5, G4, E4, G4],
        [A4, C5, E4, A4, G4, E4, C4, E4],
        [G4, G4, C5, A4, G4, E4, G4, C4],
    ];

    /// <summary>
    /// The order sets the pitch as well: each song starts a tenth of G4 above the one before, from
    /// 392 to about 510 hertz.
    /// </summary>
    private static readonly string[] s_snowmanSongs =
    [
        Game.Level.ContextualAnimation.LevelCASnowManHandler.GOOF_AROUND_ANIMATION_NAME,
        Game.Level.ContextualAnimation.LevelCASnowManHandler.DANCE_ANIMATION_NAME,
        Game.Level.ContextualAnimation.LevelCASnowManHandler.BOW_ANIMATION_NAME,
        Game.Level.ContextualAnimation.LevelCASnowManHandler.WAVE_ANIMATION_NAME,
    ];

    /// <summary>Every sound of the studios with its maker.</summary>
    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects
    {
        get
        {
            for (var i = 0; i < RECORDS; i++)
            {
                // Melody and name are locals of the loop body, so each function keeps its own pair
                // even if it is called after the loop has moved on.
                var melody = s_records[i];
                var name = RECORD_LOOP_PREFIX + (i + 1);
                // Notes start every 0.25 and last 0.22, so the eighth ends at 1.97. The closing
                // entry of zero length stands at 2.0, where a ninth note would begin.
                yield return (name, () => GameSounds.Notes(name, VOLUME, [.. melody.Select((hz, n) => (n * 0.25f, hz, 0.22f)), (melody.Length * 0.25f, C4, 0f)]));
            }

            for (var i = 1; i <= SCRATCHES; i++)
            {
                var name = Game.Level.LevelDJMusicRecordPlayerHandler.SCRATCH_SOUND_PREFIX + i;
                // Scratch 1 has 240 hertz as its base and runs 480, 240, 360; scratch 6 has 440.
                var hz = 200f + (i * 40f);
                yield return (name, () => GameSounds.Notes(name, VOLUME * 2f, (0f, hz * 2f, 0.05f), (0.05f, hz, 0.05f), (0.1f, hz * 1.5f, 0.06f)));
            }

            yield return (AIR_HORN, () => GameSounds.Notes(AIR_HORN, VOLUME * 2f, (0f, A4, 0.15f), (0.18f, A4, 0.15f), (0.36f, C5, 0.4f)));
            for (var i = 1; i <= PADS; i++)
            {
                var name = PAD_LOOP_PREFIX + i;
                // Roots rise from about 293 hertz for pad 1 to about 387 for pad 4. The start
                // times are the same for all pads, with the closing entry at 1.0, so their beats
                // fall together.
                var root = C4 * (1f + (i * 0.12f));
                yield return (name, () => GameSounds.Notes(name, VOLUME, (0f, root, 0.2f), (0.25f, root * 1.25f, 0.2f), (0.5f, root * 1.5f, 0.2f), (0.75f, root * 1.25f, 0.2f), (1f, root, 0f)));
            }

            for (var i = 1; i <= SHUTTERS; i++)
            {
                var name = SHUTTER_PREFIX + i;
                var hz = 900f + (i * 120f);
                yield return (name, () => GameSounds.Notes(name, VOLUME * 2f, (0f, hz, 0.03f), (0.06f, hz * 0.7f, 0.05f)));
            }

            foreach (var (dance, i) in s_snowmanSongs.Select((d, i) => (d, i)))
            {
                var name = Game.Level.ContextualAnimation.LevelCASnowManHandler.SOUND_PREFIX + dance;
                var root = G4 * (1f + (i * 0.1f));
                yield return (name, () => GameSounds.Notes(name, VOLUME, (0f, root, 0.15f), (0.2f, root * 1.25f, 0.15f), (0.4f, root * 0.75f, 0.3f)));
            }

            yield return (PROJECTOR_CLICK, () => GameSounds.Notes(PROJECTOR_CLICK, VOLUME * 2f, (0f, 700f, 0.03f), (0.05f, 500f, 0.04f)));
            yield return (COUNTDOWN, () => GameSounds.Notes(COUNTDOWN, VOLUME * 2f, (0f, G4, 0.1f), (1f, G4, 0.1f), (2f, G4, 0.1f), (3f, C5, 0.4f)));
        }
    }
}
