/*
 * Copies the range of the current screen class into two working bounds on creation, then listens
 * to the scroll view until destroyed. Each scroll move is tested against those bounds, and two
 * flags decide whether it raises the event. The class is read once, so a later change of screen
 * does not move the bounds.
 */
using System.Numerics;
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Raises its event when a scroll view is scrolled strictly inside a range of positions (0 to 1) chosen per screen
/// class: once in its life, or every time when allowed; the move after one that raised it only re-arms it.
/// </summary>
public sealed class AFCActionPerScrollerPositionPerScreen : Component
{
    public enum State
    {
        Vertical = 0,
        Horizontal = 1,
    }

    internal State _scrollState;
    internal float _tabletMinScrollerPosition;
    internal float _tabletMaxScrollerPosition;
    internal float _longMinScrollerPosition;
    internal float _longMaxScrollerPosition;
    internal float _veryLongMinScrollerPosition;
    internal float _veryLongMaxScrollerPosition;
    internal UiScrollView? _scrollerRect;
    internal bool _canCallMultipleTimes;

    private float _scrollerMinPosition;
    private float _scrollerMaxPosition;
    private float _normalizedPosition;
    private bool _didCallEvent;
    /// <summary>
    /// Set by a move that landed inside the range and cleared by the next move, wherever that one
    /// lands.
    /// </summary>
    private bool _isInPositionRange;
    private Action<Vector2>? _listener;

    public SceneEvent Event { get; } = new();

    public void OnScrollValueChanged(Vector2 position)
    {
        _normalizedPosition = _scrollState == State.Horizontal ? position.X : position.Y;
        // With bounds 0.2 and 0.6 and repeats allowed, moves to 0.3, 0.4 and 0.5 raise, re-arm and
        // raise again.
        if (_isInPositionRange)
        {
            _isInPositionRange = false;
            return;
        }

        if (_normalizedPosition <= _scrollerMinPosition || _normalizedPosition >= _scrollerMaxPosition)
        {
            return;
        }

        // Both flags are set before the event is invoked, so a handler that scrolls the view only
        // re-arms it instead of raising it again.
        _isInPositionRange = true;
        if (_canCallMultipleTimes || !_didCallEvent)
        {
            _didCallEvent = true;
            Event.Invoke();
        }
    }

    protected override void OnCreate()
    {
        var screenType = Utils.GetUScreenType();
        switch (screenType)
        {
            case UScreenType.Tablet:
                (_scrollerMinPosition, _scrollerMaxPosition) = (_tabletMinScrollerPosition, _tabletMaxScrollerPosition);
                break;
            case UScreenType.Long:
                (_scrollerMinPosition, _scrollerMaxPosition) = (_longMinScrollerPosition, _longMaxScrollerPosition);
                break;
            case UScreenType.VeryLong:
                (_scrollerMinPosition, _scrollerMaxPosition) = (_veryLongMinScrollerPosition, _veryLongMaxScrollerPosition);
                break;
            default:
                // Both bounds stay 0 here, and no position lies strictly between them, so the
                // event is not raised.
                Utils.SystemLogError($"No case found for uScreenType[{screenType}]", this);
                break;
        }

        if (_scrollerRect.IsAlive())
        {
            // Kept in a field so that OnDestroy removes the same delegate it added.
            _listener = OnScrollValueChanged;
            _scrollerRect.ValueChanged.AddListener(_listener);
        }
    }

    protected override void OnDestroy()
    {
        if (_listener is not null && _scrollerRect.IsAlive())
        {
            _scrollerRect.ValueChanged.RemoveListener(_listener);
        }
    }
}
