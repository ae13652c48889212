/*
 * Supplies its base with landscape values only, so the base's apply gets false for a class that
 * the landscape pick refuses and then leaves the rectangle untouched. Reading and storing each
 * handle the position first and the scale only if that succeeded.
 */
using System.Numerics;

namespace KelmCore;

/// <summary>Scale and anchored position of a UI rectangle for the landscape screen classes.</summary>
public sealed class UniversalRectTransfromToScreenLandscape : UniversalRectTransfromToScreenBase
{
    internal Vector2 _positionLandscape;
    internal Vector2 _positionWide;
    internal Vector2 _positionVeryWide;
    internal float _scaleLandscape;
    internal float _scaleWide;
    internal float _scaleVeryWide;

    protected override bool TryGetValues(ScreenType screenType, out Vector2 position, out float scale)
    {
        // Assigned up front because a refused position ends the && before the scale pick can set
        // it.
        scale = 0f;
        return TryPickLandscape(screenType, _positionLandscape, _positionWide, _positionVeryWide, out position)
            && TryPickLandscape(screenType, _scaleLandscape, _scaleWide, _scaleVeryWide, out scale);
    }

    protected override bool TryStoreValues(ScreenType screenType, Vector2 position, float scale) =>
        TryStoreLandscape(screenType, position, ref _positionLandscape, ref _positionWide, ref _positionVeryWide)
        && TryStoreLandscape(screenType, scale, ref _scaleLandscape, ref _scaleWide, ref _scaleVeryWide);
}
