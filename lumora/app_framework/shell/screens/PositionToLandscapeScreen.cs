/*
 * Offers three stored positions to TryPickLandscape in the order tablet, wide, very wide; its
 * result tells whether one was picked, and SetValue hands that to SetPosition.
 */
using System.Numerics;

namespace KelmCore;

/// <summary>Places the object for the landscape screen classes.</summary>
public sealed class PositionToLandscapeScreen : ScreenTypeValueFitterBase<Vector2>
{
    internal Vector2 _tablet;
    internal Vector2 _wide;
    internal Vector2 _veryWide;

    protected override bool TryPick(ScreenType screenType, out Vector2 position) => TryPickLandscape(screenType, _tablet, _wide, _veryWide, out position);

    protected override void SetValue(Vector2 position) => SetPosition(position);
}
