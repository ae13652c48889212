using System.Numerics;

namespace KelmCore;

/// <summary>A UI rectangle's anchored position (another object's local position), per screen class.</summary>
public sealed class AFCPositionToScreen : AFCScreenValueHandlerBase<Vector2>
{
    protected override void SetValue(Vector2 value) => SetPosition(value);
}
