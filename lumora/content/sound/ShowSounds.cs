using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The stage's and the screens' sounds: the rope, the spotlight, the desk computer, the 3D printer.</summary>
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
        // The bubble machine's soft bubbling, looping.
        (Places.TalentShow.TalentShowEffects.BUBBLES_SOUND, () => GameSounds.Notes(Places.TalentShow.TalentShowEffects.BUBBLES_SOUND, VOLUME * 0.3f, (0f, C5, 0.08f), (0.2f, E5, 0.08f), (0.4f, G4 * 2f, 0.08f), (0.6f, C5, 0f))),
        // A rope pulled down: a soft falling slide.
        (LevelStageTrigger.PULL_SOUND, () => GameSounds.Notes(LevelStageTrigger.PULL_SOUND, VOLUME * 0.6f, (0f, G4, 0.1f), (0.08f, E4, 0.1f), (0.16f, C4, 0.15f))),
        // A spotlight's new colour: a bright click up; going off: a click down.
        (LevelSpotlightLight.SWITCH_COLOR_SOUND, () => GameSounds.Notes(LevelSpotlightLight.SWITCH_COLOR_SOUND, VOLUME, (0f, C5, 0.04f), (0.04f, E5, 0.08f))),
        (LevelSpotlightLight.OFF_SOUND, () => GameSounds.Notes(LevelSpotlightLight.OFF_SOUND, VOLUME, (0f, E5, 0.04f), (0.04f, C5, 0.08f))),
        // The computer's start-up chime, its soft hum while on and its falling switch-off.
        (LevelPC.ON_SOUND, () => GameSounds.Notes(LevelPC.ON_SOUND, VOLUME, (0f, C4, 0.15f), (0.15f, E4, 0.15f), (0.3f, G4, 0.15f), (0.45f, C5, 0.3f))),
        (LevelPC.LOOP_SOUND, () => GameSounds.Notes(LevelPC.LOOP_SOUND, VOLUME * 0.15f, (0f, C4 / 2f, 0.5f), (0.5f, E4 / 2f, 0.5f), (1f, C4 / 2f, 0f))),
        (LevelPC.OFF_SOUND, () => GameSounds.Notes(LevelPC.OFF_SOUND, VOLUME, (0f, G4, 0.12f), (0.12f, C4, 0.2f))),
        // The 3D printer's busy whirr while it prints.
        (Places.Mall.MallPrinter.SOUND, () => GameSounds.Notes(Places.Mall.MallPrinter.SOUND, VOLUME * 0.25f, (0f, G4, 0.12f), (0.12f, C5, 0.12f), (0.24f, G4, 0.12f), (0.36f, E4, 0.12f), (0.48f, G4, 0.12f), (0.6f, C5, 0.12f), (0.72f, G4, 0.12f), (0.84f, E4, 0.12f))),
    ];
}
