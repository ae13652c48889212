/*
 * Selects how RigCurve.Evaluate turns a time share into a value share; Linear is 0, so a default
 * RigCurve is linear.
 */
namespace Engine.Skeletal;

public enum RigCurveKind
{
    Linear = 0,
    Stepped = 1,
    Bezier = 2,
}
