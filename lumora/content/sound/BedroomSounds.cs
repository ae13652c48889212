using Engine.Audio;
using Lumora.Content.Places.ModernHouse;

namespace Lumora.Content.Sound;

/// <summary>The modern house's bedroom: the strummed chords of Leo's guitar, looped while it is played.</summary>
public static class BedroomSounds
{
    private const float VOLUME = 0.25f;

    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
    [
        // Two chords, each strummed low to high, a second and a half round.
        (GuitarStrumming.STRUM_SOUND, () => GameSounds.Notes(GuitarStrumming.STRUM_SOUND, VOLUME,
            (0f, 196f, 0.5f), (0.04f, 247f, 0.46f), (0.08f, 294f, 0.42f),
            (0.75f, 220f, 0.5f), (0.79f, 262f, 0.46f), (0.83f, 330f, 0.42f))),
    ];
}
