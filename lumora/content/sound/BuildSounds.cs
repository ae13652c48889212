using Engine.Audio;
using Trov.LevelMaker;
using Trov.World;

namespace Lumora.Content.Sound;

/// <summary>Build mode's sounds: a bright knock when a piece is ordered, a soft falling pair when one goes.</summary>
public static class BuildSounds
{
    private const float VOLUME = 0.3f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (UGCCreateItemButton.ORDER_SOUND, () => GameSounds.Notes(UGCCreateItemButton.ORDER_SOUND, VOLUME, (0f, 523.25f, 0.08f), (0.08f, 783.99f, 0.14f))),
        (LevelMakerObjectSimpleOptionsMenu.DELETE_SOUND, () => GameSounds.Notes(LevelMakerObjectSimpleOptionsMenu.DELETE_SOUND, VOLUME, (0f, 392f, 0.1f), (0.1f, 261.63f, 0.16f))),
    ];
}
