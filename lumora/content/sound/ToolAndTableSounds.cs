/*
 * Pairs the sound names owned by the hand-held item handlers with delegates that build each clip
 * through GameSounds.Notes when invoked, scaling a shared volume for the softer ones.
 */
using Engine.Audio;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Sound;

/// <summary>The sounds of the tools and table things held in a hand: the secateurs' snips, the measuring tape, a served dish and a folded towel.</summary>
public static class ToolAndTableSounds
{
    private const float VOLUME = 0.3f;
    private const float MID = 392f;
    private const float HIGH = 784f;

    /// <summary>
    /// The ruler's two sounds mirror each other: opening climbs in five steps from 784 to about
    /// 1098 Hz, and closing falls back over the same pitches. Opening notes start 0.04 s apart and
    /// last 0.03 s, so they click separately, while closing notes follow without a gap and sound
    /// quicker.
    /// </summary>
    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelCASecateursItemHandler.OPEN_SOUND, () => GameSounds.Notes(LevelCASecateursItemHandler.OPEN_SOUND, VOLUME * 0.4f, (0f, HIGH * 1.6f, 0.06f))),
        (LevelCASecateursItemHandler.CLOSE_SOUND, () => GameSounds.Notes(LevelCASecateursItemHandler.CLOSE_SOUND, VOLUME * 0.5f, (0f, HIGH * 2f, 0.03f), (0.04f, HIGH * 1.8f, 0.02f))),
        (LevelCASpineRulerItemHandler.OPEN_SOUND, () => GameSounds.Notes(LevelCASpineRulerItemHandler.OPEN_SOUND, VOLUME * 0.4f, [.. Enumerable.Range(0, 5).Select(i => (i * 0.04f, HIGH * (1f + i * 0.1f), 0.03f))])),
        (LevelCASpineRulerItemHandler.CLOSE_SOUND, () => GameSounds.Notes(LevelCASpineRulerItemHandler.CLOSE_SOUND, VOLUME * 0.4f, [.. Enumerable.Range(0, 5).Select(i => (i * 0.03f, HIGH * (1.4f - i * 0.1f), 0.03f))])),
        (LevelCARestaurantMenuOrderFoodItemHandler.FOOD_SOUND, () => GameSounds.Notes(LevelCARestaurantMenuOrderFoodItemHandler.FOOD_SOUND, VOLUME, (0f, MID * 2f, 0.1f), (0.1f, MID * 2.5f, 0.1f), (0.2f, MID * 3f, 0.2f))),
    ];
}
