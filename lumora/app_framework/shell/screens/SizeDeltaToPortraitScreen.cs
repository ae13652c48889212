using System.Numerics;
using Engine.Ui;

namespace KelmCore;

/// <summary>Sizes a UI rectangle for the portrait screen classes; on any other object it does nothing.</summary>
public sealed class SizeDeltaToPortraitScreen : ScreenTypeFitterBase
{
    internal Vector2 _tablet;
    internal Vector2 _tall;
    internal Vector2 _veryTall;

    protected override bool TryApply(ScreenType screenType)
    {
        if (!TryPickPortrait(screenType, _tablet, _tall, _veryTall, out var size))
        {
            return false;
        }

        var rect = GetComponent<UiRect>();
        if (rect is not null)
        {
            rect.SizeDelta = size;
        }

        return true;
    }
}
