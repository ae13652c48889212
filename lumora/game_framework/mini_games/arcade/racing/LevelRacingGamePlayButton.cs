/*
 * Starts the manager's countdown routine when a character rests in the seat, and passes animations
 * on to that character. The stored routine doubles as the busy flag, so further plays are ignored
 * until the manager invokes the callback that clears it.
 */
using Engine;
using Engine.Routines;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level.RacingGame;

/// <summary>The cabinet's card slot: with someone in the seat, a swipe counts down and starts a race.</summary>
public sealed class LevelRacingGamePlayButton : Component, IArcadePlayable
{
    public LevelSitArea? _sitArea;
    public LevelRacingGameManager? _manager;

    private Routine? _countdown;

    public bool IsCountingDown => _countdown is not null;

    /// <summary>
    /// The type test also fails on null, so an empty seat counts as no driver.
    /// </summary>
    public bool HasDriver => _sitArea is not null && _sitArea.FirstRestingAvatar() is LevelCharacter;

    public void Play()
    {
        if (_countdown is not null || !HasDriver || _manager is null)
        {
            return;
        }

        _countdown = StartRoutine(_manager.CountdownToRace(() => _countdown = null));
    }

    public void SetCharacterAnimation(string animationName, bool loop)
    {
        if (_sitArea?.FirstRestingAvatar() is LevelCharacter driver)
        {
            driver.Animator?.SetAnimation(animationName, loop, 0);
        }
    }
}
