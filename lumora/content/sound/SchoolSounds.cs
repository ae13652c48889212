/*
 * Builds the school's sound list from fixed entries and two numbered families, the net swishes and
 * the wall-bar notes, whose sizes come from the classes that own them. The families are spread
 * into the array when Effects is initialised, which fixes their names, while each clip waits for
 * its delegate to be invoked.
 */
using Engine.Audio;
using Trov.Level.BasketballSystem;

namespace Lumora.Content.Sound;

/// <summary>
/// The school's sounds: a ball's dull bounce, the clang of the rim, the knock of the board, four swishes of the net, the
/// wall bars' climbing notes and the class photo's zoom.
/// </summary>
public static class SchoolSounds
{
    private const float VOLUME = 0.3f;

    public static readonly (string Name, Func<SoundClip?> Make)[] Effects =
    [
        (LevelBSBasketballItemHandler.DRIBBLING_SOUND, () => GameSounds.Notes(LevelBSBasketballItemHandler.DRIBBLING_SOUND, VOLUME, (0f, 98f, 0.08f))),
        (LevelBSBasketballItemHandler.RING_HIT_SOUND, () => GameSounds.Notes(LevelBSBasketballItemHandler.RING_HIT_SOUND, VOLUME, (0f, 1318.5f, 0.08f), (0.04f, 1760f, 0.18f))),
        (LevelBSBasketballItemHandler.BACKBOARD_HIT_SOUND, () => GameSounds.Notes(LevelBSBasketballItemHandler.BACKBOARD_HIT_SOUND, VOLUME, (0f, 146.83f, 0.1f))),
        .. Enumerable.Range(1, LevelBSBasketballItemHandler.NET_SOUNDS).Select(i =>
        {
            // Numbering starts at 1, so the names are the prefix followed by 1, 2 and so on. The
            // local is captured per item, which ties each delegate to its own name.
            var name = LevelBSBasketballItemHandler.NET_SOUND_PREFIX + i;
            // Both notes rise with the number: swish 1 falls from 1156.5 to 970 Hz, swish 2 from
            // 1266.5 to 1060 Hz.
            return (name, (Func<SoundClip?>)(() => GameSounds.Notes(name, VOLUME * 0.6f, (0f, 1046.5f + (i * 110f), 0.06f), (0.06f, 880f + (i * 90f), 0.1f))));
        }),
        (Places.School.SchoolHallwayPhotoCorner.ZOOM_IN_SOUND, () => GameSounds.Notes(Places.School.SchoolHallwayPhotoCorner.ZOOM_IN_SOUND, VOLUME * 0.5f, (0f, 523.25f, 0.06f), (0.06f, 783.99f, 0.1f))),
        (Places.School.SchoolHallwayPhotoCorner.ZOOM_OUT_SOUND, () => GameSounds.Notes(Places.School.SchoolHallwayPhotoCorner.ZOOM_OUT_SOUND, VOLUME * 0.5f, (0f, 783.99f, 0.06f), (0.06f, 523.25f, 0.1f))),
        .. Enumerable.Range(1, Places.School.SchoolHallwayGym.RUNGS).Select(i =>
        {
            var name = Places.School.SchoolHallwayGym.CLIMB_SOUND_PREFIX + i;
            // The exponent is i - 1, so rung 1 sounds at 392 Hz itself. Each rung multiplies the
            // pitch by 1.26, and three rungs come to about an octave: rung 4 is near 784 Hz.
            return (name, (Func<SoundClip?>)(() => GameSounds.Notes(name, VOLUME * 0.6f, (0f, 392f * MathF.Pow(1.26f, i - 1), 0.12f))));
        }),
    ];
}
