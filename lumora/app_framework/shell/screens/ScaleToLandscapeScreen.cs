namespace KelmCore;

/// <summary>Scales the object uniformly for the landscape screen classes; every value is taken as it is, 0 included.</summary>
public sealed class ScaleToLandscapeScreen : ScreenTypeFitterBase
{
    internal float _tablet = 1f;
    internal float _wide = 1f;
    internal float _veryWide = 1f;

    /// <summary>Called after every apply, whether the class was served or not.</summary>
    public Action? OnApplyCompleted;

    protected override bool TryApply(ScreenType screenType)
    {
        if (!TryPickLandscape(screenType, _tablet, _wide, _veryWide, out var scale))
        {
            return false;
        }

        SetUniformScale(scale);
        return true;
    }

    protected override void OnApplied() => OnApplyCompleted?.Invoke();
}
