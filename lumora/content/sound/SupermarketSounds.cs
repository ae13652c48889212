/*
 * Pairs the supermarket's sound names with delegates that call GameSounds.Notes when invoked, most
 * of them at a fraction of the shared volume. The public constants serve both as the entry's key
 * and as the name passed to Notes, and other classes can use them to refer to a sound without
 * repeating its string.
 */
using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The supermarket's small sounds: a coin's clink, jingling keys, rattling dice, a bouncy ball's boing, the rubber duck's quack and squeak, a knock on the lucky-dip box, and the tap toys' drum, clock ring, pop and bubbles.</summary>
public static class SupermarketSounds
{
    public const string COIN_CLINK = "Coin_Clink";
    public const string KEYS_JINGLE = "Keys_Jingle";
    /// <summary>
    /// Taken from the dice handler's own constant, so a rename there carries over to the entry in
    /// Effects.
    /// </summary>
    public const string DICE_RATTLE = Game.Level.ContextualAnimation.LevelCADiceItemHandler.RATTLE_SOUND;
    public const string BALL_BOING = "Bouncy_Ball_Boing";
    public const string DUCK_QUACK = "Rubber_Duck_Quack";
    public const string DUCK_SQUEAK = "Rubber_Duck_Squeak";
    public const string LUCKY_DIP_KNOCK = "Lucky_Dip_Knock";
    public const string TOY_DRUM = "Toy_Drum_Boom";
    public const string CLOCK_RING = "Toy_Clock_Ring";
    public const string JACK_POP = "Jack_In_The_Box_Pop";
    public const string BUBBLES = "Bubble_Machine_Blow";

    private const float VOLUME = 0.3f;

    /// <summary>
    /// Two entries compute their notes. The clock ring alternates 2093 and 2349 Hz over eight
    /// notes, each 0.06 s long and 0.08 s apart, which leaves a 0.02 s gap between strokes and ends
    /// at about 0.62 s. The bubbles cycle through 1568, 1788 and 2008 Hz, so six notes make two
    /// rising runs, the last starting at 0.5 s.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (COIN_CLINK, () => GameSounds.Notes(COIN_CLINK, VOLUME * 0.6f, (0f, 2637f, 0.08f), (0.07f, 3136f, 0.12f))),
        (KEYS_JINGLE, () => GameSounds.Notes(KEYS_JINGLE, VOLUME * 0.5f, (0f, 2349f, 0.05f), (0.05f, 2794f, 0.05f), (0.1f, 2637f, 0.05f), (0.15f, 3136f, 0.06f))),
        (DICE_RATTLE, () => GameSounds.Notes(DICE_RATTLE, VOLUME * 0.5f, (0f, 330f, 0.03f), (0.05f, 294f, 0.03f), (0.1f, 349f, 0.03f))),
        (BALL_BOING, () => GameSounds.Notes(BALL_BOING, VOLUME * 0.6f, (0f, 196f, 0.06f), (0.05f, 294f, 0.1f))),
        (DUCK_QUACK, () => GameSounds.Notes(DUCK_QUACK, VOLUME, (0f, 440f, 0.08f), (0.08f, 392f, 0.12f))),
        (DUCK_SQUEAK, () => GameSounds.Notes(DUCK_SQUEAK, VOLUME * 0.7f, (0f, 1568f, 0.1f), (0.1f, 1760f, 0.08f))),
        (LUCKY_DIP_KNOCK, () => GameSounds.Notes(LUCKY_DIP_KNOCK, VOLUME * 0.7f, (0f, 131f, 0.08f))),
        (TOY_DRUM, () => GameSounds.Notes(TOY_DRUM, VOLUME, (0f, 98f, 0.15f))),
        (CLOCK_RING, () => GameSounds.Notes(CLOCK_RING, VOLUME * 0.6f, [.. Enumerable.Range(0, 8).Select(i => (i * 0.08f, i % 2 == 0 ? 2093f : 2349f, 0.06f))])),
        (JACK_POP, () => GameSounds.Notes(JACK_POP, VOLUME * 0.7f, (0f, 523f, 0.06f), (0.06f, 1047f, 0.12f))),
        (BUBBLES, () => GameSounds.Notes(BUBBLES, VOLUME * 0.4f, [.. Enumerable.Range(0, 6).Select(i => (i * 0.1f, 1568f + (i % 3 * 220f), 0.05f))])),
    ];
}
