using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.World;

/// <summary>
/// Fits a background to the screen, on its first frame when asked, else when <see cref="Fit"/> is called: a UI object
/// into <see cref="Screen"/>, scaled alike on all axes (Y fits the height, X only enlarges to cover the width, XY does
/// both); a sprite to the main camera's view. The same fit serves every screen class.
/// </summary>
public sealed class FitToScreen : ScreenTypeFitterBase
{
    [Saved]
    private bool _initiateInStart;

    [Saved]
    private EffectType _effectType;

    [Saved]
    private UiRect? _screen;

    [Saved]
    private bool _keepAspectRatio;

    public bool InitiateInStart
    {
        get => _initiateInStart;
        set => _initiateInStart = value;
    }

    public EffectType EffectType
    {
        get => _effectType;
        set => _effectType = value;
    }

    /// <summary>The screen's rectangle, for UI objects.</summary>
    public UiRect? Screen
    {
        get => _screen;
        set => _screen = value;
    }

    /// <summary>A sprite fitting both axes keeps its shape, covering the view.</summary>
    public bool KeepAspectRatio
    {
        get => _keepAspectRatio;
        set => _keepAspectRatio = value;
    }

    public void Fit() => KelmCoreFitToScreen.Fit(this, _effectType, _screen, _keepAspectRatio);

    protected override bool TryApply(ScreenType screenType)
    {
        Fit();
        return true;
    }

    protected override void OnStart()
    {
        if (_initiateInStart)
        {
            base.OnStart();
        }
    }
}
