using Engine.Audio;
using Game.Level;
using Trov.Level;

namespace Lumora.Content.Sound;

/// <summary>The party and puzzle toys: the balloon's pop, the pump's hiss, the spin of a tic-tac-toe mark and the game board's clacks.</summary>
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
        // A soft clack as a game board opens flat, and a lower one as it folds shut.
        (LevelBoardGameBoard.OPEN_SOUND, () => GameSounds.Notes(LevelBoardGameBoard.OPEN_SOUND, VOLUME * 0.6f, (0f, 392f, 0.06f), (0.08f, 523f, 0.08f))),
        (LevelBoardGameBoard.CLOSE_SOUND, () => GameSounds.Notes(LevelBoardGameBoard.CLOSE_SOUND, VOLUME * 0.6f, (0f, 523f, 0.06f), (0.08f, 330f, 0.08f))),
        // A quick whirl up while a tic-tac-toe mark spins in.
        (LevelTicTacToe.SPIN_SOUND, () => GameSounds.Notes(LevelTicTacToe.SPIN_SOUND, VOLUME * 0.6f, (0f, 523f, 0.08f), (0.08f, 659f, 0.08f), (0.16f, 784f, 0.12f))),
    ];
}
