/*
 * Scales a page arrow in or out, bobs it from its resting height and passes taps to a callback.
 * ContactsContent assigns _onClick and calls OnContactsSetActive whenever the page count may have
 * changed. The first OnEnable must come before that call, which otherwise returns without effect.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone;

/// <summary>A page arrow of the contacts and vehicles apps: it pops in while there is more than one page and bobs gently.</summary>
public sealed class ContactsArrow : GameUIElement, IPointerClickReceiver
{
    public const float MOVE_AMOUNT = 10f;
    public const float SCALE_SECONDS = 0.25f;
    public const float BOB_SECONDS = 0.5f;

    public bool _isUp;

    private UiRect? _rectTransform;
    private float _initialAnchoredYPosition;
    private float _moveAmount;

    /// <summary>What a tap does: the app's up or down arrow.</summary>
    public Action? _onClick;

    public bool IsUp => _isUp;

    public void OnPointerClick(PointerEvent e)
    {
        // Hiding only shrinks the arrow, so its scale decides whether a tap counts; a full linear
        // pop-in passes half size after about 0.125 s.
        if (!ApplicationContentBase.IsAnimating && Transform.LocalScale.X > 0.5f)
        {
            _onClick?.Invoke();
        }
    }

    public void OnContactsSetActive(bool value)
    {
        if (!_rectTransform.IsAlive())
        {
            return;
        }

        Tweens.Cancel(SceneObject);
        var rect = _rectTransform!;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _initialAnchoredYPosition);
        Tweens.Scale(Transform, value ? 1f : 0f, SCALE_SECONDS).WithEase(Ease.Linear);
        var from = _initialAnchoredYPosition;
        var to = from + _moveAmount;
        Tweens.Value(SceneObject, from, to, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), BOB_SECONDS)
            .Repeat(-1, TweenLoop.PingPong);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The resting height is read once, because reading it again mid-bob would take a displaced
        // position as the rest.
        if (_rectTransform.IsAlive())
        {
            return;
        }

        _rectTransform = GetComponent<UiRect>();
        _initialAnchoredYPosition = _rectTransform?.AnchoredPosition.Y ?? 0f;
        // From a resting y of 20, an up arrow bobs to 10 and a down arrow to 30.
        _moveAmount = _isUp ? -MOVE_AMOUNT : MOVE_AMOUNT;
    }
}
