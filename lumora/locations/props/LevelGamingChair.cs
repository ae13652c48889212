/*
 * Plays a seat bounce on a tap as two chained tweens, down to LOW_Y and back up to REST_Y.
 * _isAnimating is set before the first and cleared only when the second ends, so bounces cannot
 * overlap.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>A gaming chair whose seat bounces when tapped; taps during a bounce only do what any item's tap does.</summary>
public class LevelGamingChair : LevelItem
{
    public const float LOW_Y = 0.6f;
    public const float REST_Y = 0.825f;
    public const float HALF_BOUNCE_SECONDS = 0.25f;

    public Transform? _topPart;

    private bool _isAnimating;

    public bool IsBouncing => _isAnimating;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        if (_isAnimating || _topPart is null)
        {
            return;
        }

        _isAnimating = true;
        // Both targets are fixed local heights, so the seat ends at 0.825 wherever it started; the
        // whole bounce takes 2 x 0.25 = 0.5 seconds.
        Tweens.MoveLocalY(_topPart, LOW_Y, HALF_BOUNCE_SECONDS).WithEase(Ease.OutQuad).OnDone(() =>
            Tweens.MoveLocalY(_topPart, REST_Y, HALF_BOUNCE_SECONDS).WithEase(Ease.OutQuad).OnDone(() => _isAnimating = false));
    }
}
