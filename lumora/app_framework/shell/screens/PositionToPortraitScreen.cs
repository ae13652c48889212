using System.Numerics;

namespace KelmCore;

/// <summary>Places the object for the portrait screen classes.</summary>
public sealed class PositionToPortraitScreen : ScreenTypeFitterBase
{
    internal Vector2 _tablet;
    internal Vector2 _tall;
    internal Vector2 _veryTall;

    /// <summary>Called after every apply, whether the class was served or not.</summary>
    public Action? OnApplyCompleted;

    protected override bool TryApply(ScreenType screenType)
    {
        if (!TryPickPortrait(screenType, _tablet, _tall, _veryTall, out var position))
        {
            return false;
        }

        SetPosition(position);
        return true;
    }

    protected override void OnApplied() => OnApplyCompleted?.Invoke();
}
