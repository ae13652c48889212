using Engine;
using Engine.Tweening;

namespace KelmCore;

/// <summary>
/// Slides its object up to a height or down to another, each chosen per screen class (a tablet, a long or a very long
/// screen), so a view can raise a drawer or a picture by a flag and lower it again.
/// </summary>
public sealed class AFCMoveToPositionByDrawingGraphics : Component
{
    internal float _tabletIsGreater;
    internal float _longIsGreater;
    internal float _veryLongIsGreater;
    internal float _tabletIsLower;
    internal float _longIsLower;
    internal float _veryLongIsLower;
    internal AFCDurationType _isGreaterDurationType = AFCDurationType.MoveByTime;
    internal float _isGreaterTime = 0.5f;
    internal float _isGreaterSpeed = 1f;
    internal float _isGreaterDelay;
    internal AFCDurationType _isLowerDurationType = AFCDurationType.MoveByTime;
    internal float _isLowerTime = 0.5f;
    internal float _isLowerSpeed = 1f;
    internal float _isLowerDelay;
    internal bool _isLocal = true;

    private float _greater;
    private float _lower;
    private bool _heightsTaken;

    public SceneEvent OnTargetReach { get; } = new();

    /// <summary>The upper and the lower height of this screen's class.</summary>
    public (float Greater, float Lower) Heights => (_greater, _lower);

    public void SetHeights(float tabletGreater, float longGreater, float veryLongGreater, float tabletLower, float longLower, float veryLongLower)
    {
        (_tabletIsGreater, _longIsGreater, _veryLongIsGreater) = (tabletGreater, longGreater, veryLongGreater);
        (_tabletIsLower, _longIsLower, _veryLongIsLower) = (tabletLower, longLower, veryLongLower);
        TakeHeights();
    }

    public void SetMotion(bool greater, AFCDurationType durationType, float time, float speed, float delay)
    {
        if (greater)
        {
            (_isGreaterDurationType, _isGreaterTime, _isGreaterSpeed, _isGreaterDelay) = (durationType, time, speed, delay);
        }
        else
        {
            (_isLowerDurationType, _isLowerTime, _isLowerSpeed, _isLowerDelay) = (durationType, time, speed, delay);
        }
    }

    /// <summary>Up to the upper height (true) or down to the lower one (false), stopping whatever moved the object before.</summary>
    public bool IsGreater
    {
        set => MoveTo(value);
    }

    protected override void OnStart()
    {
        if (!_heightsTaken)
        {
            TakeHeights();
        }
    }

    private void MoveTo(bool greater)
    {
        if (!_heightsTaken)
        {
            TakeHeights();
        }

        Tweens.Cancel(SceneObject);
        var (height, durationType, time, speed, delay) = greater
            ? (_greater, _isGreaterDurationType, _isGreaterTime, _isGreaterSpeed, _isGreaterDelay)
            : (_lower, _isLowerDurationType, _isLowerTime, _isLowerSpeed, _isLowerDelay);
        var tween = _isLocal ? Tweens.MoveLocalY(Transform, height, time) : Tweens.MoveY(Transform, height, time);
        if (durationType.TryApply(tween, speed, this))
        {
            tween.After(delay).OnDone(OnTargetReach.Invoke);
        }
    }

    private void TakeHeights()
    {
        _heightsTaken = true;
        switch (Utils.GetUScreenType())
        {
            case UScreenType.Tablet:
                (_greater, _lower) = (_tabletIsGreater, _tabletIsLower);
                break;
            case UScreenType.Long:
                (_greater, _lower) = (_longIsGreater, _longIsLower);
                break;
            case UScreenType.VeryLong:
                (_greater, _lower) = (_veryLongIsGreater, _veryLongIsLower);
                break;
            default:
                Utils.SystemLogError($"No case found for uScreenType[{Utils.GetUScreenType()}]", this);
                (_greater, _lower) = (0f, 0f);
                break;
        }
    }
}
