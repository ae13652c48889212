using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;

namespace Trov.WorldReset;

/// <summary>
/// The map's avatar button: a tap slides out the panel of the people's and the pets' lobby buttons, the next tap
/// slides it away again.
/// </summary>
public sealed class WorldAvatarMakerButtonsHolder : ButtonBase
{
    public const float HIDDEN_OFFSET_X = 500f;
    public const float SLIDE_SECONDS = 0.3f;

    public SceneObject? _content;

    private int _tweenId;
    private Vector3 _visiblePosition;
    private Vector3 _hiddenPosition;
    private bool _didInit;

    public bool IsOpen => _content is not null && _content.ActiveSelf;

    /// <summary>Raised as the panel starts to slide out.</summary>
    public event Action? OnOpenAction;

    /// <summary>Slides the panel away when it is out.</summary>
    public void Close()
    {
        if (IsOpen)
        {
            OnClick();
        }
    }

    public override void OnClick()
    {
        if (_content is null)
        {
            Log.Error("WorldAvatarMakerButtonsHolder: no panel to show", this);
            return;
        }

        if (!_didInit)
        {
            _didInit = true;
            _visiblePosition = _content.Transform.LocalPosition;
            _hiddenPosition = _visiblePosition + new Vector3(HIDDEN_OFFSET_X, 0f, 0f);
        }

        Tweens.Cancel(_tweenId);
        var panel = _content;
        if (panel.ActiveSelf)
        {
            _tweenId = Tweens.MoveLocal(panel.Transform, _hiddenPosition, SLIDE_SECONDS).WithEase(Ease.InSine).OnDone(() => panel.SetActive(false)).Id;
            return;
        }

        panel.Transform.LocalPosition = _hiddenPosition;
        panel.SetActive(true);
        OnOpenAction?.Invoke();
        _tweenId = Tweens.MoveLocal(panel.Transform, _visiblePosition, SLIDE_SECONDS).WithEase(Ease.OutBack).Id;
    }
}
