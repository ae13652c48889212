/*
 * Maps the names of the props' sounds to delegates that build their clips through
 * GameSounds.Notes, each with its own share of a common volume. Short sounds list their notes by
 * hand, while the alarm, waterfall and fountain show compute theirs from a counter. The counters
 * run inside the delegates, so those note lists are made only when a clip is asked for.
 */
using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The sounds of the props that keep a place busy by themselves: clocks, the fountain, the lighthouse, the boats and the pool.</summary>
public static class PropSounds
{
    /// <summary>
    /// An alias of the fountain's own constant, so the fountain and the entry in Effects share one
    /// string. The source must stay a const for this to compile.
    /// </summary>
    public const string WATERFALL_LOOP = LevelFountainPlayer.WATERFALL_LOOP;
    public const string FOUNTAIN_REWARD = LevelFountainPlayer.REWARD_SOUND;
    public const string FOUNTAIN_SHOW = LevelFountainPlayer.SHOW_SOUND;
    public const string LIGHTHOUSE_ON = "Lighthouse_On";
    public const string LIGHTHOUSE_OFF = "Lighthouse_Off";
    public const string BOAT_HORN = "Boat_Horn";
    public const string FOLD = "Foldable_Fold";
    public const string UNFOLD = "Foldable_Unfold";
    public const string APPLE_DROP = "Apple_Drop";
    public const string POOL_SPLASH = Places.Beach.BeachPoolAndSurf.SPLASH_SOUND;

    private const float VOLUME = 0.3f;
    /// <summary>
    /// The three pitches lie an octave apart (196, 392, 784 Hz), so the factors in Effects read as
    /// steps within an octave: MID * 1.5f is 588 Hz.
    /// </summary>
    private const float LOW = 196f;
    private const float MID = 392f;
    private const float HIGH = 784f;

    /// <summary>
    /// In the computed pitches % and * bind equally and run left to right, so i % 3 * 0.12f means
    /// (i % 3) * 0.12f. The waterfall thus cycles through about 784, 878 and 972 Hz, and the
    /// fountain show through 392, 490, 588 and 686 Hz, its sixteenth note starting at 7.5 s.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        // A soft tick and tock, looped while the clock runs; the ringing is fast high notes.
        (LevelAlarmClock.TICK_AUDIO_CLIP_NAME, () => GameSounds.Notes(LevelAlarmClock.TICK_AUDIO_CLIP_NAME, VOLUME * 0.6f, (0f, HIGH * 1.5f, 0.03f), (0.5f, HIGH, 0.03f), (1f, HIGH * 1.5f, 0f))),
        (LevelAlarmClock.ALARM_AUDIO_CLIP_NAME, () => GameSounds.Notes(LevelAlarmClock.ALARM_AUDIO_CLIP_NAME, VOLUME * 0.7f,
            [.. Enumerable.Range(0, 8).Select(i => (i * 0.08f, i % 2 == 0 ? HIGH * 1.5f : HIGH * 1.33f, 0.06f))])),
        (WATERFALL_LOOP, () => GameSounds.Notes(WATERFALL_LOOP, VOLUME * 0.25f, [.. Enumerable.Range(0, 12).Select(i => (i * 0.15f, HIGH * (1f + i % 3 * 0.12f), 0.1f))])),
        (FOUNTAIN_REWARD, () => GameSounds.Notes(FOUNTAIN_REWARD, VOLUME, (0f, MID, 0.12f), (0.12f, MID * 1.25f, 0.12f), (0.24f, MID * 1.5f, 0.12f), (0.36f, HIGH, 0.3f))),
        (FOUNTAIN_SHOW, () => GameSounds.Notes(FOUNTAIN_SHOW, VOLUME * 0.6f, [.. Enumerable.Range(0, 16).Select(i => (i * 0.5f, MID * (1f + i % 4 * 0.25f), 0.4f))])),
        (LIGHTHOUSE_ON, () => GameSounds.Notes(LIGHTHOUSE_ON, VOLUME, (0f, MID, 0.1f), (0.1f, HIGH, 0.2f))),
        (LIGHTHOUSE_OFF, () => GameSounds.Notes(LIGHTHOUSE_OFF, VOLUME, (0f, HIGH, 0.1f), (0.1f, MID, 0.2f))),
        (BOAT_HORN, () => GameSounds.Notes(BOAT_HORN, VOLUME, (0f, LOW, 0.5f), (0.55f, LOW, 0.3f))),
        (FOLD, () => GameSounds.Notes(FOLD, VOLUME, (0f, MID * 1.25f, 0.08f), (0.08f, MID, 0.1f))),
        (UNFOLD, () => GameSounds.Notes(UNFOLD, VOLUME, (0f, MID, 0.08f), (0.08f, MID * 1.25f, 0.1f))),
        (APPLE_DROP, () => GameSounds.Notes(APPLE_DROP, VOLUME, (0f, LOW * 1.5f, 0.08f))),
        (POOL_SPLASH, () => GameSounds.Notes(POOL_SPLASH, VOLUME, (0f, HIGH, 0.06f), (0.05f, MID * 1.5f, 0.08f), (0.12f, MID, 0.2f))),
    ];
}
