using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>The base of the framework's and the game's buttons: a click of the UI button on the same object calls <see cref="OnClick"/>.</summary>
public abstract class ButtonBase : Component
{
    private UiButton? _button;

    public abstract void OnClick();

    protected override void OnCreate()
    {
        _button = GetComponent<UiButton>();
        if (_button is null)
        {
            Log.Error($"{GetType().Name}: no UiButton on the object; clicks reach nothing", this);
            return;
        }

        _button.Clicked.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (_button.IsAlive())
        {
            _button.Clicked.RemoveListener(OnClick);
        }
    }
}
