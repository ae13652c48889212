using Engine.Audio;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Sound;

/// <summary>The little ones' play: the walker's rolling wheels, the bite toy's rattle and the seesaw's creak.</summary>
public static class LittleOnesSounds
{
    private const float VOLUME = 0.25f;

    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
    [
        // Soft low rumbling, looping while the walker rolls.
        (LevelCAToddlerWalkerItemHandler.WALKING_SOUND, () => GameSounds.Notes(LevelCAToddlerWalkerItemHandler.WALKING_SOUND, VOLUME * 0.3f, (0f, 98f, 0.2f), (0.2f, 110f, 0.2f), (0.4f, 98f, 0f))),
        // A soft creak down and up, once a swing.
        (LevelTweenSeesaw.SWING_SOUND, () => GameSounds.Notes(LevelTweenSeesaw.SWING_SOUND, VOLUME * 0.4f, (0f, 330f, 0.15f), (0.5f, 294f, 0.15f), (1f, 330f, 0f))),
        (LevelCABabyBiteToyItemHandler.RATTLE_SOUND, () => GameSounds.Notes(LevelCABabyBiteToyItemHandler.RATTLE_SOUND, VOLUME, (0f, 1760f, 0.04f), (0.06f, 1975f, 0.04f), (0.12f, 1760f, 0.04f))),
    ];
}
