using System.Numerics;
using Engine;
using Engine.Ui;

namespace Trov.UITools;

/// <summary>Sets a UI rectangle's chosen insets from its parent's edges by the screen's shape, when it starts.</summary>
public sealed partial class RectTransformOffsetToScreen : RectTransformToScreenBase<RectTransformOffsetToScreen.Config>
{
    [field: Saved]
    public bool SetLeft { get; set; }

    [field: Saved]
    public bool SetRight { get; set; }

    [field: Saved]
    public bool SetTop { get; set; }

    [field: Saved]
    public bool SetBottom { get; set; }

    protected override void ApplyTo(UiRect rect, Config config)
    {
        var min = rect.OffsetMin;
        var max = rect.OffsetMax;
        rect.OffsetMin = new Vector2(SetLeft ? config.left : min.X, SetBottom ? config.bottom : min.Y);
        rect.OffsetMax = new Vector2(SetRight ? -config.right : max.X, SetTop ? -config.top : max.Y);
    }
}
