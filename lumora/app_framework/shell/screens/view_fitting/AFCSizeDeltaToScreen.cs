using System.Numerics;
using Engine.Ui;

namespace KelmCore;

/// <summary>A UI rectangle's size against its anchors, per screen class; an object without one is left alone.</summary>
public sealed class AFCSizeDeltaToScreen : AFCScreenValueHandlerBase<Vector2>
{
    protected override void SetValue(Vector2 value)
    {
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.SizeDelta = value;
        }
    }
}
