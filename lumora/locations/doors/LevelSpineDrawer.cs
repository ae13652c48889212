using Engine;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A drawer moved by its skeleton: a tap pulls it out or pushes it in, and what lies on its closed look falls off
/// whenever it moves. Its looks and its change event switch at the start of the move.
/// </summary>
public class LevelSpineDrawer : LevelSpineDoor
{
    // A skeleton without the move is logged and the drawer keeps its state and its taps, so the save matches what shows.
    protected override void PlayAnimation(bool silent)
    {
        if (_isAnimationInProgress)
        {
            return;
        }

        var animationName = _isOpen ? CLOSE_ANIMATION : OPEN_ANIMATION;
        if (!HasAnimation(animationName))
        {
            return;
        }

        _isAnimationInProgress = true;
        _isOpen = !_isOpen;
        OnBeginAnimation();
        var play = Play(animationName, false)!;
        if (!silent)
        {
            PlaySound(_isOpen ? _onSound : _offSound);
        }

        if (_closed.IsAlive() && _closed.GetComponent<LevelDropArea>() is { } shelf)
        {
            shelf.ReleaseItems(null);
        }

        play.CycleDone += _ =>
        {
            _isAnimationInProgress = false;
            OnEndAnimation();
        };
        SetLooks();
        RaiseDoorChangeState();
    }
}
