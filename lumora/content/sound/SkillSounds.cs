/*
 * Turns a private table of skills-menu names and notes into name and delegate pairs, with one
 * volume for the whole table. Effects only wraps the rows; the notes reach GameSounds.Notes when a
 * caller invokes a delegate.
 */
using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The skills menu's sounds: card turns and shakes, claims, the chooser's taps, the sticker, and the menu's gentle loop.</summary>
public static class SkillSounds
{
    private const float VOLUME = 0.25f;

    /// <summary>
    /// Adding a row is enough to add a sound, as Effects reads the whole table. The background loop
    /// steps every 0.5 s and closes with a zero-second note at 3.5 s.
    /// </summary>
    private static readonly (string Name, (float Start, float Hz, float Seconds)[] Notes)[] s_sounds =
    [
        ("Skiv_Hiphop_Claim_Button", [(0f, 784f, 0.1f), (0.08f, 1046f, 0.18f)]),
        ("Skiv_Hiphop_Claim_Reward", [(0f, 659f, 0.12f), (0.1f, 880f, 0.12f), (0.2f, 1318f, 0.3f)]),
        ("Skiv_Hiphop_Task_Box_Card_Locked", [(0f, 220f, 0.08f), (0.1f, 196f, 0.1f)]),
        ("Skiv_Hiphop_Task_Box_Card_Reveal", [(0f, 880f, 0.06f), (0.06f, 1174f, 0.06f), (0.12f, 1568f, 0.15f)]),
        ("Skiv_Hiphop_Skill_Widget", [(0f, 988f, 0.08f), (0.08f, 1318f, 0.12f)]),
        ("Skiv_Skills_Menu_Locked_Skill", [(0f, 262f, 0.1f), (0.12f, 233f, 0.12f)]),
        ("Skiv_Skills_Menu_Open_Skill", [(0f, 523f, 0.08f), (0.08f, 784f, 0.12f)]),
        ("Skiv_Skills_Menu_Unlock_Skill", [(0f, 523f, 0.08f), (0.08f, 659f, 0.08f), (0.16f, 784f, 0.08f), (0.24f, 1046f, 0.2f)]),
        ("Skiv_Skills_Menu_Background_Loop", [(0f, 392f, 0.3f), (0.5f, 494f, 0.3f), (1f, 587f, 0.3f), (1.5f, 494f, 0.3f), (2f, 440f, 0.3f), (2.5f, 523f, 0.3f), (3f, 659f, 0.3f), (3.5f, 523f, 0f)]),
        ("Button_Click_2", [(0f, 1200f, 0.08f)]),
    ];

    /// <summary>
    /// A lazy query that makes fresh delegates on each enumeration. No clip is stored, so each
    /// invocation calls Notes again.
    /// </summary>
    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
        s_sounds.Select(sound => (sound.Name, (Func<SoundClip?>)(() => GameSounds.Notes(sound.Name, VOLUME, sound.Notes))));
}
