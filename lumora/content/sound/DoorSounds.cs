using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The places' doors and reward props: a secret door's slide, the fairy tree's trunk, a glass door's glide.</summary>
public static class DoorSounds
{
    private const float VOLUME = 0.3f;
    private const float LOW = 130.81f;
    private const float MID = 261.63f;
    private const float HIGH = 523.25f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        // A wall panel gliding aside: a low rising slide.
        (LevelHiddenDoor.DOOR_SOUND, () => GameSounds.Notes(LevelHiddenDoor.DOOR_SOUND, VOLUME, (0f, LOW, 0.2f), (0.15f, MID, 0.2f), (0.3f, MID * 1.5f, 0.3f))),
        // The trunk creaking up, and a dull knock when it will not move.
        (LevelFairyTreeDoor.OPEN_SOUND, () => GameSounds.Notes(LevelFairyTreeDoor.OPEN_SOUND, VOLUME, (0f, LOW, 0.3f), (0.25f, MID, 0.3f), (0.5f, HIGH, 0.4f))),
        (LevelFairyTreeDoor.LOCKED_SOUND, () => GameSounds.Notes(LevelFairyTreeDoor.LOCKED_SOUND, VOLUME, (0f, LOW, 0.08f), (0.1f, LOW, 0.08f))),
        // Glass panes sliding apart and together: a soft glide up or down.
        (LevelAutomaticSlidingDoorToOtherLevel.OPEN_SOUND, () => GameSounds.Notes(LevelAutomaticSlidingDoorToOtherLevel.OPEN_SOUND, VOLUME * 0.6f, (0f, MID, 0.25f), (0.2f, MID * 1.25f, 0.3f))),
        (LevelAutomaticSlidingDoorToOtherLevel.CLOSE_SOUND, () => GameSounds.Notes(LevelAutomaticSlidingDoorToOtherLevel.CLOSE_SOUND, VOLUME * 0.6f, (0f, MID * 1.25f, 0.25f), (0.2f, MID, 0.3f))),
    ];
}
