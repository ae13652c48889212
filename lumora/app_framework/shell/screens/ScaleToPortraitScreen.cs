namespace KelmCore;

/// <summary>Scales the object uniformly for the portrait screen classes; every value is taken as it is, 0 included.</summary>
public sealed class ScaleToPortraitScreen : ScreenTypeFitterBase
{
    internal float _tablet = 1f;
    internal float _tall = 1f;
    internal float _veryTall = 1f;

    /// <summary>Called after every apply, whether the class was served or not.</summary>
    public Action? OnApplyCompleted;

    protected override bool TryApply(ScreenType screenType)
    {
        if (!TryPickPortrait(screenType, _tablet, _tall, _veryTall, out var scale))
        {
            return false;
        }

        SetUniformScale(scale);
        return true;
    }

    protected override void OnApplied() => OnApplyCompleted?.Invoke();
}
