namespace Engine.Skeletal;

/// <summary>Keys that switch a slot's attachment by name (null hides it). Switches are never blended.</summary>
public sealed class RigAttachmentTimeline : RigTimeline
{
    private readonly string?[] _names;

    internal RigAttachmentTimeline(int slotIndex, int propertyId, float[] times, string?[] names)
        : base(times, propertyId)
    {
        SlotIndex = slotIndex;
        _names = names;
    }

    public int SlotIndex { get; }

    /// <summary>The keyed attachment names, one per key.</summary>
    public IReadOnlyList<string?> Names => _names;

    internal override void Apply(Rig rig, float time, float alpha) => rig.SlotArray[SlotIndex].SetAttachment(_names[KeyAt(time)]);
}
