using Engine.Ui;

namespace Trov.UITools;

/// <summary>Sets a UI rectangle's size and place by the screen's shape, when it starts.</summary>
public sealed partial class RectTransformToScreen : RectTransformToScreenBase<RectTransformToScreen.Config>
{
    protected override void ApplyTo(UiRect rect, Config config)
    {
        rect.SizeDelta = config.deltaSize;
        rect.AnchoredPosition = config.anchoredPosition;
    }
}
