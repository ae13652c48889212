/*
 * Tells ground aims apart from all other shot targets.
 */
namespace Trov.Level.BasketballSystem;

public static class TargetTypeExtensionMethods
{
    /// <summary>
    /// None and undefined values give false.
    /// </summary>
    public static bool IsGround(this TargetType type) => type is TargetType.GroundAll or TargetType.GroundBottom;
}
