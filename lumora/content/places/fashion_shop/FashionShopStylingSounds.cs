using Engine.Audio;
using Game.Level;
using Game.Level.BarbershopMachine;
using Lumora.Content.Sound;

namespace Lumora.Content.Places.FashionShop;

/// <summary>The styling corners' sounds: the hair machine's bright Go and humming hood, the tablet's arrows a step up and a step down, the brush's soft swish, the makeup box's window clicking open and shut, and the graffiti cans' rattle, hiss and nozzle click.</summary>
public static class FashionShopStylingSounds
{
    private const float VOLUME = 0.25f;

    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
    [
        (LevelBarbershopMachine.OK_SOUND, () => GameSounds.Notes(LevelBarbershopMachine.OK_SOUND, VOLUME, (0f, 659.25f, 0.06f), (0.07f, 987.77f, 0.1f))),
        (LevelBarbershopMachine.WORKING_SOUND, () => GameSounds.Notes(LevelBarbershopMachine.WORKING_SOUND, VOLUME * 0.6f,
            [.. Enumerable.Range(0, 10).Select(i => (i * 0.2f, i % 2 == 0 ? 130.81f : 146.83f, 0.18f))])),
        (LevelBarbershopMachineTablet.RIGHT_SOUND, () => GameSounds.Notes(LevelBarbershopMachineTablet.RIGHT_SOUND, VOLUME, (0f, 523.25f, 0.04f), (0.05f, 659.25f, 0.05f))),
        (LevelMakeupBrushItemHandler.LOOP_SOUND, () => GameSounds.Notes(LevelMakeupBrushItemHandler.LOOP_SOUND, VOLUME * 0.3f, (0f, 1318.5f, 0.1f), (0.15f, 1174.7f, 0.1f))),
        (LevelMakeupBox.OPEN_SOUND, () => GameSounds.Notes(LevelMakeupBox.OPEN_SOUND, VOLUME, (0f, 783.99f, 0.05f), (0.06f, 1046.5f, 0.07f))),
        (LevelMakeupBox.CLOSE_SOUND, () => GameSounds.Notes(LevelMakeupBox.CLOSE_SOUND, VOLUME, (0f, 1046.5f, 0.05f), (0.06f, 783.99f, 0.07f))),
        (LevelGraffitiColorSpray.SPRAY_SOUND, () => GameSounds.Notes(LevelGraffitiColorSpray.SPRAY_SOUND, VOLUME * 0.25f, (0f, 1567.98f, 0.12f), (0.12f, 1479.98f, 0.12f))),
        (LevelGraffitiColorSpray.SHAKE_SOUND, () => GameSounds.Notes(LevelGraffitiColorSpray.SHAKE_SOUND, VOLUME * 0.6f, (0f, 880f, 0.04f), (0.12f, 880f, 0.04f), (0.24f, 880f, 0.04f), (0.36f, 880f, 0.04f))),
        (LevelGraffitiColorSpray.NOZZLE_SOUND, () => GameSounds.Notes(LevelGraffitiColorSpray.NOZZLE_SOUND, VOLUME, (0f, 1046.5f, 0.06f))),
        (LevelBarbershopMachineTablet.LEFT_SOUND, () => GameSounds.Notes(LevelBarbershopMachineTablet.LEFT_SOUND, VOLUME, (0f, 659.25f, 0.04f), (0.05f, 523.25f, 0.05f))),
    ];
}
