using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.AvatarMaker;

/// <summary>
/// A slot of the lobby's row: a button with a focus point in the snapping row. Only the centred slot opens the maker;
/// a tap on another one first brings it to the middle. The centred slot raises its figure a little.
/// </summary>
public abstract class AvatarMakerLobbySlot : Component
{
    public const float RAISE_HEIGHT = 35f;
    public const float RAISE_TIME = 0.15f;

    /// <summary>The slot's point in the snapping row; its own rect unless set.</summary>
    public UiRect? _dynamicScrollPoint;

    /// <summary>The part that rises while the slot is centred.</summary>
    public UiRect? _animationParent;

    private UiButton? _button;
    private bool _isCentered;
    private bool _heightsKnown;
    private float _lowerYLocalPosition;
    private float _upperYLocalPosition;

    public bool IsInteractable { get; set; } = true;

    public bool IsCentered => _isCentered;

    public UiRect? ScrollPoint => _dynamicScrollPoint ??= GetComponent<UiRect>();

    /// <summary>The button's tap; the subclass acts only on an accepted one.</summary>
    public void OnClick() => OnClickInternal();

    /// <summary>True when the tap opens the slot: it is interactable and centred. Another slot is moved to the middle.</summary>
    protected virtual bool OnClickInternal()
    {
        if (!IsInteractable)
        {
            return false;
        }

        if (_isCentered)
        {
            return true;
        }

        AvatarMakerLobbyManager.Instance?.MoveToScrollPoint(ScrollPoint);
        return false;
    }

    protected virtual void OnFocus(UiRect? point)
    {
        if (point == ScrollPoint)
        {
            _isCentered = true;
        }

        if (_isCentered)
        {
            AnimateCentered(true);
        }
    }

    protected virtual void OnFocusLost(UiRect? point)
    {
        if (_isCentered)
        {
            AnimateCentered(false);
        }

        if (point == ScrollPoint)
        {
            _isCentered = false;
        }
    }

    protected virtual void OnBeginDrag()
    {
        if (_isCentered)
        {
            AnimateCentered(false);
        }

        _isCentered = false;
    }

    public void AnimateCentered(bool value)
    {
        if (!_animationParent.IsAlive())
        {
            return;
        }

        KnowHeights();
        Tweens.Cancel(_animationParent);
        var position = _animationParent.AnchoredPosition;
        Tweens.AnchoredPosition(_animationParent, position with { Y = value ? _upperYLocalPosition : _lowerYLocalPosition }, RAISE_TIME);
    }

    public void ResetScale() => Transform.LocalScale = Vector3.One;

    protected override void OnCreate()
    {
        _button = GetComponent<UiButton>();
        _button?.Clicked.AddListener(OnClick);
    }

    protected override void OnStart() => KnowHeights();

    protected override void OnDestroy() => _button?.Clicked.RemoveListener(OnClick);

    private void KnowHeights()
    {
        if (_heightsKnown || !_animationParent.IsAlive())
        {
            return;
        }

        _heightsKnown = true;
        _lowerYLocalPosition = _animationParent.AnchoredPosition.Y;
        _upperYLocalPosition = _lowerYLocalPosition + RAISE_HEIGHT;
    }

    // The lobby hands every slot each of the row's focus events, with the point concerned.
    internal void HandleFocus(UiRect? point) => OnFocus(point);

    internal void HandleFocusLost(UiRect? point) => OnFocusLost(point);

    internal void HandleBeginDrag() => OnBeginDrag();
}
