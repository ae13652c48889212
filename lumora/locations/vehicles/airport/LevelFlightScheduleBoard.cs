/*
 * Runs one round of screen changes per tap: the click handler raises a busy flag and starts a
 * routine, which hides the screens together, shows and clicks them in array order, then lowers the
 * flag.
 */
using System.Collections;
using Engine;
using Engine.Input;
using Engine.Routines;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A departure board: a tap blanks its screens and they change one after another, a quarter second apart.</summary>
public class LevelFlightScheduleBoard : Component, IPointerClickReceiver
{
    public const float SCREEN_SECONDS = 0.25f;

    public LevelToggleableSprite?[] _allScreens = [];

    private bool _isClicked;

    public bool IsRunning => _isClicked;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _isClicked)
        {
            return;
        }

        _isClicked = true;
        StartRoutine(Round());
    }

    private IEnumerator Round()
    {
        foreach (var screen in _allScreens)
        {
            if (screen.IsAlive())
            {
                screen.SceneObject.SetActive(false);
            }
        }

        foreach (var screen in _allScreens)
        {
            if (screen.IsAlive())
            {
                screen.SceneObject.SetActive(true);
                screen.PerformRemoteClick();
            }

            // The wait also runs for a missing screen and after the last one, so four slots keep
            // further taps ignored for about one second.
            yield return new WaitSeconds(SCREEN_SECONDS);
        }

        _isClicked = false;
    }
}
