/*
 * Drives one bone's local rotation, position or scale from keyed numbers. Apply samples the keys
 * at the given time, then moves the bone from the value it holds now towards the sample by alpha,
 * so the result depends on what was applied to the bone before.
 */
namespace Engine.Skeletal;

/// <summary>Keys of a bone's local rotation (degrees), position or scale, as absolute local values.</summary>
public sealed class RigBoneTimeline : RigCurveTimeline
{
    /// <summary>
    /// The property sets the stride: a rotation key holds one number, the others two, so translate
    /// key 3 reads values 6 and 7.
    /// </summary>
    internal RigBoneTimeline(int boneIndex, RigBoneProperty property, float[] times, float[] values, RigCurve[] curves)
        : base(times, property == RigBoneProperty.Rotate ? 1 : 2, values, curves, RigProperty.Bone(boneIndex, property))
    {
        BoneIndex = boneIndex;
        Property = property;
    }

    public int BoneIndex { get; }

    public RigBoneProperty Property { get; }

    internal override void Apply(Rig rig, float time, float alpha)
    {
        // Sized for the widest key; a rotation fills only the first number.
        Span<float> value = stackalloc float[2];
        Sample(time, value, ref rig.CurveMemo);
        var bone = rig.BoneArray[BoneIndex];
        switch (Property)
        {
            case RigBoneProperty.Rotate:
                bone.Rotation = RigMath.LerpAngle(bone.Rotation, value[0], alpha);
                break;
            case RigBoneProperty.Translate:
                // With X at 10, a sample of 20 and alpha 0.5, X becomes 15; alpha 1 lands on the
                // sample.
                bone.X += (value[0] - bone.X) * alpha;
                bone.Y += (value[1] - bone.Y) * alpha;
                break;
            default:
                bone.ScaleX += (value[0] - bone.ScaleX) * alpha;
                bone.ScaleY += (value[1] - bone.ScaleY) * alpha;
                break;
        }
    }
}
