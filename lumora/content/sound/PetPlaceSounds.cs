/*
 * Keeps the pet places' sounds as plain data, a private table of names and notes, and derives two
 * public views from it. Names gives just the names, while Effects pairs each name with a delegate
 * that hands that row's notes to GameSounds.Notes when invoked. Both are lazy queries over the
 * same table, so they follow its order, and a new row shows up in both without further change.
 * Some loops end on a zero-second note: Tech_Cat_Dancing_Loop has one at 1 s, where its next 0.25
 * s beat would fall.
 */
using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>
/// The sounds of the pets' places: munching and lapping at bowls, digging in snow, a bell toy and a treat toy, a
/// shine at the mirror, the robot pets' voices and tunes, cracking eggs and a dragon's call, the cat sign and the hay
/// container, the cat tunnel's rumble, and water cannons and puddles.
/// </summary>
public static class PetPlaceSounds
{
    /// <summary>
    /// One level for the whole table. Rows carry no volume of their own, so changing the loudness
    /// of a single sound needs another value in the tuple and a matching change in Effects.
    /// </summary>
    private const float VOLUME = 0.25f;

    /// <summary>Each sound with its notes: (start, Hz, seconds).</summary>
    private static readonly (string Name, (float Start, float Hz, float Seconds)[] Notes)[] s_sounds =
    [
        ("Cat_Eating_Snack", [(0f, 420f, 0.06f), (0.12f, 380f, 0.06f), (0.24f, 420f, 0.06f)]),
        ("Horse_Drink_Trough", [(0f, 180f, 0.12f), (0.2f, 160f, 0.12f), (0.4f, 180f, 0.12f)]),
        ("Cow_Drink_Trough", [(0f, 150f, 0.14f), (0.22f, 135f, 0.14f), (0.44f, 150f, 0.14f)]),
        ("Cat_Digging_In_Snow", [(0f, 900f, 0.05f), (0.1f, 850f, 0.05f), (0.2f, 900f, 0.05f), (0.3f, 800f, 0.05f)]),
        ("Dog_Digging_In_Snow", [(0f, 600f, 0.06f), (0.12f, 560f, 0.06f), (0.24f, 600f, 0.06f), (0.36f, 520f, 0.06f)]),
        ("Star_Rainbow_Shine_2", [(0f, 1568f, 0.15f), (0.1f, 1976f, 0.15f), (0.2f, 2349f, 0.3f)]),
        ("Dog_Bell_Toy_Ring", [(0f, 1760f, 0.5f), (0.08f, 2217f, 0.6f)]),
        ("Cat_Tapping_Treat_Toy_Regular", [(0f, 1046f, 0.12f)]),
        ("Cat_Tapping_Treat_Toy_Strong", [(0f, 1046f, 0.12f), (0.1f, 1318f, 0.2f)]),
        ("Tech_Cat_Dancing_Loop", [(0f, 523f, 0.15f), (0.25f, 659f, 0.15f), (0.5f, 784f, 0.15f), (0.75f, 659f, 0.15f), (1f, 523f, 0f)]),
        ("Tech_Cat_Meowing", [(0f, 880f, 0.1f), (0.1f, 990f, 0.15f), (0.25f, 784f, 0.15f)]),
        ("Tech_Robot_Laughing", [(0f, 440f, 0.08f), (0.12f, 494f, 0.08f), (0.24f, 440f, 0.08f), (0.36f, 523f, 0.12f)]),
        ("Tech_Robot_Playing_Game", [(0f, 660f, 0.08f), (0.1f, 880f, 0.08f), (0.2f, 1046f, 0.12f)]),
        ("Tech_Robot_Saying_Hello", [(0f, 523f, 0.12f), (0.15f, 784f, 0.2f)]),
        ("Tech_Dog_Dancing_Loop", [(0f, 392f, 0.15f), (0.25f, 494f, 0.15f), (0.5f, 587f, 0.15f), (0.75f, 494f, 0.15f), (1f, 392f, 0f)]),
        ("Tech_Dog_Barking", [(0f, 300f, 0.08f), (0.15f, 300f, 0.08f)]),
        ("Tech_Dog_Snoring", [(0f, 98f, 0.7f), (0.9f, 87f, 0.7f), (1.8f, 98f, 0f)]),
        ("Dragon_Egg_Crack_1", [(0f, 1400f, 0.04f), (0.06f, 1100f, 0.05f)]),
        ("Dragon_Egg_Crack_2", [(0f, 1300f, 0.04f), (0.05f, 1000f, 0.05f), (0.11f, 1200f, 0.05f)]),
        ("Dragon_Egg_Open", [(0f, 900f, 0.06f), (0.08f, 1200f, 0.08f), (0.18f, 1600f, 0.12f)]),
        ("Dragon_Voice", [(0f, 196f, 0.2f), (0.15f, 247f, 0.25f), (0.35f, 175f, 0.3f)]),
        ("Cat_Sign_Stealing_Food", [(0f, 660f, 0.08f), (0.1f, 880f, 0.08f), (0.2f, 1046f, 0.15f)]),
        ("Cat_Sign_Idle", [(0f, 740f, 0.1f), (0.14f, 620f, 0.14f)]),
        ("Hay_Stack_Take", [(0f, 330f, 0.08f), (0.08f, 294f, 0.1f)]),
        ("Hay_Stack_Fill", [(0f, 262f, 0.1f), (0.1f, 330f, 0.1f), (0.2f, 392f, 0.15f)]),
        ("Cat_Tunnel_Shake", [(0f, 196f, 0.08f), (0.1f, 220f, 0.08f), (0.2f, 196f, 0.08f), (0.3f, 220f, 0.08f)]),
        ("Cat_Tunnel_Fight_Loop", [(0f, 247f, 0.06f), (0.1f, 330f, 0.06f), (0.2f, 262f, 0.06f), (0.3f, 349f, 0.06f), (0.4f, 247f, 0f)]),
        ("Drinking_Fountain_Loop", [(0f, 700f, 0.25f), (0.25f, 740f, 0.25f), (0.5f, 700f, 0f)]),
        ("Water_Splash_On_Ground", [(0f, 1200f, 0.08f), (0.05f, 900f, 0.12f), (0.12f, 600f, 0.2f)]),
        ("Water_Puddle_Loop", [(0f, 1000f, 0.06f), (0.06f, 760f, 0.1f)]),
    ];

    /// <summary>
    /// Reads the names straight from the table, so listing them creates no delegates and no clips.
    /// The query runs afresh on each enumeration.
    /// </summary>
    public static IEnumerable<string> Names => s_sounds.Select(sound => sound.Name);

    /// <summary>
    /// Each enumeration makes new tuples and new delegates, so compare entries by name and not by
    /// delegate identity. The cast gives the lambda a definite delegate type inside the tuple,
    /// which Select needs to settle its result type. Each lambda captures its own row, so a
    /// delegate stays tied to that row's name and notes however late it is invoked.
    /// </summary>
    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
        s_sounds.Select(sound => (sound.Name, (Func<SoundClip?>)(() => GameSounds.Notes(sound.Name, VOLUME, sound.Notes))));
}
