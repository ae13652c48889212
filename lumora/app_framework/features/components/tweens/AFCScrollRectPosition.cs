/*
 * Tweens a scroll view's normalized position to a target picked by screen class. SetValues and
 * OnCreate both run PickTarget, which copies one of three values into _goToPostion.
 * GoToVerticalPosition then starts from the current position on the chosen axis and lets the tween
 * feed UpdateScrollerPos; OnReachedTarget is raised when the tween is done.
 */
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>Scrolls a list of the view to a position of its own per screen class, along either axis.</summary>
public sealed class AFCScrollRectPosition : Component
{
    public enum State
    {
        Vertical = 0,
        Horizontal = 1,
    }

    internal State _scrollState;
    internal AFCDurationType _durationType = AFCDurationType.MoveByTime;
    internal UiScrollView? _scrollRect;
    internal float _time = 0.5f;
    internal float _speed = 1f;
    internal float _delay;
    internal float _tablet;
    internal float _long;
    internal float _verLong;

    /// <summary>
    /// A copy made by PickTarget: writing _tablet, _long or _verLong directly changes nothing until
    /// it runs again.
    /// </summary>
    private float _goToPostion;

    public SceneEvent OnReachedTarget { get; } = new();

    public void SetValues(UiScrollView scrollView, State state, float tablet, float longScreen, float veryLong)
    {
        _scrollRect = scrollView;
        _scrollState = state;
        (_tablet, _long, _verLong) = (tablet, longScreen, veryLong);
        PickTarget();
    }

    protected override void OnCreate() => PickTarget();

    /// <summary>
    /// Works on the axis _scrollState names, horizontal included.
    /// </summary>
    public void GoToVerticalPosition()
    {
        if (!_scrollRect.IsAlive())
        {
            return;
        }

        float from;
        switch (_scrollState)
        {
            case State.Vertical:
                from = _scrollRect!.VerticalNormalizedPosition;
                break;
            case State.Horizontal:
                from = _scrollRect!.HorizontalNormalizedPosition;
                break;
            default:
                Utils.SystemLogError($"No case found for scrollState[{_scrollState}]", this);
                return;
        }

        var tween = Tweens.Value(this, from, _goToPostion, UpdateScrollerPos, _time);
        // An unknown duration type has cancelled the tween by now, so OnReachedTarget is not
        // hooked up to it.
        if (_durationType.TryApply(tween, _speed, this))
        {
            tween.After(_delay).OnDone(OnReachedTarget.Invoke);
        }
    }

    public void UpdateScrollerPos(float value)
    {
        // The tween is started on this component, not on the scroll view, so the view can be gone
        // by a later step and is checked again each time.
        if (!_scrollRect.IsAlive())
        {
            return;
        }

        if (_scrollState == State.Vertical)
        {
            _scrollRect!.VerticalNormalizedPosition = value;
        }
        else
        {
            _scrollRect!.HorizontalNormalizedPosition = value;
        }
    }

    private void PickTarget()
    {
        switch (Utils.GetUScreenType())
        {
            case UScreenType.Tablet:
                _goToPostion = _tablet;
                break;
            case UScreenType.Long:
                _goToPostion = _long;
                break;
            case UScreenType.VeryLong:
                _goToPostion = _verLong;
                break;
            default:
                Utils.SystemLogError($"No case found for uScreenType[{Utils.GetUScreenType()}]", this);
                _goToPostion = 0f;
                break;
        }
    }
}
