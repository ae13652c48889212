using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The supermarket's small sounds: a coin's clink, jingling keys, rattling dice, a bouncy ball's boing, the rubber duck's quack and squeak, and a knock on the lucky-dip box.</summary>
public static class SupermarketSounds
{
    public const string COIN_CLINK = "Coin_Clink";
    public const string KEYS_JINGLE = "Keys_Jingle";
    public const string DICE_RATTLE = Game.Level.ContextualAnimation.LevelCADiceItemHandler.RATTLE_SOUND;
    public const string BALL_BOING = "Bouncy_Ball_Boing";
    public const string DUCK_QUACK = "Rubber_Duck_Quack";
    public const string DUCK_SQUEAK = "Rubber_Duck_Squeak";
    public const string LUCKY_DIP_KNOCK = "Lucky_Dip_Knock";

    private const float VOLUME = 0.3f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (COIN_CLINK, () => GameSounds.Notes(COIN_CLINK, VOLUME * 0.6f, (0f, 2637f, 0.08f), (0.07f, 3136f, 0.12f))),
        (KEYS_JINGLE, () => GameSounds.Notes(KEYS_JINGLE, VOLUME * 0.5f, (0f, 2349f, 0.05f), (0.05f, 2794f, 0.05f), (0.1f, 2637f, 0.05f), (0.15f, 3136f, 0.06f))),
        (DICE_RATTLE, () => GameSounds.Notes(DICE_RATTLE, VOLUME * 0.5f, (0f, 330f, 0.03f), (0.05f, 294f, 0.03f), (0.1f, 349f, 0.03f))),
        (BALL_BOING, () => GameSounds.Notes(BALL_BOING, VOLUME * 0.6f, (0f, 196f, 0.06f), (0.05f, 294f, 0.1f))),
        (DUCK_QUACK, () => GameSounds.Notes(DUCK_QUACK, VOLUME, (0f, 440f, 0.08f), (0.08f, 392f, 0.12f))),
        (DUCK_SQUEAK, () => GameSounds.Notes(DUCK_SQUEAK, VOLUME * 0.7f, (0f, 1568f, 0.1f), (0.1f, 1760f, 0.08f))),
        (LUCKY_DIP_KNOCK, () => GameSounds.Notes(LUCKY_DIP_KNOCK, VOLUME * 0.7f, (0f, 131f, 0.08f))),
    ];
}
