using System.Numerics;
using Engine;
using Engine.Ui;

namespace Skiv;

/// <summary>
/// What every card of the skills menu shares: its id, its focus point in its list, a tap and a claim button, each
/// raising an event with the id. A tap on a card away from the middle brings it there.
/// </summary>
public abstract class SkivSlotBase : Component
{
    public bool IsInteractable = true;
    public UiRect? _dynamicScrollPoint;
    public UiButton? _claimButton;
    public int _id;
    public bool _isCentered;

    public event Action<int>? OnSlotClickAction;

    public event Action<int>? OnClaimClickAction;

    public UiRect? DynamicScrollPoint => _dynamicScrollPoint;

    public UiButton? ClaimButton => _claimButton;

    public int Id => _id;

    protected override void OnCreate()
    {
        if (GetComponent<UiButton>() is { } button)
        {
            button.Clicked.AddListener(OnClick);
        }

        _claimButton?.Clicked.AddListener(OnClaimClick);
        SkivMenuManager.OnFocusAction += OnFocus;
        SkivMenuManager.OnFocusLostAction += OnFocusLost;
        SkivMenuManager.OnBeginDragAction += OnBeginDrag;
    }

    protected override void OnDestroy()
    {
        SkivMenuManager.OnFocusAction -= OnFocus;
        SkivMenuManager.OnFocusLostAction -= OnFocusLost;
        SkivMenuManager.OnBeginDragAction -= OnBeginDrag;
    }

    public virtual void OnClick()
    {
        OnSlotClickAction?.Invoke(_id);
        OnClickInternal();
    }

    public virtual void OnClaimClick()
    {
        if (_claimButton.IsAlive())
        {
            _claimButton.Interactable = false;
        }

        OnClaimClickAction?.Invoke(_id);
        OnClaimClickInternal();
    }

    /// <summary>A claim button that carried the first-time hint marks it pressed and gives the menu its touch back.</summary>
    public virtual void OnClaimClickInternal()
    {
        if (_claimButton.IsAlive() && SkivFirstTimeHint.TryPress(_claimButton.SceneObject))
        {
            SkivMenuManager.Instance?.RestoreInteractabilityAfterFTUE();
        }
    }

    public virtual bool OnClickInternal()
    {
        if (IsInteractable && !_isCentered && _dynamicScrollPoint is not null)
        {
            SkivMenuManager.Instance?.MoveToScrollPoint(_dynamicScrollPoint, null);
        }

        return IsInteractable;
    }

    public virtual void OnFocus(UiRect point) => _isCentered |= point == _dynamicScrollPoint;

    public virtual void OnFocusLost(UiRect point) => _isCentered &= point != _dynamicScrollPoint;

    public virtual void OnBeginDrag() => _isCentered = false;

    public void ResetScale() => Transform.LocalScale = Vector3.One;

    /// <summary>Removes every listener of both events (the menu lets go of a slot before it goes).</summary>
    public void ClearListeners()
    {
        OnSlotClickAction = null;
        OnClaimClickAction = null;
    }

    protected static void SetText(UiText? text, string value)
    {
        if (text.IsAlive())
        {
            text.Text = value;
        }
    }

    protected static void SetActive(SceneObject? obj, bool value)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(value);
        }
    }

    protected static void PlaySound(string name) => KelmCore.SoundManager.Instance?.Play(name, 1f, 1f, 0);

    protected static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Turns about z by <paramref name="degrees"/> and back, <paramref name="times"/> times: a card or button saying "not now".</summary>
    public static void ShakeZ(Transform target, float degrees, float duration, int times) =>
        Engine.Tweening.Tweens.RotateBy(target, degrees, duration).WithEase(Engine.Tweening.Ease.Shake).Repeat(times, Engine.Tweening.TweenLoop.PingPong);
}
