namespace KelmCore;

/// <summary>Scales the object uniformly for the landscape screen classes; every value is taken as it is, 0 included.</summary>
public sealed class ScaleToLandscapeScreen : ScreenTypeValueFitterBase<float>
{
    internal float _tablet = 1f;
    internal float _wide = 1f;
    internal float _veryWide = 1f;

    protected override bool TryPick(ScreenType screenType, out float scale) => TryPickLandscape(screenType, _tablet, _wide, _veryWide, out scale);

    protected override void SetValue(float scale) => SetUniformScale(scale);
}
