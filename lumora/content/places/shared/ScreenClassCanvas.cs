using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content;

/// <summary>Keeps the scaler of its canvas at the screen class's scale, also after the window changed its shape.</summary>
public sealed class ScreenClassCanvas : Component
{
    private UiScaler? _scaler;

    protected override void OnEnable() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        _scaler ??= GetComponent<UiScaler>();
        if (_scaler is null)
        {
            return;
        }

        var (width, height) = Utils.GetScreenSize();
        ScreenClassScale.FitScaler(_scaler, width, height);
    }
}
