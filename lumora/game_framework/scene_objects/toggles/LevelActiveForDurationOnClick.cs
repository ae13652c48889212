/*
 * Switches a list of objects on or off for a set time after a click. OnPointerClick drops drags
 * and calls PerformRemoteClick, which checks the settings, switches the targets and schedules the
 * opposite switch; _isInProgress spans the time between.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>A tap shows (or hides) its objects for a while, then puts them back; taps meanwhile do nothing. Nothing is saved.</summary>
public sealed class LevelActiveForDurationOnClick : Component, IPointerDownReceiver, IPointerClickReceiver
{
    public List<SceneObject> _targets = new();
    public Type _type = Type.None;
    public float _duration;

    private bool _isInProgress;

    public enum Type
    {
        None = 0,
        ActiveForDuration = 1,
        InactiveForDuration = 2,
    }

    public bool IsInProgress => _isInProgress;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            PerformRemoteClick();
        }
    }

    public void PerformRemoteClick()
    {
        if (_type == Type.None)
        {
            Log.Error("No type selected!", this);
            return;
        }

        if (_duration <= 0f)
        {
            Log.Error($"Bad duration value! _duration[{_duration}]", this);
            return;
        }

        // A second run would schedule its own switch back, so one run has to end before the next
        // begins.
        if (_isInProgress)
        {
            return;
        }

        _isInProgress = true;
        var isActive = _type == Type.ActiveForDuration;
        SetTargets(isActive);
        Tweens.Call(this, _duration, () =>
        {
            // The targets get the opposite state, not a remembered one: with ActiveForDuration, a
            // target that was already active before the click ends up inactive.
            SetTargets(!isActive);
            _isInProgress = false;
        });
    }

    private void SetTargets(bool isActive)
    {
        foreach (var target in _targets)
        {
            // Checked on both passes, as a target may be destroyed while the time runs.
            if (target.IsAlive())
            {
                target.SetActive(isActive);
            }
        }
    }
}
