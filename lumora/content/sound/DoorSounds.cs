using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The places' doors and reward props: a secret door's slide, the fairy tree's trunk, a glass door's glide.</summary>
public static class DoorSounds
{
    public const string TRAIN_WHISTLE = "Toy_Train_Whistle";
    public const string TRAIN_MOVING = "Toy_Train_Moving_Loop";
    public const string BELT_RELEASE = "Queue_Belt_Release";
    public const string BELT_ATTACH = "Queue_Belt_Attach";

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
        // The bush rustling open and shut.
        (LevelBushAnimalHidingSpot.OPEN_SOUND, () => GameSounds.Notes(LevelBushAnimalHidingSpot.OPEN_SOUND, VOLUME * 0.6f, (0f, MID * 1.5f, 0.06f), (0.06f, MID * 1.25f, 0.06f), (0.12f, HIGH, 0.08f))),
        (LevelBushAnimalHidingSpot.CLOSE_SOUND, () => GameSounds.Notes(LevelBushAnimalHidingSpot.CLOSE_SOUND, VOLUME * 0.6f, (0f, HIGH, 0.06f), (0.06f, MID * 1.25f, 0.06f), (0.12f, MID, 0.08f))),
        // The toy train's two-note whistle and its clickety rolling, looping.
        (TRAIN_WHISTLE, () => GameSounds.Notes(TRAIN_WHISTLE, VOLUME, (0f, HIGH * 1.5f, 0.25f), (0.25f, HIGH * 1.25f, 0.35f))),
        (TRAIN_MOVING, () => GameSounds.Notes(TRAIN_MOVING, VOLUME * 0.4f, (0f, LOW, 0.08f), (0.25f, LOW * 1.25f, 0.08f), (0.5f, LOW, 0f))),
        // A queue post's belt let out with a zip, and clicked home.
        (BELT_RELEASE, () => GameSounds.Notes(BELT_RELEASE, VOLUME * 0.6f, (0f, MID, 0.05f), (0.05f, MID * 1.5f, 0.08f))),
        (BELT_ATTACH, () => GameSounds.Notes(BELT_ATTACH, VOLUME * 0.6f, (0f, HIGH, 0.04f), (0.05f, MID, 0.06f))),
    ];
}
