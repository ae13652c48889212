using Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The water park's sounds: the whoosh of a ride down the slide.</summary>
public static class WaterParkSounds
{
    public const string SLIDE_WHOOSH = "Slide_Whoosh";

    private const float VOLUME = 0.3f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (SLIDE_WHOOSH, () => GameSounds.Notes(SLIDE_WHOOSH, VOLUME, (0f, 880f, 0.12f), (0.1f, 740f, 0.12f), (0.2f, 587.33f, 0.14f), (0.32f, 440f, 0.2f))),
    ];
}
