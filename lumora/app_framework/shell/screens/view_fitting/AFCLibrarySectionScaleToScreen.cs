using System.Numerics;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Scales a section of the games library per screen class: its scroll view's viewport by the factor, kept on the
/// section's bottom edge, and the section's own height with it.
/// </summary>
public sealed class AFCLibrarySectionScaleToScreen : AFCScreenValueHandlerBase<float>
{
    internal UiScrollView? _scrollRect;

    protected override void SetValue(float value)
    {
        if (_scrollRect?.Viewport is not { } viewport || GetComponent<UiRect>() is not { } own)
        {
            return;
        }

        var height = viewport.Rect.W;
        viewport.Transform.LocalScale *= value;
        viewport.OffsetMin += new Vector2(0f, height * value - height);
        own.SizeDelta = own.SizeDelta with { Y = own.SizeDelta.Y * value };
    }
}
