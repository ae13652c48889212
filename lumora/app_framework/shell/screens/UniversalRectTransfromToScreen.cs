/*
 * Feeds the scale and position flow of its base with values for landscape and portrait alike.
 * TryGetValues and TryStoreValues first split on orientation, then let the pick or store helpers
 * choose among that orientation's three fields. The base applies what is read here and, in its
 * designer step, hands back the rectangle's current values to be stored.
 */
using System.Numerics;

namespace KelmCore;

/// <summary>Scale and anchored position of a UI rectangle for all six screen classes.</summary>
public sealed class UniversalRectTransfromToScreen : UniversalRectTransfromToScreenBase
{
    internal Vector2 _positionPortrait;
    internal Vector2 _positionTall;
    internal Vector2 _positionVeryTall;
    internal float _scalePortrait;
    internal float _scaleTall;
    internal float _scaleVeryTall;
    internal Vector2 _positionLandscape;
    internal Vector2 _positionWide;
    internal Vector2 _positionVeryWide;
    internal float _scaleLandscape;
    internal float _scaleWide;
    internal float _scaleVeryWide;

    protected override bool TryGetValues(ScreenType screenType, out Vector2 position, out float scale)
    {
        // The && below skips the scale pick when the position pick fails, so the out parameter
        // needs its value beforehand.
        scale = 0f;
        if (screenType.IsLandscape())
        {
            return TryPickLandscape(screenType, _positionLandscape, _positionWide, _positionVeryWide, out position)
                && TryPickLandscape(screenType, _scaleLandscape, _scaleWide, _scaleVeryWide, out scale);
        }

        return TryPickPortrait(screenType, _positionPortrait, _positionTall, _positionVeryTall, out position)
            && TryPickPortrait(screenType, _scalePortrait, _scaleTall, _scaleVeryTall, out scale);
    }

    protected override bool TryStoreValues(ScreenType screenType, Vector2 position, float scale)
    {
        if (screenType.IsLandscape())
        {
            // The fields go by ref so the helper can write to them; the scale is stored only after
            // the position was accepted.
            return TryStoreLandscape(screenType, position, ref _positionLandscape, ref _positionWide, ref _positionVeryWide)
                && TryStoreLandscape(screenType, scale, ref _scaleLandscape, ref _scaleWide, ref _scaleVeryWide);
        }

        return TryStorePortrait(screenType, position, ref _positionPortrait, ref _positionTall, ref _positionVeryTall)
            && TryStorePortrait(screenType, scale, ref _scalePortrait, ref _scaleTall, ref _scaleVeryTall);
    }
}
