/*
 * Offers three stored positions to TryPickPortrait in the order tablet, tall, very tall; its
 * result tells whether one was picked, and SetValue hands that to SetPosition.
 */
using System.Numerics;

namespace KelmCore;

/// <summary>Places the object for the portrait screen classes.</summary>
public sealed class PositionToPortraitScreen : ScreenTypeValueFitterBase<Vector2>
{
    internal Vector2 _tablet;
    internal Vector2 _tall;
    internal Vector2 _veryTall;

    protected override bool TryPick(ScreenType screenType, out Vector2 position) => TryPickPortrait(screenType, _tablet, _tall, _veryTall, out position);

    protected override void SetValue(Vector2 position) => SetPosition(position);
}
