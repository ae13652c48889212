/*
 * Supplies named sound effects as pairs of a name and a function that makes the clip from a few
 * notes. Effects joins Voices, which crosses the table of animals with the table of emotes and
 * adds some single calls, to Machines, which lists the kitchen sounds one by one. Voices mostly go
 * through Tune, which turns a base pitch and a row of factors into notes; the machines give
 * GameSounds.Notes their times and pitches directly.
 */
using Engine.Audio;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Sound;

/// <summary>
/// The animals' voices, one short call per emote (each kind in its own pitch, each feeling in its own tune), and the
/// kitchen's and café's machines: the oven's bell, the toaster's pop and the coffee machine's sounds.
/// </summary>
public static class AnimalAndKitchenSounds
{
    public const string OVEN_READY_BELL = "Oven_Ready_Bell";
    public const string TOASTER_POP_UP = "Toaster_Pop_Up";
    public const string COFFEE_SERVING = "Coffee_Machine_Serving";
    public const string COFFEE_WORKING = "Coffee_Machine_Working";
    public const string COFFEE_BUTTON = "Coffee_Machine_Button";
    public const string COFFEE_LID_OPEN = "Coffee_Machine_Lid_Open";
    public const string COFFEE_LID_CLOSE = "Coffee_Machine_Lid_Close";

    /// <summary>
    /// Shared by the voices and machines; the horse's sleeping breaths scale it to 0.1 and the
    /// working coffee machine to 0.125, so a change here moves those too.
    /// </summary>
    private const float VOLUME = 0.25f;

    /// <summary>Each kind's sound prefix and its voice's base pitch in Hz.</summary>
    private static readonly (string Prefix, float Hz)[] s_voices =
    [
        (LevelCACatHandler.SOUND_PREFIX, 660f),
        (LevelCADogHandler.SOUND_PREFIX, 330f),
        (LevelCAHorseHandler.SOUND_PREFIX, 220f),
        ("Parrot_", 990f),
        ("Hamster_", 1180f),
        ("Lizard_", 520f),
        ("Rabbit_", 880f),
        ("Snake_", 440f),
        ("Turtle_", 260f),
    ];

    /// <summary>Each emote's tune: note offsets as frequency factors, one every 0.1 s.</summary>
    private static readonly (string Emote, float[] Steps)[] s_tunes =
    [
        ("Hello", [1f, 1.25f]),
        ("Happy", [1f, 1.25f, 1.5f]),
        ("Sad", [1f, 0.84f, 0.75f]),
        ("Angry", [0.75f, 0.75f, 0.7f]),
        ("Crying", [1.2f, 1f, 1.2f, 1f]),
        ("Tired", [1f, 0.9f]),
        ("Confused", [1f, 1.2f, 1f]),
        ("Love", [1.25f, 1.5f, 1.25f]),
        ("Afraid", [1.5f, 1.4f, 1.5f]),
        ("Hunger", [0.9f, 1f, 0.9f]),
        ("Bathroom", [0.8f, 1f]),
    ];

    /// <summary>
    /// Builds a fresh sequence on each read and keeps no clips: a sound is made only when its Make
    /// function is called, and again on each further call.
    /// </summary>
    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects => Voices().Concat(Machines());

