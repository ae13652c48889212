using Engine.Audio;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Sound;

/// <summary>
/// The sounds of the mall's music and bath things: the pool noodle's swish and smack, the saxophone's tune, the snare
/// drum's three rhythms, the speaker's music and the sound maker's beats, the sunscreen's rub, the train whistle and
/// the soap's fresh wash.
/// </summary>
public static class HandHeldItemSounds
{
    public const string SAXOPHONE_TUNE = "Saxophone_Tune_Loop";
    public const string SPEAKER_MUSIC = "Speaker_Music_Loop";
    public const string SOUND_MAKER_BEAT = "Sound_Maker_Beat_";
    public const int SOUND_MAKER_BEATS = 3;
    public const string FRESH_WASH = "Soap_Fresh_Wash";

    private const float VOLUME = 0.25f;

    /// <summary>Each sound with its notes: (start, Hz, seconds).</summary>
    private static readonly (string Name, (float Start, float Hz, float Seconds)[] Notes)[] s_sounds =
    [
        ("Pool_Noodle_Wave_It_Around", [(0f, 330f, 0.12f), (0.1f, 262f, 0.18f)]),
        ("Pool_Noodle_Smack_Head", [(0f, 196f, 0.06f), (0.08f, 147f, 0.1f)]),
        (SAXOPHONE_TUNE, [(0f, 294f, 0.3f), (0.35f, 349f, 0.3f), (0.7f, 440f, 0.45f), (1.2f, 392f, 0.3f), (1.55f, 349f, 0.4f), (2f, 294f, 0f)]),
        (LevelCASnareDrumItemHandler.DRUM_SOUNDS[0], [.. Enumerable.Range(0, 8).Select(i => (i * 0.12f, 180f + i % 2 * 40f, 0.04f))]),
        (LevelCASnareDrumItemHandler.DRUM_SOUNDS[1], [(0f, 200f, 0.05f), (0.25f, 200f, 0.05f), (0.5f, 220f, 0.05f), (0.62f, 220f, 0.05f), (0.75f, 200f, 0.05f), (1f, 200f, 0f)]),
        (LevelCASnareDrumItemHandler.DRUM_SOUNDS[2], [(0f, 170f, 0.08f), (0.6f, 190f, 0.08f), (1.2f, 170f, 0f)]),
        (SPEAKER_MUSIC, [(0f, 523f, 0.2f), (0.25f, 659f, 0.2f), (0.5f, 784f, 0.2f), (0.75f, 880f, 0.2f), (1f, 784f, 0.2f), (1.25f, 659f, 0.2f), (1.5f, 523f, 0f)]),
        (SOUND_MAKER_BEAT + 1, [(0f, 440f, 0.1f), (0.2f, 554f, 0.1f), (0.4f, 659f, 0.2f)]),
        (SOUND_MAKER_BEAT + 2, [(0f, 330f, 0.1f), (0.15f, 330f, 0.1f), (0.3f, 392f, 0.2f)]),
        (SOUND_MAKER_BEAT + 3, [(0f, 784f, 0.08f), (0.1f, 659f, 0.08f), (0.2f, 523f, 0.2f)]),
        (LevelCASunscreenItemHandler.RUB_SOUND, [(0f, 900f, 0.08f), (0.12f, 820f, 0.08f), (0.24f, 900f, 0.08f)]),
        (LevelCATrainWhistleItemHandler.WHISTLE_SOUND, [(0f, 1175f, 0.35f), (0.02f, 1397f, 0.35f)]),
        (FRESH_WASH, [(0f, 1046f, 0.08f), (0.1f, 1318f, 0.08f), (0.2f, 1568f, 0.15f)]),
    ];

    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
        s_sounds.Select(sound => (sound.Name, (Func<SoundClip?>)(() => GameSounds.Notes(sound.Name, VOLUME, sound.Notes))));
}
