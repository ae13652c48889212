using Engine.Audio;
using Game.Level;
using Lumora.Content.Places.Daycare;

namespace Lumora.Content.Sound;

/// <summary>The daycare's toy box and washroom: the pop toy's four pops, the dust bunny's squeaks, and the squid's squish.</summary>
public static class ToyBoxSounds
{
    private const float VOLUME = 0.3f;

    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
    [
        // Four short pops, each a little higher, so a row of taps sounds like a row of bubbles.
        .. Enumerable.Range(1, LevelPopit.SOUND_COUNT).Select(i => Effect(LevelPopit.SOUND_PREFIX + i, (0f, 600f + (i * 120f), 0.03f), (0.03f, 300f + (i * 60f), 0.04f))),
        // Three squeaks, up and down.
        .. Enumerable.Range(1, LevelDustbunny.SOUND_COUNT).Select(i => Effect(LevelDustbunny.SOUND_PREFIX + i, (0f, 1000f + (i * 150f), 0.05f), (0.05f, 1300f + (i * 150f), 0.06f))),
        Effect(DaycareToyBox.SQUID_SOUND, (0f, 330f, 0.08f), (0.07f, 262f, 0.1f)),
    ];

    private static (string Name, Func<SoundClip?> Make) Effect(string name, params (float Start, float Hz, float Seconds)[] notes) =>
        (name, () => GameSounds.Notes(name, VOLUME, notes));
}
