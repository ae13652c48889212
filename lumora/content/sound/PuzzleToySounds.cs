using Engine.Audio;
using Game.Level;

namespace Lumora.Content.Sound;

/// <summary>The party and puzzle toys: the balloon's pop and the pump's hiss.</summary>
public static class PuzzleToySounds
{
    public const string PUMP_HISS = "Balloon_Inflate";

    private const float VOLUME = 0.3f;

    public static IEnumerable<(string Name, Func<SoundClip?> Make)> Effects =>
    [
        // A short high bang.
        (LevelBalloonPopHandler.POP_SOUND, () => GameSounds.Notes(LevelBalloonPopHandler.POP_SOUND, VOLUME, (0f, 1200f, 0.03f), (0.03f, 600f, 0.05f))),
        // A rising hiss while the balloon swells.
        (PUMP_HISS, () => GameSounds.Notes(PUMP_HISS, VOLUME * 0.4f, (0f, 220f, 0.3f), (0.3f, 330f, 0.3f), (0.6f, 440f, 0.3f))),
    ];
}
