/*
 * Drives one slot's colour from keys of four numbers, sampled at the given time and blended by
 * alpha from the colour the slot holds now, so earlier applied colours show through while alpha is
 * below 1.
 */
namespace Engine.Skeletal;

/// <summary>Keys of a slot's colour (red, green, blue, alpha).</summary>
public sealed class RigSlotColorTimeline : RigCurveTimeline
{
    internal RigSlotColorTimeline(int slotIndex, int propertyId, float[] times, float[] values, RigCurve[] curves)
        : base(times, 4, values, curves, propertyId)
    {
        SlotIndex = slotIndex;
    }

    public int SlotIndex { get; }

    internal override void Apply(Rig rig, float time, float alpha)
    {
        Span<float> value = stackalloc float[4];
        // The skeleton's memo lets timelines that ease with the same curve and time share reuse
        // one solve.
        Sample(time, value, ref rig.CurveMemo);
        var slot = rig.SlotArray[SlotIndex];
        slot.Color = Color.LerpUnclamped(slot.Color, new Color(value[0], value[1], value[2], value[3]), alpha);
    }
}