    private static IEnumerable<(string Name, Func<SoundClip?> Make)> Voices()
    {
        foreach (var (prefix, hz) in s_voices)
        {
            // Nine voices by eleven tunes give 99 names such as "Parrot_Hello". A new row in
            // either table needs no other change here.
            foreach (var (emote, steps) in s_tunes)
            {
                var name = prefix + emote;
                yield return (name, () => Tune(name, hz, steps));
            }
        }

        // Two equal notes at 300 Hz, a little under the dog's 330 Hz voice.
        yield return (LevelCADogHandler.BARKING_SOUND, () => Tune(LevelCADogHandler.BARKING_SOUND, 300f, [1f, 1f]));
        yield return (LevelCAHorseHandler.FALLING_ASLEEP_SOUND, () => Tune(LevelCAHorseHandler.FALLING_ASLEEP_SOUND, 220f, [1f, 0.9f, 0.8f]));

        // Slow soft breaths, looping.
        yield return (LevelCAHorseHandler.SLEEPING_LOOP_SOUND, () => GameSounds.Notes(LevelCAHorseHandler.SLEEPING_LOOP_SOUND, VOLUME * 0.4f, (0f, 110f, 0.6f), (0.8f, 98f, 0.6f), (1.6f, 110f, 0f)));
        // Fish have no row in s_voices, so they get just these four sounds, each with a base pitch
        // of its own. The bubble rises through 1400, 1820 and 2240 Hz.
        yield return (LevelCAFishHandler.BUBBLE_SOUND, () => Tune(LevelCAFishHandler.BUBBLE_SOUND, 1400f, [1f, 1.3f, 1.6f]));
        yield return (LevelCAFishHandler.CRYING_AFRAID_SOUND, () => Tune(LevelCAFishHandler.CRYING_AFRAID_SOUND, 900f, [1f, 0.8f, 1f]));
        yield return ("Fish_Happy", () => Tune("Fish_Happy", 1100f, [1f, 1.25f, 1.5f]));
        yield return ("Fish_Angry", () => Tune("Fish_Angry", 700f, [0.8f, 0.75f]));
    }

    private static IEnumerable<(string Name, Func<SoundClip?> Make)> Machines()
    {
        // A clear two-tone bell, ringing out.
        yield return (OVEN_READY_BELL, () => GameSounds.Notes(OVEN_READY_BELL, VOLUME, (0f, 1568f, 0.8f), (0.25f, 1318f, 1f)));
        // The second note is three times the first's pitch and starts at 0.05 s, just before the
        // first ends at 0.06 s, so the pop has no gap in it.
        yield return (TOASTER_POP_UP, () => GameSounds.Notes(TOASTER_POP_UP, VOLUME, (0f, 330f, 0.06f), (0.05f, 990f, 0.15f)));
        yield return (COFFEE_SERVING, () => GameSounds.Notes(COFFEE_SERVING, VOLUME, (0f, 784f, 0.1f), (0.1f, 1046f, 0.2f)));
        yield return (COFFEE_BUTTON, () => GameSounds.Notes(COFFEE_BUTTON, VOLUME, (0f, 1318f, 0.06f)));
        // Opening steps up from 392 to 523 Hz; closing plays the same two pitches in reverse.
        // Change them as a pair to keep them mirrored.
        yield return (COFFEE_LID_OPEN, () => GameSounds.Notes(COFFEE_LID_OPEN, VOLUME, (0f, 392f, 0.08f), (0.06f, 523f, 0.1f)));
        yield return (COFFEE_LID_CLOSE, () => GameSounds.Notes(COFFEE_LID_CLOSE, VOLUME, (0f, 523f, 0.08f), (0.06f, 392f, 0.1f)));

        // A low gurgle of the machine at work.
        yield return (COFFEE_WORKING, () => GameSounds.Notes(COFFEE_WORKING, VOLUME * 0.5f, (0f, 131f, 0.2f), (0.25f, 147f, 0.2f), (0.5f, 131f, 0.2f), (0.75f, 165f, 0.3f)));
    }

    /// <summary>
    /// Each note lasts 0.14 s but the next starts after 0.1 s, so neighbours overlap by 0.04 s and
    /// the call sounds joined. The cat's "Happy" at 660 Hz becomes 660, 825 and 990 Hz at 0, 0.1
    /// and 0.2 s.
    /// </summary>
    private static SoundClip? Tune(string name, float hz, float[] steps) =>
        GameSounds.Notes(name, VOLUME, steps.Select((step, i) => (i * 0.1f, hz * step, 0.14f)).ToArray());
}
