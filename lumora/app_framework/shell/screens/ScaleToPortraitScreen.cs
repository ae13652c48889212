namespace KelmCore;

/// <summary>Scales the object uniformly for the portrait screen classes; every value is taken as it is, 0 included.</summary>
public sealed class ScaleToPortraitScreen : ScreenTypeValueFitterBase<float>
{
    internal float _tablet = 1f;
    internal float _tall = 1f;
    internal float _veryTall = 1f;

    protected override bool TryPick(ScreenType screenType, out float scale) => TryPickPortrait(screenType, _tablet, _tall, _veryTall, out scale);

    protected override void SetValue(float scale) => SetUniformScale(scale);
}
