using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Scales its UI rectangle to a screen rectangle (its canvas's unless one is given): <see cref="EffectType.XY"/> covers
/// it both ways, <see cref="EffectType.Y"/> matches its height, <see cref="EffectType.X"/> only ever grows to its width.
/// </summary>
public sealed class AFCFitToScreen : AFCEngineMessageDrivenHandlerBase
{
    internal EffectType _effectType;
    internal UiRect? _screen;

    public void Fit()
    {
        var screen = _screen.IsAlive() ? _screen : GetComponentInParent<UiCanvas>()?.GetComponent<UiRect>();
        KelmCoreFitToScreen.Fit(this, _effectType, screen, keepAspectRatio: false);
    }

    public override void PerformAction() => Fit();
}
