using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>The base of the framework's and the game's buttons: a click of the UI button on the same object calls <see cref="OnClick"/>.</summary>
public abstract class ButtonBase : Component
{
    private UiButton? _button;

    public abstract void OnClick();

    /// <summary>Subclasses with a creation step of their own run this one first.</summary>
    protected override void OnCreate()
    {
        _button = GetComponent<UiButton>();
        if (_button is null)
        {
            Utils.SystemLogError($"{GetType().Name}: no UI button on the object", this);
            return;
        }

        _button.Clicked.AddListener(OnClick);
    }

    protected override void OnDestroy() => _button?.Clicked.RemoveListener(OnClick);
}
