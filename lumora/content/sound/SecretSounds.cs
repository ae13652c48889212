using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The sounds of the places' secrets: a rising chime for a secret that comes right again.</summary>
public static class SecretSounds
{
    public const string SECRET_SUCCESS = LevelLemonBasket.SUCCESS_SOUND;

    private const float VOLUME = 0.3f;
    private const float G5 = 783.99f;
    private const float C6 = 1046.50f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (SECRET_SUCCESS, () => GameSounds.Notes(SECRET_SUCCESS, VOLUME, (0f, G5, 0.12f), (0.12f, C6, 0.25f))),
    ];
}
