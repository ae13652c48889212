namespace Engine.Tweening;

public sealed partial class EaseCurve
{
    /// <summary>
    /// One key of a curve. Tangents are slopes in value per unit of time; an infinite tangent
    /// (editors write positive infinity) holds the value until the next key.
    /// </summary>
    public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
}
