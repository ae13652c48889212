/*
 * Pairs each mini-game sound name with a delegate that builds its clip from a short list of notes.
 * Tone makes the pairs while Effects is being initialised, but GameSounds.Notes runs only when a
 * caller invokes a delegate, so filling the array builds no clip. Each note is a start in seconds,
 * a pitch in hertz and a length in seconds, and the sounds here share one volume. The delegate's
 * type allows null, so a caller must be ready to get no clip.
 */
using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>
/// The mini-games' sounds: the arcade's ticket blip, prize lamp, the turtle's four notes and jingles, the claw's hums
/// and clanks, the secrets' present, and the outdoor tools: a shovel's dig, a sand castle's puff, the rod's whirr and
/// splash, the axe's knock, the net's swish, the sword's ring and the hunt's start and win.
/// </summary>
public static class MiniGameSounds
{
    private const float VOLUME = 0.3f;
    private const float C4 = 261.63f;
    private const float E4 = 329.63f;
    private const float G4 = 392f;
    private const float A4 = 440f;
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;

    /// <summary>
    /// Starts count from the beginning of the sound, not from the end of the note before, so notes
    /// may overlap or leave gaps. Claw_Machine_Grab's second note enters at 0.06 s while the first
    /// lasts to 0.08 s, and the racing countdown beats at 0, 1 and 2 s before an 880 Hz note at 3
    /// s.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        Tone("Arcade_Ticket_In", (0f, E5, 0.05f), (0.05f, G5, 0.06f)),
        Tone("Lamp_Turn_To_Green", (0f, C5, 0.06f), (0.06f, G5, 0.1f)),
        Tone("Simon_Game_Note_Red", (0f, G4, 0.28f)),
        Tone("Simon_Game_Note_Yellow", (0f, C5, 0.28f)),
        Tone("Simon_Game_Note_Blue", (0f, E5, 0.28f)),
        Tone("Simon_Game_Note_Green", (0f, G5, 0.28f)),
        Tone("Simon_Game_Start", (0f, C5, 0.1f), (0.1f, E5, 0.1f), (0.2f, G5, 0.2f)),
        Tone("Simon_Game_Failure", (0f, E4, 0.2f), (0.2f, C4, 0.35f)),
        Tone("Racing_Game_Countdown", (0f, A4, 0.15f), (1f, A4, 0.15f), (2f, A4, 0.15f), (3f, A4 * 2f, 0.3f)),
        Tone("Claw_Machine_Right_Loop", (0f, C4 / 2f, 0.2f), (0.2f, C4 / 2f, 0.2f)),
        Tone("Claw_Machine_Left_Loop", (0f, E4 / 2f, 0.2f), (0.2f, E4 / 2f, 0.2f)),
        Tone("Claw_Machine_Down", (0f, G4, 0.15f), (0.15f, E4, 0.15f), (0.3f, C4, 0.2f)),
        Tone("Claw_Machine_Grab", (0f, C4 / 2f, 0.08f), (0.06f, G4 / 2f, 0.08f)),
        Tone("Claw_Machine_Up", (0f, C4, 0.15f), (0.15f, E4, 0.15f), (0.3f, G4, 0.2f)),
        Tone("Claw_Machine_Release", (0f, G4, 0.08f), (0.08f, C5, 0.08f)),
        Tone("Claw_Machine_Award_Win", (0f, C5, 0.12f), (0.12f, E5, 0.12f), (0.24f, G5, 0.12f), (0.36f, C5 * 2f, 0.3f)),
        Tone("Arcade_Secret_Present", (0f, G5, 0.08f), (0.08f, E5, 0.08f), (0.16f, C5 * 2f, 0.25f)),
        Tone("Dig_Treasure", (0f, C4 / 2f, 0.12f), (0.05f, E4 / 2f, 0.1f)),
        Tone("Sandcastle_Sandwall_Generate", (0f, E5, 0.06f), (0.06f, C5, 0.1f)),
        Tone("Fishing_Rod_Throw", (0f, G5, 0.08f), (0.08f, E5, 0.08f), (0.16f, C5, 0.08f), (0.3f, C4, 0.15f)),
        Tone("Fishing_Rod_Pulls_Back", (0f, A4, 0.06f), (0.1f, A4, 0.06f)),
        Tone("Fishing_Rod_Catch", (0f, C4, 0.08f), (0.08f, G4, 0.08f), (0.16f, C5, 0.2f)),
        Tone("Axe_Beat", (0f, E4 / 2f, 0.08f)),
        Tone("Insect_Net_Catch", (0f, E5, 0.05f), (0.05f, A4, 0.08f)),
        Tone("Fantasy_Sword_Put_In", (0f, G5, 0.1f), (0.08f, C5, 0.2f)),
        Tone("Fantasy_Sword_Take_Out", (0f, C5, 0.1f), (0.08f, G5, 0.25f)),
        Tone("Mini_Game_Start", (0f, C5, 0.1f), (0.12f, G5, 0.18f)),
        Tone("Mini_Game_Victory", (0f, C5, 0.12f), (0.12f, E5, 0.12f), (0.24f, G5, 0.12f), (0.4f, C5 * 2f, 0.4f)),
        Tone("Metal_Detector_Static", (0f, C4, 0.4f)),
        Tone("Metal_Detector_On", (0f, E5, 0.08f)),
        Tone("Metal_Detector_Off", (0f, C5, 0.08f)),
    ];

    /// <summary>
    /// The delegate captures the same name that is returned beside it, so the entry's key and the
    /// name given to GameSounds.Notes can't drift apart. No clip is kept here: each invocation
    /// calls Notes again.
    /// </summary>
    private static (string Name, Func<SoundClip?> Make) Tone(string name, params (float Start, float Hz, float Seconds)[] notes) =>
        (name, () => GameSounds.Notes(name, VOLUME, notes));
}
