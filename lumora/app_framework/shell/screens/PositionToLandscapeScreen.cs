using System.Numerics;

namespace KelmCore;

/// <summary>Places the object for the landscape screen classes.</summary>
public sealed class PositionToLandscapeScreen : ScreenTypeFitterBase
{
    internal Vector2 _tablet;
    internal Vector2 _wide;
    internal Vector2 _veryWide;

    /// <summary>Called after every apply, whether the class was served or not.</summary>
    public Action? OnApplyCompleted;

    protected override bool TryApply(ScreenType screenType)
    {
        if (!TryPickLandscape(screenType, _tablet, _wide, _veryWide, out var position))
        {
            return false;
        }

        SetPosition(position);
        return true;
    }

    protected override void OnApplied() => OnApplyCompleted?.Invoke();
}
