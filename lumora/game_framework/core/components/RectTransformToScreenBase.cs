/*
 * Picks one of three configurations by screen class in TryApply, then ApplyConfig finds the
 * object's UiRect and passes both to the subclass's ApplyTo, which writes the values.
 */
using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.UITools;

/// <summary>The base of the components that fit their own UI rectangle with one configuration per landscape screen class.</summary>
public abstract class RectTransformToScreenBase<TConfig> : ScreenTypeFitterBase
    where TConfig : class, new()
{
    [field: Saved]
    public TConfig Tablet { get; set; } = new();

    [field: Saved]
    public TConfig Wide { get; set; } = new();

    [field: Saved]
    public TConfig VeryWide { get; set; } = new();

    public void ApplyConfig(TConfig config)
    {
        if (GetComponent<UiRect>() is not { } rect)
        {
            Utils.SystemLogError($"{GetType().Name}: the transform of [{SceneObject.GetHierarchyPath()}] is not a rect transform", this);
            return;
        }

        ApplyTo(rect, config);
    }

    /// <summary>
    /// Runs only after ApplyConfig has found the UiRect, so an implementation needs no null check
    /// on it.
    /// </summary>
    protected abstract void ApplyTo(UiRect rect, TConfig config);

    protected sealed override bool TryApply(ScreenType screenType)
    {
        if (!TryPickLandscape(screenType, Tablet, Wide, VeryWide, out var config) || config is null)
        {
            // No configuration was picked, so the rectangle keeps its current layout.
            return false;
        }

        ApplyConfig(config);
        // Reports that a configuration was picked, even if ApplyConfig only logged a missing
        // UiRect.
        return true;
    }
}
