/*
 * Supplies its base with portrait values only; when the portrait pick refuses a class, the base's
 * apply stops before changing scale or position. Reading and storing both take the position first
 * and go on to the scale only if that succeeded.
 */
using System.Numerics;

namespace KelmCore;

/// <summary>Scale and anchored position of a UI rectangle for the portrait screen classes.</summary>
public sealed class UniversalRectTransfromToScreenPortrait : UniversalRectTransfromToScreenBase
{
    internal Vector2 _positionPortrait;
    internal Vector2 _positionTall;
    internal Vector2 _positionVeryTall;
    internal float _scalePortrait;
    internal float _scaleTall;
    internal float _scaleVeryTall;

    protected override bool TryGetValues(ScreenType screenType, out Vector2 position, out float scale)
    {
        // A refused position skips the second pick, which would leave this out parameter
        // unassigned.
        scale = 0f;
        return TryPickPortrait(screenType, _positionPortrait, _positionTall, _positionVeryTall, out position)
            && TryPickPortrait(screenType, _scalePortrait, _scaleTall, _scaleVeryTall, out scale);
    }

    protected override bool TryStoreValues(ScreenType screenType, Vector2 position, float scale) =>
        TryStorePortrait(screenType, position, ref _positionPortrait, ref _positionTall, ref _positionVeryTall)
        && TryStorePortrait(screenType, scale, ref _scalePortrait, ref _scaleTall, ref _scaleVeryTall);
}
