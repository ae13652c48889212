using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The stage's and the screens' sounds: the rope, the spotlight, the desk computer.</summary>
public static class ShowSounds
{
    private const float VOLUME = 0.3f;
    private const float C4 = 261.63f;
    private const float E4 = 329.63f;
    private const float G4 = 392.00f;
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        // A rope pulled down: a soft falling slide.
        (LevelStageTrigger.PULL_SOUND, () => GameSounds.Notes(LevelStageTrigger.PULL_SOUND, VOLUME * 0.6f, (0f, G4, 0.1f), (0.08f, E4, 0.1f), (0.16f, C4, 0.15f))),
        // A spotlight's new colour: a bright click up; going off: a click down.
        (LevelSpotlightLight.SWITCH_COLOR_SOUND, () => GameSounds.Notes(LevelSpotlightLight.SWITCH_COLOR_SOUND, VOLUME, (0f, C5, 0.04f), (0.04f, E5, 0.08f))),
        (LevelSpotlightLight.OFF_SOUND, () => GameSounds.Notes(LevelSpotlightLight.OFF_SOUND, VOLUME, (0f, E5, 0.04f), (0.04f, C5, 0.08f))),
    ];
}
